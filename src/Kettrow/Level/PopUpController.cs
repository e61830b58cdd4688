using Kettrow.Core;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Level;

/// <summary>
/// The yes/no popup of the menus; <see cref="type"/> picks what Yes does (5 is the rate prompt).
/// Filled in later: the other types' Yes, the third button, the hide animation and the home screen's stack.
/// </summary>
public sealed class PopUpController : Component
{
    public const int RateType = 5;
    public const int QuitType = 6;

    public GameObject? goContainer;
    public EventTrigger? et_BtnYes;
    public EventTrigger? et_BtnNo;
    public EventTrigger? et_otherBtn;
    public int type;
    public Text? txtTitle;

    /// <summary>Closes the popup; on the map screen it also hands the map back.</summary>
    public void OnBtnNoClick()
    {
        OnAnimationHideFinish();
        var map = UIMapHandle.Instance;
        if (map == null)
        {
            return;
        }

        if (type == RateType)
        {
            GameManager.Instance?.SetDataRateModel();
        }

        if (map.mapSelected != MAP_TYPES.NONE)
        {
            map.OnUnlockSelectLevel();
        }
        else
        {
            map.OnUnLockMap();
        }

        map.ReSetMapPanel();
        if (type == QuitType)
        {
            map.mapPanel = MAP_PANEL_UI.MAP;
        }

        map.currentUI.TryPop(out _);
    }

    public void OnBtnYesClick()
    {
        if (type == RateType)
        {
            OnBtnNoClick();
            GameManager.Instance?.SetFinishRate();
        }
    }

    public void SetTitle(string txt)
    {
        if (txtTitle != null)
        {
            txtTitle.Content = txt;
        }
    }

    public void OnAnimationHideFinish() => (goContainer ?? GameObject).SetActive(false);

    protected override void Start()
    {
        if (et_BtnYes != null)
        {
            GameSupportUI.OnInitButton(et_BtnYes, OnBtnYesClick, UIMapHandle.ClickSound);
        }

        if (et_BtnNo != null)
        {
            GameSupportUI.OnInitButton(et_BtnNo, OnBtnNoClick, UIMapHandle.ClickSound);
        }
    }
}
