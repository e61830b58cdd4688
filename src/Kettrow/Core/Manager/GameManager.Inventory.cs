using Kettrow.Core.Models;

namespace Kettrow.Core;

/// <summary>Items and spells the hero owns and carries in the two slots of each.</summary>
public partial class GameManager
{
    /// <summary>The owned record, or an empty record when the kind is not owned.</summary>
    public ModelItem OnCheckItemExist(ITEM_TYPE type) => OnGetPlayerItem(type) ?? new ModelItem();

    public ModelItem? OnGetPlayerItem(ITEM_TYPE type)
    {
        var index = modelPlayerItem.ListItemBoughtID.IndexOf(type);
        return index < 0 || index >= modelPlayerItem.ListItemBoughtModel.Count ? null : modelPlayerItem.ListItemBoughtModel[index];
    }

    /// <summary>The first owned record of the kind; an empty record for NONE or when none matches.</summary>
    public ModelItem OnGetModelItem(ITEM_TYPE type)
    {
        if (type == ITEM_TYPE.NONE)
        {
            return new ModelItem();
        }

        return modelPlayerItem.ListItemBoughtModel.Find(item => item.type == type) ?? new ModelItem();
    }

    public int OnGetPlayerItemQuantity(ITEM_TYPE type) => OnGetPlayerItem(type)?.quantity.get() ?? 0;

    /// <summary>The record in item slot 1 (index 0) or slot 2; an ammo pack shows as an empty slot.</summary>
    public ModelItem OnGetModelItems(int index)
    {
        var type = index == 0 ? modelPlayerItem.itemEquip : modelPlayerItem.itemEquip2;
        return type is ITEM_TYPE.NONE or ITEM_TYPE.CARTRIDGE_BOX ? new ModelItem() : OnCheckItemExist(type);
    }

    public bool OnEquipItem(ITEM_TYPE type)
    {
        var items = modelPlayerItem;
        var item = OnGetPlayerItem(type);
        if (items.ListItemBoughtModel.Count == 0 || item == null
            || !EquipSlots.TryEquip(ref item.state, ref items.itemEquip, ref items.itemEquip2, item.type))
        {
            return false;
        }

        DataManager.OnSaveDataPlayerItem(items);
        return true;
    }

    public bool OnUnEquipedItem(ITEM_TYPE type)
    {
        var item = OnGetPlayerItem(type);
        if (item == null || !EquipSlots.TryUnequip(ref item.state, ref modelPlayerItem.itemEquip, ref modelPlayerItem.itemEquip2, type))
        {
            return false;
        }

        DataManager.OnSaveDataPlayerItem(modelPlayerItem);
        return true;
    }

    /// <summary>After the HUD took a piece off: a used-up item in a slot leaves the slot and the owned lists.</summary>
    public void OnUseItem(ITEM_TYPE type)
    {
        var items = modelPlayerItem;
        var inSlot1 = items.itemEquip == type;
        var inSlot2 = items.itemEquip2 == type;
        var index = items.ListItemBoughtID.IndexOf(type);
        if ((inSlot1 || inSlot2) && index >= 0 && index < items.ListItemBoughtModel.Count
            && items.ListItemBoughtModel[index].quantity.get() <= 0)
        {
            if (inSlot1)
            {
                items.itemEquip = ITEM_TYPE.NONE;
            }
            else
            {
                items.itemEquip2 = ITEM_TYPE.NONE;
            }

            items.ListItemBoughtID.RemoveAt(index);
            items.ListItemBoughtModel.RemoveAt(index);
        }

        DataManager.OnSaveDataPlayerItem(items);
    }

    /// <summary>Grants a prize item with its quantity, then puts it in a free slot when it can.</summary>
    public void OnRewardItem(ModelItem item)
    {
        var owned = OnGetPlayerItem(item.type);
        if (owned != null)
        {
            owned.quantity.add(item.quantity.get());
        }
        else
        {
            item.state = 0;
            AppendItem(item);
        }

        DataManager.OnSaveDataPlayerItem(modelPlayerItem);
        OnEquipItem(item.type);
    }

    /// <summary>Grants pieces of an item without payment.</summary>
    public void OnAddItem(ITEM_TYPE type, int number)
    {
        if (!AddPieces(type, number))
        {
            return;
        }

        DataManager.OnSaveDataPlayerItem(modelPlayerItem);
        DataManager.OnSaveDataGame(modelGameData);
    }

    /// <summary>Takes an item into the owned lists; an owned kind gets the pieces added instead of a second entry.</summary>
    public void OnActiveItem(ModelItem item)
    {
        var owned = OnGetPlayerItem(item.type);
        if (owned != null)
        {
            owned.quantity.add(item.quantity.get());
        }
        else
        {
            item.state = 0;
            AppendItem(item);
        }

        DataManager.OnSaveDataGame(modelGameData);
        DataManager.OnSaveDataPlayerItem(modelPlayerItem);
    }

