namespace Kettrow.Core.Models;

/// <summary>Item slots and owned items, saved in "item.txt". The two lists are in step.</summary>
public class ModelPlayerItem
{
    public ITEM_TYPE itemEquip = ITEM_TYPE.NONE;
    public ITEM_TYPE itemEquip2 = ITEM_TYPE.NONE;
    public List<ITEM_TYPE> ListItemBoughtID = [];
    public List<ModelItem> ListItemBoughtModel = [];
}
