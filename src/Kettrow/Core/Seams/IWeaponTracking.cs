namespace Kettrow.Core;

/// <summary>The tracking client's weapon report; the caller never waits for it.</summary>
public interface IWeaponTracking
{
    /// <param name="isSale">1 for a gift, 0 for a purchase.</param>
    /// <param name="weapon">The <see cref="PLAYER_ARMS"/> number.</param>
    void PostWeaponBoughtTracking(int isSale, int weapon);
}
