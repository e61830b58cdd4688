namespace Kettrow.Core.Models;

/// <summary>The check-in table: 30 daily gifts in day order and the streak bonuses.</summary>
public class CheckinGiftModel
{
    public List<NormalGiftItem> dailyGifts = new();
    public List<ExtraGiftCombo> extraGifts = new();
}
