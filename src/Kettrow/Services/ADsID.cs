/*
 * Names the message codes as string constants, so that callers need not repeat the raw values. The
 * native side has to know the same values, so one changed here must change there too. Each is
 * distinct, and all but DontOpen are decimal numbers kept as text.
 */
namespace Kettrow.Services;

/// <summary>The ids of the messages to the publisher's native side.</summary>
public static class ADsID
{
    public const string kefu = "100";
    // Written escaped: the text is an id for the native side and never drawn, so the fonts need not hold it.
    public const string DontOpen = "\u6682\u4E0D\u5F00\u653E";
    public const string QuitGame = "111";
    public const string OpenBannerTop = "104";
    public const string OpenBannerBottom = "126";
    public const string OpenOriginateBannerTop = "128";
    public const string OpenOriginateBannerBottom = "129";
    public const string CloseBanner = "112";
    public const string GetSth = "101";
    public const string InsertAD_01 = "106";
    public const string StartGame = "107";
    /// <summary>
    /// Here "0" is a real id, so a check for a missing id must not treat zero as none.
    /// </summary>
    public const string BuyDiamon_180 = "0";
    public const string BuyDiamon_288 = "1";
    public const string BuyDiamon_400 = "2";
    public const string BuyDiamon_640 = "3";
    public const string BuyDiamon_1300 = "4";
    public const string BuyDiamon_2080 = "5";
    /// <summary>
    /// The ids follow the order of declaration, not the amount in the name: 2080 has "5", 1850 has
    /// "6" and 900 has "10". Look them up by name and do not compute them from a sorted list.
    /// </summary>
    public const string BuyDiamon_1850 = "6";
    public const string BuyDiamon_2960 = "7";
    public const string BuyDiamon_1000 = "8";
    public const string BuyDiamon_1500 = "9";
    public const string BuyDiamon_900 = "10";
    public const string GetDiamonAds_50 = "61";
    public const string GetDiamonAds_80 = "62";
    public const string FreeCions = "63";
    public const string DoubleGameOverReward = "64";
    public const string IronAds = "65";
    public const string Paush = "105";
    public const string OpenMap = "108";
    public const string ShowEquip = "118";
    public const string ShowTask = "119";
    public const string GameComplete = "114";
    public const string GameOver = "131";
    public const string Loading = "113";
    public const string InformationBoard = "132";
    public const string initAndroid = "800";
}
