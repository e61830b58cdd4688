using System.Globalization;
using System.Numerics;
using System.Text;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Level;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Rewards;

/// <summary>
/// The online-reward window: the gift of the step being counted toward or waiting for its claim, the time
/// to the next, and the claim. The game manager's clock alone makes a step ready; the window only pays it.
/// </summary>
public sealed partial class OnlineReward : Component
{
    public const string TickName = "tickTime";

    /// <summary>Per step: gold, the item of slot 1 and its quantity (none on step 1; step 6 adds diamonds and a second IRON).</summary>
    public static readonly (int Gold, ITEM_TYPE Item, int Quantity)[] Steps =
    [
        (500, ITEM_TYPE.NONE, 0),
        (500, ITEM_TYPE.POWER_DRINK, 2),
        (500, ITEM_TYPE.SHOE_SPEED, 3),
        (500, ITEM_TYPE.BLOOD_BOX, 2),
        (1000, ITEM_TYPE.IRON, 1),
        (1000, ITEM_TYPE.NONE, 0),
    ];

    public const int LastStepDiamonds = 20;

    public RectTransform? panel;
    public Vector2 startMissionAchievementBG = new(0, 1200);
    public Vector2 endMissionAchievementBG = new(0, 0);
    public float timeTween = 0.5f;
    public List<Image> listImageIcon = new();
    public List<Text> listText = new();
    public List<GameObject> listItem = new();
    public Text? txtTime;
    public GameObject? objRemainTime;
    public GameObject? objWarning;
    public EventTrigger? BtnClaim;
    public EventTrigger? btnClose;
    public GameObject? BtnClaimOff;
    public ModelItem?[] modelItemReward = new ModelItem?[3];
    public ProtectedInteger goldReward = new(0);
    public ProtectedInteger diamondReward = new(0);
    public bool isShowingData;

    private bool _sliding;

    /// <summary>The window slides in showing the step's gift.</summary>
    public void ShowOnlineReward()
    {
        if (_sliding || GameObject.ActiveSelf)
        {
            return;
        }

        var home = UIHomeHandle.Instance;
        home?.OnLockBack();
        GameObject.SetActive(true);
        show();
        Slide(endMissionAchievementBG, () => home?.OnUnLockBack());
    }

    /// <summary>The window slides out; once gone it is hidden, which stops its tick, and its value popped.</summary>
    public void OnClickClose()
    {
        if (_sliding || !GameObject.ActiveSelf)
        {
            return;
        }

        var home = UIHomeHandle.Instance;
        home?.OnLockBack();
        Slide(startMissionAchievementBG, () =>
        {
            GameObject.SetActive(false);
            UIHomeHandle.Instance?.ChangeUIBack2Home();
            home?.OnUnLockBack();
        });
    }

    /// <summary>Runs <see cref="show"/> when nothing is on display.</summary>
    public void handleAutoShow()
    {
        if (!isShowingData)
        {
            show();
        }
    }

    /// <summary>Fills the slots for the ready step, else for the step being counted toward.</summary>
    public void show()
    {
        goldReward = new ProtectedInteger(0);
        diamondReward = new ProtectedInteger(0);
        foreach (var item in listItem)
        {
            item.SetActive(false);
        }

        Array.Clear(modelItemReward);
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        Engine.Log.Info("GameManager.Instance.LevelOnlineReward  " + manager.levelOnlineReward.ToString(CultureInfo.InvariantCulture));
        var step = manager.levelOnlineReward - (manager.ForceGetOnlineReward ? 1 : 0);
        var table = ResourceHomeHandle.Instance;
        if (step is >= 0 and < 6)
        {
            var (gold, item, quantity) = Steps[step];
            goldReward = new ProtectedInteger(gold);
            Slot(0, table?.spriteGold, gold);
            if (item != ITEM_TYPE.NONE)
            {
                modelItemReward[1] = Item(item, quantity);
                Slot(1, table?.OnGetIconItem(item), quantity);
            }

            if (step == 5)
            {
                diamondReward = new ProtectedInteger(LastStepDiamonds);
                Slot(1, table?.spriteDiamond, LastStepDiamonds);
                modelItemReward[2] = Item(ITEM_TYPE.IRON, 1);
                Slot(2, table?.OnGetIconItem(ITEM_TYPE.IRON), 1);
            }
        }

        isShowingData = true;
        CentreSlots();
    }

