/*
 * Runs the pause and win popups of a level: it opens and closes their panels, reacts to their
 * buttons and hands rewards to the game manager. Start binds the buttons to the handlers. Pausing
 * stops engine time, and the handlers that leave the pause set it running again. Winning stores
 * the rank and gold in fields, plays the stars, grants any prize and starts onShowResult, which
 * counts the numbers up and then starts onShowButtons. Both replay handlers close the popups and
 * then restart statistics, waves and level in that order. Panels close through HidePanel, and the
 * popup object goes once neither the pause nor the win panel is active.
 */
using System.Collections;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Enemies.Kinds;
using Kettrow.Enemies.Waves;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Menus;
using Kettrow.Menus.Rewards;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Level.Popups;

/// <summary>
/// The level's pause and win popups: pause stops time and offers resume, exit, replay, the sound and music
/// switches, the control layout and the day's missions; the win popup shows the stars, counts the gold up,
/// grants a boss prize, doubles the gold for a video and leads back to the map.
/// </summary>
public sealed partial class GamePlayUIPopupHandle : Component
{
    public const string FinishTimeKey = "FinishTime";
    public const float KnobSeconds = SettingSwitches.KnobSeconds;
    /// <summary>
    /// Seconds between opening the win popup and counting the gold. The third star of the longest
    /// clip settles at 0.85, so the numbers start after the stars have landed.
    /// </summary>
    public const float ResultDelay = 1f;
    public const float DoubleSeconds = 1f;

    /// <summary>
    /// The knob values are taken from SettingSwitches, which also moves the knob, so the place
    /// where it is built and the place it is moved to cannot drift apart.
    /// </summary>
    public static readonly Vector2 KnobType1 = SettingSwitches.KnobType1;
    public static readonly Vector2 KnobType2 = SettingSwitches.KnobType2;
    public const float KnobTweenType1 = SettingSwitches.KnobTweenType1;
    public const float KnobTweenType2 = SettingSwitches.KnobTweenType2;

    /// <summary>
    /// The panel builders fill in these references once. The win methods test them for null, so a
    /// popup built without one of the parts still opens and pays out.
    /// </summary>
    public SkeletonGraphic? skeletonGraphicsGameWin;
    public Text? txtCoinReward;
    public Text? txtCoinBonus;
    public Text? txtTotalCoin;
    public ItemLuckyWheelController? prizeItem;
    public EventTrigger? btnGameWinHome;
    public EventTrigger? btnGameWinRestart;
    public EventTrigger? btnGameWinNext;
    public EventTrigger? btnWatchVideos;
    public GameObject? GOPrizeItem;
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
    public GameObject? objGamePause;
    public EventTrigger? btnExit;
    public EventTrigger? btnResum;
    public EventTrigger? btnReplay;
    public EventTrigger? btnSelectControllType1;
    public EventTrigger? btnSelectControllType2;
    public EventTrigger? btnSelectControll;
    public RectTransform? btnSelect;
    public Image? imgSelectControllType1;
    public Image? imgSelectControllType2;
    public UIDailyMissionPause? dailyMission;
    public GameObject? objNotConnection;
    public EventTrigger? btnOKNotConnection;
    public int rank;
    /// <summary>
    /// OnWinGame sets both amounts, onShowResult counts up to them and OnAddCoin needs them again
    /// when a video ends, so they must last until onHidePanelWin zeroes them.
    /// </summary>
    public int goldReward;
    public int goldBonus;
    /// <summary>
    /// Seconds a gold line takes to count up, and also the wait before the win buttons, so that the
    /// buttons arrive as the numbers finish.
    /// </summary>
    public float timeTween = 0.5f;
    /// <summary>
    /// False from a layout press until SettingSwitches.FlipLayout calls back; without it a second
    /// press could flip the layout again while the knob is still moving.
    /// </summary>
    public bool canClickSelecControl = true;

    /// <summary>The win popup's panel: stars, gold lines, prize and buttons.</summary>
    public GameObject? objGameWin;

    private static GamePlayUIHandle? Hud => GamePlayUIHandle.Instance;

    /// <summary>The pause routine, run by the HUD object since this popup may be hidden.</summary>
    public IEnumerator OnPauseGame()
    {
        // The frame of the press completes before time stops.
        yield return Wait.EndOfFrame;
        Engine.Time.TimeScale = 0f;
        ShowPanel(objGamePause);
        dailyMission?.OnShow();
        GameObject.SetActive(true);
        // The builder gave the switches and the knob fixed starting looks, so they are set from
        // the sound and game managers at each pause, before the player can act on them.
        onSetIconSound();
        onSetIconMusic();
        SetControllType();
    }

