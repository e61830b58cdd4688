/*
 * Checks how the gold and diamond balances of the game manager reach the labels subscribed to
 * them, and that both balances are saved. Each test attaches counting labels to the manager,
 * changes a balance through one of its operations, and then reads how often a label was updated.
 * Subscribing must come before the operation, because the counts cover what happens from then on.
 * The last test leaves labels out and reads the balances back after a restart.
 */
using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Core.Manager;

public sealed class BalanceLabelTests : SmallMapsGameTest
{
    /// <summary>
    /// The two numbers are the expected gold and diamond updates, one for each change of a balance.
    /// Buying an item for diamonds first adds 10 and then spends 9, which makes 2 diamond updates.
    /// Refused purchases and free grants leave both balances alone, so they expect 0.
    /// </summary>
    public static TheoryData<string, Action<GameManager>, int, int> Operations => new()
    {
        { "gold added", gm => gm.OnSaveGameGold(50), 1, 0 },
        { "gold spent past zero", gm => gm.OnSaveGameGold(-5000), 1, 0 },
        { "diamonds added", gm => gm.OnSaveGameDiamond(3), 0, 1 },
        { "item for gold", gm => gm.OnBuyNewItem(ITEM_TYPE.IRON, 100), 1, 0 },
        { "item for diamonds", gm => { gm.OnSaveGameDiamond(10); gm.OnBuyNewItemDiamond(ITEM_TYPE.IRON, 9); }, 0, 2 },
        { "gun for gold", gm => gm.OnBuyNewArm(PLAYER_ARMS.PISTOL, 2000), 1, 0 },
        { "gun for diamonds", gm => { gm.modelPlayer.levelStrong.set(1); gm.OnSaveGameDiamond(18); gm.OnBuyNewArmDiamond(PLAYER_ARMS.PISTOL, 18); }, 0, 2 },
        { "refused item", gm => gm.OnBuyNewItem(ITEM_TYPE.IRON, 999999), 0, 0 },
        { "refused gun", gm => gm.OnBuyNewArmDiamond(PLAYER_ARMS.PISTOL, 18), 0, 0 },
        { "free pieces", gm => { gm.OnAddItem(ITEM_TYPE.IRON, 2); gm.OnBuyNewItemDiamondTwo(ITEM_TYPE.BLOOD_BOX, 7); }, 0, 0 },
        { "free gun", gm => { gm.OnAddNewArm(PLAYER_ARMS.AK47); gm.onUnlockArm(PLAYER_ARMS.SHOTGUN); }, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void ChangesReachTheLiveLabelsOfTheirBalanceOnly(string what, Action<GameManager> operation, int goldUpdates, int diamondUpdates)
    {
        _ = what;
        Gm.modelPlayer.levelStrong.set(1);
        var both = Label("both");
        var gone = Label("gone");
        Gm.OnSubcribeGoldText(both.GameObject);
        Gm.OnSubcribeGoldText(both.GameObject);
        Gm.OnSubcribeDiamondText(both.GameObject);
        Gm.OnSubcribeGoldText(gone.GameObject);
        Gm.OnSubcribeDiamondText(gone.GameObject);
        GameObject.Destroy(gone.GameObject);
        // The frame step follows Destroy so that the label is already gone when the operation
        // runs.
        Engine.StepFrames(1);

        operation(Gm);

        Assert.Equal(goldUpdates, both.GoldUpdates);
        Assert.Equal(diamondUpdates, both.DiamondUpdates);
        Assert.Equal(0, gone.GoldUpdates + gone.DiamondUpdates);
        // Three gold subscriptions end as two entries, and that holds for refused operations too.
        Assert.Equal(2, Gm.listSupcribeGoldText.Count);
    }

    [Fact]
    public void UnsubscribingOnceRemovesALabelSubscribedTwice()
    {
        var label = Label("label");
        Gm.OnSubcribeGoldText(label.GameObject);
        Gm.OnSubcribeGoldText(label.GameObject);
        Gm.OnUnSubcribeGoldText(label.GameObject);
        // This label never subscribed to diamonds; removing it there must do no harm.
        Gm.OnUnSubcribeDiamondText(label.GameObject);

        Gm.OnSaveGameGold(1);

        Assert.Empty(Gm.listSupcribeGoldText);
        Assert.Equal(0, label.GoldUpdates);
    }

    [Fact]
    public void BalancesTakeAnyAmountAndAreSaved()
    {
        // No lower bound applies: the starting 2000 less 2500 gives -500, and diamonds go 0 + 12 -
        // 2 = 10.
        Gm.OnSaveGameGold(-2500);
        Gm.OnSaveGameDiamond(12);
        Gm.OnSaveGameDiamond(-2);

        Restart();
        Assert.Equal(-500, Gm.gold);
        Assert.Equal(10, Gm.diamond);
    }

    private static CountingLabel Label(string name) => new GameObject(name).AddComponent<CountingLabel>();
}