    /// <summary>
    /// Pays the displayed step, toasts what it gave, stores the claim and closes; the clock then counts on.
    /// Only a ready step on display pays, so a second press in the same frame pays nothing.
    /// </summary>
    public void OnClickClaim()
    {
        if (GameManager.Instance is not { } manager || !manager.ForceGetOnlineReward || !isShowingData || _sliding)
        {
            return;
        }

        var home = UIHomeHandle.Instance;
        var message = new StringBuilder();
        var gold = goldReward.get();
        if (gold != 0)
        {
            manager.OnSaveGameGold(gold);
            home?.OnUpdateGold();
            message.Append("You get ").Append(gold.ToString(CultureInfo.InvariantCulture)).Append(" Coins\n");
        }

        var diamonds = diamondReward.get();
        if (diamonds != 0)
        {
            manager.OnSaveGameDiamond(diamonds);
            home?.OnUpdateDiamond();
            message.Append("You get ").Append(diamonds.ToString(CultureInfo.InvariantCulture)).Append(" Diamonds\n");
        }

        foreach (var item in modelItemReward)
        {
            if (item == null)
            {
                continue;
            }

            manager.OnRewardItem(item);
            Engine.Log.Info("Online reward item " + item.type + " x" + item.quantity.get().ToString(CultureInfo.InvariantCulture));
            message.Append("You get ").Append(item.name).Append('\n');
        }

        Mask.Instance?.ShowTiShi(message.ToString());
        // The invariant stamp reads back at the next start, so a restart today resumes after this step.
        GameSupportUI.OnSetStringPlayerPrefs(PlayerPrefsID.DateTimeGetOnlineReward, DateText.OnlineRewardStamp(DataManager.Now(), manager.levelOnlineReward));
        resetData();
        OnClickClose();
        manager.StartCountOnlineReward();
    }

    /// <summary>The window's one-second refresh: the remaining time, and the slots when nothing is on display.</summary>
    public void tickTime()
    {
        if (GameManager.Instance is not { } manager)
        {
            return;
        }

        if (GameObject.ActiveInHierarchy && txtTime != null)
        {
            txtTime.Content = manager.GetRemainTimeString();
        }

        if (!isShowingData)
        {
            show();
        }
    }

    public void resetData()
    {
        if (GameManager.Instance is { } manager)
        {
            manager.ForceGetOnlineReward = false;
        }

        isShowingData = false;
        foreach (var icon in listImageIcon)
        {
            icon.GameObject.SetActive(false);
        }

        foreach (var text in listText)
        {
            text.GameObject.SetActive(false);
        }

        foreach (var item in listItem)
        {
            item.SetActive(false);
        }

        goldReward = new ProtectedInteger(0);
        diamondReward = new ProtectedInteger(0);
        Array.Clear(modelItemReward);
    }

    protected override void Start()
    {
        MenuScreen.Bind(BtnClaim, OnClickClaim, UIHomeHandle.ClickSound);
        MenuScreen.Bind(btnClose, OnClickClose, UIHomeHandle.ClickSound);
    }

    protected override void OnEnable()
    {
        UIHomeHandle.Instance?.currentUI.Push(HOME_PANEL_UI.OnlineReward);
        var counting = (GameManager.Instance?.levelOnlineReward ?? 0) < 6;
        objWarning?.SetActive(!counting);
        objRemainTime?.SetActive(counting);
        if (counting)
        {
            InvokeRepeating(TickName, 0f, 1f, tickTime);
        }

        foreach (var text in listText)
        {
            text.GameObject.SetActive(false);
        }
    }

    protected override void OnDisable() => CancelInvoke(TickName);

    protected override void Update()
    {
        var ready = GameManager.Instance?.ForceGetOnlineReward ?? false;
        if (BtnClaim != null && BtnClaim.GameObject.ActiveSelf != ready)
        {
            BtnClaim.GameObject.SetActive(ready);
        }

        if (BtnClaimOff != null && BtnClaimOff.ActiveSelf == ready)
        {
            BtnClaimOff.SetActive(!ready);
        }
    }

    /// <summary>The slots in use side by side in the middle of the window.</summary>
    private void CentreSlots()
    {
        var shown = listItem.Where(i => i.ActiveSelf).Select(i => i.GetComponent<RectTransform>()).OfType<RectTransform>().ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            shown[i].AnchoredPosition = new Vector2((i - ((shown.Count - 1) / 2f)) * SlotStep, shown[i].AnchoredPosition.Y);
        }
    }

    private static ModelItem? Item(ITEM_TYPE type, int quantity)
    {
        var item = DataManager.OnGetModelItemDefault(type, -1);
        item?.quantity.set(quantity);
        return item;
    }

    private void Slot(int index, string? icon, int count)
    {
        if (index < listItem.Count)
        {
            listItem[index].SetActive(true);
        }

        if (index < listImageIcon.Count)
        {
            listImageIcon[index].Sprite = icon;
            listImageIcon[index].GameObject.SetActive(true);
        }

        if (index < listText.Count)
        {
            listText[index].Content = "+" + count.ToString(CultureInfo.InvariantCulture);
            listText[index].GameObject.SetActive(true);
        }
    }

    private void Slide(Vector2 to, Action done)
    {
        if (panel == null)
        {
            done();
            return;
        }

        _sliding = true;
        panel.TweenAnchorPos(to, timeTween).OnComplete(() =>
        {
            _sliding = false;
            done();
        });
    }
}
