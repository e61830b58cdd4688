using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level.Hud;
using Kettrow.Menus;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Level.Popups;

/// <summary>
/// The sound, music and layout switches the pause popup and the home settings share: a switch's face and
/// icon by its mute state, the two toggles, and the layout knob between the two layout pictures.
/// </summary>
public static class SettingSwitches
{
    public const float KnobSeconds = 0.2f;

    /// <summary>Where the knob rests when a panel opens on layout 1 or 2.</summary>
    public static readonly Vector2 KnobType1 = new(-20f, -5f);
    public static readonly Vector2 KnobType2 = new(20f, -5f);

    /// <summary>Where a toggle moves the knob: layout 2's end is 22, not the 20 a panel opens with.</summary>
    public const float KnobTweenType1 = -20f;
    public const float KnobTweenType2 = 22f;

    private static readonly Color Full = new(1f, 1f, 1f, 1f);
    private static readonly Color Half = new(1f, 1f, 1f, 0.5f);

    /// <summary>The switch's face and icon: the off pair while muted, else the on pair.</summary>
    public static void Show(Image? face, Image? icon, bool muted, string? faceOn, string? faceOff, string? iconOn, string? iconOff)
    {
        MenuScreen.SetSprite(face, muted ? faceOff : faceOn);
        MenuScreen.SetSprite(icon, muted ? iconOff : iconOn);
    }

    /// <summary>Effects on, with a click to hear them by, or off in silence.</summary>
    public static void ToggleSound(SoundManager sound)
    {
        if (sound.isMuteSFX)
        {
            sound.OnSetSFX((int)SOUND_STATE.ON);
            sound.OnPlaySFX(SoundName.ClickButton, 1f);
        }
        else
        {
            sound.OnSetSFX((int)SOUND_STATE.OFF);
        }
    }

    /// <summary>Music on with <paramref name="music"/> playing, or off with it stopped; then a click, silent while effects are muted.</summary>
    public static void ToggleMusic(SoundManager sound, string music)
    {
        if (sound.isMuteBGM)
        {
            sound.OnSetBGM((int)SOUND_STATE.ON);
            sound.OnPlayBGM(music, 1f);
        }
        else
        {
            sound.OnSetBGM((int)SOUND_STATE.OFF);
            sound.OnStopBGM(music);
        }

        sound.OnPlaySFX(SoundName.ClickButton, 1f);
    }

    /// <summary>The knob at rest on the stored layout's side and the stored layout's picture lit.</summary>
    public static void ShowLayout(RectTransform? knob, Image? type1, Image? type2, int layout)
    {
        if (knob != null)
        {
            knob.AnchoredPosition = layout == 1 ? KnobType1 : KnobType2;
        }

        ShowPictures(type1, type2, layout);
    }

    /// <summary>The chosen layout's picture at full colour, the other at half.</summary>
    public static void ShowPictures(Image? type1, Image? type2, int layout)
    {
        if (type1 != null)
        {
            type1.Color = layout == 1 ? Full : Half;
        }

        if (type2 != null)
        {
            type2.Color = layout == 1 ? Half : Full;
        }
    }

    /// <summary>
    /// Flips the stored layout (1 to 2, anything else to 1), lights its picture and slides the knob on
    /// unscaled time, so a paused level does not hold it. Once it arrives, <paramref name="arrived"/> runs and
    /// a live level HUD lays its controls out again.
    /// </summary>
    public static void FlipLayout(GameManager manager, RectTransform? knob, Image? type1, Image? type2, Action arrived)
    {
        var layout = manager.controllerType == 1 ? 2 : 1;
        manager.controllerType = layout;
        ShowPictures(type1, type2, layout);
        void Done()
        {
            arrived();
            GamePlayUIHandle.Instance?.SetUpController();
        }

        if (knob == null)
        {
            Done();
            return;
        }

        knob.TweenAnchorPosX(layout == 1 ? KnobTweenType1 : KnobTweenType2, KnobSeconds).SetUpdate(true).OnComplete(Done);
    }
}
