/*
 * Keeps the product ids as constants, which GameSupportUI uses as keys of its table of prices,
 * diamonds and names. An id without a row there, such as TestPack, gets the price "0", no diamonds
 * and an empty name.
 */
namespace Kettrow.Core.GameSupport;

/// <summary>Store product ids, and the preference keys of the store's one-time offers.</summary>
public static class IAPProductID
{
    public const string SmallPack = "quimbel.kettrow.diamond.smallpack";
    public const string MediumPack = "quimbel.kettrow.diamond.mediumpack";
    public const string LargePack = "quimbel.kettrow.diamond.largepack";
    public const string XLPack = "quimbel.kettrow.diamond.xlpack";
    public const string XXLPack = "quimbel.kettrow.diamond.xxlpack";
    public const string HugePack = "quimbel.kettrow.diamond.hugepack";
    /// <summary>
    /// The Left ids are products of their own with their own rows: SmallPack gives 50 diamonds,
    /// SmallPackLeft 80.
    /// </summary>
    public const string SmallPackLeft = "quimbel.kettrow.diamond.smallpackleft";
    public const string MediumPackLeft = "quimbel.kettrow.diamond.mediumpackleft";
    public const string LargePackLeft = "quimbel.kettrow.diamond.largepackleft";
    public const string XLPackLeft = "quimbel.kettrow.diamond.xlpackleft";
    public const string XXLPackLeft = "quimbel.kettrow.diamond.xxlpackleft";
    public const string HugePackLeft = "quimbel.kettrow.diamond.hugepackleft";
    public const string SpecialPack = "quimbel.kettrow.special";
    public const string TestPack = "quimbel.kettrow.testpurchase";
    public const string TestPackSmall = "quimbel.kettrow.smallpack";
    /// <summary>
    /// Preference keys from here on, not product ids; changing their spelling would lose sight of
    /// values already stored.
    /// </summary>
    public const string SpecialPackRecieveTime = "SpecialPackRecieveTime";
    public const string SpecialPackRecieveCounter = "SpecialPackRecieveCounter";
    public const string FirstPurchase = "FirstPurchase";
}
