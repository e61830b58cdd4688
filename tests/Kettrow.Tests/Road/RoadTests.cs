using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Level.Hud;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Rendering;
using Kettrow.Services;
using Kettrow.Tests.Support;
using Xunit.Abstractions;

namespace Kettrow.Tests.Road;

/// <summary>
/// The road of one level, played through taps and keys from a fresh install: splash, the check-in that opens
/// by itself on the first start and pays day 0, closed; home, Play, the tutorial,
/// the map, level 1's popup, the level won by the seeded bot, the win popup, Next, and the map again with
/// level 2's popup opening by itself. The input is the checked-in window script "road.txt".
/// </summary>
public sealed class RoadTests(ITestOutputHelper output)
{
    public const int Seed = 1;
    public const string ScriptName = "road.txt";
    public static readonly string[] ShotNames = ["checkin", "home", "tutorial", "map", "popup", "level", "win", "map-after"];

    private const int StartGold = 2000;

    /// <summary>Day 0's check-in gift.</summary>
    private const int CheckinGold = 200;

    private const string Header = """
        The road of one level from a fresh install, played by RoadTests (KETTROW_WRITE_SCRIPTS=1 rewrites it).
        xvfb-run -a -s "-screen 0 1280x720x24" dotnet run --project src/Kettrow.Desktop -- --fixed-step --seed 1 --data-dir NEW-DIR --input-script src/Kettrow.Desktop/Scripts/road.txt --screenshot /tmp/road/last.png
        Shots: checkin (day 0 paid), home, tutorial, map, popup (level 1), level (10 s in), win, map-after (level 2's popup, opened by itself, closed).
        """;

    [Fact]
    public void TheRoadFromTheSplashThroughLevelOneEndsOnLevelTwosPopupWithTheWinSaved()
    {
        string script;
        int stars;
        int credit;
        using (var road = new RoadRun(Seed))
        {
            (stars, credit) = Drive(road);
            AssertSaved(road, stars, credit);
            script = road.Script(Header);
        }

        output.WriteLine($"{stars} stars, {credit} gold credited");
        Assert.Equal(script, CheckedInScript.Text(ScriptName, rewriteWith: script));
    }

    /// <summary>The checked-in script, played as the window plays it, takes its shots and wins level 1 again.</summary>
    [Fact]
    public void TheCheckedInScriptReplaysTheRoad() => Assert.InRange(ReplayedStars(), 1, 3);

    /// <summary>Level 1's stars after the checked-in script has played headless, all seven shots taken.</summary>
    public static int ReplayedStars()
    {
        var parsed = Kettrow.Desktop.InputScript.Parse(File.ReadAllText(Path.Combine(CheckedInScript.Folder(), ScriptName)), out var error);
        Assert.Null(error);
        var player = new Kettrow.Desktop.InputScriptPlayer(parsed!);
        var shots = new List<string>();
        using var replay = new RoadRun(Seed, player);
        int last = parsed!.Events.Max(e => e.Frame);
        while (replay.Frame < last + 40)
        {
            replay.RunFrames(1);
            shots.AddRange(player.DueShots);
        }

        Assert.Equal(ShotNames, shots);
        Assert.True(replay.IsUp(ScenesName.Map));
        var map = DataManager.OnLoadDataGameMap().listMap[0];
        Assert.Equal(1, map.idLevel);
        return map.levels[0];
    }

    /// <summary>Level 1's stars as the game saved them in a window's data folder, read under that folder's settings.</summary>
    public static int SavedStars(string dataDir)
    {
        Assert.True(File.Exists(Path.Combine(dataDir, DataManager.SaveFolder, "map.txt")), "the window saved no map.txt");
        using var run = new SavedRun(dataDir);
        GameSettings.Current = GameSettings.Load(dataDir);
        var map = DataManager.OnLoadDataGameMap().listMap[0];
        Assert.Equal(1, map.idLevel);
        return map.levels[0];
    }

