namespace Kettrow.Desktop;

/// <summary>How the local store answers one buy.</summary>
public enum LocalStoreOutcome
{
    /// <summary>The purchase completes.</summary>
    Complete,

    /// <summary>The payment is declined.</summary>
    Fail,

    /// <summary>The player backs out of the payment.</summary>
    Cancel,

    /// <summary>No answer ever comes.</summary>
    Silence,

    /// <summary>The completion is reported twice, with the same transaction.</summary>
    Twice,
}
