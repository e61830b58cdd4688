namespace Kettrow.Core.Models;

/// <summary>A streak bonus of the check-in.</summary>
public class ExtraGiftCombo
{
    public int combo;
    public List<ExtraGiftItem> gifts = new();
}
