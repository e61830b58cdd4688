using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level;
using Kettrow.Platform.Audio;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Support;

/// <summary>
/// A game test: an engine over a fresh temporary data folder, settings with a test cipher key, and fakes
/// registered for the level HUD, the weapon tracking and the audio back end. Restarts keep the folders.
/// </summary>
public abstract class GameTest : EngineTest
{
    public const string Key = "0123456789abcdef01234567";
    public const string OtherKey = "76543210fedcba9876543210";
    public const string Iv = "12345678";

    /// <summary>Wednesday 10:20:30.456 local: a start whose milliseconds show in the masked numbers.</summary>
    public static readonly DateTime Wednesday = new(2026, 3, 4, 10, 20, 30, 456, DateTimeKind.Local);

    private readonly string _root;
    private string _key;

    /// <param name="tables">Writes the resources the game reads into the folder it is given (for example
    /// <see cref="TestTables.SmallMaps"/>); the shipped resources when null.</param>
    protected GameTest(int seed = 1, DateTime? now = null, string key = Key, Action<string>? tables = null)
        : this(Directory.CreateTempSubdirectory("kettrow-game-").FullName, seed, now, key, tables)
    {
    }

    private GameTest(string root, int seed, DateTime? now, string key, Action<string>? tables)
        : base(seed, now, Path.Combine(root, "data"), WriteTables(root, tables))
    {
        _root = root;
        _key = key;
        PrepareRun();
    }

    /// <summary>The player's data folder.</summary>
    protected string DataDir => DataPath!;

    /// <summary>Where the save files are.</summary>
    protected string SaveDir => Path.Combine(DataDir, DataManager.SaveFolder);

    protected FakeHud Hud { get; } = new();

    protected FakeTracking Tracking { get; } = new();

    protected SilentAudioBackend Audio { get; } = new();

    /// <summary>Creates the manager and runs its load steps.</summary>
    protected GameManager StartManager()
    {
        var gm = AddManager();
        RunUntil(() => gm.IsLoaded, "the game manager's load", 12);
        return gm;
    }

    /// <summary>Creates the manager: its creation step has run, its load steps not yet.</summary>
    protected static GameManager AddManager() => new GameObject("gm").AddComponent<GameManager>();

    /// <summary>The run's overlay (mask, no-video notice, toast) in the active scene, built as the loading scene builds it.</summary>
    protected Mask PlaceOverlay()
    {
        Mask.Build(new SceneBuild(Engine, Engine.Scenes.ActiveScene));
        return Mask.Instance ?? throw new InvalidOperationException("The overlay did not keep itself.");
    }

    /// <summary>A new run over the same folders, at <paramref name="now"/> or at the first run's start.</summary>
    protected void Restart(DateTime? now = null) => RestartEngine(now);

    /// <summary>A new run whose settings carry another cipher key.</summary>
    protected void Restart(string key)
    {
        _key = key;
        RestartEngine();
    }

    /// <summary>A later run on a folder whose save files exist, so the start is not a fresh install.</summary>
    protected void RestartWithSaves(DateTime now, string? onlineReward = null)
    {
        StartManager();
        Restart(now);
        if (onlineReward != null)
        {
            GameSupportUI.OnSetStringPlayerPrefs(PlayerPrefsID.DateTimeGetOnlineReward, onlineReward);
        }
    }

    /// <summary>Whole seconds of game time in exact quarter-second frames.</summary>
    protected void Seconds(int seconds) => RunFrames(4 * seconds, 0.25f);

    /// <summary>The plain JSON of a save file.</summary>
    protected string ReadPlain(string fileName, string key = Key) =>
        TripleDES.Decrypt(File.ReadAllText(Path.Combine(SaveDir, fileName)), key);

    /// <summary>Writes a save file holding this JSON, enciphered.</summary>
    protected void WritePlain(string fileName, string json, string key = Key)
    {
        Directory.CreateDirectory(SaveDir);
        File.WriteAllText(Path.Combine(SaveDir, fileName), TripleDES.Encrypt(json, key));
    }

    /// <summary>Runs every record load, as the manager's load steps do.</summary>
    protected static void LoadAll()
    {
        DataManager.OnLoadDataPlayer();
        DataManager.OnLoadDataGame();
        DataManager.OnLoadDataSword();
        DataManager.OnLoadDataPlayerItem();
        DataManager.OnLoadDataGameMap();
        DataManager.OnLoadDataPlayerGun();
        DataManager.OnLoadDataEvent();
        DataManager.OnLoadDataPlayerSpell();
    }

    protected override void OnEngineStarted() => PrepareRun();

    protected override void OnDisposed() => Directory.Delete(_root, recursive: true);

    private static string? WriteTables(string root, Action<string>? tables)
    {
        if (tables is null)
        {
            return null;
        }

        var folder = Path.Combine(root, "res");
        Directory.CreateDirectory(folder);
        tables(folder);
        return folder;
    }

    private void PrepareRun()
    {
        GameSettings.Current = TestSettings.With(_key, Iv);
        GameManager.LevelHud = Hud;
        GameManager.WeaponTracking = Tracking;
        Engine.Services.Set<IAudioBackend>(Audio);
    }
}
