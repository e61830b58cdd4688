namespace Kettrow.Core.Models;

/// <summary>One day of the 30-day check-in.</summary>
public class NormalGiftItem
{
    public int day;

    /// <summary>Gift code: 1 iron, 2 gold, 3 shoe, 4 power drink, 5 blood box, 6 diamonds, 8 the gatling gun.</summary>
    public int type;
    public string? itemName;
    public int quantity;
    public int status;
}
