/*
 * Gives the screens their store data, map names, colours and money text, and decides whether a
 * weapon is allowed. The store lookups share the Products table and return a neutral value for an
 * unknown id. The weapon check depends on more than its argument: it reads the gun defaults from
 * DataManager and the current map from GameManager.
 */
using System.Globalization;
using Kettrow.Core.GameSupport;
using Kettrow.Platform;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Core;

public static partial class GameSupportUI
{
    /// <summary>
    /// Ids match exactly, case included. Prices are display text, not numbers to calculate with.
    /// </summary>
    private static readonly Dictionary<string, (string Price, int Diamonds, string Name)> Products = new(StringComparer.Ordinal)
    {
        [IAPProductID.SmallPack] = ("0,99", 50, "Small"),
        [IAPProductID.MediumPack] = ("0,99", 180, "Medium"),
        [IAPProductID.LargePack] = ("1,99", 400, "Large"),
        [IAPProductID.XLPack] = ("6,99", 1300, "XL"),
        [IAPProductID.XXLPack] = ("9.99", 1850, "XXL"),
        [IAPProductID.HugePack] = ("5.99", 1000, "Huge"),
        [IAPProductID.SmallPackLeft] = ("0", 80, "Small"),
        [IAPProductID.MediumPackLeft] = ("0,99", 288, "Medium"),
        [IAPProductID.LargePackLeft] = ("1,99", 640, "Large"),
        [IAPProductID.XLPackLeft] = ("6,99", 2080, "XL"),
        [IAPProductID.HugePackLeft] = ("5,99", 1500, "Huge"),
        [IAPProductID.XXLPackLeft] = ("9,99", 2960, "XXL"),
        [IAPProductID.SpecialPack] = ("0", 30, string.Empty),
    };

    /// <summary>
    /// Indexed by map number minus 1, since NONE takes 0: GREEN_3 reads entry 2, "Forest".
    /// </summary>
    private static readonly string[] MapNames = { "Lost city", "Desert", "Forest", "Ice Iand", "Vocano" };

    /// <summary>Gold as the screens write it: whole, with group separators.</summary>
    public static string FormatMoney(double value) => value.ToString("#,##0", CultureInfo.InvariantCulture);

    public static void OnSetAlphaImage(Image img, float alpha) => img.Color = img.Color.WithAlpha(alpha);

    public static void OnSetAlphaText(Text txt, float alpha) => txt.Color = txt.Color.WithAlpha(alpha);

    /// <summary>"#ce482d" or "ce482dff" (also with "0x"): red, green, blue and an optional opacity byte.</summary>
    public static Color OnGetColorByHexCode(string hex)
    {
        // Prefixes go first, so that the offsets below count from the first red digit.
        var text = hex.Replace("0x", string.Empty, StringComparison.Ordinal).Replace("#", string.Empty, StringComparison.Ordinal);
        // Reads two hex digits as one byte: in "ce482d", offset 0 gives ce (206), 2 gives 48 (72)
        // and 4 gives 2d (45). Text that is too short or not hexadecimal throws.
        byte Channel(int at) => byte.Parse(text.AsSpan(at, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // Only a text of exactly eight digits carries opacity; otherwise the colour is opaque.
        var alpha = text.Length == 8 ? Channel(6) : (byte)255;
        return Color.FromBytes(Channel(0), Channel(2), Channel(4), alpha);
    }

    public static string OnGetMapName(MAP_TYPES type) =>
        type >= MAP_TYPES.GRAY_1 && type <= MAP_TYPES.RED_5 ? MapNames[(int)type - 1] : "None";

    /// <summary>The sword, bow and pistol are always allowed; other guns once the frontier map reaches their map.</summary>
    public static bool OnCheckWeaponLevelRequire(PLAYER_ARMS arm)
    {
        if (arm is PLAYER_ARMS.SWORD or PLAYER_ARMS.BOW or PLAYER_ARMS.PISTOL)
        {
            return true;
        }

        var gun = DataManager.OnGetModelGunDefault(arm);
        // An arm without default gun data has no map to compare with, so it is refused.
        if (gun == null)
        {
            return false;
        }

        Engine.Current.Log.Info("modelGun.mapRequire" + gun.mapRequire);
        // With no game manager or no map yet, the frontier counts as NONE (0), below every real
        // map.
        var frontier = GameManager.Instance?.modelGameMap?.type ?? MAP_TYPES.NONE;
        // Compares by enum number: a frontier of GREEN_3 allows a gun of YELLOW_2 but not one of
        // WHILE_4.
        return frontier >= gun.mapRequire;
    }

    /// <summary>
    /// Null is tested first because a dictionary lookup throws on a null key. "0" does not prove an
    /// id unknown, as some rows hold that price too.
    /// </summary>
    public static string OnGetPrice(string? idProduct) =>
        idProduct != null && Products.TryGetValue(idProduct, out var p) ? p.Price : "0";

    public static string OnGetPrice(PLAYER_ARMS arm) => "0";

    public static string OnGetCurrencyCode() => "USD";

    /// <summary>
    /// Every row gives more than 0 diamonds, so 0 means a null or unknown id.
    /// </summary>
    public static int OnGetDiamondReward(string? idProduct) =>
        idProduct != null && Products.TryGetValue(idProduct, out var p) ? p.Diamonds : 0;

    /// <summary>
    /// An empty name can also come from a known id: SpecialPack has none.
    /// </summary>
    public static string OnGetNamePackPurchase(string? idProduct) =>
        idProduct != null && Products.TryGetValue(idProduct, out var p) ? p.Name : string.Empty;
}
