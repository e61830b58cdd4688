using Kettrow.Core;

namespace Kettrow.Tests.Support;

/// <summary>Weapon tracking that keeps every report it is handed.</summary>
public sealed class FakeTracking : IWeaponTracking
{
    public List<(int IsSale, int Weapon)> Posts { get; } = new();

    public void PostWeaponBoughtTracking(int isSale, int weapon) => Posts.Add((isSale, weapon));
}
