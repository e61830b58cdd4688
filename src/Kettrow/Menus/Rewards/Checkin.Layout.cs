/*
 * Builds the check-in screen in code: a board with thirty day cells and the highlight, a strip
 * with the day count and the current block's bonus cells, and the preview of the three blocks.
 * Build makes the widgets and stores them in the fields that show and its helpers fill later;
 * BuildPreview does the same for LookCheckinPopupController. Cell makes each gift cell, Ribbon the
 * titles and Bind the button clicks. The order in which cells join the lists matters, because show
 * finds them by index.
 */
using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Rewards;

public sealed partial class Checkin
{
    public const int CanvasOrder = 22;
    /// <summary>
    /// Must reach past the last index in Checkin.BlockDays, 29, or the final day would have no cell
    /// to fill, mark or highlight.
    /// </summary>
    public const int DayCells = 30;
    /// <summary>
    /// Used for the strip and for each preview row; a block with more gifts than this has the
    /// surplus left out of the strip, with a warning in the log.
    /// </summary>
    public const int BonusCells = 3;
    public const string ClickSound = "click_button";

    private const int Columns = 10;
    private static readonly Vector2 CellSize = new(140, 176);
    /// <summary>
    /// Distance from one cell's centre to the next: 154 less a width of 140 leaves a gap of 14, and
    /// 192 less a height of 176 a gap of 16.
    /// </summary>
    private static readonly Vector2 CellStep = new(154, 192);
    private static readonly Vector2 Centre = ScreenKit.Centre;
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Color Gold = Color.FromBytes(255, 214, 90);
    private static readonly Color Shadow = new(0f, 0f, 0f, 0.7f);

    /// <summary>The check-in and its preview, hidden, on a canvas of their own under <paramref name="parent"/>.</summary>
    public static Checkin Build(SceneBuild b, Transform parent)
    {
        var checkin = b.Screen<Checkin>("UICheckin", parent, CanvasOrder);
        var screen = checkin.Transform;
        b.Panel("Dim", screen, "square", new Color(0f, 0f, 0f, 0.7f));
        var board = b.Panel("Board", screen, Centre, new Vector2(0, -20), new Vector2(1720, 1000), "menu_board_checkin", pivot: Centre);
        Ribbon(b, board.Transform, "DAILY CHECK-IN");
        checkin.btnClose = b.Button("BtnClose", board.Transform, new Vector2(1f, 1f), new Vector2(20, 20), new Vector2(104, 104), "home_btn_close");
        Bind(checkin.btnClose, checkin.Close);

        var grid = b.Box("Days", board.Transform, Top, new Vector2(0, -120), new Vector2(1560, 580), Top);
        for (var i = 0; i < DayCells; i++)
        {
            // Centres ten columns and three rows on the grid. Day index 0 lands at (-693, 192) and
            // index 29 at (693, -192). The 2f keeps the half column, 4.5, while i / Columns drops
            // its remainder and so gives the row.
            var at = new Vector2((i % Columns - ((Columns - 1) / 2f)) * CellStep.X, (1 - (i / Columns)) * CellStep.Y);
            var cell = Cell(b, grid.Transform, "Day " + (i + 1).ToString(CultureInfo.InvariantCulture), at, CellSize, "menu_checkin_cell");
            b.Label("DayNo", cell.Transform, Top, new Vector2(0, -6), new Vector2(130, 36), "DAY " + (i + 1).ToString(CultureInfo.InvariantCulture), 26, Color.FromBytes(222, 226, 236), pivot: Top);
            checkin.listCheckinGift.Add(cell);
        }

        // Nine units larger than a cell on each side, 158 by 194, so its rim shows around the day
        // it marks.
        checkin.objHighLight = b.Picture("HighLight", grid.Transform, Centre, Vector2.Zero, CellSize + new Vector2(18, 18), "menu_checkin_highlight", pivot: Centre).GetComponent<RectTransform>();
        checkin.objHighLight!.GameObject.SetActive(false);

        var strip = b.Panel("Bonus", board.Transform, new Vector2(0.5f, 0f), new Vector2(0, 46), new Vector2(1560, 240), "menu_checkin_strip");
        b.Label("StreakTitle", strip.Transform, new Vector2(0f, 0.5f), new Vector2(60, 62), new Vector2(380, 50), "DAYS IN A ROW", 34, Color.FromBytes(222, 226, 236), TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
        checkin.txtTotalDayCheckin = b.Label("TotalDay", strip.Transform, new Vector2(0f, 0.5f), new Vector2(60, -20), new Vector2(150, 110), "1", 96, Gold, TextAnchor.MiddleRight, pivot: new Vector2(0f, 0.5f));
        checkin.txtCurrentBlock = b.Label("CurrentBlock", strip.Transform, new Vector2(0f, 0.5f), new Vector2(220, -28), new Vector2(260, 70), BlockTexts[0], 46, Color.White, TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));

        b.Label("BonusTitle", strip.Transform, Centre, new Vector2(-200, 0), new Vector2(200, 50), "BONUS", 36, Gold, pivot: Centre);
        for (var j = 0; j < BonusCells; j++)
        {
            // Centres at -30, 120 and 270: a step of 150 with cells 136 wide leaves 14 between
            // them. The first cell begins at -98, just clear of the BONUS label, whose box ends at
            // -100.
            var cell = Cell(b, strip.Transform, "Extra " + j.ToString(CultureInfo.InvariantCulture), new Vector2(-30 + (j * 150), 0), new Vector2(136, 170), "menu_checkin_cell_bonus");
            checkin.listExtraCheckingGift.Add(cell);
        }

        Bind(b.CaptionButton("BtnLook", strip.Transform, new Vector2(1f, 0.5f), new Vector2(-40, 0), new Vector2(260, 116), "menu_btn_blue", "ALL BONUSES", 40, fit: true), checkin.OnBtnLookClick);
        // OnBtnLookClick does nothing while this field is null, so the preview has to be stored
        // here for the button bound above to work.
        checkin._lookCheckinPopupController = BuildPreview(b, screen);
        return checkin;
    }

