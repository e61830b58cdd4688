/*
 * Lists progress-event names as constants, a "Number" and a "Times" text for each stem.
 * HostCallSDK.SendProgress does not read them: it joins the stem and the ending itself. Editing a
 * constant alone therefore leaves the names sent by that method unchanged, and a stem passed to it
 * has to match the spelling here for the two to agree.
 */
namespace Kettrow.Services;

/// <summary>
/// The progress-event names, in pairs: the stem + "Number" goes out once per installation, the stem + "Times"
/// every time.
/// </summary>
public static class MessageID
{
    /// <summary>
    /// SignOn and SignOnExtra are separate stems, so under the default guard each has its own
    /// preference and sending one does not use up the other's first report.
    /// </summary>
    public const string SignOnNumber = "SignOnNumber";
    public const string SignOnTimes = "SignOnTimes";
    public const string SignOnExtraNumber = "SignOnExtraNumber";
    public const string SignOnExtraTimes = "SignOnExtraTimes";
    /// <summary>
    /// A suffix enters the guard but not the event name. Stem "BuyWeapon" with suffix "3" is
    /// guarded by "BuyWeaponNumber3" yet sends "BuyWeaponNumber", so that name can go out once for
    /// each suffix.
    /// </summary>
    public const string BuyWeaponNumber = "BuyWeaponNumber";
    public const string BuyWeaponTimes = "BuyWeaponTimes";
    public const string BuyPropNumber = "BuyPropNumber";
    public const string BuyPropTimes = "BuyPropTimes";
    /// <summary>
    /// The same five places come back in the same order under Complete and Faily, so a new place
    /// needs a pair in all three groups.
    /// </summary>
    public const string EnterLostCityNumber = "EnterLostCityNumber";
    public const string EnterLostCityTimes = "EnterLostCityTimes";
    public const string EnterDesertsNumber = "EnterDesertsNumber";
    public const string EnterDesertsTimes = "EnterDesertsTimes";
    public const string EnterMysteriousForestNumber = "EnterMysteriousForestNumber";
    public const string EnterMysteriousForestTimes = "EnterMysteriousForestTimes";
    public const string EnterIceAndSnowNumber = "EnterIceAndSnowNumber";
    public const string EnterIceAndSnowTimes = "EnterIceAndSnowTimes";
    public const string EnterParoxysmalEruptionNumber = "EnterParoxysmalEruptionNumber";
    public const string EnterParoxysmalEruptionTimes = "EnterParoxysmalEruptionTimes";
    public const string CompleteLostCityNumber = "CompleteLostCityNumber";
    public const string CompleteLostCityTimes = "CompleteLostCityTimes";
    public const string CompleteDesertsNumber = "CompleteDesertsNumber";
    public const string CompleteDesertsTimes = "CompleteDesertsTimes";
    public const string CompleteMysteriousForestNumber = "CompleteMysteriousForestNumber";
    public const string CompleteMysteriousForestTimes = "CompleteMysteriousForestTimes";
    public const string CompleteIceAndSnowNumber = "CompleteIceAndSnowNumber";
    public const string CompleteIceAndSnowTimes = "CompleteIceAndSnowTimes";
    public const string CompleteParoxysmalEruptionNumber = "CompleteParoxysmalEruptionNumber";
    public const string CompleteParoxysmalEruptionTimes = "CompleteParoxysmalEruptionTimes";
    /// <summary>
    /// The spelling "Faily" is part of the event name; a stem spelled otherwise would send a
    /// different event and, under the default guard, start a new first report.
    /// </summary>
    public const string FailyLostCityNumber = "FailyLostCityNumber";
    public const string FailyLostCityTimes = "FailyLostCityTimes";
    public const string FailyDesertsNumber = "FailyDesertsNumber";
    public const string FailyDesertsTimes = "FailyDesertsTimes";
    public const string FailyMysteriousForestNumber = "FailyMysteriousForestNumber";
    public const string FailyMysteriousForestTimes = "FailyMysteriousForestTimes";
    public const string FailyIceAndSnowNumber = "FailyIceAndSnowNumber";
    public const string FailyIceAndSnowTimes = "FailyIceAndSnowTimes";
    public const string FailyParoxysmalEruptionNumber = "FailyParoxysmalEruptionNumber";
    public const string FailyParoxysmalEruptionTimes = "FailyParoxysmalEruptionTimes";
    public const string UpgradeHPNumber = "UpgradeHPNumber";
    public const string UpgradeHPTimes = "UpgradeHPTimes";
    public const string UpgradeSpeedNumber = "UpgradeSpeedNumber";
    public const string UpgradeSpeedTimes = "UpgradeSpeedTimes";
    public const string UpgradeStrongNumber = "UpgradeStrongNumber";
    public const string UpgradeStrongTimes = "UpgradeStrongTimes";
    public const string UpgradeFlashNumber = "UpgradeFlashNumber";
    public const string UpgradeFlashTimes = "UpgradeFlashTimes";
    public const string UpgradeFireSupportNumber = "UpgradeFireSupportNumber";
    public const string UpgradeFireSupportTimes = "UpgradeFireSupportTimes";
    /// <summary>
    /// "Dialy" is likewise part of the text and has to be kept when a stem is written by hand.
    /// </summary>
    public const string CompleteDialyTaskNumber = "CompleteDialyTaskNumber";
    public const string CompleteDialyTaskTimes = "CompleteDialyTaskTimes";
    public const string CompleteAchievementNumber = "CompleteAchievementNumber";
    public const string CompleteAchievementTimes = "CompleteAchievementTimes";
    /// <summary>
    /// EnterIntanceMgr sends this pair and the EnterTask pair with its own guard, such as
    /// "EnterShopInterance", so the preference "EnterShopNumber" plays no part there.
    /// </summary>
    public const string EnterShopNumber = "EnterShopNumber";
    public const string EnterShopTimes = "EnterShopTimes";
    public const string EnterTaskNumber = "EnterTaskNumber";
    public const string EnterTaskTimes = "EnterTaskTimes";
    public const string ShowKaiPingNumber = "ShowKaiPingNumber";
    public const string ShowKaiPingTimes = "ShowKaiPingTimes";
    public const string ShowJianKangNumber = "ShowJianKangNumber";
    public const string ShowJianKangTimes = "ShowJianKangTimes";
    /// <summary>
    /// With no suffix and the default guard, this text is also the preference key. A first call
    /// finds no value, sends ShowMenuNumber, stores 1 and sends ShowMenuTimes; a second call sends
    /// only ShowMenuTimes.
    /// </summary>
    public const string ShowMenuNumber = "ShowMenuNumber";
    public const string ShowMenuTimes = "ShowMenuTimes";
}
