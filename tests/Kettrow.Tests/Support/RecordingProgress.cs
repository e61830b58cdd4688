using Kettrow.Services;

namespace Kettrow.Tests.Support;

/// <summary>Keeps every progress event as "name arg".</summary>
public sealed class RecordingProgress : IProgressEventSink
{
    public List<string> Events { get; } = new();

    public void OnProgress(string funcName, string a, string b, string c, string d) => Events.Add(funcName + " " + a);
}
