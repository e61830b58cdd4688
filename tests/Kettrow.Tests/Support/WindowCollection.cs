namespace Kettrow.Tests.Support;

/// <summary>
/// Tests that open a real window and run the desktop build share one collection, so they run one at a time
/// (beside the rest). Every other test owns its engine (Engine.Current flows with the test), so they run in parallel.
/// </summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection
{
    public const string Name = "Window";
}
