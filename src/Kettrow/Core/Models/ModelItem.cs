namespace Kettrow.Core.Models;

/// <summary>One item kind; the owned ones are saved in "item.txt".</summary>
public class ModelItem
{
    public ITEM_TYPE type = ITEM_TYPE.NONE;
    public string name = "";

    /// <summary>Gold price of one piece.</summary>
    public ProtectedInteger gold = new(0);
    public string description = "";

    /// <summary>-1 not owned, 0 owned, 1 in an item slot.</summary>
    public int state = -1;
    public ProtectedInteger quantity = new(0);

    public ModelItem()
    {
    }

    public ModelItem(ITEM_TYPE type, string name, int gold, string description, int state)
    {
        this.type = type;
        this.name = name;
        this.gold = new ProtectedInteger(gold);
        this.description = description;
        this.state = state;
    }
}
