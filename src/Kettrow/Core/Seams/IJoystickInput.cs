using System.Numerics;

namespace Kettrow.Core;

/// <summary>The level HUD's joystick.</summary>
public interface IJoystickInput
{
    /// <summary>The stick's offset from its centre, length at most 1; zero when centred.</summary>
    Vector2 inputVector { get; }
}
