namespace Kettrow.Tests.Support;

/// <summary>How the seeded <see cref="Bot"/> plays.</summary>
public enum BotStyle
{
    /// <summary>Walks to the nearest zombie, swings from beside it, picks up vials and evades once it has its kills.</summary>
    Player,

    /// <summary>Holds J and turns toward the nearest zombie when it is behind him; picks up nothing on purpose.</summary>
    Beginner,

    /// <summary>Holds J and walks 1.5 s each way, never aiming.</summary>
    Walker,
}
