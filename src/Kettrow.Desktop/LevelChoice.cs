namespace Kettrow.Desktop;

/// <summary>A map and a level counted from 1, as people write them ("--level 2:7").</summary>
public readonly record struct LevelChoice(int Map, int Level)
{
    public const int MapCount = 5;

    public override string ToString() => $"{Map}:{Level}";
}
