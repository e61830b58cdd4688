/*
 * Keeps the preference keys in one place, so that the screens that write a value and those that
 * read it agree on its key. Changing a string leaves the value stored under the old key unread.
 */
namespace Kettrow.Core.GameSupport;

/// <summary>Preference keys shared by several screens.</summary>
public static class PlayerPrefsID
{
    public const string SFX = "SFX";
    public const string BGM = "BGM";
    public const string TimeOpenGame = "TimeOpenGame";
    public const string DailyReward = "DailyReward";
    public const string Story = "Story";
    public const string Tutorial = "Tutorial";
    public const string GameOver = "GameOver";
    public const string RestorePurchase = "RestorePurchase";
    public const string IsPurchase = "IsPurchase";
    public const string DateTimeGetOnlineReward = "DateTimeGetOnlineReward";
    public const string IsResetDateTimeGetOnlineReward = "IsResetDateTimeGetOnlineReward";
}