    /// <summary>Opens the win popup with the rank and the level's gold.</summary>
    public void OnWinGame(int _rank, int _goldZombie, int _goldPassLevel, int _goldBonus)
    {
        Engine.Log.Info("OnWinGame(int _rank, int _goldZombie, int _goldPassLevel, int _goldBonus)");
        // The value is written when it differs, so later wins leave the stored settings alone.
        if (GameSupportUI.OnGetIntPlayerPrefs(FinishTimeKey) != 2)
        {
            GameSupportUI.OnSetIntPlayerPrefs(FinishTimeKey, 2);
        }

        SendProgress("Complete");
        goldReward = _goldZombie;
        // The popup shows two amounts and their sum. With _goldZombie 120, _goldPassLevel 50 and
        // _goldBonus 30 the lines read 120 and 80, and the total 200.
        goldBonus = _goldPassLevel + _goldBonus;
        rank = _rank;

        // The popup object is switched on before StartRoutine below, because the result routine is
        // run by this component, unlike the pause routine, which the HUD runs.
        GameObject.SetActive(true);
        ShowPanel(objGameWin);
        if (skeletonGraphicsGameWin != null)
        {
            skeletonGraphicsGameWin.GameObject.SetActive(true);
            // The graphic is reused from win to win, so the old track and its filled stars are
            // cleared before the new clip starts.
            skeletonGraphicsGameWin.ClearTracks();
            skeletonGraphicsGameWin.SetToSetupPose();
            // Clips exist for 1 to 3 stars: rank 2 plays "2star", which fills the first two. Any
            // other rank has no clip and leaves all three stars empty.
            if (rank is >= 1 and <= 3)
            {
                skeletonGraphicsGameWin.SetAnimation(0, rank + "star", false);
            }
        }

        var prize = Hud?.rewardItem ?? ITEM_LUCKY_WHEEL.NONE;
        if (prize != ITEM_LUCKY_WHEEL.NONE)
        {
            Engine.Log.Info("rewardItem " + prize);
            var entry = DataManager.onGetDefaultModelItemLuckyWheel(prize);
            prizeItem?.SetupData(entry);
            // The prize is granted at once, about a second before its box appears, so the grant
            // does not depend on the result routine running to its end.
            GrantPrize(entry);
        }

        StartRoutine(onShowResult());
    }

    /// <summary>The video's reward: the total counts up to twice itself and the level's gold is credited again.</summary>
    public void OnAddCoin()
    {
        // With a total of 200 the text counts from 200 to 400, but 200 is what gets saved, since
        // this call adds the second half and not the doubled sum. The amount is saved even when
        // there is no text to animate.
        var total = goldReward + goldBonus;
        if (txtTotalCoin != null)
        {
            GameSupportUI.OnTweenTextValueCallback(txtTotalCoin, total, 2 * total, DoubleSeconds);
        }

        GameManager.Instance?.OnSaveGameGold(total);
    }

    /// <summary>
    /// The notice lies under the popup object and so is seen while that object is active.
    /// HideRootWhenEmpty does not count it as an open panel.
    /// </summary>
    public void ShowNotConnectionPopup() => objNotConnection?.SetActive(true);

    public void onClickButtonNotConnection() => objNotConnection?.SetActive(false);

    /// <summary>
    /// Undoes OnPauseGame: time runs again, the state returns to PLAYING, the panel and missions
    /// hide, and the hero is told last.
    /// </summary>
    public void onClickButtonResum()
    {
        Engine.Time.TimeScale = 1f;
        GameManager.Instance?.OnSetGameState(GAME_STATE.PLAYING);
        HidePanel(objGamePause);
        dailyMission?.onHide();
        PlayerController.Instance?.OnResum();
    }

