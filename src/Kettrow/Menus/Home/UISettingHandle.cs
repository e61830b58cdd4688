/*
 * Opens and closes the settings board and passes its switches on to the sound and game managers.
 * OnShow and onHide follow the same path in opposite directions: lock the back key and buttons,
 * slide, then unlock and update the home stack in the slide's completion action. The switch
 * handlers change the manager first and then redraw from it, so the pictures follow the stored
 * state and not the press. Start binds the buttons that Build has stored in the fields.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level.Popups;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Home;

/// <summary>
/// The settings panel of the home screen: a board slides down with the sound and music switches, the two
/// control layouts of the level HUD and the tutorial pages. The back key is locked and the board's buttons
/// are off while it slides; its panel value is on the home stack only while it is fully in.
/// </summary>
public sealed partial class UISettingHandle : Component
{
    public RectTransform? rectPanelSetting;
    public RectTransform? rectSettingBG;
    public EventTrigger? btnSelectControllType1;
    public EventTrigger? btnSelectControllType2;
    public EventTrigger? btnSelectControll;
    public RectTransform? btnSelect;
    public Image? imgSelectControllType1;
    public Image? imgSelectControllType2;
    public string? spriteButtonEnable;
    public string? spriteButtonDisable;
    public string? spriteIconSoundEnable;
    public string? spriteIconSoundDisable;
    public string? spriteIconMusicEnable;
    public string? spriteIconMusicDisable;
    public EventTrigger? btnSound;
    public Image? imgButtonSound;
    public Image? imgIconSound;
    public EventTrigger? btnMusic;
    public Image? imgButtonMusic;
    public Image? imgIconMusic;
    public EventTrigger? btnClose;
    public EventTrigger? btnRestorePurchase;
    public EventTrigger? btnRestoreTutorial;
    /// <summary>
    /// Slide tells opening from closing by comparing its target with endSettingBG, so these two
    /// positions must differ.
    /// </summary>
    public Vector2 startSettingBG = new(0, 1080);
    public Vector2 endSettingBG = new(0, 0);
    /// <summary>
    /// Seconds for one slide, and so also how long the back key and the locked buttons stay off.
    /// </summary>
    public float timeTween = 0.5f;
    /// <summary>
    /// False while the knob moves; the action handed to FlipLayout sets it back to true.
    /// </summary>
    public bool canClickSelecControl = true;
    public UITutorialHandle? tutorialHandle;

    public void OnShow()
    {
        var home = UIHomeHandle.Instance;
        if (home != null)
        {
            home.LockBack = true;
        }

        // Both switches are redrawn before the board is made active, so it does not appear with
        // old pictures.
        onSetIconMusic();
        onSetIconSound();
        rectPanelSetting?.GameObject.SetActive(true);
        rectSettingBG?.GameObject.SetActive(true);
        onLockButton();
        // Runs when the slide ends. The home screen is looked up again, since the one found at the
        // start may be gone by then.
        Slide(endSettingBG, () =>
        {
            onUnlockButton();
            if (UIHomeHandle.Instance is { } live)
            {
                // Pushed before the lock is lifted, so the first back press that gets through
                // already finds Setting on top.
                live.currentUI.Push(HOME_PANEL_UI.Setting);
                live.LockBack = false;
            }
        });

        btnRestorePurchase?.GameObject.SetActive(false);
        SetControllType();
    }

    /// <summary>
    /// Reached from the close button and from the home screen's back key. The entry stays on the
    /// stack until the slide is over, and the lock keeps a second back press from closing twice.
    /// </summary>
    public void onHide()
    {
        if (UIHomeHandle.Instance is { } home)
        {
            home.LockBack = true;
        }

        onLockButton();
        Slide(startSettingBG, () =>
        {
            onUnlockButton();
            rectSettingBG?.GameObject.SetActive(false);
            rectPanelSetting?.GameObject.SetActive(false);
            if (UIHomeHandle.Instance is { } live)
            {
                // Removes the entry pushed by OnShow. It pops the top unchecked, so Setting must
                // still be on top when the slide ends.
                live.ChangeUIBack2Home();
                live.LockBack = false;
            }
        });
    }

    public void onClickButtonClose()
    {
        Engine.Log.Info("onClickButtonClose");
        onHide();
    }

    public void onClickButtonSound()
    {
        Engine.Log.Info("onClickButtonSound");
        if (SoundManager.Instance is { } sound)
        {
            SettingSwitches.ToggleSound(sound);
        }

        // Redrawn even without a sound manager; the missing manager then counts as not muted.
        onSetIconSound();
    }

    public void onClickButtonMusic()
    {
        Engine.Log.Info("onClickButtonMusic");
        if (SoundManager.Instance is { } sound)
        {
            SettingSwitches.ToggleMusic(sound, SoundName.HomeBackground);
        }

        onSetIconMusic();
    }

    public void onSetIconSound() =>
        SettingSwitches.Show(imgButtonSound, imgIconSound, SoundManager.Instance?.isMuteSFX ?? false, spriteButtonEnable, spriteButtonDisable, spriteIconSoundEnable, spriteIconSoundDisable);

    public void onSetIconMusic() =>
        SettingSwitches.Show(imgButtonMusic, imgIconMusic, SoundManager.Instance?.isMuteBGM ?? false, spriteButtonEnable, spriteButtonDisable, spriteIconMusicEnable, spriteIconMusicDisable);

    /// <summary>Flips the control layout; a press while the knob moves is dropped.</summary>
    public void onClickSelectControllType()
    {
        if (!canClickSelecControl || GameManager.Instance is not { } manager)
        {
            return;
        }

        // Cleared before the call and not after it: if the knob finished at once, a later clear
        // would overwrite the true set by the callback and block further presses.
        canClickSelecControl = false;
        SettingSwitches.FlipLayout(manager, btnSelect, imgSelectControllType1, imgSelectControllType2, () => canClickSelecControl = true);
    }

    /// <summary>The knob and the pictures for the stored layout, as the panel opens with them.</summary>
    public void SetControllType() =>
        SettingSwitches.ShowLayout(btnSelect, imgSelectControllType1, imgSelectControllType2, GameManager.Instance?.controllerType ?? 1);

    /// <summary>Shows the home scene's tutorial pages where the player left them.</summary>
    public void onClickButtonTutorial() => tutorialHandle?.GameObject.SetActive(true);

    public void onClickButtonRestore() => Engine.Log.Info("onClickButtonRestore");

    public void onLockButton() => SetButtons(false);

    public void onUnlockButton() => SetButtons(true);

    protected override void Start()
    {
        MenuScreen.Bind(btnClose, onClickButtonClose, UIHomeHandle.ClickSound);
        MenuScreen.Bind(btnMusic, onClickButtonMusic, null);
        MenuScreen.Bind(btnSound, onClickButtonSound, null);
        MenuScreen.Bind(btnRestorePurchase, onClickButtonRestore, UIHomeHandle.ClickSound);
        MenuScreen.Bind(btnRestoreTutorial, onClickButtonTutorial, UIHomeHandle.ClickSound);
        MenuScreen.Bind(btnSelectControllType1, onClickSelectControllType, null);
        MenuScreen.Bind(btnSelectControllType2, onClickSelectControllType, null);
    }

    /// <summary>
    /// Covers the close, music and sound buttons and skips any that is missing. The layout pictures
    /// are not in the list; canClickSelecControl guards those.
    /// </summary>
    private void SetButtons(bool on)
    {
        foreach (var trigger in (ReadOnlySpan<EventTrigger?>)[btnClose, btnMusic, btnSound])
        {
            if (trigger != null)
            {
                trigger.Enabled = on;
            }
        }
    }

    private void Slide(Vector2 to, Action done)
    {
        if (rectSettingBG == null)
        {
            // With no board to move, the completion action runs at once. Without this call the
            // back key and the buttons would stay locked.
            done();
            return;
        }

        // An opening slide first puts the board back at its start, so it comes from (0, 1080)
        // wherever it was left. A closing slide starts from where the board is.
        if (to == endSettingBG)
        {
            rectSettingBG.AnchoredPosition = startSettingBG;
        }

        // The unlocking and the stack change hang on this completion, so whatever replaces the
        // tween must still run the action once at its end.
        rectSettingBG.TweenAnchorPos(to, timeTween).OnComplete(done);
    }
}
