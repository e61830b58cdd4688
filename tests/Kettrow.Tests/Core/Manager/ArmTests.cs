/*
 * Checks how guns are priced, bought, granted and equipped through the game manager, Gm. Purchases
 * depend on balance, strength level and frontier map, while grants skip payment. Equipping works
 * on two gun slots beside the sword. Several tests call Restart and read Gm again, so they also
 * prove that the change was saved and not only held in memory.
 */
using Kettrow.Core;

namespace Kettrow.Tests.Core.Manager;

public sealed class ArmTests : SmallMapsGameTest
{
    /// <summary>Buying for gold: the balance, the hero's strength level and the frontier map decide.</summary>
    [Theory]
    [InlineData(PLAYER_ARMS.AK47, 20000, 3, 2, true)]
    [InlineData(PLAYER_ARMS.AK47, 20000, 2, 2, false)]
    [InlineData(PLAYER_ARMS.AK47, 19999, 3, 2, false)]
    [InlineData(PLAYER_ARMS.AK47, 20000, 3, 1, false)]
    [InlineData(PLAYER_ARMS.PISTOL, 2000, 1, 1, true)]
    [InlineData(PLAYER_ARMS.PISTOL, 2000, 0, 1, false)]
    [InlineData(PLAYER_ARMS.DUAL_PISTOL, 4000, 2, 1, true)]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, 300000, 13, 2, true)]
    [InlineData(PLAYER_ARMS.BOW, 500, 5, 5, false)]
    [InlineData(PLAYER_ARMS.SWORD, 500, 5, 5, false)]
    public void BuyingAGunForGoldChecksEveryRequirement(PLAYER_ARMS arm, int balance, int strength, int frontier, bool bought)
    {
        // The sword has no price (-1), so 500 is offered for it. Its row is then refused for being
        // the sword and not for lack of gold. The bow's row fails as well, because the hero
        // already owns it.
        var price = Gm.OnPriceNewArm(arm) is > 0 and var p ? p : 500;
        // OnSaveGameGold adds to the balance, so the difference is passed: from the starting 2000,
        // a target of 20000 adds 18000.
        Gm.OnSaveGameGold(balance - Gm.gold);
        Gm.modelPlayer.levelStrong.set(strength);
        Gm.modelGameMap.type = (MAP_TYPES)frontier;
        var owned = Gm.MODELPLAYERARM.ListGunType.Count;

        Assert.Equal(bought, Gm.OnBuyNewArm(arm, price));

        Assert.Equal(bought ? balance - price : balance, Gm.gold);
        // A purchase sends exactly one post, with 0 first and the gun second; a refused one sends
        // none.
        Assert.Equal(bought ? [(0, (int)arm)] : [], Tracking.Posts);
        Restart();
        Assert.Equal(owned + (bought ? 1 : 0), Gm.MODELPLAYERARM.ListGunType.Count);
        // The gun types and the gun records are separate lists and must stay the same length after
        // a reload.
        Assert.Equal(Gm.MODELPLAYERARM.ListGunType.Count, Gm.MODELPLAYERARM.ListModelGun.Count);
        Assert.Equal(bought ? balance - price : balance, Gm.gold);
        if (bought)
        {
            // A new gun arrives unequipped, but with its bullet model ready.
            Assert.Equal(0, Gm.OnGetPlayerGun(arm)!.equipState);
            Assert.NotNull(Gm.OnGetModelBullet(arm));
        }
    }

    [Theory]
    [InlineData(180, true)]
    [InlineData(179, false)]
    public void BuyingAGunForDiamondsUsesTheDiamondBalance(int diamonds, bool bought)
    {
        // Also an addition; the expected balances hold because a new game starts with no diamonds.
        Gm.OnSaveGameDiamond(diamonds);
        Gm.modelPlayer.levelStrong.set(3);
        Gm.modelGameMap.type = MAP_TYPES.YELLOW_2;

        Assert.Equal(bought, Gm.OnBuyNewArmDiamond(PLAYER_ARMS.AK47, Gm.OnPriceDiamondNewArm(PLAYER_ARMS.AK47)));

        // The AK47 costs 180 diamonds, so the first row ends at 0 and the second, one short, keeps
        // its 179. The gold stays untouched in both.
        Assert.Equal(bought ? 0 : diamonds, Gm.diamond);
        Assert.Equal(2000, Gm.gold);
        Assert.Equal(bought, Gm.OnGetPlayerGun(PLAYER_ARMS.AK47) != null);
    }

    [Fact]
    public void GrantedGunsNeedNoPaymentAndComeOnce()
    {
        // The first grant succeeds, a repeat returns false, and so does the sword, which is not
        // kept in the gun list.
        Assert.True(Gm.OnAddNewArm(PLAYER_ARMS.AWM_GUN));
        Assert.False(Gm.OnAddNewArm(PLAYER_ARMS.AWM_GUN));
        Assert.False(Gm.OnAddNewArm(PLAYER_ARMS.SWORD));
        Gm.onUnlockArm(PLAYER_ARMS.BAZOOKA);
        Gm.onUnlockArm(PLAYER_ARMS.BAZOOKA);
        Gm.onUnlockArm(PLAYER_ARMS.SWORD);

        // Only the first unlock of the bazooka is posted, with 1 in front where a purchase has 0.
        // OnAddNewArm posts nothing.
        Assert.Equal([(1, (int)PLAYER_ARMS.BAZOOKA)], Tracking.Posts);
        Restart();
        Assert.Equal([PLAYER_ARMS.BOW, PLAYER_ARMS.AWM_GUN, PLAYER_ARMS.BAZOOKA], Gm.MODELPLAYERARM.ListGunType);
        Assert.Equal(0, Gm.OnGetPlayerGun(PLAYER_ARMS.BAZOOKA)!.equipState);
        Assert.Equal(2000, Gm.gold);
    }

    [Fact]
    public void TwoSlotsTakeOwnedGunsAndAGunNeverFillsBoth()
    {
        // The bow starts in the first gun slot, and -1 marks the second as empty.
        Assert.Equal([0, (int)PLAYER_ARMS.BOW, -1], Gm.OnGetPlayerArmEquiped());
        Gm.OnAddNewArm(PLAYER_ARMS.PISTOL);
        Gm.OnAddNewArm(PLAYER_ARMS.AK47);

        // the bow is refused by its slot, whatever its record says
        Gm.OnGetPlayerGun(PLAYER_ARMS.BOW)!.equipState = 0;
        Assert.False(Gm.OnEquipArm(PLAYER_ARMS.BOW));
        Gm.OnGetPlayerGun(PLAYER_ARMS.BOW)!.equipState = 1;
        Assert.False(Gm.OnEquipArm(PLAYER_ARMS.SWORD));
        // The shotgun is refused because it was never added to the hero's guns.
        Assert.False(Gm.OnEquipArm(PLAYER_ARMS.SHOTGUN));
        Assert.True(Gm.OnEquipArm(PLAYER_ARMS.PISTOL));
        // The bow and the pistol now fill both slots, so the owned AK47 has to wait until one is
        // freed.
        Assert.False(Gm.OnEquipArm(PLAYER_ARMS.AK47));
        Assert.Equal([PLAYER_ARMS.SWORD, PLAYER_ARMS.BOW, PLAYER_ARMS.PISTOL], Gm.OnGetListArmEquiped());

        Assert.False(Gm.OnUnEquipArm(PLAYER_ARMS.SWORD));
        Assert.False(Gm.OnUnEquipArm(PLAYER_ARMS.AK47));
        Assert.True(Gm.OnUnEquipArm(PLAYER_ARMS.BOW));
        Assert.True(Gm.OnEquipArm(PLAYER_ARMS.AK47));

        Restart();
        // The AK47 took the slot the bow left, ahead of the pistol. The list below instead follows
        // the order in which the guns were gained, so the pistol comes first there.
        Assert.Equal([0, (int)PLAYER_ARMS.AK47, (int)PLAYER_ARMS.PISTOL], Gm.OnGetPlayerArmEquiped());
        Assert.Equal(0, Gm.OnGetPlayerGun(PLAYER_ARMS.BOW)!.equipState);
        Assert.Equal([PLAYER_ARMS.SWORD, PLAYER_ARMS.PISTOL, PLAYER_ARMS.AK47], Gm.OnGetListArmEquiped());
    }

    [Theory]
    [InlineData(PLAYER_ARMS.BOW, 500, 500, 1)]
    [InlineData(PLAYER_ARMS.PISTOL, 2000, 18, 2)]
    [InlineData(PLAYER_ARMS.AK47, 20000, 180, 4)]
    [InlineData(PLAYER_ARMS.BAZOOKA, 80000, 720, 8)]
    [InlineData(PLAYER_ARMS.FIRE_GUN, 100000, 900, 10)]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, 300000, 2700, 14)]
    [InlineData(PLAYER_ARMS.SWORD, -1, -1, -1)]
    [InlineData(PLAYER_ARMS.NONE, -1, -1, -1)]
    public void GunPricesAndStrengthRequirements(PLAYER_ARMS arm, int gold, int diamonds, int strength)
    {
        // Apart from the bow, the priced rows cost 9 diamonds per 1000 gold: 20000 gold matches
        // 180. The sword and NONE give -1 for all three values.
        Assert.Equal(gold, Gm.OnPriceNewArm(arm));
        Assert.Equal(diamonds, Gm.OnPriceDiamondNewArm(arm));
        // The number is one above the stored levelStrong that buying accepts: the AK47 gives 4
        // here, and its purchase passes with a stored 3.
        Assert.Equal(strength, Gm.OnStrongRequire(arm));
    }
}
