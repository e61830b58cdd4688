/*
 * Finds an arm's display name by its enum number, so ArmNames must keep the order of PLAYER_ARMS;
 * NONE (12) lies just past the twelve names.
 */
namespace Kettrow.Core;

public static partial class GameSupportUI
{
    private static readonly string[] ArmNames =
    [
        "Katana", "Bow", "Pistol", "Dual Pistol", "AK47", "Shot Gun", "Gatling Gun", "Awm Gun", "Bazooka", "Fire Gun",
        "Thunder Gun", "Laser Gun",
    ];

    /// <summary>Display name of an arm; "" for anything outside SWORD..NUCLEAR_GUN.</summary>
    public static string OnGetArmName(PLAYER_ARMS arm) =>
        (int)arm >= 0 && (int)arm < ArmNames.Length ? ArmNames[(int)arm] : "";
}
