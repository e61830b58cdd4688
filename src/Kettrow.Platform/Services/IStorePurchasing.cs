namespace Kettrow.Platform.Services;

/// <summary>
/// The store's purchasing service: buys a product by its catalogue name and restores earlier purchases. Its
/// events are raised on the engine's main thread, never inside the call that asked.
/// </summary>
public interface IStorePurchasing
{
    /// <summary>A purchase went through: the product bought, with the transaction that paid for it.</summary>
    event Action<StorePurchase>? Completed;

    /// <summary>A purchase did not go through (cancelled included): the product asked for, and why.</summary>
    event Action<StorePurchase, string>? Failed;

    event Action? RestoreCompleted;

    event Action? RestoreFailed;

    void Buy(string catalogueName);

    /// <summary>Reports each earlier one-time purchase again through <see cref="Completed"/>, then the restore's end.</summary>
    void Restore();
}
