using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Controls;
using Kettrow.Hero.Player;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;

namespace Kettrow.Level.Hud;

/// <summary>The HUD's stick: the touch area that summons it, the ring with its knob at rest, and its keys.</summary>
public static class HudJoystick
{
    public const string TouchAreaName = "TouchJoyStickArea";
    public const string RingName = "JoyStick";
    public const string KnobName = "JoyStickButton";
    public const string RingSprite = "hud_joystick_ring";
    public const string KnobSprite = "hud_joystick_knob";

    /// <summary>The ring's box on the canvas; at rest it is drawn at 0.7 of this.</summary>
    public static readonly Vector2 RingSize = new(300f, 300f);

    public static readonly Vector2 KnobSize = new(130f, 130f);

    public static void Build(SceneBuild build)
    {
        var hud = GamePlayUIHandle.Instance;
        Transform canvas = hud != null ? hud.Transform : build.Canvas("GamePlayUI", 0).Transform;
        var rest = new Color(1f, 1f, 1f, GamePlayUIHandle.JoyStickRestAlpha);

        // The left part of the screen, behind everything else on the HUD; invisible, but it takes presses.
        var area = build.Box(TouchAreaName, canvas, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        area.AnchorMin = Vector2.Zero;
        area.AnchorMax = new Vector2(0.45f, 0.75f);
        area.Pivot = Vector2.Zero;
        ScreenKit.Image(area, null, new Color(1f, 1f, 1f, 0f));
        area.GameObject.AddComponent<TouchJoyStickAreaController>();

        var ring = build.Box(RingName, canvas, ScreenKit.Centre, GamePlayUIHandle.JoyStickRestPosition, RingSize);
        var ringImage = ScreenKit.Image(ring, RingSprite, rest);
        var knob = build.Box(KnobName, ring.Transform, ScreenKit.Centre, Vector2.Zero, KnobSize);
        var knobImage = ScreenKit.Image(knob, KnobSprite, rest);
        knobImage.RaycastTarget = false;

        var stick = ring.GameObject.AddComponent(new VirtualJoyStick { bgImg = ringImage, joinstickImg = knobImage });
        ring.GameObject.AddComponent<KeyTouch>();
        ring.GameObject.AddComponent<HudKeys>();
        HudKeys.ShowHint(ring);
        if (hud != null)
        {
            hud.joyStick = stick;
        }
    }
}
