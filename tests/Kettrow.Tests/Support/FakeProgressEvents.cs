using Kettrow.Core;

namespace Kettrow.Tests.Support;

/// <summary>A publisher bridge that keeps every progress event: its name and level text.</summary>
public sealed class FakeProgressEvents : IProgressEvents
{
    public List<(string Name, string Level)> Events { get; } = new();

    public void OnGameProgress(string funcName, string a, string b, string c, string d) => Events.Add((funcName, a));
}
