using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Platform.Input;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Level.Hud;

/// <summary>
/// Keys whose button depends on play. J attacks the side of a held direction key (A/D, Left/Right), else the
/// side the hero faces: in layout 1 it presses that side's button, in layout 2 it turns the legs and presses the
/// one button. Held, it presses again each time a press would count (the next strike of a combo, the next
/// shot), so a player need not tap in rhythm. K presses the button of the next weapon in layout 1. A key's
/// pointer is aimed between presses, so a held key keeps its button.
/// </summary>
public partial class GamePlayUIHandle
{
    /// <summary>A combo's third tap is never forgotten: more taps than that add nothing.</summary>
    private const int FullCombo = 3;

    /// <summary>J in layout 1: lives on the right attack button and is aimed at the left one to attack left.</summary>
    public KeyTouch? keyAttackLayout1;

    /// <summary>J in layout 2, on the one attack button.</summary>
    public KeyTouch? keyAttackLayout2;

    /// <summary>The J cap on layout 1's left and right attack buttons; only the side J alone would press shows it.</summary>
    public GameObject?[] capAttackLayout1 = new GameObject?[2];

    /// <summary>K in layout 1: lives on the sword button and is aimed at the next weapon's button.</summary>
    public KeyTouch? keyCycleLayout1;

    /// <summary>The K cap on each of layout 1's weapon buttons (sword, first gun, second gun); only the next one shows.</summary>
    public GameObject?[] capCycleLayout1 = new GameObject?[3];

    // J's press is driven here rather than by the key itself, so that it can be aimed in the frame the key goes
    // down, let go between the strikes of a held key, and kept back while a strike the other way plays.
    private bool _attackKeysReady;
    private bool _attackKeyQueued;
    private bool _attackKeyLeft;

    private void onAimKeys()
    {
        onDriveAttackKey();

        if (keyCycleLayout1 != null && !keyCycleLayout1.IsPressed && btnChangeSword != null)
        {
            var target = NextWeaponButton();
            keyCycleLayout1.Offset = target != null ? Between(btnChangeSword.Transform, target.Transform) : Vector2.Zero;
        }
    }

    /// <summary>
    /// The side J attacks now: that of a held direction key, else the side the legs face (as layout 2's button
    /// reads them). Opposite direction keys cancel.
    /// </summary>
    public static bool AttackKeyLeft(InputState input, PlayerController hero)
    {
        float x = HudKeys.Direction(input).X;
        return x != 0f ? x < 0f : IsLegLeft(hero.playerLegState);
    }

    private void onDriveAttackKey()
    {
        var input = Engine.Services.Get<InputState>();
        if (input == null)
        {
            return;
        }

        if (!_attackKeysReady)
        {
            _attackKeysReady = true;
            keyAttackLayout2 ??= btnAttack?.GetComponent<KeyTouch>();
            capAttackLayout1[0] = btnAttackLeft?.Transform.Find(HudKeys.CapName)?.GameObject;
            capAttackLayout1[1] = btnAttackRight?.Transform.Find(HudKeys.CapName)?.GameObject;
            foreach (var key in new[] { keyAttackLayout1, keyAttackLayout2 })
            {
                if (key != null)
                {
                    key.Key = Key.None;
                    key.Hold = false;
                }
            }
        }

        var hero = Hero;
        if (hero != null)
        {
            bool facingLeft = IsLegLeft(hero.playerLegState);
            SetActiveIfChanged(capAttackLayout1[0], facingLeft);
            SetActiveIfChanged(capAttackLayout1[1], !facingLeft);
        }

        bool layout2 = Controller2 != null && Controller2.ActiveSelf;
        var touch = layout2 ? keyAttackLayout2 : keyAttackLayout1;
        var idle = layout2 ? keyAttackLayout1 : keyAttackLayout2;
        if (idle != null)
        {
            idle.Hold = false;
        }

        if (touch == null)
        {
            return;
        }

        bool held = input.IsKeyDown(HudKeys.AttackKey);
        if (input.KeyWentDown(HudKeys.AttackKey))
        {
            _attackKeyQueued = true;
        }

        if (hero == null)
        {
            touch.Hold = false;
            return;
        }

        bool left = AttackKeyLeft(input, hero);
        if (touch.IsPressed)
        {
            // The aimed gun fires on its release, so its press is never let go early.
            bool turned = left != _attackKeyLeft && hero.playerArms != PLAYER_ARMS.AWM_GUN;
            touch.Hold = held && !_attackKeyQueued && !turned && !PressAgainDue(hero);
            return;
        }

        // A strike the other way is playing: a press now would do nothing, so it waits for the strike's end.
        if (!(held || _attackKeyQueued) || (hero.isAttacking && !IsAttackingSide(hero, left)))
        {
            touch.Hold = false;
            return;
        }

        if (layout2)
        {
            TurnLegs(hero, left);
        }
        else if (btnAttackLeft != null && btnAttackRight != null)
        {
            touch.Offset = left ? Between(btnAttackRight.Transform, btnAttackLeft.Transform) : Vector2.Zero;
        }

        _attackKeyLeft = left;
        _attackKeyQueued = false;
        touch.Hold = true;
    }

