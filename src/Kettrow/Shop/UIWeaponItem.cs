/*
 * Builds and redraws one selectable weapon row, and passes presses on it to UIUpgradeWeaponHandle.
 * Build comes first: it creates the widgets, stores them in the row's fields and hooks up both
 * buttons. OnSetData then chooses what is visible, from the sword rule or the gun's equipState.
 * For a gun that is not owned it also runs onCheckMapRequire, and both requirement badges get
 * their tick or lock from Mark. OnSelect and OnDeselect slide the row sideways through MoveX.
 */
using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// One arm's row on the map weapon screen: icon and name, the strength and map badges while the gun is not
/// owned (tick or lock), the owned block and the equipped mark once it is, and an info button for its bubble.
/// </summary>
public sealed class UIWeaponItem : Component
{
    public const float MapFontSize = 30f;
    public const float RowWidth = 540f;
    public const float RowHeight = 104f;

    public PLAYER_ARMS playerArm;
    public Image? imgEquip;
    public RectTransform? rectRequirement;
    public Image? imgLevelRequireBG;
    public Image? imgLevelRequireTick;
    public Text? txtLevelRequire;
    public Image? imgMapRequireBG;
    public Image? imgMapRequireTick;
    public Text? txtMapRequire;
    public EventTrigger? btnInfo;
    public RectTransform? rectPurchase;
    public EventTrigger? btnWeapon;
    public Image? imgWeaponBG;
    public Image? imgWeaponIcon;
    public Text? txtWeaponName;
    /// <summary>
    /// Badge background colours for a met and an unmet requirement. Mark hands them to
    /// OnGetColorByHexCode, so they must stay in a form it can parse.
    /// </summary>
    public string hexColorRequireUnlock = "edbb63";
    public string hexColorRequireLock = "918260";
    /// <summary>
    /// The idle x and the selected x: selecting moves the row 32 units to the left. The idle value
    /// repeats the 302 used in Build, so change both together or a fresh row will jump on its first
    /// OnDeselect.
    /// </summary>
    public float localStandarPosX = 302f;
    public float localSelectPosX = 270f;

    private static readonly Color Ink = Color.FromBytes(34, 26, 14);

    /// <summary>
    /// Filled by Build, or looked up by MoveX on first use, so later moves skip the component
    /// search.
    /// </summary>
    private RectTransform? _rect;

    /// <summary>The row of <paramref name="arm"/> at <paramref name="y"/> in the list's content, idle.</summary>
    public static UIWeaponItem Build(SceneBuild b, Transform content, PLAYER_ARMS arm, float y)
    {
        var sprites = ResourceMapHandle.Instance;
        var button = b.Button(arm.ToString(), content, new Vector2(0f, 1f), new Vector2(302, y), new Vector2(RowWidth, RowHeight), "menu_weapon_item_enable", new Vector2(0.5f, 1f));
        var row = button.GameObject.AddComponent<UIWeaponItem>();
        row.playerArm = arm;
        row._rect = button.GetComponent<RectTransform>();
        row.btnWeapon = button;
        row.imgWeaponBG = button.GetComponent<Image>();
        // The icon is the first child and the name the second: the row's own look.
        row.imgWeaponIcon = b.Picture("Icon", button.Transform, new Vector2(0f, 0.5f), new Vector2(14, 0), new Vector2(132, 84), sprites?.OnGetIconArm(arm));
        row.txtWeaponName = b.Label("Name", button.Transform, new Vector2(0f, 1f), new Vector2(160, -8), new Vector2(300, 42), GameSupportUI.OnGetArmName(arm).ToUpperInvariant(), 30, Color.White, TextAnchor.MiddleLeft, shadow: Color.FromBytes(0, 0, 0));
        row.imgEquip = b.Picture("Equip", button.Transform, new Vector2(0f, 1f), new Vector2(6, -6), new Vector2(38, 38), "shop_tag_equipped");

        // Shares its corner (160, 10) with the Purchase box below, so OnSetData shows one and
        // hides the other. The badges inside are 112 wide at 0 and 250 wide at 120, which leaves a
        // gap of 8 and ends at 370, the width of this box.
        var requirement = b.Box("Requirement", button.Transform, new Vector2(0f, 0f), new Vector2(160, 10), new Vector2(370, 44));
        row.rectRequirement = requirement;
        (row.imgLevelRequireBG, row.imgLevelRequireTick, row.txtLevelRequire) = Badge(b, requirement.Transform, "LevelRequire", 0, 112, 24);
        (row.imgMapRequireBG, row.imgMapRequireTick, row.txtMapRequire) = Badge(b, requirement.Transform, "MapRequire", 120, 250, MapFontSize);

        var purchase = b.Box("Purchase", button.Transform, new Vector2(0f, 0f), new Vector2(160, 10), new Vector2(250, 44));
        row.rectPurchase = purchase;
        b.Picture("Owned", purchase.Transform, "shop_row_owned");
        b.Label("Caption", purchase.Transform, "OWNED", 26, Color.FromBytes(255, 232, 160));

        row.btnInfo = b.Button("BtnInfo", button.Transform, new Vector2(1f, 1f), new Vector2(-10, -10), new Vector2(48, 48), "shop_row_info");
        // Has to follow the btnInfo assignment, because the method returns without hooking up
        // anything while that field is null.
        row.onRegisEventInfo();
        GameSupportUI.OnInitButton(button, row.onClickButtonWeapon, null);
        return row;
    }