    /// <summary>Back to the map; the state stays and the level's ammo use is not saved.</summary>
    public void onClickButtonExit()
    {
        Engine.Log.Info("onClickButtonExit");
        // The map loads asynchronously, so these buttons go dead first; a second press on exit
        // would reset the level and request the map again.
        SetInteractable(false, btnExit, btnResum, btnSound, btnMusic, btnReplay);
        // Time scale belongs to the engine and not to this level, so it is restored before
        // leaving; otherwise the map would open with time stopped.
        Engine.Time.TimeScale = 1f;
        var manager = GameManager.Instance;
        manager?.OnResetLevel();
        manager?.OnSetupCurrentLevelSelected();
        var sound = SoundManager.Instance;
        sound?.OnStopBGM(SoundName.GamePlayBackground);
        sound?.OnPlaySFX(SoundName.ClickButton);
        LoadMap();
        Hud?.uiGameOver?.equipPanel?.OnUnsupcribeText();
    }

    public void onClickButtonRePlay()
    {
        Engine.Log.Info("onClickButtonRePlay");
        // Also called when the win panel was never opened. HidePanel then finds it inactive, and
        // the still active pause panel keeps the popup object up until the next line hides that
        // panel.
        onHidePanelWin();
        HidePanel(objGamePause);
        Engine.Time.TimeScale = 1f;
        // Comes before the waves and the level restart, because it restores the level record that
        // the new attempt is played from.
        RestartStatistics();
        var waves = ListMonsterHandle.Instance;
        waves?.OnRestartGame();
        // A replay from pause can come in the middle of a wave, so the monsters still on the field
        // are removed as well.
        waves?.RemoveAllZombies();
        RestartLevel();
    }

    public void onClickButtonSound()
    {
        if (SoundManager.Instance is { } sound)
        {
            SettingSwitches.ToggleSound(sound);
            onSetIconSound();
        }
    }

    public void onClickButtonMusic()
    {
        if (SoundManager.Instance is { } sound)
        {
            SettingSwitches.ToggleMusic(sound, SoundName.GamePlayBackground);
            onSetIconMusic();
        }
    }

    /// <summary>Flips the control layout; presses are ignored while the knob moves.</summary>
    public void onClickSelectControllType()
    {
        // The lock below is taken once a manager is known to exist. Taking it earlier would leave
        // it closed for good, since no flip would start and no callback would open it.
        if (!canClickSelecControl || GameManager.Instance is not { } manager)
        {
            return;
        }

        canClickSelecControl = false;
        SettingSwitches.FlipLayout(manager, btnSelect, imgSelectControllType1, imgSelectControllType2, () => canClickSelecControl = true);
    }

    public void onClickButtonGameWinNext()
    {
        Engine.Log.Info("onClickButtonGameWinNext");
        LeaveWonLevel();
        // Next and Home both load the map; this flag is the difference between them, on here and
        // off for Home.
        GameAnalys.Instance?.OnEnableAutoNextLevel();
    }

    public void onClickButtonGameWinHome()
    {
        Engine.Log.Info("onClickButtonHome");
        LeaveWonLevel();
        GameAnalys.Instance?.OnDisableAutoNextLevel();
    }

    public void onClickButtonGameWinRestart()
    {
        Engine.Log.Info("onClickButtonGameWinRestart");
        // The same sequence as the replay from pause, with no pause panel to hide and no
        // RemoveAllZombies call.
        onHidePanelWin();
        Engine.Time.TimeScale = 1f;
        RestartStatistics();
        ListMonsterHandle.Instance?.OnRestartGame();
        RestartLevel();
    }

    /// <summary>Double gold by video: the notice when none is ready; a video closed early leaves the button.</summary>
    public void onClickButtonWatchVideo()
    {
        var ads = AdManager.ads;
        // A missing ad manager and a video that is not ready are treated alike: the notice is
        // shown, and the button stays for another try.
        if (ads == null || !ads.IsRewardReady())
        {
            Mask.Instance?.ShowAds();
            return;
        }

        ads.ShowADVideo(
            () =>
            {
                // Taking the button away limits the reward to one video per win; ShowWinButtons
                // brings it back at the next win.
                btnWatchVideos?.GameObject.SetActive(false);
                OnAddCoin();
            },
            () => { });
    }

    /// <summary>
    /// Repaints the switch from the mute flag. Without a sound manager the flag counts as false, so
    /// the switch is drawn as not muted.
    /// </summary>
    public void onSetIconSound() =>
        SettingSwitches.Show(imgButtonSound, imgIconSound, SoundManager.Instance?.isMuteSFX ?? false, spriteButtonEnable, spriteButtonDisable, spriteIconSoundEnable, spriteIconSoundDisable);

