using Kettrow.Core;

namespace Kettrow.Tests.Support;

/// <summary>Keeps every progress event as "name arg".</summary>
public sealed class RecordingProgress : IProgressEvents
{
    public List<string> Events { get; } = new();

    public void OnGameProgress(string funcName, string a, string b, string c, string d) => Events.Add(funcName + " " + a);
}
