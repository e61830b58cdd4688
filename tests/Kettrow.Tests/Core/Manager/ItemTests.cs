/*
 * Checks the items and spells a player owns: buying, receiving, equipping, using and pricing them.
 * An owned item has an entry in a list of kinds and one in a list of records, which must stay
 * equally long, while two slots hold the equipped kinds and a record's state is 1 when equipped
 * and 0 when not. The tests act through the game manager, then check the lists, slots and balances
 * together. Many restart before the last checks, so that they read saved data.
 */
using Kettrow.Core;
using Kettrow.Core.Models;

namespace Kettrow.Tests.Core.Manager;

public sealed class ItemTests : SmallMapsGameTest
{
    /// <summary>
    /// Looks the record up through Gm at each use, so it can be read again after a restart without
    /// keeping an old reference.
    /// </summary>
    private ModelPlayerItem Items => Gm.MODELPLAYERITEM;

    [Theory]
    [InlineData(false, 2000, 100, true, 1, 1900)]
    [InlineData(true, 2000, 100, true, 4, 1900)]
    [InlineData(false, 99, 100, false, 0, 99)]
    [InlineData(true, 2000, 2000, true, 4, 0)]
    public void BuyingForGoldAddsOnePieceUnderPrice(bool owned, int balance, int price, bool bought, int quantity, int balanceAfter)
    {
        if (owned)
        {
            Gm.OnAddItem(ITEM_TYPE.BLOOD_BOX, 3);
        }

        // OnSaveGameGold adds to the balance, so the difference is passed: for 99 that is 99 -
        // 2000 = -1901.
        Gm.OnSaveGameGold(balance - Gm.gold);

        // The price may equal the balance, as 2000 of 2000 leaves 0, while 99 against 100 is
        // refused and changes nothing.
        Assert.Equal(bought, Gm.OnBuyNewItem(ITEM_TYPE.BLOOD_BOX, price));
        Assert.Equal(quantity, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.BLOOD_BOX));
        Assert.Equal(balanceAfter, Gm.gold);
        // There is one entry per kind, not per piece: 3 owned plus 1 bought is a quantity of 4 in
        // a single entry.
        Assert.Equal(quantity > 0 ? 1 : 0, Items.ListItemBoughtID.Count);
        Assert.Equal(Items.ListItemBoughtID.Count, Items.ListItemBoughtModel.Count);
        if (quantity > 0)
        {
            Assert.Equal(0, Gm.OnGetPlayerItem(ITEM_TYPE.BLOOD_BOX)!.state);
            // Buying does not equip, even though both slots are free.
            Assert.Equal(ITEM_TYPE.NONE, Items.itemEquip);
        }