    /// <summary>The preview over the board: the three blocks, each with its progress and reached mark.</summary>
    private static LookCheckinPopupController BuildPreview(SceneBuild b, Transform screen)
    {
        var root = b.Stretch("LookCheckinPopup", screen);
        var look = root.GameObject.AddComponent<LookCheckinPopupController>();
        b.Panel("Dim", root.Transform, "square", new Color(0f, 0f, 0f, 0.6f));
        var board = b.Panel("Board", root.Transform, Centre, Vector2.Zero, new Vector2(1280, 840), "menu_preview_board", pivot: Centre);
        Ribbon(b, board.Transform, "STREAK BONUSES");
        Bind(b.Button("BtnClose", board.Transform, new Vector2(1f, 1f), new Vector2(20, 20), new Vector2(104, 104), "home_btn_close"), look.OnHide);

        var texts = new Text[3];
        var marks = new GameObject[3];
        // These are the controller's own list objects, so each Add below fills its fields
        // directly; the texts and marks sit in new arrays and must be handed over after the loop.
        List<CheckinGift>[] lists = [look.listExtraCheckingGift0, look.listExtraCheckingGift1, look.listExtraCheckingGift2];
        for (var row = 0; row < 3; row++)
        {
            // Here the numbers are day counts printed as they are, unlike Checkin's own BlockDays,
            // which holds indices counted from 0.
            var days = LookCheckinPopupController.BlockDays[row].ToString(CultureInfo.InvariantCulture);
            // Rows sit at 150, -65 and -280: a step of 215 with plates 196 high leaves 19 between
            // them.
            var plate = b.Picture("Block" + days, board.Transform, Centre, new Vector2(0, 150 - (row * 215)), new Vector2(1140, 196), "menu_preview_row", pivot: Centre);
            b.Label("Title", plate.Transform, new Vector2(0f, 0.5f), new Vector2(40, 40), new Vector2(340, 50), days + " DAYS", 36, Color.FromBytes(222, 226, 236), TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
            texts[row] = b.Label("Progress", plate.Transform, new Vector2(0f, 0.5f), new Vector2(40, -28), new Vector2(300, 80), LookCheckinPopupController.Progress(1, row), 52, Gold, TextAnchor.MiddleLeft, pivot: new Vector2(0f, 0.5f));
            marks[row] = b.Picture("Reached", plate.Transform, new Vector2(0f, 0.5f), new Vector2(360, 0), new Vector2(96, 96), "menu_icon_tick", pivot: Centre).GameObject;
            marks[row].SetActive(false);
            for (var j = 0; j < BonusCells; j++)
            {
                lists[row].Add(Cell(b, plate.Transform, "Extra " + j.ToString(CultureInfo.InvariantCulture), new Vector2(60 + (j * 160), 0), new Vector2(140, 170), "menu_checkin_cell_bonus"));
            }
        }

        (look.txtCheckingGift0, look.txtCheckingGift1, look.txtCheckingGift2) = (texts[0], texts[1], texts[2]);
        (look.imgCheckingGift0, look.imgCheckingGift1, look.imgCheckingGift2) = (marks[0], marks[1], marks[2]);
        root.GameObject.SetActive(false);
        return look;
    }

    /// <summary>A gift cell: its face, the gift's icon in the middle, "+n" at the foot, the claimed mark over it.</summary>
    private static CheckinGift Cell(SceneBuild b, Transform parent, string name, Vector2 at, Vector2 size, string face)
    {
        var rect = b.Picture(name, parent, Centre, at, size, face, pivot: Centre).GetComponent<RectTransform>()!;
        var cell = rect.GameObject.AddComponent<CheckinGift>();
        // The icon is a square of 62 percent of the cell's width, 86.8 for a cell 140 wide,
        // whatever the cell's height.
        var side = size.X * 0.62f;
        cell.imgIcon = b.Picture("Icon", rect.Transform, Centre, new Vector2(0, size.Y * 0.02f), new Vector2(side, side), "menu_item_none", pivot: Centre);
        cell.txtQuantity = b.Label("Quantity", rect.Transform, new Vector2(0.5f, 0f), new Vector2(0, 6), new Vector2(size.X - 8, 40), "+0", 32, Color.White, pivot: new Vector2(0.5f, 0f));
        cell.objDone = b.Picture("Done", rect.Transform, Centre, Vector2.Zero, size, "menu_checkin_done", pivot: Centre).GameObject;
        cell.objUnDone = b.Picture("UnDone", rect.Transform, Centre, Vector2.Zero, size, "menu_checkin_undone", pivot: Centre).GameObject;
        // Both marks cover the whole cell, so they start hidden; ShowMarks turns on one of them
        // for a day cell.
        cell.objDone.SetActive(false);
        cell.objUnDone.SetActive(false);
        return cell;
    }

    private static void Ribbon(SceneBuild b, Transform board, string title)
    {
        var ribbon = b.Picture("Ribbon", board, Top, new Vector2(0, 44), new Vector2(820, 128), "popup_ribbon", pivot: Top);
        b.Label("Title", ribbon.Transform, Centre, new Vector2(0, 8), new Vector2(740, 96), title, 62, Color.White, pivot: Centre, shadow: Shadow);
    }

    private static void Bind(EventTrigger trigger, Action action) => GameSupportUI.OnInitButton(trigger, action, ClickSound);
}