    /// <summary>
    /// Makes one requirement badge and leaves its text empty for OnSetData or onCheckMapRequire to
    /// fill. The tick covers 4 to 40 and the label starts at 42 with width - 46, so it stops 4
    /// short of the right edge: a badge of 112 gets a label of 66, ending at 108.
    /// </summary>
    private static (Image Back, Image Tick, Text Label) Badge(SceneBuild b, Transform parent, string name, float x, float width, float fontSize)
    {
        var back = b.Picture(name + "BG", parent, new Vector2(0f, 0.5f), new Vector2(x, 0), new Vector2(width, 44), "shop_row_badge");
        var tick = b.Picture(name + "Tick", back.Transform, new Vector2(0f, 0.5f), new Vector2(4, 0), new Vector2(36, 36), "menu_icon_tick");
        var label = b.Label(name + "Text", back.Transform, new Vector2(0f, 0.5f), new Vector2(42, 1), new Vector2(width - 46, 40), "", fontSize, Ink);
        return (back, tick, label);
    }

    /// <summary>Draws the row from the arm's record: requirements while the gun is not owned, the owned block once it is.</summary>
    public void OnSetData()
    {
        var manager = GameManager.Instance;
        var sprites = ResourceMapHandle.Instance;
        if (manager == null)
        {
            return;
        }

        // The sword has no requirements and no record to look up: it is shown as owned and
        // equipped whatever the player's data says.
        if (playerArm == PLAYER_ARMS.SWORD)
        {
            Show(rectRequirement, false);
            Show(imgEquip, true);
            Show(rectPurchase, true);
            Background(sprites?.spriteWeapinItemEnable);
            return;
        }

        // The player's own record wins. The default model stands in when there is none, so that
        // the map requirement can still be read from it.
        var gun = manager.OnGetPlayerGun(playerArm) ?? DataManager.OnGetModelGunDefault(playerArm);
        if (gun == null || gun.equipState == -1)
        {
            Show(imgEquip, false);
            Show(rectPurchase, false);
            Show(rectRequirement, true);
            var strong = manager.OnStrongRequire(playerArm);
            if (txtLevelRequire != null)
            {
                txtLevelRequire.Content = "Lv " + strong.ToString(CultureInfo.InvariantCulture);
            }

            // playerLevelStrong counts from zero while the requirement counts from one, hence the
            // + 1. With strong at 5, a stored 3 gives 4 < 5 and a lock, and a stored 4 gives 5 <
            // 5, which is false, and a tick.
            Mark(imgLevelRequireTick, imgLevelRequireBG, manager.playerLevelStrong + 1 < strong, sprites);
            if (gun != null)
            {
                onCheckMapRequire(gun.mapRequire, gun.levelRequire);
            }

            Background(sprites?.spriteWeaponItemDisable);
            return;
        }

        Show(rectRequirement, false);
        Show(rectPurchase, true);
        // Past the check above the gun is owned, so any equipState other than 1 means owned but
        // not equipped.
        Show(imgEquip, gun.equipState == 1);
        Background(sprites?.spriteWeapinItemEnable);
    }

