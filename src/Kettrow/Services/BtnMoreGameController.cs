using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Services;

/// <summary>
/// The more-games button with its sweeping light. On the map it only switches the map's panel value; at home
/// it pushes its panel value and opens the more-games panel.
/// </summary>
public sealed class BtnMoreGameController : Component
{
    public const string ClickSound = "click_button";
    public const float LightTime = 8f;

    public Image? imgLight;
    public EventTrigger? btnMoreGame;
    public float endXStarLight = 2000f;
    public Tween? tweener;

    /// <summary>The panel a tap opens at home.</summary>
    public MoreGamePanel? panel;

    /// <summary>
    /// The button at the lower right of <paramref name="main"/>, its light clipped to its face, and its panel on a
    /// canvas of its own under <paramref name="root"/>.
    /// </summary>
    public static BtnMoreGameController Build(SceneBuild b, Transform main, Transform root)
    {
        var size = new Vector2(360, 110);
        var button = b.CaptionButton("BtnMoreGame", main, new Vector2(1f, 0f), new Vector2(-40, 30), size, "home_btn_more", "MORE GAMES", 38,
            captionAt: new Vector2(50, 4), captionSize: new Vector2(240, 76), fit: true);
        var clip = b.Box("LightClip", button.Transform, ScreenKit.Centre, Vector2.Zero, size - new Vector2(12, 12), ScreenKit.Centre);
        clip.GameObject.AddComponent<RectMask>();
        var light = b.Picture("Light", clip.Transform, new Vector2(0f, 0.5f), new Vector2(-140, 0), new Vector2(90, 150), "home_more_light", new Color(1f, 1f, 1f, 0.55f), ScreenKit.Centre);
        b.Picture("Icon", button.Transform, new Vector2(0f, 0.5f), new Vector2(12, 4), new Vector2(84, 84), "home_icon_more", pivot: new Vector2(0f, 0.5f));
        var more = button.GameObject.AddComponent<BtnMoreGameController>();
        more.btnMoreGame = button;
        more.imgLight = light;
        more.panel = MoreGamePanel.Build(b, root);
        return more;
    }

    public void RegistHandler()
    {
        MenuScreen.Bind(btnMoreGame, OnClickMoreGame, ClickSound);
    }

    public void OnClickMoreGame()
    {
        if (UIMapHandle.Instance is { } map)
        {
            map.mapPanel = MAP_PANEL_UI.MORE_GAME;
            return;
        }

        if (UIHomeHandle.Instance is { } home)
        {
            home.currentUI.Push(HOME_PANEL_UI.MoreGame);
            panel?.OnShow();
        }
    }

    public void LockButton()
    {
        if (btnMoreGame != null)
        {
            btnMoreGame.Enabled = false;
        }
    }

    public void UnlockButton()
    {
        if (btnMoreGame != null)
        {
            btnMoreGame.Enabled = true;
        }
    }

    public void OnShowButton() => GameObject.SetActive(true);

    public void OnHideButton() => GameObject.SetActive(false);

    protected override void Start()
    {
        if (tweener == null && imgLight?.GetComponent<RectTransform>() is { } light)
        {
            tweener = light.TweenAnchorPosX(endXStarLight, LightTime).SetEase(Ease.Linear).SetLoops(-1, LoopType.Restart);
        }
    }

    protected override void OnEnable()
    {
        if (tweener is { IsPlaying: false, IsActive: true })
        {
            tweener.Play();
        }
    }

    protected override void OnDestroy() => tweener?.Kill();
}
