namespace Kettrow.Core.Models;

/// <summary>One prize: of the wheel's catalogues and slots, or of a boss level.</summary>
public class ModelItemLuckyWheel
{
    public ITEM_LUCKY_WHEEL type;
    public string name = "";

    /// <summary>Tier 0 (commonest) to 4 (rarest).</summary>
    public int rate;

    /// <summary>Gold, diamonds, item pieces, or 1 for a gun.</summary>
    public int quantity;

    public ModelItemLuckyWheel()
    {
    }

    public ModelItemLuckyWheel(ITEM_LUCKY_WHEEL type, string name, int rate, int quantity)
    {
        this.type = type;
        this.name = name;
        this.rate = rate;
        this.quantity = quantity;
    }
}