    /// <summary>
    /// A held J lets go to press again when that press would count: the last attack has ended, or a combo
    /// arm's strike plays with fewer than three taps. Guns that fire while held, an empty gun and a refused
    /// press keep the key down.
    /// </summary>
    private bool PressAgainDue(PlayerController hero)
    {
        var arm = hero.playerArms;
        if (!IsPlaying || lockAttack || hero.playerBodyState == PLAYER_BODY_STATE.CHANGE_SKIN
            || arm is PLAYER_ARMS.NONE or PLAYER_ARMS.AK47 or PLAYER_ARMS.GATLING_GUN or PLAYER_ARMS.FIRE_GUN or PLAYER_ARMS.AWM_GUN)
        {
            return false;
        }

        if (arm != PLAYER_ARMS.SWORD && hero.playerSkin == PLAYER_SKIN.NONE && (InHand?.numberBullet ?? 0) <= 0)
        {
            return false;
        }

        if (!hero.isAttacking)
        {
            return true;
        }

        return IsTapCombo(arm) && hero.playerBodyState switch
        {
            PLAYER_BODY_STATE.ATTACK_LEFT => hero.countAttackLeft < FullCombo,
            PLAYER_BODY_STATE.ATTACK_RIGHT => hero.countAttackRight < FullCombo,
            _ => false,
        };
    }

    private static bool IsAttackingSide(PlayerController hero, bool left) =>
        left ? hero.isAttackLeft && !hero.isAttackRight : hero.isAttackRight && !hero.isAttackLeft;

    /// <summary>Layout 2's button reads the legs: they turn to the key's side first, unless stunned or down.</summary>
    private static void TurnLegs(PlayerController hero, bool left)
    {
        if (hero.isAttacking || IsLegLeft(hero.playerLegState) == left)
        {
            return;
        }

        if (hero.playerLegState is PLAYER_LEG_STATE.IDE_LEFT or PLAYER_LEG_STATE.IDE_RIGHT or PLAYER_LEG_STATE.RUN_LEFT or PLAYER_LEG_STATE.RUN_RIGHT)
        {
            hero.OnSetAnimationLeg(left ? PLAYER_LEG_STATE.RUN_LEFT : PLAYER_LEG_STATE.RUN_RIGHT);
        }
    }

    private static void SetActiveIfChanged(GameObject? cap, bool on)
    {
        if (cap != null && cap.ActiveSelf != on)
        {
            cap.SetActive(on);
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

    private void SetCap(int index, bool on) => SetActiveIfChanged(capCycleLayout1[index], on);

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