    public void onSetIconMusic() =>
        SettingSwitches.Show(imgButtonMusic, imgIconMusic, SoundManager.Instance?.isMuteBGM ?? false, spriteButtonEnable, spriteButtonDisable, spriteIconMusicEnable, spriteIconMusicDisable);

    /// <summary>The layout switch shows the current layout.</summary>
    public void SetControllType() =>
        SettingSwitches.ShowLayout(btnSelect, imgSelectControllType1, imgSelectControllType2, GameManager.Instance?.controllerType ?? 1);

    /// <summary>Clears the won level's numbers and hides the win popup.</summary>
    public void onHidePanelWin()
    {
        goldBonus = 0;
        rank = 0;
        goldReward = 0;
        // The prize, buttons and numbers return to the hidden state they were built in, so the
        // next win can reveal them in stages again. The panel goes last.
        GOPrizeItem?.SetActive(false);
        ShowWinButtons(false);
        txtCoinReward?.GameObject.SetActive(false);
        txtCoinBonus?.GameObject.SetActive(false);
        txtTotalCoin?.GameObject.SetActive(false);
        skeletonGraphicsGameWin?.GameObject.SetActive(false);
        HidePanel(objGameWin);
    }

    /// <summary>
    /// Switches the number on and counts it up. Equal ends, as for a bonus of 0, have nothing to
    /// animate, so the formatted amount is written directly.
    /// </summary>
    public void onTweenTextValue(Text text, int current, int next, float duration)
    {
        text.GameObject.SetActive(true);
        if (next == current)
        {
            text.Content = GameSupportUI.FormatMoney(current);
            return;
        }

        GameSupportUI.OnTweenTextValue(text, current, next, duration);
    }

    /// <summary>
    /// Same rule as onTweenTextValue but with the callback form of the tween, which onShowResult
    /// uses for the total.
    /// </summary>
    public void onTweenTextValueCallback(Text text, int current, int next, float duration)
    {
        text.GameObject.SetActive(true);
        if (next == current)
        {
            text.Content = GameSupportUI.FormatMoney(current);
            return;
        }

        GameSupportUI.OnTweenTextValueCallback(text, current, next, duration);
    }

    /// <summary>
    /// Reveals the result in order: a pause of ResultDelay, the three numbers counting side by
    /// side, the prize box if the HUD holds a prize, and finally the routine for the buttons.
    /// </summary>
    public IEnumerator onShowResult()
    {
        yield return Wait.Seconds(ResultDelay);
        if (txtCoinReward != null)
        {
            onTweenTextValue(txtCoinReward, 0, goldReward, timeTween);
        }

        if (txtCoinBonus != null)
        {
            onTweenTextValue(txtCoinBonus, 0, goldBonus, timeTween);
        }

        if (txtTotalCoin != null)
        {
            onTweenTextValueCallback(txtTotalCoin, 0, goldReward + goldBonus, timeTween);
        }

        GOPrizeItem?.SetActive((Hud?.rewardItem ?? ITEM_LUCKY_WHEEL.NONE) != ITEM_LUCKY_WHEEL.NONE);
        StartRoutine(onShowButtons());
    }

    public IEnumerator onShowButtons()
    {
        // Waits as long as the numbers count, so with the default values the buttons come about
        // 1.5 seconds after the win popup opens.
        yield return Wait.Seconds(timeTween);
        ShowWinButtons(true);
    }

    /// <summary>Grants the prize by its kind with its quantity; an empty entry grants nothing.</summary>
    public static void GrantPrize(Core.Models.ModelItemLuckyWheel entry)
    {
        var manager = GameManager.Instance;
        if (manager == null)
        {
            return;
        }

        var q = entry.quantity;
        // The ranges below rest on the numeric order of ITEM_LUCKY_WHEEL, so inserting or moving a
        // member changes what is granted. Kind 20 with quantity 3 adds three SHOE_SPEED; 0, 11 and
        // anything above 46 match no case and grant nothing.
        var kind = (int)entry.type;
        switch (kind)
        {
            case >= 1 and <= 10:
                manager.OnSaveGameGold(q);
                break;
            case >= 12 and <= 17:
                manager.OnSaveGameDiamond(q);
                break;
            case >= 18 and <= 23:
                manager.OnAddItem(ITEM_TYPE.SHOE_SPEED, q);
                break;
            case >= 24 and <= 29:
                manager.OnAddItem(ITEM_TYPE.POWER_DRINK, q);
                break;
            case >= 30 and <= 35:
                manager.OnAddItem(ITEM_TYPE.BLOOD_BOX, q);
                break;
            case >= 36 and <= 38:
                manager.OnAddItem(ITEM_TYPE.IRON, q);
                break;
            case >= 39 and <= 46:
                // An arm is added once and the quantity is not used.
                manager.OnAddNewArm(Gun(entry.type));
                break;
        }
    }

