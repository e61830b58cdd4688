/*
 * Checks that the desktop stores hold back their answers to purchases and restores until the
 * engine runs a frame. Each test passes its store to Listen, which installs it and turns its
 * events into lines in _heard, then makes requests, runs one frame and compares the lines in
 * order. xUnit creates a new instance for each test, so _heard starts empty.
 */
using Kettrow.Desktop;
using Kettrow.Platform.Services;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Desktop;

/// <summary>The desktop's stores answer on the next frame: the local one as scripted, the offline one always failing.</summary>
public sealed class LocalStoreTests : EngineTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void AnswersWaitForTheNextFrameAndEachCompletionHasItsOwnTransaction()
    {
        var store = Listen(new LocalStore());
        var ids = new List<string>();
        store.Completed += p => ids.Add(p.TransactionId);

        store.Buy("Medium pack");
        store.Buy("Medium pack");
        // No event may be raised from inside Buy itself.
        Assert.Empty(_heard);
        RunFrames(1);

        Assert.Equal(["completed quimbel.kettrow.diamond.mediumpack", "completed quimbel.kettrow.diamond.mediumpack"], _heard);
        // Buying the same product twice must give two transactions, although the product id is the
        // same.
        Assert.Equal(2, ids.Distinct().Count());
        Assert.DoesNotContain(string.Empty, ids);
    }

    /// <summary>
    /// The double space in the first row is where a blank product id prints: an unknown name fails
    /// even though the script says Complete.
    /// </summary>
    [Theory]
    [InlineData("Diamond mountain", LocalStoreOutcome.Complete, "failed  ProductUnavailable")]
    [InlineData("XL pack", LocalStoreOutcome.Cancel, "failed quimbel.kettrow.diamond.xlpack UserCancelled")]
    [InlineData("XL pack", LocalStoreOutcome.Fail, "failed quimbel.kettrow.diamond.xlpack PaymentDeclined")]
    public void AnUnknownNameOrAFailingScriptFails(string name, LocalStoreOutcome outcome, string heard)
    {
        var store = Listen(new LocalStore());
        store.Script(outcome);
        store.Buy(name);
        RunFrames(1);
        Assert.Equal([heard], _heard);
    }

    [Fact]
    public void ARestoreReportsOnlyTheOneTimePacksAgain()
    {
        var store = Listen(new LocalStore());
        store.Buy("Medium pack");
        store.Buy("Hot pack");
        store.Buy("Large pack limit");
        RunFrames(1);
        // Drops the three purchase answers so that only those of the restore are compared.
        _heard.Clear();

        store.Restore();
        RunFrames(1);

        // The medium pack is missing because it can be bought again. The others come in the order
        // bought, and "restored" closes the list.
        Assert.Equal(["completed quimbel.kettrow.special", "completed quimbel.kettrow.diamond.largepackleft", "restored"], _heard);
    }

    [Fact]
    public void TheOfflineStoreFailsEveryBuyAndRestore()
    {
        var store = Listen(new OfflineStore());
        store.Buy("Hot pack");
        store.Restore();
        RunFrames(1);
        // Both requests are answered on the same frame, in the order they were made.
        Assert.Equal(["failed  PurchasingUnavailable", "restore failed"], _heard);
    }

    /// <summary>
    /// Returns the store's own type, so a LocalStore caller can still reach Script.
    /// </summary>
    private T Listen<T>(T store)
        where T : QueuedStore
    {
        store.Install(Engine);
        store.Completed += p => _heard.Add("completed " + p.Id);
        store.Failed += (p, reason) => _heard.Add("failed " + p.Id + " " + reason);
        store.RestoreCompleted += () => _heard.Add("restored");
        store.RestoreFailed += () => _heard.Add("restore failed");
        return store;
    }
}
