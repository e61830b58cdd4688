using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Level.Popups;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Map;

/// <summary>
/// The one-button message popup of the menus: a text and OK. The OK action runs once, after the hide
/// animation has ended, and the popup hides after it; the panel stacks are the callers' business.
/// </summary>
public sealed class UIMapPopUpHandle : Component
{
    /// <summary>Canvas order: over every screen of the scenes that open it, under the overlay mask.</summary>
    public const int CanvasOrder = 140;

    public const string HideTrigger = PopupLook.Hide;

    public static readonly Vector2 BoardSize = new(1040, 560);

    public RectTransform? rectPanelPopUp;
    public FrameAnimator? animatorPopUp;
    public EventTrigger? btnOK;
    public Text? txtTitle;
    public Action? actionkButtonOK;

    /// <summary>The popup of the current scene; one left from an earlier scene counts as none.</summary>
    public static UIMapPopUpHandle? Instance => SceneSingleton.Get<UIMapPopUpHandle>();

    /// <summary>
    /// Places the popup, hidden, on its own canvas under <paramref name="parent"/>: a dim backdrop that takes
    /// presses, and the board with the message and OK, which grows in and shrinks out.
    /// </summary>
    public static UIMapPopUpHandle Build(SceneBuild b, Transform parent)
    {
        var popup = b.Screen<UIMapPopUpHandle>("UIMapPopUp", parent, CanvasOrder);
        popup.rectPanelPopUp = popup.GetComponent<RectTransform>();
        b.Panel("Backdrop", popup.Transform, "square", new Color(0f, 0f, 0f, 0.6f));

        var board = b.Panel("Board", popup.Transform, ScreenKit.Centre, Vector2.Zero, BoardSize, "shop_msg_board");
        popup.animatorPopUp = PopupLook.AddShowHide(board.GameObject);
        board.GameObject.AddComponent<UIAnimator>();
        b.Label("Caption", board.Transform, new Vector2(0.5f, 1f), new Vector2(0, -34), new Vector2(600, 76), "NOTICE", 52, Color.FromBytes(255, 214, 90), shadow: Color.FromBytes(20, 16, 24));
        popup.txtTitle = b.Label("Message", board.Transform, ScreenKit.Centre, new Vector2(0, 36), new Vector2(900, 200), string.Empty, 50, shadow: Color.FromBytes(20, 16, 24));
        popup.txtTitle.BestFit = true;
        popup.txtTitle.MinSize = 28;
        popup.txtTitle.MaxSize = 50;
        popup.btnOK = b.CaptionButton("BtnOK", board.Transform, new Vector2(0.5f, 0f), new Vector2(0, 44), new Vector2(340, 124), "shop_msg_btn_ok", "OK", 60, grows: true);
        return popup;
    }

    /// <summary>Shows <paramref name="content"/>; an action given replaces the stored one, none keeps it.</summary>
    public void OnShow(string content, Action? act = null)
    {
        rectPanelPopUp?.GameObject.SetActive(true);

        // A "hide" left from an earlier close must not hide the fresh popup.
        animatorPopUp?.ResetTrigger(HideTrigger);
        if (txtTitle != null)
        {
            txtTitle.Content = content;
        }

        if (act != null)
        {
            actionkButtonOK = act;
        }
    }

    /// <summary>Starts the hide; the action waits for its end.</summary>
    public void OnClickButtonOK() => animatorPopUp?.SetTrigger(HideTrigger);

    /// <summary>Runs the stored OK action once and hides the popup.</summary>
    public void OnAnimationHideFinish()
    {
        if (actionkButtonOK != null)
        {
            actionkButtonOK();
            actionkButtonOK = null;
        }

        rectPanelPopUp?.GameObject.SetActive(false);
    }

    protected override void Awake()
    {
        if (Instance == null)
        {
            SceneSingleton.Claim(this);
        }

        GameObject.SetActive(false);
    }

    protected override void Start()
    {
        MenuScreen.Bind(btnOK, OnClickButtonOK, SoundName.ClickButton);
    }
}
