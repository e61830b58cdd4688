/*
 * Builds the lucky-wheel screen in code and hands its parts to the controller. Build creates the
 * screen, then BuildTabs, BuildWheel, BuildControls and BuildNotice add their objects and store
 * them in the controller's fields, which the spin and menu logic later shows, hides and fills.
 * Slot makes a prize cell, Tab a menu tab and Look one face of a button. Several looks are stacked
 * in one place and start hidden, so the screen is only right once SelectWheel and the Setup
 * methods have chosen among them.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Rewards;

/// <summary>
/// The wheel screen's layout on its own canvas: the three wheel tabs down the left, the wheel of twelve framed
/// slots round a hub that shows the prize, and the spin, continue and swap buttons on the right.
/// </summary>
public sealed partial class LuckyWheelController
{
    public const int CanvasOrder = 28;

    /// <summary>Distance of a slot's centre from the wheel's centre, and a slot's side.</summary>
    public const float SlotRadius = 334f;
    /// <summary>
    /// Neighbouring centres on a circle of 334 with twelve slots are about 173 apart (2 x 334 x sin
    /// 15°), so the 146-wide sockets (128 + 18) do not touch. Raising the side or lowering the
    /// radius uses up that gap.
    /// </summary>
    public const float SlotSide = 128f;

    /// <summary>Degrees the prize's rays turn each step.</summary>
    public const float RaySpeed = 6f;

    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.75f);
    private static readonly Color Pale = Color.FromBytes(200, 200, 214);
    private static readonly Vector2 Centre = ScreenKit.Centre;

    /// <summary>Where slot <paramref name="index"/> sits on the wheel: slot 0 at the top, then clockwise.</summary>
    public static Vector2 SlotPosition(int index)
    {
        // Angles run anticlockwise from the right, so starting at 90 and subtracting gives the top
        // first and then clockwise. With twelve slots, index 3 gives 90 - 90 = 0 degrees, which is
        // (334, 0), the rightmost place.
        var angle = (90f - (index * 360f / ModelLuckyWheel.SlotCount)) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * SlotRadius;
    }

    /// <summary>Places the screen, hidden, on its own canvas under <paramref name="parent"/>.</summary>
    public static LuckyWheelController Build(SceneBuild b, Transform parent)
    {
        // The screen may be enabled and hidden inside this call, before _built is set on the next
        // line, so OnEnable and OnDisable skip that round. Setting the flag earlier would load
        // data while the fields are still null.
        var wheel = b.Screen<LuckyWheelController>("UILuckyWheel", parent, CanvasOrder);
        wheel._built = true;
        var screen = wheel.Transform;
        b.Panel("Backdrop", screen, "wheel_bg");
        var ribbon = b.Picture("Ribbon", screen, new Vector2(0.5f, 1f), new Vector2(-250, -12), new Vector2(640, 120), "popup_ribbon");
        b.Label("Title", ribbon.Transform, Centre, new Vector2(0, 6), new Vector2(580, 92), "LUCKY WHEEL", 58, shadow: Shadow);
        var back = b.Button("BtnBack", screen, new Vector2(0f, 1f), new Vector2(24, -14), new Vector2(104, 100), "map_btn_back", grows: true);
        Bind(back, wheel.OnClickBackButton);
        wheel.lbGold = b.BalanceBox("Gold", screen, new Vector2(1f, 1f), new Vector2(-400, -22), "map_coin");
        wheel.lbDiamond = b.BalanceBox("Diamond", screen, new Vector2(1f, 1f), new Vector2(-60, -22), "map_diamond");

        // Each builder writes the controller's fields directly. The logic reaches most of them
        // through null checks, so a field left unset here shows up as a part that does not react,
        // not as an error.
        BuildTabs(b, wheel, screen);
        BuildWheel(b, wheel, screen);
        BuildControls(b, wheel, screen);
        BuildNotice(b, wheel, screen);
        return wheel;
    }

    /// <summary>
    /// The dark look of each tab gets the click, since the lit one already stands for the wheel on
    /// show.
    /// </summary>
    private static void BuildTabs(SceneBuild b, LuckyWheelController wheel, Transform screen)
    {
        var column = b.Box("Tabs", screen, new Vector2(0f, 0.5f), new Vector2(0, -40), new Vector2(460, 620));
        (wheel.btnFreeActive, wheel.btnFreeDeactive) = Tab(b, column.Transform, "TabFree", 190, "FREE", "wheel_icon_free", wheel.OnBtnFreeDeactiveClick);
        (wheel.btnNormalActive, wheel.btnNormalDeactive) = Tab(b, column.Transform, "TabNormal", 0, "GOLD", "menu_wheel_normal", wheel.OnBtnNormalDeactiveClick);
        (wheel.btnAdvanceActive, wheel.btnAdvanceDeactive) = Tab(b, column.Transform, "TabAdvance", -190, "DIAMOND", "menu_wheel_advance", wheel.OnBtnAdvanceDeactiveClick);
    }

    /// <summary>A tab: the lit look on show, the dark look a button that selects its wheel; both move with their holder.</summary>
    private static (GameObject Active, GameObject Inactive) Tab(SceneBuild b, Transform column, string name, float y, string caption, string icon, Action select)
    {
        // Both looks and the holder share one size, so switching between them does not change the
        // tab's outline.
        var size = new Vector2(360, 160);
        // The controller finds this holder as the parent of either look and moves it sideways, so
        // both looks must stay its direct children. Its starting x of 30 equals deactivePosionX.
        var holder = b.Box(name, column, new Vector2(0f, 0.5f), new Vector2(30, y), size);
        var active = b.Picture("Active", holder.Transform, Centre, Vector2.Zero, size, "wheel_tab_on", pivot: Centre);
        b.Picture("Icon", active.Transform, new Vector2(0f, 0.5f), new Vector2(22, 4), new Vector2(112, 112), icon);
        b.Label("Caption", active.Transform, Centre, new Vector2(56, 4), new Vector2(220, 70), caption, 46, shadow: Shadow);
        var inactive = b.Button("Deactive", holder.Transform, Centre, Vector2.Zero, size, "wheel_tab_off", Centre);
        b.Picture("Icon", inactive.Transform, new Vector2(0f, 0.5f), new Vector2(26, 4), new Vector2(96, 96), icon, new Color(0.7f, 0.7f, 0.78f));
        b.Label("Caption", inactive.Transform, Centre, new Vector2(56, 4), new Vector2(220, 64), caption, 40, Pale, shadow: Shadow);
        Bind(inactive, select);
        return (active.GameObject, inactive.GameObject);
    }

    private static void BuildWheel(SceneBuild b, LuckyWheelController wheel, Transform screen)
    {
        var face = b.Picture("Wheel", screen, Centre, new Vector2(20, -50), new Vector2(880, 880), "wheel_face", pivot: Centre);
        for (var i = 0; i < ModelLuckyWheel.SlotCount; i++)
        {
            // The array index is the slot's place on the wheel and also the index into the dealt
            // prizes; the running highlight relies on this order.
            wheel.itemLuckyWheelController[i] = Slot(b, face.Transform, "Slot" + i, SlotPosition(i), SlotSide, highlight: true);
        }

        // The greeting and the prize below share the hub's centre, and the controller shows one of
        // them at a time.
        var start = b.Picture("ResultStart", face.Transform, Centre, Vector2.Zero, new Vector2(400, 400), "wheel_hub", pivot: Centre);
        b.Label("Luck", start.Transform, Centre, new Vector2(0, 10), new Vector2(300, 140), "GOOD\nLUCK!", 54, Gold, shadow: Shadow);
        wheel.ResultStart = start.GameObject;

        var prize = b.Box("ResultPrize", face.Transform, Centre, Vector2.Zero, new Vector2(440, 440), Centre);
        var rays = b.Picture("Rays", prize.Transform, Centre, Vector2.Zero, new Vector2(440, 440), "wheel_rays", pivot: Centre);
        rays.GameObject.AddComponent<RotateIcon>().speed = RaySpeed;
        b.Label("Won", prize.Transform, Centre, new Vector2(0, 150), new Vector2(360, 70), "YOU WIN!", 54, Gold, shadow: Shadow);
        // The prize reuses the slot cell at 210 instead of 128. It stands still in the hub, so it
        // gets no glow, and its HighLight stays null.
        wheel.prizeItem = Slot(b, prize.Transform, "PrizeItem", new Vector2(0, -14), 210, highlight: false);
        wheel.ResultPrize = prize.GameObject;
        // Hidden until ShowResult, so the hub opens with the greeting.
        prize.GameObject.SetActive(false);
    }

    /// <summary>A framed prize cell: its socket, the lit ring of the highlight, and the content that lifts when lit.</summary>
    private static ItemLuckyWheelController Slot(SceneBuild b, Transform parent, string name, Vector2 at, float side, bool highlight)
    {
        // The socket is 18 larger than the cell, which leaves a rim of 9 on each side.
        var cell = b.Picture(name, parent, Centre, at, new Vector2(side + 18, side + 18), "wheel_slot_socket", pivot: Centre);
        var item = cell.GameObject.AddComponent<ItemLuckyWheelController>();
        if (highlight)
        {
            // At side + 70 the glow reaches 26 beyond the socket on each side. It hangs on the
            // socket, not on the content, so it stays in place while the content lifts.
            var glow = b.Picture("HighLight", cell.Transform, Centre, Vector2.Zero, new Vector2(side + 70, side + 70), "wheel_slot_glow", pivot: Centre);
            item.HighLight = glow.GameObject;
            glow.GameObject.SetActive(false);
        }

        // The content must rest at y 0: the cell lifts it to 15 and brings it back to exactly 0.
        // The frame, icon and count are its children and so rise together.
        var content = b.Box("Content", cell.Transform, Centre, Vector2.Zero, new Vector2(side, side), Centre);
        item.Content = content;
        item.imgBG = b.Picture("BG", content.Transform, Centre, Vector2.Zero, new Vector2(side, side), "menu_rarity_normal", pivot: Centre);
        // The frame, icon and "X1" are placeholders until SetupData puts in the dealt prize.
        item.imgIcon = b.Picture("Icon", content.Transform, Centre, new Vector2(0, 10), new Vector2(side * 0.68f, side * 0.68f), "menu_item_none", pivot: Centre);
        // The plate sits beside the label, not above it in the tree, so SetupData has to switch
        // both through NumberBack and txtNumber.
        var plate = b.Picture("NumberPlate", content.Transform, new Vector2(0.5f, 0f), new Vector2(0, -side * 0.1f), new Vector2(side * 0.86f, side * 0.3f), "wheel_timer_plate", pivot: new Vector2(0.5f, 0f));
        item.NumberBack = plate.GameObject;
        item.txtNumber = b.Label("Number", content.Transform, new Vector2(0.5f, 0f), new Vector2(0, -side * 0.1f), new Vector2(side * 0.8f, side * 0.3f), "X1", side * 0.24f, pivot: new Vector2(0.5f, 0f));
        // Long counts shrink to fit the label: from 30.72 down to 16 on a wheel slot (128 x 0.24),
        // and from 50.4 on the prize cell (210 x 0.24).
        item.txtNumber.BestFit = true;
        item.txtNumber.MaxSize = side * 0.24f;
        item.txtNumber.MinSize = 16;
        return item;
    }

    private static void BuildControls(SceneBuild b, LuckyWheelController wheel, Transform screen)
    {
        var column = b.Box("Controls", screen, new Vector2(1f, 0.5f), new Vector2(-50, -50), new Vector2(400, 720));
        // One button carries the looks of all three wheels; the click goes to the button, and
        // OnBtnSpinClick decides by the wheel on show. Its action is bound in Start, as for swap
        // and continue.
        var spin = b.Button("BtnSpin", column.Transform, Centre, new Vector2(0, 150), new Vector2(380, 176), "wheel_btn_socket", Centre, grows: true);
        wheel.btnSpin = spin;
        var looks = spin.Transform;
        // The four free looks share this box, so leaving the free wheel hides them with one call.
        // The two paid looks hang on the button itself.
        var free = b.Box("BtnSpinFree", looks, Centre, Vector2.Zero, new Vector2(360, 156), Centre).GameObject;
        wheel.btnSpinFree = free;
        wheel.btnSpinFreeYes = Look(b, free.Transform, "BtnSpinFreeYes", "wheel_btn_spin", "FREE SPIN", null, null);
        // OnBtnSpinClick reads whether this look is active to tell that the wait is still running,
        // so it is state as well as picture.
        wheel.btnSpinFreeYesVideo = Look(b, free.Transform, "BtnSpinFreeYesVideo", "wheel_btn_wait", "FREE SPIN", "wheel_icon_clock", "WAIT");
        wheel.btnSpinFreeNo = Look(b, free.Transform, "BtnSpinFreeNo", "wheel_btn_off", "FREE SPIN", null, null);
        wheel.btnSpinFreeVideoDisable = Look(b, free.Transform, "BtnSpinFreeVideoDisable", "wheel_btn_off", "NO SPINS", null, "COME BACK TOMORROW");
        // The price is printed from the same constant that is charged, so the two change together.
        wheel.btnSpinNormal = Look(b, looks, "BtnSpinNormal", "wheel_btn_spin", "SPIN", "map_coin", GameSupportUI.FormatMoney(SpinGold));
        wheel.btnSpinAdvance = Look(b, looks, "BtnSpinAdvance", "wheel_btn_spin", "SPIN", "map_diamond", GameSupportUI.FormatMoney(SpinDiamonds));

        // ShowCountDown toggles the parent of txtSpin, so the label must stay a direct child of
        // this plate. The plate lies outside the spin button and is not hidden along with the free
        // looks.
        var timer = b.Picture("CountDown", column.Transform, Centre, new Vector2(0, 24), new Vector2(360, 70), "wheel_timer_plate", pivot: Centre);
        b.Picture("Clock", timer.Transform, new Vector2(0f, 0.5f), new Vector2(10, 0), new Vector2(56, 56), "wheel_icon_clock");
        wheel.txtSpin = b.Label("TxtSpin", timer.Transform, Centre, new Vector2(28, 0), new Vector2(280, 56), "FREE in 10:00", 38, Gold);
        timer.GameObject.SetActive(false);

        // Takes the spin button's exact place; ShowResult and OnBtnContinueClick swap the two.
        wheel.btnContinue = b.CaptionButton("BtnContinue", column.Transform, Centre, new Vector2(0, 150), new Vector2(360, 156), "wheel_btn_spin", "CONTINUE", 56, Centre, grows: true, fit: true);
        wheel.btnContinue.GameObject.SetActive(false);

        var swap = b.Button("BtnSwap", column.Transform, Centre, new Vector2(0, -130), new Vector2(320, 124), "wheel_btn_socket", Centre, grows: true);
        wheel.btnSwap = swap;
        wheel.btnSwapYes = Look(b, swap.Transform, "BtnSwapYes", "wheel_btn_swap", "SWAP", "wheel_icon_swap", null, new Vector2(304, 108));
        wheel.btnSwapNo = Look(b, swap.Transform, "BtnSwapNo", "wheel_btn_off", "NO SWAP", null, null, new Vector2(304, 108));
        // SetupSwapLooks hides this plate through txtSwap's parent when no swap is left.
        var swaps = b.Picture("SwapPlate", column.Transform, Centre, new Vector2(0, -232), new Vector2(320, 62), "wheel_timer_plate", pivot: Centre);
        wheel.txtSwap = b.Label("TxtSwap", swaps.Transform, Centre, Vector2.Zero, new Vector2(290, 52), "10 FREE Swap", 36, Color.White);
        b.Label("Hint", column.Transform, Centre, new Vector2(0, -310), new Vector2(380, 80), "A swap deals new prizes", 28, Pale, shadow: Shadow);
    }

    /// <summary>One look of a button: its face, a big caption, and a small line under it with an icon before it.</summary>
    private static GameObject Look(SceneBuild b, Transform button, string name, string sprite, string caption, string? icon, string? line, Vector2? size = null)
    {
        var box = size ?? new Vector2(360, 156);
        var face = b.Picture(name, button, Centre, Vector2.Zero, box, sprite, pivot: Centre);
        var lower = line != null || icon != null;
        // The caption takes the smaller of a height limit and a width limit: "FREE SPIN" on 360 x
        // 156 gets min(53.04, 1.5 x 320 / 9 = 53.33) = 53.04. A tall face with a lower line lifts
        // it to y 24 to make room.
        b.Label("Caption", face.Transform, Centre, new Vector2(0, lower && box.Y > 120 ? 24 : 4), new Vector2(box.X - 40, box.Y * 0.46f), caption, MathF.Min(box.Y * 0.34f, 1.5f * (box.X - 40) / caption.Length), shadow: Shadow);
        // Only faces taller than 120 have room for the lower row. The swap looks are 108 high, so
        // their icon goes to the left edge instead, and a line passed for such a face would not be
        // drawn.
        if (box.Y > 120 && (line != null || icon != null))
        {
            var row = b.Box("Line", face.Transform, Centre, new Vector2(0, -34), new Vector2(box.X - 40, 50), Centre);
            if (icon != null)
            {
                b.Picture("Icon", row.Transform, Centre, new Vector2(line == null ? 0 : -56, 0), new Vector2(50, 50), icon, pivot: Centre);
            }

            if (line != null)
            {
                // Beside an icon the text has 150 to itself; alone it has the box less 50. "COME
                // BACK TOMORROW" (18 letters) gets 310 wide and a size of 1.7 x 310 / 18, about
                // 29, while "WAIT" reaches the cap of 38.
                var width = icon == null ? box.X - 50 : 150;
                b.Label("Text", row.Transform, Centre, new Vector2(icon == null ? 0 : 24, 0), new Vector2(width, 46), line, MathF.Min(38, 1.7f * width / line.Length), Gold, shadow: Shadow);
            }
        }
        else if (icon != null)
        {
            b.Picture("Icon", face.Transform, new Vector2(0f, 0.5f), new Vector2(14, 4), new Vector2(70, 70), icon);
        }

        // Looks overlap, so each starts hidden and the Setup methods turn on the one that applies.
        face.GameObject.SetActive(false);
        return face.GameObject;
    }

    /// <summary>The notice for a free spin asked for before its time: no video can skip the wait.</summary>
    private static void BuildNotice(SceneBuild b, LuckyWheelController wheel, Transform screen)
    {
        // The dim sheet is the parent of the whole notice, so toggling this one object shows or
        // hides everything, and OK needs no other cleanup.
        var holder = b.Panel("PopUpNoNetworkAds", screen, "square", new Color(0f, 0f, 0f, 0.6f));
        var panel = b.Panel("Panel", holder.Transform, Centre, Vector2.Zero, new Vector2(820, 430), "map_popup_panel", pivot: Centre);
        b.Label("Title", panel.Transform, new Vector2(0.5f, 1f), new Vector2(0, -40), new Vector2(700, 80), "NOT YET!", 56, Gold, pivot: new Vector2(0.5f, 1f), shadow: Shadow);
        b.Label("Text", panel.Transform, Centre, new Vector2(0, 10), new Vector2(720, 140), "The next free spin is not ready\nand no video can skip the wait.", 40, bold: false);
        var ok = b.CaptionButton("BtnOK", panel.Transform, new Vector2(0.5f, 0f), new Vector2(0, 40), new Vector2(280, 104), "map_btn_green", "OK", 50, new Vector2(0.5f, 0f), grows: true);
        Bind(ok, () => holder.GameObject.SetActive(false));
        wheel.PopUpNoNetworkAds = holder.GameObject;
        holder.GameObject.SetActive(false);
    }

    private static void Bind(EventTrigger trigger, Action action) => GameSupportUI.OnInitButton(trigger, action, SoundName.ClickButton);
}
