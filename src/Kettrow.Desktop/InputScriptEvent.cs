using System.Globalization;
using System.Numerics;
using Kettrow.Platform.Input;

namespace Kettrow.Desktop;

/// <summary>One timed line of an input script: what happens before the input of frame <see cref="Frame"/> is read.</summary>
public readonly record struct InputScriptEvent(int Frame, InputScriptEventKind Kind, Key Key = Key.None, int PointerId = 0, Vector2 Position = default, string? ShotName = null)
{
    /// <summary>The event as a script line, the same text the parser reads.</summary>
    public string ToLine()
    {
        string frame = Frame.ToString(CultureInfo.InvariantCulture);
        string id = PointerId.ToString(CultureInfo.InvariantCulture);
        return Kind switch
        {
            InputScriptEventKind.KeyDown => $"{frame} key down {Key}",
            InputScriptEventKind.KeyUp => $"{frame} key up {Key}",
            InputScriptEventKind.PointerDown => $"{frame} pointer down {id} {Number(Position.X)} {Number(Position.Y)}",
            InputScriptEventKind.PointerMove => $"{frame} pointer move {id} {Number(Position.X)} {Number(Position.Y)}",
            InputScriptEventKind.PointerUp => $"{frame} pointer up {id}",
            _ => $"{frame} shot {ShotName}",
        };
    }

    private static string Number(float value) => MathF.Round(value, 1).ToString("0.#", CultureInfo.InvariantCulture);
}
