using Kettrow.Core;

namespace Kettrow.Desktop.Dev;

/// <summary>One weapon of the weapon range's round: how long it is worked and how its attack is pressed.</summary>
public sealed record WeaponRangeStage(PLAYER_ARMS Arm, float Seconds, string Caption, WeaponRangeDriver.Press How);
