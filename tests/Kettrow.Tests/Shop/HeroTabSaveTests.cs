using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Home;
using Kettrow.Scenes;
using Kettrow.Tests.Support;
using Xunit.Abstractions;

namespace Kettrow.Tests.Shop;

/// <summary>
/// The save the window's hero-tab script wants: a new game with 1,800 gold and the tutorial done (the
/// day's check-in pays 200 more as the window opens home). With
/// KETTROW_HERO_SAVE_DIR set it is written there, ready for "--data-dir"; the script's taps are checked.
/// </summary>
public sealed class HeroTabSaveTests : ScriptSave
{
    public const string DirVariable = "KETTROW_HERO_SAVE_DIR";

    public static readonly Vector2 HomeHero = new(420, 995);
    public static readonly Vector2 UpgradeHP = new(1640, 376);
    public static readonly Vector2 UpgradeSpeed = new(1640, 646);
    public static readonly Vector2 UpgradeStrong = new(1640, 916);

    public HeroTabSaveTests(ITestOutputHelper output)
        : base(DirVariable, "kettrow-hero-")
    {
        Output = output;
    }

    [Fact]
    public void TheSaveHoldsItsGoldAndTheScriptsTapsLandOnTheTabAndItsButtons()
    {
        Run((engine, manager) =>
        {
            manager.OnSaveGameGold(1_800 - manager.gold);
            GameSupportUI.OnSetIntPlayerPrefs(UIHomeHandle.TutorialKey, 1);
        });

        Run((engine, manager) =>
        {
            Assert.Equal(1_800, manager.gold);
            GameScenes.Register(engine);
            engine.Scenes.LoadScene(ScenesName.Home);
            engine.StepFrames(2);
            var home = UIHomeHandle.Instance!;
            Lands(home.Transform.Find("Main/BtnKettrow") ?? Named(engine, "BtnKettrow"), HomeHero, "home's HERO");
            home.OnClickKettrowButton();
            engine.StepFrames(2);
            var equip = home.equipPanel!;
            var tab = equip.kettrowPanel!;
            Lands(tab.rowHP.btnUpgrade!.Transform, UpgradeHP, "HP's upgrade");
            Lands(tab.rowSpeed.btnUpgrade!.Transform, UpgradeSpeed, "speed's upgrade");
            Lands(tab.rowStrong.btnUpgrade!.Transform, UpgradeStrong, "strength's upgrade");
        });
    }
}
