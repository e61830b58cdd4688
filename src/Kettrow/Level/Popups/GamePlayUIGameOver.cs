/*
 * Runs the game-over panel. OnShowGameOver flattens the band, grows it with a tween and lets
 * ShowButtons reveal the title and buttons at the end; onHidePanel undoes all of it. Replay hides
 * the panel and restarts the level in place, home loads the map, and the shortcuts open the
 * equipment screen on a given tab. Start binds the buttons to these handlers.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies.Waves;
using Kettrow.Menus;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;
using Kettrow.Shop;

namespace Kettrow.Level.Popups;

/// <summary>
/// The game-over panel: a red band grows across the screen, then the title, replay, the map, and shortcuts
/// into the equipment screen's three tabs. There is no revival.
/// </summary>
public sealed partial class GamePlayUIGameOver : Component
{
    public EventTrigger? btnReplay;
    public EventTrigger? btnHome;
    public EventTrigger? btnSkill;
    public EventTrigger? btnKettrow;
    public EventTrigger? btnWeapon;
    public RectTransform? imgPanel;
    public RectTransform? imgTitle;
    public UIEquipPanel? equipPanel;
    public float timeTween = 0.5f;
    public Vector2 sizeImage = new(1920f, 500f);

    public void OnShowGameOver()
    {
        GamePlayUIPopupHandle.SendProgress("Faily");
        GameObject.SetActive(true);
        if (imgPanel != null)
        {
            imgPanel.Size = new Vector2(sizeImage.X, 0f);
            imgPanel.GameObject.SetActive(true);
        }

        btnHome?.GameObject.SetActive(false);
        btnReplay?.GameObject.SetActive(false);
        imgTitle?.GameObject.SetActive(false);
        // With no band there is no tween to finish, so the buttons are shown at once.
        if (imgPanel == null)
        {
            ShowButtons();
            return;
        }

        // The elastic ease swings past the 500 px height before settling; the buttons wait for the
        // end, timeTween seconds later.
        imgPanel.TweenSize(sizeImage, timeTween).SetEase(Ease.OutElastic).OnComplete(ShowButtons);
    }

    public void onClickButtonReplay()
    {
        Engine.Log.Info("onClickButtonReplay");
        onHidePanel();
        // Brings game time back to normal speed before the restart. The old monsters are then
        // removed before the waves start over, and the level itself restarts last.
        Engine.Time.TimeScale = 1f;
        GamePlayUIPopupHandle.RestartStatistics();
        var waves = ListMonsterHandle.Instance;
        waves?.RemoveAllZombies();
        waves?.OnRestartGame();
        GamePlayUIPopupHandle.RestartLevel();
    }

    /// <summary>To the map, with the statistics on the played map's frontier level; time and state stay.</summary>
    public void onClickButtonHome()
    {
        if (GameAnalys.Instance is { } stats && GameManager.Instance is { } manager)
        {
            var map = stats.mapType;
            // A map without a model counts as level 0. If the statistics or the manager are
            // missing, this step is skipped and the map still loads.
            stats.OnSetData(map, manager.OnGetModelMap(map)?.idLevel ?? 0);
        }

        Engine.Log.Info("onClickButtonHome");
        GamePlayUIPopupHandle.LoadMap();
        equipPanel?.OnUnsupcribeText();
    }

    /// <summary>
    /// The shortcuts leave this panel active: the equipment screen is built under its root and
    /// would vanish with it.
    /// </summary>
    public void onClickButtonSkill() => equipPanel?.OnShow(FocusPanel.SKILL);

    public void onClickButtonKettrow() => equipPanel?.OnShow(FocusPanel.KETTROW);

    public void onClickButtonWeapon() => equipPanel?.OnShow(FocusPanel.WEAPON);

    public void onHidePanel()
    {
        if (imgPanel != null)
        {
            // A grow tween still running would go on resizing the band and end in ShowButtons.
            Tween.KillAll(imgPanel);
            imgPanel.Size = new Vector2(sizeImage.X, 0f);
            imgPanel.GameObject.SetActive(false);
        }

        btnHome?.GameObject.SetActive(false);
        btnReplay?.GameObject.SetActive(false);
        imgTitle?.GameObject.SetActive(false);
        if (GetComponent<PopupPanel>() is { } panel)
        {
            panel.Hide();
        }
        else
        {
            GameObject.SetActive(false);
        }

        // OnShowGameOver does not touch these three, so they must be switched off here or they
        // would show at once next time, before the band has grown.
        btnSkill?.GameObject.SetActive(false);
        btnKettrow?.GameObject.SetActive(false);
        btnWeapon?.GameObject.SetActive(false);
    }

    protected override void Start()
    {
        // Build adds this component before it makes the buttons, so in Awake these fields would
        // still be null.
        MenuScreen.Bind(btnReplay, onClickButtonReplay);
        MenuScreen.Bind(btnHome, onClickButtonHome);
        MenuScreen.Bind(btnSkill, onClickButtonSkill);
        MenuScreen.Bind(btnKettrow, onClickButtonKettrow);
        MenuScreen.Bind(btnWeapon, onClickButtonWeapon);
    }

    private void ShowButtons()
    {
        imgTitle?.GameObject.SetActive(true);
        btnHome?.GameObject.SetActive(true);
        btnReplay?.GameObject.SetActive(true);
        btnSkill?.GameObject.SetActive(true);
        btnKettrow?.GameObject.SetActive(true);
        btnWeapon?.GameObject.SetActive(true);
    }
}
