using Kettrow.Platform.Logging;
using Kettrow.Platform.Randomness;
using Kettrow.Platform.Timing;

namespace Kettrow.Platform;

public sealed class EngineOptions
{
    /// <summary>The app's data folder; preferences live in it as "prefs.json". Null keeps preferences in memory.</summary>
    public string? DataPath { get; init; }

    /// <summary>Folder of the shipped text resources; defaults to Resources beside the program.</summary>
    public string? ResourcesPath { get; init; }

    public IWallClock? Clock { get; init; }

    public IRandomSource? Random { get; init; }

    public Log? Log { get; init; }

    /// <summary>Let exceptions from callbacks escape the frame (tests) instead of logging them (play).</summary>
    public bool RethrowExceptions { get; init; }
}
