/*
 * Shows the check-in's bonus preview and fills it anew at each showing. OnShow puts the popup on
 * the home panel stack, activates the object and calls Fill, which reads the day and the gift
 * table from GameManager and passes each block's gifts to FillBlock. Blocks, cell lists, progress
 * texts and marks are matched by position alone, 0 to 2. OnHide hides the object and pops the
 * stack, so each OnShow needs its OnHide to keep the stack level.
 */
using System.Globalization;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Rewards;

/// <summary>The check-in's bonus preview: the three blocks' gifts and how far the player is toward each.</summary>
public sealed class LookCheckinPopupController : Component
{
    /// <summary>The days each block needs, and the unit after the count.</summary>
    public static readonly int[] BlockDays = [5, 15, 30];
    public const string DayUnit = "天";

    public List<CheckinGift> listExtraCheckingGift0 = new();
    public List<CheckinGift> listExtraCheckingGift1 = new();
    public List<CheckinGift> listExtraCheckingGift2 = new();
    public Text? txtCheckingGift0;
    public Text? txtCheckingGift1;
    public Text? txtCheckingGift2;
    public GameObject? imgCheckingGift0;
    public GameObject? imgCheckingGift1;
    public GameObject? imgCheckingGift2;

    /// <summary>Days counted from 1.</summary>
    public int currentDay;

    /// <summary>A block's progress: the days so far (capped at the block's own) over the block's days.</summary>
    public static string Progress(int day, int block) =>
        Math.Min(day, BlockDays[block]).ToString(CultureInfo.InvariantCulture) + "/" + BlockDays[block].ToString(CultureInfo.InvariantCulture) + " " + DayUnit;

    public void OnShow()
    {
        UIHomeHandle.Instance?.currentUI.Push(HOME_PANEL_UI.LookCheckinPopup);
        GameObject.SetActive(true);
        Fill();
    }

    public void OnHide()
    {
        GameObject.SetActive(false);
        UIHomeHandle.Instance?.currentUI.TryPop(out _);
    }

    private void Fill()
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        // The manager's count is shifted by one so that the first day is 1: a returned 4 becomes
        // day 5, block 0 reads 5/5 and gets its mark, and block 1 reads 5/15.
        currentDay = manager.OnGetCurrentDayCheckIn() + 1;
        var blocks = manager.checkinGiftData.extraGifts;
        // Index b picks from these three arrays and from BlockDays alike, so a new block needs an
        // entry in all four.
        List<CheckinGift>[] cells = [listExtraCheckingGift0, listExtraCheckingGift1, listExtraCheckingGift2];
        Text?[] texts = [txtCheckingGift0, txtCheckingGift1, txtCheckingGift2];
        GameObject?[] marks = [imgCheckingGift0, imgCheckingGift1, imgCheckingGift2];
        for (var b = 0; b < cells.Length; b++)
        {
            if (b < blocks.Count)
            {
                FillBlock(cells[b], blocks[b].gifts);
            }
            else
            {
                Engine.Log.Warning($"The check-in table has no bonus block {b}; the preview leaves it empty.");
            }

            // Hidden first because the object keeps its state between showings; the day test below
            // turns it on again.
            marks[b]?.SetActive(false);
            if (texts[b] != null)
            {
                texts[b]!.Content = Progress(currentDay, b);
            }

            if (currentDay >= BlockDays[b])
            {
                marks[b]?.SetActive(true);
            }
        }
    }

    private void FillBlock(List<CheckinGift> cells, List<ExtraGiftItem> gifts)
    {
        if (gifts.Count > cells.Count)
        {
            Engine.Log.Warning($"The preview shows {cells.Count} cells for a block of {gifts.Count} gifts; the rest are not shown.");
        }

        // The loop runs over the cells, not the gifts, so spare cells are hidden: with 4 cells and
        // 3 gifts, cell 3 goes dark.
        for (var j = 0; j < cells.Count; j++)
        {
            var shown = j < gifts.Count;
            cells[j].GameObject.SetActive(shown);
            if (shown)
            {
                cells[j].SetupExtraData(gifts[j]);
            }
        }
    }
}
