namespace Kettrow.Core;

/// <summary>
/// The game's fixed economy tables and the loaders and writers of the save files.
/// Table look-ups return fresh records that the caller owns.
/// </summary>
public static partial class DataManager
{
    public const int MAX_DAMAGE = 2850;
    public const int MAX_AMMO = 380;
    public const int SECOND_PER_DAY = 86400;
    public const float MANA_POOL_DEFAULT = 100.0f;
    public const float GAIN_MANA_DEFAULT = 1.0f;
}
