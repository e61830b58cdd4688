/*
 * Builds the save used by the upgrade script and proves that the script's fixed tap points still
 * hit their targets. The first Run writes the gold and the tutorial flag, and the second reads
 * them back and walks through home, the weapons tab, its popup and the spells tab. At each stop
 * Lands compares an element's position with one of the constants. The walk itself calls the
 * screens' methods, so the taps are checked for position without being pressed.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus.Home;
using Kettrow.Scenes;
using Kettrow.Shop;
using Kettrow.Tests.Support;
using Xunit.Abstractions;

namespace Kettrow.Tests.Shop;

/// <summary>
/// The save the window's upgrade script wants: a new game with the tutorial done and 1,300 gold, so 1,500 once
/// the day's check-in has paid as the window opens home. With KETTROW_UPGRADE_SAVE_DIR set it is written
/// there, ready for "--data-dir"; the script's taps are checked on the screens they land on.
/// </summary>
public sealed class UpgradeSaveTests : ScriptSave
{
    public const string DirVariable = "KETTROW_UPGRADE_SAVE_DIR";

    /// <summary>
    /// These points are what the script taps, so a layout change that moves a button has to be
    /// matched here and in the script.
    /// </summary>
    public static readonly Vector2 HomeWeapons = new(160, 995);
    public static readonly Vector2 TabUpgrade = new(1603, 805);
    public static readonly Vector2 PopupUpgrade = new(1300, 645);
    public static readonly Vector2 PopupClose = new(1524, 106);
    public static readonly Vector2 SpellsTab = new(230, 599);
    public static readonly Vector2 RocketDropCell = new(1210, 416);
    public static readonly Vector2 SpellUpgrade = new(1603, 923);

    public UpgradeSaveTests(ITestOutputHelper output)
        : base(DirVariable, "kettrow-upgrade-")
    {
        Output = output;
    }

    [Fact]
    public void TheSaveHoldsItsGoldAndTheScriptsTapsLandOnThePopupAndTheSpellsTab()
    {
        Run((engine, manager) =>
        {
            manager.OnSaveGameGold(1_300 - manager.gold);
            GameSupportUI.OnSetIntPlayerPrefs(UIHomeHandle.TutorialKey, 1);
        });

        Run((engine, manager) =>
        {
            // The gold is read before Home loads, since the check-in paid there adds 200.
            Assert.Equal(1_300, manager.gold);
            // The scenes are registered before LoadScene asks for Home by name.
            GameScenes.Register(engine);
            engine.Scenes.LoadScene(ScenesName.Home);
            engine.StepFrames(2);
            var home = UIHomeHandle.Instance!;
            Lands(Named(engine, "BtnWeapon"), HomeWeapons, "home's WEAPONS");
            home.OnClickWeaponButton();
            engine.StepFrames(2);
            var equip = home.equipPanel!;
            var tab = equip.weaponPanel!;
            Lands(tab.btnUpgradeOn!.Transform, TabUpgrade, "the tab's upgrade");
            tab.uiPopupUpgrade!.OnShow(tab.playerArm);
            // The popup slides in, so its buttons are measured after the slide; measured earlier
            // they would be away from their resting places.
            engine.StepSeconds(0.6f);
            Lands(tab.uiPopupUpgrade.btnUpgradeDamage!.Transform, PopupUpgrade, "the popup's upgrade");
            Lands(tab.uiPopupUpgrade.btnClose!.Transform, PopupClose, "the popup's close");
            tab.uiPopupUpgrade.OnHide();
            // The popup is given time to leave before the walk goes on to the spells tab.
            engine.StepSeconds(0.6f);
            Lands(equip.btnSkillDeactive!.Transform, SpellsTab, "the spells tab");
            equip.OnClickSkillButton();
            engine.StepFrames(2);
            var spells = equip.skillPanel!;
            Lands(spells.GetUnitItemControllerByType(SPELL_TYPE.ROCKET_DROP)!.Transform, RocketDropCell, "the Rocket Drop cell");
            Lands(spells.btnUpgrade!.Transform, SpellUpgrade, "the spell's upgrade");
        });
    }
}