    /// <summary>
    /// Sends "prefix + W + Number" once per level text and "prefix + W + Times" every time, W the played map's
    /// word; a map text outside "1".."5" sends nothing.
    /// </summary>
    public static void SendProgress(string prefix)
    {
        var sdk = HostCallSDK.Instance;
        // A missing SDK gives a null map and so a null word. With prefix "Complete" and map "3"
        // the name sent is "CompleteMysteriousForest".
        var word = MapWord(sdk?.map);
        if (sdk == null || word == null)
        {
            return;
        }

        HostCallSDK.SendProgress(prefix + word, sdk.level, sdk.level);
    }

    /// <summary>
    /// Turns the map's number text into the word used in progress names. Null and unlisted texts
    /// give null, which SendProgress takes as nothing to send.
    /// </summary>
    public static string? MapWord(string? map) => map switch
    {
        "1" => "LostCity",
        "2" => "Deserts",
        "3" => "MysteriousForest",
        "4" => "IceAndSnow",
        "5" => "ParoxysmalEruption",
        _ => null,
    };

    /// <summary>
    /// A new attempt for the statistics, which build the level record again (the end of the last attempt cleared
    /// it). A scene opened without telling them its level, straight from the command line, tells them now, so the
    /// replay plays the level the scene was opened on rather than none.
    /// </summary>
    public static void RestartStatistics()
    {
        var played = GamePlayResources.Instance;
        // Known means the scene has a played level of 0 or more. It also proves that played is not
        // null, which the null-forgiving uses below rely on.
        bool known = played is { PlayedLevel: >= 0 };
        var stats = GameAnalys.Instance;
        if (stats == null)
        {
            // With no statistics object nobody else here would build the level record, so it is
            // created directly, unless the manager still has one.
            if (known && GameManager.Instance is { modelLevel: null } manager)
            {
                manager.OnCreateModelLevel(played!.ShownMap, played.PlayedLevel);
            }

            return;
        }

        // The statistics are given the level when theirs differs from the one being played, and
        // this must come before OnRestartGame, which works from the level they hold. With no known
        // level they restart on what they have.
        if (known && (stats.mapType != played!.ShownMap || stats.levelID != played.PlayedLevel))
        {
            stats.OnSetData(played.ShownMap, played.PlayedLevel);
        }

        stats.OnRestartGame();
    }

    /// <summary>The HUD, hero, camera and containers restart; the hero's entry ends in the ready banner.</summary>
    public static void RestartLevel()
    {
        Hud?.OnRestartGame();
        PlayerController.Instance?.OnRestartGame();
        CameraHandle.Instance?.OnRestartGame();
        EnergyContainerManager.Instance?.OnRestartGame();
        // A replay stays on this level, so an automatic move to the next one is switched off.
        GameAnalys.Instance?.OnDisableAutoNextLevel();
    }

    /// <summary>Loads the world map, its music starting once it is up.</summary>
    public static void LoadMap() =>
        GameManager.Instance?.OnLoadingSceneAsync(ScenesName.Map, () => SoundManager.Instance?.OnPlayBGM(SoundName.HomeBackground, 1f));

    protected override void Start()
    {
        // The third argument is the click sound. Exit, Home and Next pass null because their
        // handlers play ClickButton themselves, and naming it here as well would sound it twice.
        MenuScreen.Bind(btnExit, onClickButtonExit, null);
        MenuScreen.Bind(btnResum, onClickButtonResum, SoundName.ClickButton);
        MenuScreen.Bind(btnReplay, onClickButtonRePlay, null);
        MenuScreen.Bind(btnGameWinHome, onClickButtonGameWinHome, null);
        MenuScreen.Bind(btnGameWinNext, onClickButtonGameWinNext, null);
        MenuScreen.Bind(btnGameWinRestart, onClickButtonGameWinRestart, SoundName.ClickButton);
        MenuScreen.Bind(btnOKNotConnection, onClickButtonNotConnection, SoundName.ClickButton);
        MenuScreen.Bind(btnWatchVideos, onClickButtonWatchVideo, SoundName.ClickButton);
        MenuScreen.Bind(btnMusic, onClickButtonMusic, null);
        MenuScreen.Bind(btnSound, onClickButtonSound, null);
        // Both layout pictures and the switch share one handler, so pressing any of them flips to
        // the other layout, whichever picture was pressed.
        MenuScreen.Bind(btnSelectControllType1, onClickSelectControllType, null);
        MenuScreen.Bind(btnSelectControllType2, onClickSelectControllType, null);
        MenuScreen.Bind(btnSelectControll, onClickSelectControllType, null);
    }

