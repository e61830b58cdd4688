namespace Kettrow.Core;

/// <summary>Process-wide configuration, made on first use.</summary>
public sealed class GameConfig
{
    private static GameConfig? _instance;

    public string lang = "data";

    public static GameConfig Instance => _instance ??= new GameConfig();
}
