namespace Kettrow.Tests.Support;

/// <summary>
/// Tests that open a real window and run the desktop build: one at a time, after the rest. Every other test
/// owns its engine (Engine.Current flows with the test), so they run in parallel.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