    public bool OnBuyNewItem(ITEM_TYPE type, int goldRequire) =>
        Paid(BuyPiece(type, goldRequire, modelGameData.gold), diamonds: false);

    public bool OnBuyNewItemDiamond(ITEM_TYPE type, int diamondRequire) =>
        Paid(BuyPiece(type, diamondRequire, modelGameData.diamond), diamonds: true);

    /// <summary>One free piece (the shop's video reward); the price is not charged.</summary>
    public bool OnBuyNewItemDiamondTwo(ITEM_TYPE type, int diamondRequire)
    {
        _ = diamondRequire;
        if (!AddPieces(type, 1))
        {
            return false;
        }

        DataManager.OnSaveDataPlayerItem(modelPlayerItem);
        DataManager.OnSaveDataGame(modelGameData);
        return true;
    }

    public int OnPriceDiamondNewItem(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.CARTRIDGE_BOX => 18,
        ITEM_TYPE.SHOE_SPEED => 2,
        ITEM_TYPE.POWER_DRINK => 3,
        ITEM_TYPE.BLOOD_BOX => 7,
        ITEM_TYPE.IRON => 9,
        _ => -1,
    };

    public bool OnEquipSpell(SPELL_TYPE type)
    {
        var spells = modelPlayerSpell;
        var spell = OwnedSpell(type);
        if (spells.ListSpellBoughtModel.Count == 0 || spell == null
            || !EquipSlots.TryEquip(ref spell.state, ref spells.spellEquip1, ref spells.spellEquip2, spell.type))
        {
            return false;
        }

        DataManager.OnSaveDataPlayerSpell(spells);
        return true;
    }

    public bool OnUnEquipedSpell(SPELL_TYPE type)
    {
        var spell = OwnedSpell(type);
        if (spell == null || !EquipSlots.TryUnequip(ref spell.state, ref modelPlayerSpell.spellEquip1, ref modelPlayerSpell.spellEquip2, type))
        {
            return false;
        }

        DataManager.OnSaveDataPlayerSpell(modelPlayerSpell);
        return true;
    }

    /// <summary>The record in spell slot 1 (index 0) or slot 2; an empty record for an empty slot.</summary>
    public ModelSpell OnGetModelSpell(int index)
    {
        var type = index == 0 ? modelPlayerSpell.spellEquip1 : modelPlayerSpell.spellEquip2;
        return type == SPELL_TYPE.NONE ? new ModelSpell() : OwnedSpell(type) ?? new ModelSpell();
    }

    /// <summary>The owned record of the kind; callers pass owned kinds (anything else gets an empty record).</summary>
    public ModelSpell OnGetModelSpell(SPELL_TYPE type)
    {
        var spell = OwnedSpell(type);
        if (spell == null)
        {
            Engine.Log.Warning($"Spell {type} is not owned.");
            return new ModelSpell();
        }

        return spell;
    }

    private ModelSpell? OwnedSpell(SPELL_TYPE type)
    {
        var index = modelPlayerSpell.ListSpellBoughtID.IndexOf(type);
        return index < 0 || index >= modelPlayerSpell.ListSpellBoughtModel.Count ? null : modelPlayerSpell.ListSpellBoughtModel[index];
    }

    private void AppendItem(ModelItem item)
    {
        modelPlayerItem.ListItemBoughtID.Add(item.type);
        modelPlayerItem.ListItemBoughtModel.Add(item);
    }

    /// <summary>Adds pieces to the owned record or a new default one; false for a kind without a default record.</summary>
    private bool AddPieces(ITEM_TYPE type, int number)
    {
        var owned = OnGetPlayerItem(type);
        if (owned != null)
        {
            owned.quantity.add(number);
            return true;
        }

        var item = DataManager.OnGetModelItemDefault(type, -1);
        if (item == null)
        {
            Engine.Log.Error($"Item {type} has no default record; nothing granted.");
            return false;
        }

        item.state = 0;
        item.quantity.set(number);
        AppendItem(item);
        return true;
    }

    /// <summary>One piece for <paramref name="price"/> of <paramref name="balance"/>; saves; no notification.</summary>
    private bool BuyPiece(ITEM_TYPE type, int price, ProtectedInteger balance)
    {
        if (balance.get() < price)
        {
            return false;
        }

        var owned = OnGetPlayerItem(type);
        if (owned != null)
        {
            owned.quantity.increment();
            balance.add(-price);
            DataManager.OnSaveDataPlayerItem(modelPlayerItem);
            DataManager.OnSaveDataGame(modelGameData);
            return true;
        }

        var item = DataManager.OnGetModelItemDefault(type, -1);
        if (item == null)
        {
            return false;
        }

        item.state = 0;
        item.quantity.set(1);
        balance.add(-price);
        AppendItem(item);
        DataManager.OnSaveDataGame(modelGameData);
        DataManager.OnSaveDataPlayerItem(modelPlayerItem);
        return true;
    }
}
