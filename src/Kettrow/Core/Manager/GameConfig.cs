namespace Kettrow.Core;

/// <summary>The run's configuration, made on first use and kept by the running engine.</summary>
public sealed class GameConfig
{
    public string lang = "data";

    public static GameConfig Instance
    {
        get
        {
            var kept = Kettrow.Platform.Engine.Current.Kept;
            var config = kept.Get<GameConfig>();
            if (config == null)
            {
                config = new GameConfig();
                kept.Set(config);
            }

            return config;
        }
    }
}
