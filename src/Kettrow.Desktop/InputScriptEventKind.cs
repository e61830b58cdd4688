/*
 * Names the actions a script line can carry; InputScriptPlayer switches on them.
 */
namespace Kettrow.Desktop;

public enum InputScriptEventKind
{
    KeyDown,
    KeyUp,
    PointerDown,
    PointerMove,
    PointerUp,
    Shot,
}
