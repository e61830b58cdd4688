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
}
