using Kettrow.Core;

namespace Kettrow.Menus.Home;

/// <summary>The two tabs of the tutorial pages.</summary>
public enum MENU_TAB
{
    GAMEPLAY = 0,
    MANIPULATE = 1,
}