    public void OnSelect() => MoveX(localSelectPosX);

    public void OnDeselect() => MoveX(localStandarPosX);

    public void onClickButtonWeapon()
    {
        // Only the arm is passed on; this method does not move the row itself. The click sound
        // plays even when there is no handler instance.
        UIUpgradeWeaponHandle.Instance?.OnClickItem(playerArm);
        SoundManager.Instance?.OnPlaySFX(SoundName.ClickButton, 1f);
    }

    /// <summary>The map badge: the map's name and level, ticked once that level of that map has a star.</summary>
    public void onCheckMapRequire(MAP_TYPES mapRequire, int levelRequire)
    {
        // Shown first because an earlier call with NONE may have hidden the badge.
        Show(imgMapRequireBG, true);
        if (mapRequire == MAP_TYPES.NONE)
        {
            Show(imgMapRequireBG, false);
            return;
        }

        if (txtMapRequire != null)
        {
            // Best fit is switched off so that the fixed font size set next is the one used.
            txtMapRequire.BestFit = false;
            txtMapRequire.FontSize = MapFontSize;
            // levelRequire is a zero-based index, so 4 reads "LV5" here while MapReached looks at
            // levels[4].
            txtMapRequire.Content = GameSupportUI.OnGetMapName(mapRequire) + " LV" + (levelRequire + 1).ToString(CultureInfo.InvariantCulture);
        }

        var manager = GameManager.Instance;
        // Without a manager progress is unknown, and the requirement is drawn as locked.
        Mark(imgMapRequireTick, imgMapRequireBG, manager == null || !MapReached(manager, mapRequire, levelRequire), ResourceMapHandle.Instance);
    }

    /// <summary>Holding the info button shows the arm's bubble beside it; letting go hides it.</summary>
    public void onRegisEventInfo()
    {
        if (btnInfo is not { } info)
        {
            return;
        }

        info.Add(EventTriggerType.PointerDown, () =>
        {
            // Measured at the moment of the press, so the bubble follows a row that has scrolled
            // or slid. A button at (100, 200) sized 48 by 48 gives the centre (124, 224).
            var (topLeft, size) = info.GetComponent<RectTransform>()!.CanvasRect();
            UIUpgradeWeaponHandle.Instance?.OnShowWeaponInfo(topLeft.X + (size.X / 2f), topLeft.Y + (size.Y / 2f), 0f, playerArm);
        });
        info.Add(EventTriggerType.PointerUp, () => UIUpgradeWeaponHandle.Instance?.OnHideWeaponInfo());
    }

    private static bool MapReached(GameManager manager, MAP_TYPES map, int level)
    {
        // Compares enum values, so it relies on MAP_TYPES being declared in the order the maps are
        // reached.
        if (manager.modelGameMap.type < map)
        {
            return false;
        }

        List<int>? levels = manager.OnGetModelMap(map)?.levels;
        // A missing list, or an index outside it, counts as not reached instead of throwing.
        return levels != null && level >= 0 && level < levels.Count && levels[level] > 0;
    }

    /// <summary>
    /// The two halves are independent: without a sprite table the tick keeps its picture, but the
    /// background still changes colour.
    /// </summary>
    private void Mark(Image? tick, Image? back, bool locked, ResourceMapHandle? sprites)
    {
        if (tick != null && sprites != null)
        {
            tick.Sprite = locked ? sprites.spriteIconLock : sprites.spriteIconTick;
        }

        if (back != null)
        {
            back.Color = GameSupportUI.OnGetColorByHexCode(locked ? hexColorRequireLock : hexColorRequireUnlock);
        }
    }

    /// <summary>
    /// A null sprite leaves the present background in place instead of blanking the row.
    /// </summary>
    private void Background(string? sprite)
    {
        if (imgWeaponBG != null && sprite != null)
        {
            imgWeaponBG.Sprite = sprite;
        }
    }

    /// <summary>
    /// Changes x alone and keeps the current y, which holds the row's place in the list.
    /// </summary>
    private void MoveX(float x)
    {
        _rect ??= GetComponent<RectTransform>();
        if (_rect != null)
        {
            _rect.AnchoredPosition = new Vector2(x, _rect.AnchoredPosition.Y);
        }
    }

    private static void Show(Component? part, bool show) => part?.GameObject.SetActive(show);
}
