namespace Kettrow.Platform.Services;

/// <summary>
/// The purchasing service of a machine with no store: every buy and every restore fails on the next frame,
/// so the game shows its failure notice and grants nothing.
/// </summary>
public sealed class OfflineStore : QueuedStore
{
    public const string Reason = "PurchasingUnavailable";

    public override void Buy(string catalogueName) =>
        PostFailed(new StorePurchase(string.Empty, catalogueName ?? string.Empty, string.Empty), Reason);

    public override void Restore() => PostRestoreFailed();
}