    /// <summary>
    /// Maps a wheel prize to the hero's arm by name. Kinds not listed become NUCLEAR_GUN, so a new
    /// gun needs its own line here.
    /// </summary>
    private static PLAYER_ARMS Gun(ITEM_LUCKY_WHEEL type) => type switch
    {
        ITEM_LUCKY_WHEEL.AK47 => PLAYER_ARMS.AK47,
        ITEM_LUCKY_WHEEL.SHOTGUN => PLAYER_ARMS.SHOTGUN,
        ITEM_LUCKY_WHEEL.GATLING_GUN => PLAYER_ARMS.GATLING_GUN,
        ITEM_LUCKY_WHEEL.AWM_GUN => PLAYER_ARMS.AWM_GUN,
        ITEM_LUCKY_WHEEL.BAZOOKA => PLAYER_ARMS.BAZOOKA,
        ITEM_LUCKY_WHEEL.FIRE_GUN => PLAYER_ARMS.FIRE_GUN,
        ITEM_LUCKY_WHEEL.THUNDER_GUN => PLAYER_ARMS.THUNDER_GUN,
        _ => PLAYER_ARMS.NUCLEAR_GUN,
    };

    /// <summary>
    /// Disables or enables the triggers without hiding their objects; null entries are skipped.
    /// </summary>
    private static void SetInteractable(bool on, params EventTrigger?[] triggers)
    {
        foreach (var trigger in triggers)
        {
            if (trigger != null)
            {
                trigger.Enabled = on;
            }
        }
    }

    /// <summary>
    /// Shared by Next and Home. The win popup is not hidden here and stays up while the map loads.
    /// </summary>
    private void LeaveWonLevel()
    {
        Engine.Time.TimeScale = 1f;
        SoundManager.Instance?.OnPlaySFX(SoundName.ClickButton);
        GameManager.Instance?.OnSetGameState(GAME_STATE.START);
        LoadMap();
    }

    /// <summary>
    /// Switches the four win buttons as one group, off while building and when the win popup
    /// closes, on from onShowButtons.
    /// </summary>
    private void ShowWinButtons(bool on)
    {
        btnGameWinHome?.GameObject.SetActive(on);
        btnGameWinNext?.GameObject.SetActive(on);
        btnGameWinRestart?.GameObject.SetActive(on);
        btnWatchVideos?.GameObject.SetActive(on);
    }

    /// <summary>
    /// Activates the panel alone; its callers also switch on the popup object, without which the
    /// panel would not be seen.
    /// </summary>
    private void ShowPanel(GameObject? panel) => panel?.SetActive(true);

    /// <summary>Plays a panel's hide; once no panel is left the popup object goes too.</summary>
    private void HidePanel(GameObject? panel)
    {
        // A missing or already closed panel has no hide to play, but the root check still runs, so
        // the popup object cannot be left up with nothing open.
        if (panel == null || !panel.ActiveSelf)
        {
            HideRootWhenEmpty();
            return;
        }

        if (panel.GetComponent<PopupPanel>() is { } popup)
        {
            // The root check is left to the panel's Hidden event, wired in Watch; switching the
            // popup object off now would cut the hide short.
            popup.Hide();
        }
        else
        {
            panel.SetActive(false);
            HideRootWhenEmpty();
        }
    }

    private void HideRootWhenEmpty()
    {
        // A null panel counts as closed. A panel has to be inactive by the time it raises Hidden,
        // or this test still sees it as open and leaves the backdrop up.
        if (objGamePause is not { ActiveSelf: true } && objGameWin is not { ActiveSelf: true })
        {
            GameObject.SetActive(false);
        }
    }

    /// <summary>Wires a panel's end of hide to the popup object.</summary>
    internal void Watch(PopupPanel panel) => panel.Hidden += HideRootWhenEmpty;
}
