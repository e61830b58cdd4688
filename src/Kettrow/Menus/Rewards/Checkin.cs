/*
 * Runs the daily check-in panel. OnShow records the panel on the home screen's stack, activates it
 * and calls show, which reads the current day index from GameManager, places the highlight, pays
 * when GameAnalys has isDailyReward set, and then fills the cells, the bonus strip and the marks.
 * Payment goes through onClaimReward for a day's gift and through PayBlock for a bonus block.
 * currentDay counts from 0, so index 4 is the fifth day; show sets it first, and the helpers rely
 * on it. A gift table that is too short is logged and skipped.
 */
using System.Globalization;
using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Menus.Rewards;

/// <summary>
/// The thirty-day check-in: one gift a day, 86,400 s after the last, and the 5-, 15- and 30-day bonus blocks.
/// The home screen's daily clock marks a due day; showing the panel then pays it. Opened from its button or
/// U, it only shows where the player stands.
/// </summary>
public sealed partial class Checkin : Component
{
    public static readonly string[] BlockTexts = ["/5 DAYS", "/15 DAYS", "/30 DAYS"];

    /// <summary>The day indices whose gift comes with a bonus block.</summary>
    private static readonly int[] BlockDays = [4, 14, 29];

    public List<CheckinGift> listCheckinGift = new();
    public List<CheckinGift> listExtraCheckingGift = new();
    public RectTransform? objHighLight;
    public Text? txtTotalDayCheckin;
    public Text? txtCurrentBlock;
    public LookCheckinPopupController? _lookCheckinPopupController;
    public EventTrigger? btnClose;
    public int currentBlock;
    public int currentDay;

    public void OnShow()
    {
        UIHomeHandle.Instance?.currentUI.Push(HOME_PANEL_UI.Checkin);
        GameObject.SetActive(true);
        show();
    }

    /// <summary>
    /// Takes one entry off the home screen's stack, the one OnShow pushed as long as later panels
    /// have removed theirs; an empty stack is tolerated.
    /// </summary>
    public void Close()
    {
        GameObject.SetActive(false);
        UIHomeHandle.Instance?.currentUI.TryPop(out _);
    }

    public void OnBtnLookClick() => _lookCheckinPopupController?.OnShow();

