/*
 * Runs a hero-upgrade panel that slides over the map, with one row each for HP, speed and
 * strength. Build places it off the right edge; OnShow moves in the panel and then its content,
 * and OnHide takes them out in the opposite order. A button press goes to Press, which has the row
 * upgrade itself and then leaves the animation to the row's Finish. Buttons are locked during
 * these motions and released by a final callback, so a new path that locks them must also end in
 * OnUnLockButtons. Levels and gold stay in GameManager.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The map's older hero-upgrade panel: it slides in from the right over the map with the hero tab's three rows
/// (no preview, events or counters), greys a button gold cannot pay, and sends a shortfall to the diamond store.
/// </summary>
public sealed class UIUpgradePlayerHandle : Component
{
    public const int CanvasOrder = 60;
    public const int MAX_LEVEL = KettrowPanel.MAX_LEVEL;
    /// <summary>
    /// Has to outlast OnHide, whose two tweens take 0.25 + 0.5 = 0.75 s. With timeTween above about
    /// 0.53 the slide would run longer than the block.
    /// </summary>
    public const float BackBlockSeconds = 0.8f;

    /// <summary>
    /// The panel is anchored to the right edge and pivots on its left side, so x is where its left
    /// side stands: 400 is beyond the edge, and -910 brings all 900 units into view with 10 to
    /// spare.
    /// </summary>
    public static readonly Vector2 startPosPanel = new(400, 0);
    public static readonly Vector2 endPosPanel = new(-910, 0);
    /// <summary>
    /// Measured inside the panel: the content starts 720 left of its resting place, which is zero.
    /// </summary>
    public static readonly Vector2 startContenPanel = new(-720, 0);
    public static readonly Vector2 endContenPanel = Vector2.Zero;

    /// <summary>
    /// Seconds for the panel's slide and the upgrade animation; the content's slide takes half of
    /// it.
    /// </summary>
    public float timeTween = 0.5f;

    public RectTransform? rectPanelUpgradePlayer;
    public RectTransform? rectPanelContent;
    public EventTrigger? btnClose;

    public HeroUpgradeRow rowHP = HeroUpgradeRow.HP();
    public HeroUpgradeRow rowSpeed = HeroUpgradeRow.Speed();
    public HeroUpgradeRow rowStrong = HeroUpgradeRow.Strong();

    public static UIUpgradePlayerHandle? Instance => SceneSingleton.Get<UIUpgradePlayerHandle>();

    /// <summary>
    /// Stays true while the panel slides out, since OnHide switches the object off only after the
    /// last tween.
    /// </summary>
    public bool isShowing => rectPanelUpgradePlayer != null && rectPanelUpgradePlayer.GameObject.ActiveSelf;

    private static GameManager? Gm => GameManager.Instance;

    private static ResourceMapHandle? Sprites => ResourceMapHandle.Instance;

    /// <summary>The panel on its own canvas, hidden off the right edge, with its close button.</summary>
    public static void Build(SceneBuild b)
    {
        var canvas = b.Canvas("UpgradePlayerCanvas", CanvasOrder);
        var handle = canvas.GameObject.AddComponent<UIUpgradePlayerHandle>();
        var panel = b.Picture("PanelUpgradePlayer", canvas.Transform, new Vector2(1f, 0.5f), startPosPanel, new Vector2(900, 1000), "shop_board", pivot: new Vector2(0f, 0.5f));
        handle.rectPanelUpgradePlayer = panel.GetComponent<RectTransform>();
        var content = b.Box("Content", panel.Transform, new Vector2(0f, 1f), startContenPanel, new Vector2(900, 1000));
        handle.rectPanelContent = content;
        b.Picture("Title", content.Transform, new Vector2(0.5f, 1f), new Vector2(0, -20), new Vector2(520, 90), "menu_title_upgrade_hero");
        KettrowPanel.Rows(b, content.Transform, handle.rowHP, handle.rowSpeed, handle.rowStrong, new Vector2(14, -140), 860);
        handle.btnClose = b.Button("BtnClose", content.Transform, new Vector2(1f, 1f), new Vector2(-16, -16), new Vector2(96, 96), "shop_btn_close", grows: true);
        // Only the panel is switched off. The canvas carrying this component stays active, so it
        // can claim Instance and bind its buttons before the first OnShow.
        panel.GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        // The first handle of a scene keeps the claim; a later one leaves it alone.
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }
    }

    // The canvas wakes as it is placed, before its rows exist: the buttons are bound on the first frame.
    protected override void Start()
    {
        Bind(rowHP, onClickButtonUpgradeHP);
        Bind(rowSpeed, onClickButtonUpgradeSpeed);
        Bind(rowStrong, onClickButtonUpgradeStrong);
        MenuScreen.Bind(btnClose, OnHide, SoundName.ClickButton);
    }

    /// <summary>Slides in; the rows take presses once the content has arrived (0.75 s).</summary>
    public void OnShow()
    {
        if (rectPanelUpgradePlayer is not { } panel)
        {
            return;
        }

        // Each opening starts from outside the edge, wherever the last motion left the panel.
        panel.AnchoredPosition = startPosPanel;
        panel.GameObject.SetActive(true);
        OnUpdateState();
        OnLockButtons();
        panel.TweenAnchorPos(endPosPanel, timeTween).OnComplete(() =>
        {
            if (rectPanelContent is { } content)
            {
                content.AnchoredPosition = startContenPanel;
                content.TweenAnchorPos(endContenPanel, timeTween * 0.5f).OnComplete(OnUnLockButtons);
            }
        });
    }

    /// <summary>Slides out with the back key blocked meanwhile, then gives the map its buttons back.</summary>
    public void OnHide()
    {
        // Unlike OnShow, this needs the content as well, because its tween comes first; leaving
        // here locks nothing.
        if (rectPanelUpgradePlayer is not { } panel || rectPanelContent is not { } content)
        {
            return;
        }

        OnLockButtons();
        UIMapHandle.Instance?.OnBlockBackHard(BackBlockSeconds);
        // The content leaves first and its completion starts the panel's slide. The map's buttons
        // come back in the last callback, once the panel is switched off.
        content.TweenAnchorPos(startContenPanel, timeTween * 0.5f).OnComplete(() =>
            panel.TweenAnchorPos(startPosPanel, timeTween).OnComplete(() =>
            {
                OnUnLockButtons();
                panel.GameObject.SetActive(false);
                UIMapHandle.Instance?.OnUnlockButtons();
            }));
    }

    public void OnUpdateState()
    {
        Refresh(rowHP);
        Refresh(rowSpeed);
        Refresh(rowStrong);
    }

    public void OnLockButtons() => SetButtons(false);

    public void OnUnLockButtons() => SetButtons(true);

    private void onClickButtonUpgradeHP() => Press(rowHP, rowSpeed, rowStrong, " Coins");

    private void onClickButtonUpgradeSpeed() => Press(rowSpeed, rowHP, rowStrong, " Coins");

    private void onClickButtonUpgradeStrong() => Press(rowStrong, rowHP, rowSpeed, "  Coins");

    private static void Bind(HeroUpgradeRow row, Action press)
    {
        MenuScreen.Bind(row.btnUpgrade, press, SoundName.ClickButton);
    }

    /// <summary>
    /// Without a game manager the row keeps what it shows. The sprites may be null when the map's
    /// resources are absent.
    /// </summary>
    private static void Refresh(HeroUpgradeRow row)
    {
        if (Gm is { } gm)
        {
            row.Refresh(gm, MAX_LEVEL, Sprites, Sprites?.spriteButtonGray);
        }
    }

    /// <summary>
    /// Includes the close button, so a press cannot start OnHide in the middle of another motion.
    /// </summary>
    private void SetButtons(bool enabled)
    {
        rowHP.SetButton(enabled);
        rowSpeed.SetButton(enabled);
        rowStrong.SetButton(enabled);
        if (btnClose != null)
        {
            btnClose.Enabled = enabled;
        }
    }

    /// <summary>
    /// The pressed row comes first and the other two follow, because the gold it spends can leave
    /// them too dear.
    /// </summary>
    private void Press(HeroUpgradeRow row, HeroUpgradeRow otherA, HeroUpgradeRow otherB, string coins)
    {
        Engine.Log.Info(row.Handler);
        if (Gm is not { } gm)
        {
            return;
        }

        // Read before the upgrade, which raises the level these figures depend on; Finish needs
        // the old value, the next one and the price paid.
        var value = row.Shown(gm);
        var next = row.Next(gm);
        var price = row.Price(gm);
        // A refusal is reported as missing gold: a price of 500 with 320 gold asks for 180.
        if (!row.Upgrade(gm, price))
        {
            ShopShortage.OnMap("You need " + GameSupportUI.FormatMoney(price - gm.gold) + coins);
            return;
        }

        OnLockButtons();
        row.SetLevel(row.Level(gm));
        // The other rows are redrawn at once against the reduced gold, while the pressed row is
        // left to Finish, which also receives the callback that lifts the lock.
        Refresh(otherA);
        Refresh(otherB);
        row.Finish(gm, this, timeTween, MAX_LEVEL, value, next, price, Sprites, Sprites?.spriteButtonGray, OnUnLockButtons);
    }
}
