using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Core.GameSupport;
using Kettrow.Scenes;
using Kettrow.Services;

namespace Kettrow.Bench;

/// <summary>The shop window open over the map: its guns listed in pooled cells, the selected gun's bars filled.</summary>
public static class ShopScreens
{
    public static void PopulateShopOpen(Engine engine)
    {
        GameScenes.Register(engine);
        var stats = new GameObject("stats").AddComponent<GameAnalys>();
        new GameObject("gm").AddComponent<GameManager>();
        engine.StepFrames(12);
        stats.OnSetData(MAP_TYPES.GRAY_1, 0);
        engine.Scenes.LoadScene(ScenesName.Map);
        engine.StepFrames(1);
        var map = UIMapHandle.Instance ?? throw new InvalidOperationException("The map scene placed no map screen.");
        map.OnClickShopButton();
        var shop = map.shopItemHandle ?? throw new InvalidOperationException("The map scene placed no shop window.");

        // Each tab once, so both pools hold their cells before the frames are measured.
        shop.OnClickOtherButton();
        shop.OnClickWeaponButton();
    }

    /// <summary>The weapon upgrade popup open over the equipment screen for the bow, a level bought in the warm-up.</summary>
    public static void PopulateUpgradePopupOpen(Engine engine)
    {
        var equip = EquipOver(engine);
        var popup = equip.weaponPanel!.uiPopupUpgrade ?? throw new InvalidOperationException("The weapons tab holds no upgrade popup.");
        popup.OnShow(PLAYER_ARMS.BOW);
        engine.StepSeconds(0.6f);
        popup.onClickButtonUpgradeDamage();
    }

    /// <summary>The equipment screen on its spells tab, Rocket Drop bought up a level in the warm-up.</summary>
    public static void PopulateSpellsTabOpen(Engine engine)
    {
        var equip = EquipOver(engine);
        equip.OnClickSkillButton();
        var tab = equip.skillPanel!;
        tab.OnClickToSpell(SPELL_TYPE.ROCKET_DROP);
        tab.onBtnUpgradeClick();
    }

    // The screen alone with the home sprite table, as the equipment scenario places it: home's own clocks
    // (the online reward's count-down) are not what these scenarios measure.
    private static Kettrow.Shop.UIEquipPanel EquipOver(Engine engine)
    {
        Templates.Register(engine);
        new GameObject("stats").AddComponent<GameAnalys>();
        var manager = new GameObject("gm").AddComponent<GameManager>();
        engine.StepFrames(12);
        manager.OnSaveGameGold(5_000 - manager.gold);
        var build = new SceneBuild(engine, engine.Scenes.ActiveScene);
        Kettrow.Menus.Home.ResourceHomeHandle.Build(build);
        var equip = Kettrow.Shop.UIEquipPanel.Build(build, build.Add("UI").Transform);
        engine.StepFrames(1);
        equip.OnShow(FocusPanel.WEAPON);
        engine.StepFrames(1);
        return equip;
    }
}