    /// <summary>Grants one gift: items, gold, diamonds or the Gatling gun; any other type nothing.</summary>
    public void onClaimReward(int type, int quantity)
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        switch (type)
        {
            case 1:
                manager.OnAddItem(ITEM_TYPE.IRON, quantity);
                break;
            case 2:
                manager.OnSaveGameGold(quantity);
                break;
            case 3:
                manager.OnAddItem(ITEM_TYPE.SHOE_SPEED, quantity);
                break;
            case 4:
                manager.OnAddItem(ITEM_TYPE.POWER_DRINK, quantity);
                break;
            case 5:
                manager.OnAddItem(ITEM_TYPE.BLOOD_BOX, quantity);
                break;
            case 6:
                manager.OnSaveGameDiamond(quantity);
                break;
            case 8:
                manager.OnAddNewArm(PLAYER_ARMS.GATLING_GUN);
                break;
        }
    }

    public void show()
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        currentDay = manager.OnGetCurrentDayCheckIn();
        var day = currentDay.ToString(CultureInfo.InvariantCulture);
        // SignOnNumber goes out once for each day index, while SignOnTimes goes out on every show,
        // paid or not. Both carry the index from 0, so the first day is sent as "0".
        SendOnce("SignOnNumber", day);
        HostCallSDK.HostCallSDKGameProgress("SignOnTimes", day);
        PlaceHighlight();

        var table = manager.checkinGiftData;
        var stats = GameAnalys.Instance;
        if (stats is { isDailyReward: true })
        {
            if (currentDay < table.dailyGifts.Count)
            {
                var gift = table.dailyGifts[currentDay];
                onClaimReward(gift.type, gift.quantity);
            }
            else
            {
                Engine.Log.Warning($"The check-in table has {table.dailyGifts.Count} daily gifts; day {currentDay} pays nothing.");
            }

            // IndexOf gives -1 on an ordinary day. Index 14 gives block 1, so that day pays its
            // own gift and then the second bonus block.
            var block = Array.IndexOf(BlockDays, currentDay);
            if (block >= 0)
            {
                PayBlock(table, block);
            }

            // Cleared after the payment, even when the table had no gift for the day, so one
            // marked day is handled once however often the panel is opened.
            stats.isDailyReward = false;
            if (currentDay == 0)
            {
                manager.OnSaveCurrentDayCheckIn(0);
            }
        }

        FillCells(table);
        // The block being worked towards, with its last day still inside: indices 0 to 4 give
        // block 0, 5 to 14 block 1, and higher ones block 2. The strip therefore still shows block
        // 0 on the day it is paid.
        currentBlock = currentDay <= 4 ? 0 : currentDay <= 14 ? 1 : 2;
        FillBlock(table);
        if (txtTotalDayCheckin != null)
        {
            txtTotalDayCheckin.Content = (currentDay + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (txtCurrentBlock != null)
        {
            txtCurrentBlock.Content = BlockTexts[currentBlock];
        }

        ShowMarks(manager.StatusCheckin());
    }

    /// <summary>"X" + "Number" with the text once per installation (its marker is X + text), then never again.</summary>
    internal static void SendOnce(string stem, string text)
    {
        var marker = stem + text;
        if (GameSupportUI.OnGetIntPlayerPrefs(marker) == 0)
        {
            HostCallSDK.HostCallSDKGameProgress(stem, text);
            GameSupportUI.OnSetIntPlayerPrefs(marker, 1);
        }
    }

    private void PayBlock(Core.Models.CheckinGiftModel table, int block)
    {
        if (block < table.extraGifts.Count)
        {
            foreach (var gift in table.extraGifts[block].gifts)
            {
                onClaimReward(gift.type, gift.quantity);
            }
        }
        else
        {
            Engine.Log.Warning($"The check-in table has {table.extraGifts.Count} bonus blocks; block {block} pays nothing.");
        }

        // One more than the index, so the blocks report 5, 15 and 30; the daily messages in show
        // send the bare index instead.
        var days = (currentDay + 1).ToString(CultureInfo.InvariantCulture);
        SendOnce("SignOnExtraNumber", days);
        HostCallSDK.HostCallSDKGameProgress("SignOnExtraTimes", days);
    }

    private void PlaceHighlight()
    {
        if (objHighLight == null)
        {
            return;
        }

        objHighLight.GameObject.SetActive(true);
        if (currentDay < listCheckinGift.Count && listCheckinGift[currentDay].imgIcon is { } icon
            && listCheckinGift[currentDay].GetComponent<RectTransform>() is { } cell && icon.GetComponent<RectTransform>() is { } iconRect)
        {
            // The highlight sits beside the cells, so the icon's place is the cell's plus the icon's in it.
            objHighLight.AnchoredPosition = cell.AnchoredPosition + iconRect.AnchoredPosition;
        }
    }

    private void FillCells(Core.Models.CheckinGiftModel table)
    {
        var gifts = table.dailyGifts;
        if (gifts.Count > listCheckinGift.Count)
        {
            Engine.Log.Warning($"The check-in shows {listCheckinGift.Count} day cells for {gifts.Count} gifts; the rest are not shown.");
        }

        // Stops at the shorter list: 31 gifts on 30 cells fill 30, and 28 gifts leave the last two
        // cells as they were.
        for (var i = 0; i < gifts.Count && i < listCheckinGift.Count; i++)
        {
            listCheckinGift[i].SetupNormalData(gifts[i]);
        }
    }

    private void FillBlock(Core.Models.CheckinGiftModel table)
    {
        if (currentBlock >= table.extraGifts.Count)
        {
            Engine.Log.Warning($"The check-in table has no bonus block {currentBlock}; its cells stay empty.");
            return;
        }

        var gifts = table.extraGifts[currentBlock].gifts;
        if (gifts.Count > listExtraCheckingGift.Count)
        {
            Engine.Log.Warning($"The check-in shows {listExtraCheckingGift.Count} bonus cells for {gifts.Count} gifts; the rest are not shown.");
        }

        // Every cell is visited, not just those with a gift, because a cell shown for a longer
        // block must be hidden again: with two gifts and three cells, the third is switched off.
        for (var j = 0; j < listExtraCheckingGift.Count; j++)
        {
            var shown = j < gifts.Count;
            listExtraCheckingGift[j].GameObject.SetActive(shown);
            if (shown)
            {
                listExtraCheckingGift[j].SetupExtraData(gifts[j]);
            }
        }
    }

    private void ShowMarks(List<int> marks)
    {
        // The first 0 ends the loop, so marks are expected without gaps from the first day on.
        // With 1, 2, 0, 1 the first cell gets objDone, the second objUnDone, and the fourth is not
        // reached. Any value other than 0 and 1 counts as undone.
        for (var i = 0; i < marks.Count && i < listCheckinGift.Count && marks[i] != 0; i++)
        {
            var cell = listCheckinGift[i];
            (marks[i] == 1 ? cell.objDone : cell.objUnDone)?.SetActive(true);
        }
    }
}
