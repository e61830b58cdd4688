using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Controls;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Level.Hud;

/// <summary>The level's HUD: where the hero, the waves and the bosses report what the player must see.</summary>
public partial class GamePlayUIHandle : Component
{
    public static GamePlayUIHandle? Instance => SceneSingleton.Get<GamePlayUIHandle>();

    /// <summary>Where the stick rests on the HUD canvas, from the canvas centre.</summary>
    public static readonly Vector2 JoyStickRestPosition = new(-676f, -330f);

    /// <summary>The ring's and knob's opacity while no finger holds the stick.</summary>
    public const float JoyStickRestAlpha = 0.29f;

    public VirtualJoyStick? joyStick;

    /// <summary>The stick's direction across; a released stick reads 1.</summary>
    public float xMove => joyStick != null ? joyStick.MoveX : 0f;

    /// <summary>The stick's direction up; a released stick reads 1.</summary>
    public float yMove => joyStick != null ? joyStick.MoveY : 0f;

    public void OnLockJoyStick() => joyStick?.OnLockJoyStick();

    public void OnLockJoystickControll() => joyStick?.OnLockJoyStick();

    public void OnUnLockJoystickControll() => joyStick?.OnUnlockJoyStick();

    /// <summary>The stick's ring and knob in white at <paramref name="alpha"/>.</summary>
    public void OnChangeJoyStickColorA(float alpha)
    {
        if (joyStick == null)
        {
            return;
        }

        var colour = new Color(1f, 1f, 1f, alpha);
        if (joyStick.bgImg != null)
        {
            joyStick.bgImg.Color = colour;
        }

        if (joyStick.joinstickImg != null)
        {
            joyStick.joinstickImg.Color = colour;
        }
    }

    /// <summary>The released stick back at its resting place, faded.</summary>
    public void SetDefaultJoyStick()
    {
        CurrentTouchID = int.MaxValue;
        isFirstTouchJoyStick = false;
        if (joyStick?.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = JoyStickRestPosition;
        }

        OnChangeJoyStickColorA(JoyStickRestAlpha);
    }

    /// <summary>The HUD's canvas over the level.</summary>
    public static void Build(SceneBuild build) => build.Canvas("GamePlayUI", 0).GameObject.AddComponent<GamePlayUIHandle>();

    protected override void Awake()
    {
        if (Instance == null && SceneSingleton.Claim(this))
        {
            onCreated();
        }
    }

    protected override void OnDestroy()
    {
        onDestroyed();
        SceneSingleton.Release(this);
    }

    partial void onCreated();

    partial void onDestroyed();
}