    private (int Stars, int Credit) Drive(RoadRun road)
    {
        // The first start opens the check-in over the home screen; it is closed as a player would.
        road.RunUntil(() => road.IsUp(ScenesName.Home) && UIHomeHandle.Instance != null, 30f, "the home screen");
        road.RunSeconds(1f);
        var checkin = UIHomeHandle.Instance!.checkin!;
        Assert.True(checkin.GameObject.ActiveInHierarchy, "the check-in did not open on the first start");
        Assert.Equal("1", checkin.txtTotalDayCheckin!.Content);
        road.Shot("checkin");
        road.Tap(checkin.btnClose!, "the check-in's close");
        Assert.False(checkin.GameObject.ActiveSelf);

        // Home, after its touch prompt has come in.
        road.RunSeconds(1f);
        Assert.Equal(0, GameSupportPrefs(PlayerPrefsID.Tutorial));
        road.Shot("home");
        road.Tap(UIHomeHandle.Instance!.Play!, "Play");

        // The first Play opens the tutorial; its OK marks it seen and loads the map.
        road.RunUntil(() => road.IsUp(ScenesName.Tutorial), 10f, "the tutorial");
        road.RunSeconds(1f);
        road.Shot("tutorial");
        var tutorial = road.Engine.FindObjectOfType<UITutorialHandle>()!;
        road.Tap(tutorial.btnOK!, "the tutorial's OK");
        Assert.Equal(1, GameSupportPrefs(PlayerPrefsID.Tutorial));

        road.RunUntil(() => road.IsUp(ScenesName.Map) && UIMapHandle.Instance != null, 10f, "the map");
        road.RunSeconds(2f);
        CloseAdverts(road);
        road.Shot("map");
        var ui = UIMapHandle.Instance!;
        var marker = ui.mapHandle!.MarkersOf(MAP_TYPES.GRAY_1)[0];
        road.TapAt(Camera.Main!.WorldToCanvas(marker.Transform.Position));

        road.RunUntil(() => ui.uiLevelHandle!.isOpen, 5f, "level 1's popup");
        road.RunSeconds(1f);
        Assert.Equal(0, GameManager.Instance!.modelLevel!.id);
        road.Shot("popup");
        road.Tap(ui.uiLevelHandle!.btnStart!, "START");

        // The level: the bot has the keys from the first frame of play to the win.
        road.RunUntil(() => road.IsUp(ScenesName.GamePlay), 10f, "the level");
        var bot = new Bot(Seed, kills: 99);
        road.Input.Bot = bot;
        var gm = GameManager.Instance!;
        road.RunUntil(() => gm.gameState == GAME_STATE.PLAYING, 15f, "play");
        road.RunSeconds(10f);
        Assert.Equal(GAME_STATE.PLAYING, gm.gameState);
        road.Shot("level");
        road.RunUntil(() => gm.gameState is GAME_STATE.WIN or GAME_STATE.GAMEOVER, 180f, "the level's end");
        Assert.Equal(GAME_STATE.WIN, gm.gameState);

        var popup = GamePlayUIHandle.Instance!.popupHandle!;
        road.RunUntil(() => popup.btnGameWinNext!.GameObject.ActiveInHierarchy, 15f, "the win popup's Next");
        road.RunSeconds(2.5f);
        road.Input.Bot = null;
        CloseAdverts(road);
        int stars = popup.rank;
        int credit = popup.goldReward + popup.goldBonus;
        Assert.InRange(stars, 1, 3);
        Assert.Equal(stars, GameAnalys.Instance!.rank);
        road.Shot("win");
        road.Tap(popup.btnGameWinNext!, "Next");

        // Back on the map, level 2's popup opens by itself; closing it leaves the map with its new star.
        road.RunUntil(() => road.IsUp(ScenesName.Map) && UIMapHandle.Instance?.uiLevelHandle?.isOpen == true, 20f, "level 2's popup");
        road.RunSeconds(1f);
        Assert.Equal(1, GameManager.Instance!.modelLevel!.id);
        CloseAdverts(road);
        road.Tap(UIMapHandle.Instance!.uiLevelHandle!.btnClose!, "the popup's close");
        road.RunSeconds(1.5f);
        Assert.False(UIMapHandle.Instance!.uiLevelHandle!.isOpen);
        road.Shot("map-after");
        road.RunSeconds(0.5f);
        Assert.Equal(ShotNames, road.Shots.Select(s => s.Name));
        return (stars, credit);
    }

    private static void AssertSaved(RoadRun road, int stars, int credit)
    {
        Assert.True(File.Exists(Path.Combine(road.DataPath, DataManager.SaveFolder, "map.txt")));
        var world = DataManager.OnLoadDataGameMap();
        var map = world.listMap[0];
        Assert.Equal(stars, map.levels[0]);
        Assert.Equal(0, map.levels[1]);
        Assert.Equal(1, map.idLevel);

        Assert.Equal(StartGold + CheckinGold + credit, DataManager.OnLoadDataGame().gold.get());
    }

    private static void CloseAdverts(RoadRun road)
    {
        while (road.CloseAdvert())
        {
            road.RunSeconds(0.5f);
        }
    }

    private static int GameSupportPrefs(string key) => GameSupportUI.OnGetIntPlayerPrefs(key);

    /// <summary>A run over a window's data folder, to read what it saved.</summary>
    private sealed class SavedRun(string dataDir) : EngineTest(dataPath: dataDir);
}
