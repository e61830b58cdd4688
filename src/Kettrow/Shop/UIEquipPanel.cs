using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// The equipment screen: the weapons, hero and spells tabs, the gold and diamond labels and their shortcuts
/// to the gold exchange and the store. It pushes its panel on the map's or the home screen's stack where
/// there is one; in the level nothing is pushed and only its close button shuts it.
/// </summary>
public sealed partial class UIEquipPanel : Component
{
    public GameObject? tapWeapon;
    public EventTrigger? btnWeaponDeactive;
    public GameObject? btnWeaponActive;
    public GameObject? tapKettrow;
    public GameObject? btnKettrowActive;
    public EventTrigger? btnKettrowDeactive;
    public GameObject? tapSkill;
    public EventTrigger? btnSkillDeactive;
    public GameObject? btnSkillActive;
    public WeaponPanel? weaponPanel;
    public KettrowPanel? kettrowPanel;
    public SkillPanel? skillPanel;

    /// <summary>The tab shown last; UNKNOW until a tab is chosen.</summary>
    public FocusPanel focusPanel;

    public float deactivePosionX = 30f;
    public float activePosionX = 60f;
    public Text? lbGold;
    public Text? lbDiamond;

    public EventTrigger? btnClose;
    public EventTrigger? btnAddGold;
    public EventTrigger? btnAddDiamond;

    /// <summary>Whether the screen is open: its object is active.</summary>
    public bool isShowing => GameObject.ActiveSelf;

    /// <summary>The tab shown last; writing it shows that tab's content, rebuilt even when it is already shown.</summary>
    public FocusPanel FocusPanel
    {
        get => focusPanel;
        set
        {
            focusPanel = value;
            switch (value)
            {
                case FocusPanel.WEAPON:
                    SetTabs(weapon: true, hero: false, skill: false);
                    weaponPanel?.OnShow();
                    break;
                case FocusPanel.KETTROW:
                    SetTabs(weapon: false, hero: true, skill: false);
                    kettrowPanel?.OnShow(playerArm);
                    break;
                case FocusPanel.SKILL:
                    SetTabs(weapon: false, hero: false, skill: true);
                    skillPanel?.OnShow();
                    break;
            }
        }
    }

    /// <summary>The arm the weapons tab selected last, the sword before it ever chose one.</summary>
    public PLAYER_ARMS playerArm => weaponPanel == null || weaponPanel.playerArm == PLAYER_ARMS.NONE ? PLAYER_ARMS.SWORD : weaponPanel.playerArm;

    /// <summary>
    /// Opens the screen on a tab (WEAPON, KETTROW or SKILL; another value opens none), listening to the gold and
    /// diamond balances and pushing its panel on the map's or the home screen's stack where there is one.
    /// </summary>
    public void OnShow(FocusPanel fp)
    {
        MenuScreen.FollowBalance(GameObject);
        OnUpdateGold();
        OnUpdateDiamond();
        if (UIMapHandle.Instance is { } map)
        {
            map.mapPanel = MAP_PANEL_UI.POPUP_EQUIP;
            map.currentUI.Push(MAP_PANEL_UI.Equip);
        }

        if (UIHomeHandle.Instance is { } home)
        {
            home.currentUI.Push(HOME_PANEL_UI.Equip);
        }

        GameObject.SetActive(true);
        switch (fp)
        {
            case FocusPanel.WEAPON:
                OnClickWeaponButton();
                break;
            case FocusPanel.KETTROW:
                OnClickKettrowButton();
                break;
            case FocusPanel.SKILL:
                OnClickSkillButton();
                break;
        }
    }

    /// <summary>Closes the screen; on the map the level popup shows what was equipped here.</summary>
    public void OnHide()
    {
        GameObject.SetActive(false);
        if (UIMapHandle.Instance is { } map)
        {
            map.mapPanel = MAP_PANEL_UI.LEVEL;
            map.currentUI.TryPop(out _);
            if (map.uiLevelHandle is { } level)
            {
                level.SetEquipWeapon();
                level.OnRefreshItemUse();
                level.OnRefreshSpellUse();
            }
        }

        UIHomeHandle.Instance?.currentUI.TryPop(out _);
        OnUnsupcribeText();
    }

    public void OnClickWeaponButton()
    {
        Select(btnWeaponActive, btnWeaponDeactive, tapWeapon);
        FocusPanel = FocusPanel.WEAPON;
        Deselect(btnSkillActive, btnSkillDeactive, tapSkill);
        Deselect(btnKettrowActive, btnKettrowDeactive, tapKettrow);
    }

    public void OnClickKettrowButton()
    {
        Select(btnKettrowActive, btnKettrowDeactive, tapKettrow);
        FocusPanel = FocusPanel.KETTROW;
        Deselect(btnSkillActive, btnSkillDeactive, tapSkill);
        Deselect(btnWeaponActive, btnWeaponDeactive, tapWeapon);
    }

    public void OnClickSkillButton()
    {
        Select(btnSkillActive, btnSkillDeactive, tapSkill);
        FocusPanel = FocusPanel.SKILL;
        Deselect(btnKettrowActive, btnKettrowDeactive, tapKettrow);
        Deselect(btnWeaponActive, btnWeaponDeactive, tapWeapon);
    }

    public void OnUpdateGold() => MenuScreen.ShowGold(lbGold);

    public void OnUpdateDiamond() => MenuScreen.ShowDiamond(lbDiamond);

    public void OnUpdateGoldText() => OnUpdateGold();

    public void OnUpdateDiamondText() => OnUpdateDiamond();

    /// <summary>Stops listening to the gold and diamond balances.</summary>
    public void OnUnsupcribeText() => MenuScreen.StopFollowingBalance(GameObject);

    public void OnShowIAP() => UIStoreHandle.Instance?.OnShow();

    public void OnShowChangeGold() => UIBuyGoldController.Instance?.OnShow();

    protected override void Start()
    {
        MenuScreen.Bind(btnWeaponDeactive, OnClickWeaponButton);
        MenuScreen.Bind(btnKettrowDeactive, OnClickKettrowButton);
        MenuScreen.Bind(btnSkillDeactive, OnClickSkillButton);
        MenuScreen.Bind(btnClose, OnHide);
        MenuScreen.Bind(btnAddGold, OnShowChangeGold);
        MenuScreen.Bind(btnAddDiamond, OnShowIAP);
    }

    private void Select(GameObject? active, EventTrigger? inactive, GameObject? tap)
    {
        active?.SetActive(true);
        inactive?.GameObject.SetActive(false);
        MoveTab(tap, activePosionX);
    }

    private void Deselect(GameObject? active, EventTrigger? inactive, GameObject? tap)
    {
        active?.SetActive(false);
        inactive?.GameObject.SetActive(true);
        MoveTab(tap, deactivePosionX);
    }

    private static void MoveTab(GameObject? tap, float x)
    {
        if (tap?.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        }
    }

    private void SetTabs(bool weapon, bool hero, bool skill)
    {
        weaponPanel?.GameObject.SetActive(weapon);
        kettrowPanel?.GameObject.SetActive(hero);
        skillPanel?.GameObject.SetActive(skill);
    }
}
