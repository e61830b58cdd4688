using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Desktop;
using Kettrow.Level;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Services;
using Kettrow.Services;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Map;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Shop;

/// <summary>
/// The map with its store over a local store service: the run's purchase wrapper, ad glue (videos a test
/// finishes) and overlay are in place, as the loading scene places them.
/// </summary>
public abstract class StoreFixture : MapFixture
{
    protected StoreFixture() => PlaceRun();

    protected LocalStore Store { get; private set; } = null!;

    protected ScriptedAdMediation Ads { get; } = new() { ReportAtOnce = true };

    protected Mask Overlay { get; private set; } = null!;

    protected UIStoreHandle Shop => UIStoreHandle.Instance!;

    protected IAPHOTItemController Hot => Shop.specialItem!;

    protected IAPItemController Row(string id) => Shop.OnGetIAPItemControllerByID(id)!;

    /// <summary>The toast's text while it shows; null when no toast shows.</summary>
    protected string? Toast => Overlay.tiShi!.ActiveSelf ? Overlay.infoText!.Content : null;

    /// <summary>A new run over the same data folder, its wrapper and overlay placed again.</summary>
    protected void RestartRun(DateTime? now = null)
    {
        RestartGame(now);
        PlaceRun();
    }

    /// <summary>The map on map 1, level 1, with the store open on it and its rows bound.</summary>
    protected void OpenStore()
    {
        OpenMap(MAP_TYPES.GRAY_1, 0);
        Shop.OnShow();
        Engine.StepFrames(1);
    }

    /// <summary>Presses a pack row and lets the store answer on the next frame.</summary>
    protected void Buy(string id)
    {
        Taps.Click(Row(id).btnBuy);
        Engine.StepFrames(1);
    }

    protected override void BeforeManager()
    {
        Store = new LocalStore();
        Store.Install(Engine);
        Engine.Services.Set<IAdMediation>(Ads);
    }

    private void PlaceRun()
    {
        new GameObject("InAppPurchase").AddComponent<InAppPurchase>();
        new GameObject("AdManager").AddComponent<AdManager>();
        Overlay = PlaceOverlay();
    }
}
