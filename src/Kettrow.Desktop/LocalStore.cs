using Kettrow.Platform.Services;

namespace Kettrow.Desktop;

/// <summary>
/// A store that runs on this machine, for tests and for trying the store in the window (<c>--store local</c>):
/// each buy takes the next scripted outcome (or <see cref="Default"/>) and answers on the next frame with a
/// fresh transaction id. A name outside the catalogue fails. Restoring reports the one-time packs bought
/// from this store again, with their first transaction ids.
/// </summary>
public sealed class LocalStore : QueuedStore
{
    public const string DeclinedReason = "PaymentDeclined";
    public const string CancelledReason = "UserCancelled";
    public const string UnknownReason = "ProductUnavailable";

    /// <summary>Catalogue name to store product id.</summary>
    public static readonly IReadOnlyDictionary<string, string> Catalogue = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["Hot pack"] = "quimbel.kettrow.special",
        ["Medium pack"] = "quimbel.kettrow.diamond.mediumpack",
        ["Large pack"] = "quimbel.kettrow.diamond.largepack",
        ["XL pack"] = "quimbel.kettrow.diamond.xlpack",
        ["Huge pack"] = "quimbel.kettrow.diamond.hugepack",
        ["XXL pack"] = "quimbel.kettrow.diamond.xxlpack",
        ["Medium pack limit"] = "quimbel.kettrow.diamond.mediumpackleft",
        ["Large pack limit"] = "quimbel.kettrow.diamond.largepackleft",
        ["XL pack limit"] = "quimbel.kettrow.diamond.xlpackleft",
        ["Huge pack limit"] = "quimbel.kettrow.diamond.hugepackleft",
        ["XXL pack limit"] = "quimbel.kettrow.diamond.xxlpackleft",
    }.AsReadOnly();

    private readonly Queue<LocalStoreOutcome> _script = new();
    private readonly List<StorePurchase> _owned = [];
    private readonly string _run = Guid.NewGuid().ToString("N")[..8];
    private int _transactions;

    /// <summary>The outcome of a buy with no scripted outcome left.</summary>
    public LocalStoreOutcome Default { get; set; } = LocalStoreOutcome.Complete;

    /// <summary>The catalogue names asked for, in order.</summary>
    public List<string> Asked { get; } = [];

    /// <summary>The outcomes of the next buys, in order.</summary>
    public void Script(params LocalStoreOutcome[] outcomes)
    {
        ArgumentNullException.ThrowIfNull(outcomes);
        foreach (var outcome in outcomes)
        {
            _script.Enqueue(outcome);
        }
    }

    public override void Buy(string catalogueName)
    {
        catalogueName ??= string.Empty;
        Asked.Add(catalogueName);
        var outcome = _script.Count > 0 ? _script.Dequeue() : Default;
        if (!Catalogue.TryGetValue(catalogueName, out var id))
        {
            PostFailed(new StorePurchase(string.Empty, catalogueName, string.Empty), UnknownReason);
            return;
        }

        var product = new StorePurchase(id, catalogueName, $"local-{_run}-{++_transactions}");
        switch (outcome)
        {
            case LocalStoreOutcome.Complete:
                Own(product);
                PostCompleted(product);
                break;
            case LocalStoreOutcome.Twice:
                Own(product);
                PostCompleted(product);
                PostCompleted(product);
                break;
            case LocalStoreOutcome.Fail:
                PostFailed(product with { TransactionId = string.Empty }, DeclinedReason);
                break;
            case LocalStoreOutcome.Cancel:
                PostFailed(product with { TransactionId = string.Empty }, CancelledReason);
                break;
            case LocalStoreOutcome.Silence:
                break;
        }
    }

    public override void Restore()
    {
        foreach (var product in _owned)
        {
            PostCompleted(product);
        }

        PostRestoreCompleted();
    }

    // Plain packs are used up when granted; only the one-time packs come back on a restore.
    private void Own(StorePurchase product)
    {
        if (product.Id.EndsWith("left", StringComparison.Ordinal) || product.Name == "Hot pack")
        {
            _owned.Add(product);
        }
    }
}
