namespace Kettrow.Desktop.Art;

/// <summary>The shop and upgrades: item icons, rarity frames and price tags.</summary>
internal static class ShopArt
{
    // Filled in later: the shop and upgrade screens register their names here.
    public static void Register()
    {
    }
}
