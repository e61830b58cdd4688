using System.Numerics;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Level.Hud;

/// <summary>
/// Keys whose button depends on play: in layout 1, J presses the attack button of the side the hero faces and
/// K the button of the next weapon. Their pointer is aimed between presses, so a held key keeps its button.
/// </summary>
public partial class GamePlayUIHandle
{
    /// <summary>J in layout 1: lives on the right attack button and is aimed at the left one when the hero faces left.</summary>
    public KeyTouch? keyAttackLayout1;

    /// <summary>K in layout 1: lives on the sword button and is aimed at the next weapon's button.</summary>
    public KeyTouch? keyCycleLayout1;

    /// <summary>The K cap on each of layout 1's weapon buttons (sword, first gun, second gun); only the next one shows.</summary>
    public GameObject?[] capCycleLayout1 = new GameObject?[3];

    private void onAimKeys()
    {
        if (keyAttackLayout1 != null && !keyAttackLayout1.IsPressed && btnAttackLeft != null && btnAttackRight != null)
        {
            bool left = Hero is { } hero && IsLegLeft(hero.playerLegState);
            keyAttackLayout1.Offset = left ? Between(btnAttackRight.Transform, btnAttackLeft.Transform) : Vector2.Zero;
        }

        if (keyCycleLayout1 != null && !keyCycleLayout1.IsPressed && btnChangeSword != null)
        {
            var target = NextWeaponButton();
            keyCycleLayout1.Offset = target != null ? Between(btnChangeSword.Transform, target.Transform) : Vector2.Zero;
        }
    }

    /// <summary>Layout 1's button of the weapon after the one in hand (sword, first gun, second gun); none with the sword alone.</summary>
    private Platform.Ui.Widgets.EventTrigger? NextWeaponButton()
    {
        int arms = ListArmIDEquiped.Count;
        return weaponUsedIndex switch
        {
            1 when arms >= 2 => btnChangeGun,
            2 when arms == 3 => btnChangeGunTwo,
            2 or 3 => btnChangeSword,
            _ => null,
        };
    }

    /// <summary>K's cap follows the next weapon, and K does nothing when there is none.</summary>
    private void onPlaceKeyCaps()
    {
        var next = NextWeaponButton();
        SetCap(0, next != null && next == btnChangeSword);
        SetCap(1, next != null && next == btnChangeGun);
        SetCap(2, next != null && next == btnChangeGunTwo);
        if (keyCycleLayout1 != null)
        {
            keyCycleLayout1.Key = next != null ? HudKeys.CycleKey : Platform.Input.Key.None;
        }
    }

    private void SetCap(int index, bool on)
    {
        var cap = capCycleLayout1[index];
        if (cap != null && cap.ActiveSelf != on)
        {
            cap.SetActive(on);
        }
    }

    /// <summary>From one control's centre to another's, in canvas units (y down).</summary>
    private static Vector2 Between(Transform from, Transform to)
    {
        var a = from.GameObject.GetComponent<RectTransform>();
        var b = to.GameObject.GetComponent<RectTransform>();
        if (a == null || b == null)
        {
            return Vector2.Zero;
        }

        var (aTopLeft, aSize) = a.CanvasRect();
        var (bTopLeft, bSize) = b.CanvasRect();
        return bTopLeft + (bSize * 0.5f) - (aTopLeft + (aSize * 0.5f));
    }
}
