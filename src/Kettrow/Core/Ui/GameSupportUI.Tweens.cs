using Kettrow.Core.GameSupport;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Core;

public static partial class GameSupportUI
{
    /// <summary>
    /// Binds a click to a press area, with a sound first. A trigger that already has a click entry keeps it:
    /// the first binding wins.
    /// </summary>
    public static void OnInitButton(EventTrigger trigger, Action callBack, string? audioName)
    {
        if (trigger.Has(EventTriggerType.PointerClick))
        {
            return;
        }

        trigger.Add(EventTriggerType.PointerClick, () =>
        {
            var sound = SoundManager.Instance;
            if (sound != null && !string.IsNullOrEmpty(audioName))
            {
                sound.OnPlaySFX(audioName, 1f);
            }

            callBack();
        });
    }

    /// <summary>Counts a text up (or down) from one number to another, starting next frame; "#,##0" on every step.</summary>
    public static Tween OnTweenTextValue(Text txtText, float currentValue, float nextValue, float duration)
    {
        var tween = Tween.Value(currentValue, nextValue, duration, v => txtText.Content = FormatMoney(v), txtText);
        tween.Pause();
        Engine.Current.Delayed.After(0f, tween.Play, realTime: true, target: txtText);
        return tween;
    }

    /// <summary>The count-up with the coin sound looping until it ends.</summary>
    public static Tween OnTweenTextValueCallback(Text txtText, float currentValue, float nextValue, float duration)
    {
        SoundManager.Instance?.OnPlayLoopSFX(SoundName.Coin, 1f);
        return OnTweenTextValue(txtText, currentValue, nextValue, duration)
            .OnComplete(() => SoundManager.Instance?.OnStopSFX(SoundName.Coin));
    }

    /// <summary>The count-up with an info box shown while it runs.</summary>
    public static Tween OnTweenBuyAmmoCallback(GameObject objInfoBuyAmmo, Text txtText, float currentValue, float nextValue, float duration)
    {
        objInfoBuyAmmo.SetActive(true);
        return OnTweenTextValue(txtText, currentValue, nextValue, duration)
            .OnComplete(() =>
            {
                if (GameObject.Alive(objInfoBuyAmmo))
                {
                    objInfoBuyAmmo.SetActive(false);
                }
            });
    }
}
