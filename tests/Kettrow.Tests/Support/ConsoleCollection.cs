namespace Kettrow.Tests.Support;

/// <summary>
/// Tests that redirect the process's console to read what the program printed share one collection: the
/// console is one per process, so two of them side by side would read each other's output.
/// </summary>
[CollectionDefinition(Name)]
public sealed class ConsoleCollection
{
    public const string Name = "Console";
}
