/*
 * Turns a pack request into a store purchase and the store's later report into goods. The buy
 * methods pass a catalogue name to Buy, which only starts the request; nothing is granted until
 * the store raises Completed and PurchaseCompletedHandler runs. StoreGrants holds the record of
 * paid transactions and does the granting, while Mask shows the player the outcome. Awake must
 * claim the kept instance before OnEnable attaches the store events, and OnDisable detaches them
 * again.
 */
using Kettrow.Core;
using Kettrow.Level;
using Kettrow.Platform.Services;
using Kettrow.Shop;

namespace Kettrow.Services;

/// <summary>
/// The purchase wrapper over the platform's store, kept for the whole run: asks for a pack by its catalogue
/// name and grants it when the store reports the completed purchase. Only the first wrapper stays (a second
/// would hear every report twice), and each transaction is paid out once, whether reported again or restored.
/// </summary>
public sealed class InAppPurchase : KeptInstance<InAppPurchase>
{
    /// <summary>
    /// These texts go to the store's Buy unchanged, so each must match the store's catalogue name
    /// exactly; they are keys, not captions.
    /// </summary>
    public const string HotPack = "Hot pack";
    public const string MediumPack = "Medium pack";
    public const string LargePack = "Large pack";
    public const string XLPack = "XL pack";
    public const string HugePack = "Huge pack";
    public const string XXLPack = "XXL pack";
    public const string MediumPackLimit = "Medium pack limit";
    public const string LargePackLimit = "Large pack limit";
    public const string XLPackLimit = "XL pack limit";
    public const string HugePackLimit = "Huge pack limit";
    public const string XXLPackLimit = "XXL pack limit";

    /// <summary>
    /// The service the handlers are attached to, or null when there is none. Holding it lets
    /// OnDisable detach from that same object, whatever the service lookup returns by then.
    /// </summary>
    private IStorePurchasing? _subscribed;

    /// <summary>The run's wrapper; none before the loading scene has placed it.</summary>
    public static InAppPurchase? ins => Instance;

    /// <summary>
    /// Looked up afresh on each use, so null here means no store is registered at that moment.
    /// </summary>
    private IStorePurchasing? Service => Engine.Services.Get<IStorePurchasing>();

    /// <summary>The wrapper of the loading scene, kept across loads.</summary>
    public static void Build(SceneBuild build) => build.Add("InAppPurchase").AddComponent<InAppPurchase>();

    public void buyHotPack() => Buy(HotPack);

    public void buyMediumPack() => Buy(MediumPack);

    public void buyLargepack() => Buy(LargePack);

    public void buyXLpack() => Buy(XLPack);

    public void buyHugePack() => Buy(HugePack);

    public void buyXXLpack() => Buy(XXLPack);

    public void buyMediumPacklimit() => Buy(MediumPackLimit);

    public void buyLargepacklimit() => Buy(LargePackLimit);

    public void buyXLpacklimit() => Buy(XLPackLimit);

    public void buyHugepacklimit() => Buy(HugePackLimit);

    public void buyXXLpacklimit() => Buy(XXLPackLimit);

    public void Restore()
    {
        if (Service is { } service)
        {
            service.Restore();
        }
        else
        {
            // With no store no RestoreFailed event can arrive, so the handler is called directly
            // and the log still shows the outcome.
            RestoreFailedHandler();
        }
    }

    public void PurchaseCompletedHandler(StorePurchase product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Engine.Log.Info("purchaseSucceededEvent: " + product.Name);
        // Keyed by transaction and not by product, so buying the same pack twice pays twice, while
        // a repeated report of one purchase leaves here with no goods and no message.
        if (StoreGrants.WasGranted(product.TransactionId))
        {
            Engine.Log.Info("Transaction " + product.TransactionId + " was granted before; nothing more is given.");
            return;
        }

        // Recorded ahead of the grant, so the same transaction reported again from here on is
        // stopped by the check above.
        StoreGrants.RememberGranted(product.TransactionId);
        if (StoreGrants.Purchase(product.Id))
        {
            // Reached only when Purchase returns true for the product id, so an id it turns down
            // does not mark the first purchase.
            StoreGrants.MarkFirstPurchase();
        }

        Mask.Instance?.ShowTiShi(StoreGrants.PurchaseSuccess);
    }

    public void PurchaseFailedHandler(StorePurchase product, string reason)
    {
        // There is nothing to take back, because goods are given only on completion; the product
        // is not used.
        Engine.Log.Info("purchaseFailedEvent: " + reason);
        Mask.Instance?.ShowTiShi(StoreGrants.PurchaseFail);
    }

    public void RestoreCompletedHandler() => Engine.Log.Info("All purchases have been restored successfully.");

    public void RestoreFailedHandler() => Engine.Log.Info("The purchase restoration has failed.");

    public void OnTransactionRestored(string productId)
    {
    }

    protected override void Awake()
    {
        if (!KeepAsInstance())
        {
            Engine.Log.Info("A second InAppPurchase was made; the first is kept and this copy removed.");
            return;
        }

        Engine.Log.Info("init inapp");
    }

    protected override void OnEnable()
    {
        // Three cases attach nothing: a copy that is not the kept one, a wrapper already attached,
        // and no store. In the last case the next try comes only when the component is enabled
        // again.
        if (!IsKeptInstance || _subscribed != null || Service is not { } service)
        {
            return;
        }

        service.Completed += PurchaseCompletedHandler;
        service.Failed += PurchaseFailedHandler;
        service.RestoreCompleted += RestoreCompletedHandler;
        service.RestoreFailed += RestoreFailedHandler;
        // Set after the handlers are attached; it blocks a second attachment, which would run each
        // handler twice per report.
        _subscribed = service;
    }

    protected override void OnDisable()
    {
        if (_subscribed is not { } service)
        {
            return;
        }

        service.Completed -= PurchaseCompletedHandler;
        service.Failed -= PurchaseFailedHandler;
        service.RestoreCompleted -= RestoreCompletedHandler;
        service.RestoreFailed -= RestoreFailedHandler;
        // Cleared so that the next OnEnable can attach again.
        _subscribed = null;
    }

    private void Buy(string catalogueName)
    {
        if (Service is { } service)
        {
            service.Buy(catalogueName);
            return;
        }

        // With no store at all the player still hears that nothing was bought.
        Engine.Log.Info("purchaseFailedEvent: no store service for " + catalogueName);
        Mask.Instance?.ShowTiShi(StoreGrants.PurchaseFail);
    }
}