        Restart();
        Assert.Equal(quantity, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.BLOOD_BOX));
        Assert.Equal(balanceAfter, Gm.gold);
    }

    [Theory]
    [InlineData(20, 9, true, 11)]
    [InlineData(8, 9, false, 8)]
    public void BuyingForDiamondsUsesTheDiamondBalance(int diamonds, int price, bool bought, int diamondsAfter)
    {
        Gm.modelGameData.diamond.set(diamonds);

        Assert.Equal(bought, Gm.OnBuyNewItemDiamond(ITEM_TYPE.IRON, price));
        Assert.Equal(diamondsAfter, Gm.diamond);
        // The gold must stay untouched, which shows that the price was checked against and taken
        // from the diamonds alone.
        Assert.Equal(2000, Gm.gold);
        Assert.Equal(bought ? 1 : 0, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.IRON));
    }

    [Fact]
    public void TheVideoRewardGrantsOnePieceFree()
    {
        // The call succeeds with 0 diamonds, and its number is not a quantity: two calls with 2
        // give two pieces, not four.
        Assert.True(Gm.OnBuyNewItemDiamondTwo(ITEM_TYPE.SHOE_SPEED, 2));
        Assert.True(Gm.OnBuyNewItemDiamondTwo(ITEM_TYPE.SHOE_SPEED, 2));

        Assert.Equal(0, Gm.diamond);
        Restart();
        Assert.Equal(2, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.SHOE_SPEED));
        Assert.Equal(0, Gm.OnGetPlayerItem(ITEM_TYPE.SHOE_SPEED)!.state);
    }

    [Fact]
    public void TwoSlotsTakeOwnedItemsAndAThirdIsRefused()
    {
        Gm.OnAddItem(ITEM_TYPE.SHOE_SPEED, 1);
        Gm.OnAddItem(ITEM_TYPE.POWER_DRINK, 1);
        Gm.OnAddItem(ITEM_TYPE.IRON, 1);

        // Refused because the item is not owned; the repeat below is refused because it already
        // sits in a slot.
        Assert.False(Gm.OnEquipItem(ITEM_TYPE.BLOOD_BOX));
        Assert.True(Gm.OnEquipItem(ITEM_TYPE.SHOE_SPEED));
        Assert.False(Gm.OnEquipItem(ITEM_TYPE.SHOE_SPEED));
        Assert.True(Gm.OnEquipItem(ITEM_TYPE.POWER_DRINK));
        Assert.False(Gm.OnEquipItem(ITEM_TYPE.IRON));
        Assert.Equal(0, Gm.OnGetPlayerItem(ITEM_TYPE.IRON)!.state);
        Assert.Equal((ITEM_TYPE.SHOE_SPEED, ITEM_TYPE.POWER_DRINK), (Items.itemEquip, Items.itemEquip2));
        // Slots are counted from 0 here, so 1 reads the second slot.
        Assert.Equal(ITEM_TYPE.POWER_DRINK, Gm.OnGetModelItems(1).type);

        Assert.False(Gm.OnUnEquipedItem(ITEM_TYPE.IRON));
        Assert.True(Gm.OnUnEquipedItem(ITEM_TYPE.SHOE_SPEED));
        // The freed first slot is filled again and the item in the second one does not move up,
        // which the order after the restart confirms.
        Assert.True(Gm.OnEquipItem(ITEM_TYPE.IRON));

        Restart();
        Assert.Equal((ITEM_TYPE.IRON, ITEM_TYPE.POWER_DRINK), (Items.itemEquip, Items.itemEquip2));
        Assert.Equal(0, Gm.OnGetPlayerItem(ITEM_TYPE.SHOE_SPEED)!.state);
        Assert.Equal(1, Gm.OnGetPlayerItem(ITEM_TYPE.IRON)!.state);
    }

    [Fact]
    public void AnAmmoPackInASlotShowsAsEmpty()
    {
        Gm.OnAddItem(ITEM_TYPE.CARTRIDGE_BOX, 2);
        Assert.True(Gm.OnEquipItem(ITEM_TYPE.CARTRIDGE_BOX));

        // Reading by slot hides the ammo pack although it is equipped, while OnCheckItemExist
        // still finds it.
        Assert.Equal(ITEM_TYPE.NONE, Gm.OnGetModelItems(0).type);
        Assert.Equal(ITEM_TYPE.NONE, Gm.OnGetModelItems(1).type);
        Assert.Equal(ITEM_TYPE.CARTRIDGE_BOX, Gm.OnCheckItemExist(ITEM_TYPE.CARTRIDGE_BOX).type);
        Assert.Equal(ITEM_TYPE.NONE, Gm.OnCheckItemExist(ITEM_TYPE.IRON).type);
        // For an item not owned this lookup gives null, whereas OnCheckItemExist gives a record of
        // type NONE, so callers must test them differently.
        Assert.Null(Gm.OnGetPlayerItem(ITEM_TYPE.IRON));
        Assert.Equal(ITEM_TYPE.NONE, Gm.OnGetModelItem(ITEM_TYPE.NONE).type);
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 1, false)]
    public void UsingTheLastPieceInASlotDropsTheItem(bool equipped, int pieces, bool dropped)
    {
        Gm.OnAddItem(ITEM_TYPE.BLOOD_BOX, pieces);
        if (equipped)
        {
            Gm.OnEquipItem(ITEM_TYPE.BLOOD_BOX);
        }

        // the HUD takes the piece off before it reports the use
        Gm.OnGetPlayerItem(ITEM_TYPE.BLOOD_BOX)!.quantity.decrement();
        // The call takes no piece itself: 2 pieces less the one removed above leave 1. It drops
        // the entry and empties the slot when an equipped item has reached 0.
        Gm.OnUseItem(ITEM_TYPE.BLOOD_BOX);

        Restart();
        // The quantity is 0 for a dropped item as well as for an unequipped one that ran out, so
        // only the record tells them apart.
        Assert.Equal(!dropped, Gm.OnGetPlayerItem(ITEM_TYPE.BLOOD_BOX) != null);
        Assert.Equal(dropped ? 0 : 1, Items.ListItemBoughtID.Count);
        Assert.Equal(Items.ListItemBoughtID.Count, Items.ListItemBoughtModel.Count);
        Assert.Equal(equipped && !dropped ? ITEM_TYPE.BLOOD_BOX : ITEM_TYPE.NONE, Items.itemEquip);
        Assert.Equal(pieces - 1, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.BLOOD_BOX));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void ARewardItemIsAddedAndEquippedWhenASlotIsFree(int slotsFilled, bool equipped)
    {
        var kinds = new[] { ITEM_TYPE.SHOE_SPEED, ITEM_TYPE.POWER_DRINK };
        for (var k = 0; k < slotsFilled; k++)
        {
            Gm.OnAddItem(kinds[k], 1);
            Gm.OnEquipItem(kinds[k]);
        }

        var prize = DataManager.OnGetModelItemDefault(ITEM_TYPE.IRON, -1)!;
        prize.quantity.set(5);
        // Equipping follows from a free slot; with both taken the 5 pieces are still added, but
        // the state stays 0.
        Gm.OnRewardItem(prize);

        Restart();
        var owned = Gm.OnGetPlayerItem(ITEM_TYPE.IRON)!;
        Assert.Equal(5, owned.quantity.get());
        Assert.Equal(equipped ? 1 : 0, owned.state);
        Assert.Equal(equipped, Items.itemEquip == ITEM_TYPE.IRON || Items.itemEquip2 == ITEM_TYPE.IRON);
    }

    [Fact]
    public void ARewardOfAnOwnedItemAddsItsPieces()
    {
        Gm.OnAddItem(ITEM_TYPE.IRON, 2);
        var prize = DataManager.OnGetModelItemDefault(ITEM_TYPE.IRON, -1)!;
        prize.quantity.set(5);

        Gm.OnRewardItem(prize);

        // The reward joins the existing record, 2 + 5 = 7, and the item, unequipped until now,
        // moves into the first slot.
        Assert.Single(Items.ListItemBoughtModel);
        Assert.Equal(7, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.IRON));
        Assert.Equal(ITEM_TYPE.IRON, Items.itemEquip);
    }

    [Fact]
    public void ActivatingAnOwnedItemMergesIntoItsRecord()
    {
        Gm.OnAddItem(ITEM_TYPE.POWER_DRINK, 2);
        var extra = DataManager.OnGetModelItemDefault(ITEM_TYPE.POWER_DRINK, -1)!;
        extra.quantity.set(3);
        var fresh = DataManager.OnGetModelItemDefault(ITEM_TYPE.IRON, -1)!;
        fresh.quantity.set(1);

        // Pieces are added to the owned record, 2 + 3 = 5, and the new kind gets its own entry.
        // Unlike a reward, activation leaves the item unequipped even with free slots.
        Gm.OnActiveItem(extra);
        Gm.OnActiveItem(fresh);

        Restart();
        Assert.Equal([ITEM_TYPE.POWER_DRINK, ITEM_TYPE.IRON], Items.ListItemBoughtID);
        Assert.Equal(2, Items.ListItemBoughtModel.Count);
        Assert.Equal(5, Gm.OnGetPlayerItemQuantity(ITEM_TYPE.POWER_DRINK));
        Assert.Equal(0, Gm.OnGetPlayerItem(ITEM_TYPE.IRON)!.state);
    }

    [Fact]
    public void SpellSlotsFollowTheItemRules()
    {
        // A new save already has FLASH and ROCKET_DROP in its slots, so equipping FLASH again is
        // refused, as is taking off a spell that is in neither slot.
        Assert.False(Gm.OnEquipSpell(SPELL_TYPE.FLASH));
        Assert.False(Gm.OnUnEquipedSpell(SPELL_TYPE.SUPER_STRENGH));

        Assert.True(Gm.OnUnEquipedSpell(SPELL_TYPE.FLASH));
        // A number reads a slot counted from 0, while a spell type reads that spell's own record;
        // the slot left empty gives type NONE.
        Assert.Equal(SPELL_TYPE.NONE, Gm.OnGetModelSpell(0).type);
        Assert.Equal(SPELL_TYPE.ROCKET_DROP, Gm.OnGetModelSpell(1).type);
        Assert.Equal(0, Gm.OnGetModelSpell(SPELL_TYPE.FLASH).state);

        Restart();
        Assert.Equal((SPELL_TYPE.NONE, SPELL_TYPE.ROCKET_DROP), (Gm.MODELPLAYERSPELL.spellEquip1, Gm.MODELPLAYERSPELL.spellEquip2));
        // Refused although the first slot is free, so the missing space is not the reason; FLASH
        // is then accepted into that same slot.
        Assert.False(Gm.OnEquipSpell(SPELL_TYPE.SUPER_STRENGH));
        Assert.True(Gm.OnEquipSpell(SPELL_TYPE.FLASH));

        Restart();
        Assert.Equal((SPELL_TYPE.FLASH, SPELL_TYPE.ROCKET_DROP), (Gm.MODELPLAYERSPELL.spellEquip1, Gm.MODELPLAYERSPELL.spellEquip2));
        Assert.Equal(1, Gm.OnGetModelSpell(SPELL_TYPE.FLASH).state);
    }

    /// <summary>
    /// A result of -1 means the type has no diamond price, as for NONE and the value 6, so it must
    /// not be used as an amount.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.CARTRIDGE_BOX, 18)]
    [InlineData(ITEM_TYPE.SHOE_SPEED, 2)]
    [InlineData(ITEM_TYPE.POWER_DRINK, 3)]
    [InlineData(ITEM_TYPE.BLOOD_BOX, 7)]
    [InlineData(ITEM_TYPE.IRON, 9)]
    [InlineData(ITEM_TYPE.NONE, -1)]
    [InlineData((ITEM_TYPE)6, -1)]
    public void ItemDiamondPrices(ITEM_TYPE type, int price) => Assert.Equal(price, Gm.OnPriceDiamondNewItem(type));
}
