using System.Globalization;
using System.Text.Json;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;
using Kettrow.Services;

namespace Kettrow.Shop;

/// <summary>
/// The spells tab of the equipment screen: the two spell slots, a cell per owned spell, and the selected
/// spell's details with its next level and price. Spells are bought up one level at a time for gold; equipping
/// is done elsewhere, so its buttons never show here.
/// </summary>
public sealed partial class SkillPanel : Component
{
    public const int MaxSpellLevel = 10;
    public const string FlashStem = "UpgradeFlash";
    public const string RocketDropStem = "UpgradeFireSupport";

    public GameObject? cellTemplate;
    public Transform? Content;
    public Image? InfoIcon;
    public Text? txtInfoSpellName;
    public Text? txtInfoSpellLevel;
    public Text? txtManaCost;
    public Text? txtCoolDown;
    public Text? txtDescription;
    public Text? txtNextUpgrade;
    public Text? txtUprageCost;
    public GameObject? btnUpgradeOff;
    public GameObject? btnEquipOff;
    public Image?[] imgSpellIcon = new Image?[2];
    public GameObject?[] imgSpellBgEquip = new GameObject?[2];
    public Text?[] txtSpellEquipLevel = new Text?[2];
    public List<UIItemSpellController> ListItem = new();
    public SPELL_TYPE CurrentSelected = SPELL_TYPE.NONE;
    public SPELL_TYPE SpellEquipSlot1 = SPELL_TYPE.NONE;
    public SPELL_TYPE SpellEquipSlot2 = SPELL_TYPE.NONE;
    public EventTrigger? btnUpgrade;
    public EventTrigger? btnEquipOn;
    public EventTrigger? btnUnEquip;

    // The shortfall's OK action, made once.

    // The map's table while the map runs, else the home's (the level scene places one too).
    private static MenuSpriteTable? Sprites => (MenuSpriteTable?)ResourceMapHandle.Instance ?? ResourceHomeHandle.Instance;

    /// <summary>Opens the tab on Flash, with nothing selected before.</summary>
    public void OnShow()
    {
        CurrentSelected = SpellEquipSlot1 = SpellEquipSlot2 = SPELL_TYPE.NONE;
        GameObject.SetActive(true);
        OnRefreshSpellUse();
        OnClickToSpell(SPELL_TYPE.FLASH);
    }

    /// <summary>Rebuilds the two slots and the cells from the records, then shows the selected spell again.</summary>
    public void OnRefreshSpellUse()
    {
        if (GameManager.Instance is not { } gm)
        {
            return;
        }

        for (var slot = 0; slot < 2; slot++)
        {
            var record = gm.OnGetModelSpell(slot);
            if (imgSpellIcon[slot] is { } icon)
            {
                icon.Sprite = Sprites?.OnGetIconSpell(record.type);
            }

            MenuScreen.SetText(txtSpellEquipLevel[slot], record.type == SPELL_TYPE.NONE ? string.Empty : Number(record.spellLevel.get()));
        }

        foreach (var cell in ListItem)
        {
            if (cell.GameObject.ActiveSelf)
            {
                cell.GameObject.SetActive(false);
            }
        }

        foreach (var spell in gm.MODELPLAYERSPELL.ListSpellBoughtID)
        {
            TakeCell()?.SetupData(spell, GameObject);
        }

        OnClickToSpell(CurrentSelected);
    }

    /// <summary>Selects a spell and shows its details, next level and price; each showing reports its progress.</summary>
    public void OnClickToSpell(SPELL_TYPE type)
    {
        if (type == SPELL_TYPE.NONE || GameManager.Instance is not { } gm)
        {
            return;
        }

        if (CurrentSelected != SPELL_TYPE.NONE && CurrentSelected != type)
        {
            GetUnitItemControllerByType(CurrentSelected)?.OnUnselected();
        }

        CurrentSelected = type;
        GetUnitItemControllerByType(type)?.OnHightLight();

        var record = gm.OnGetModelSpell(type);
        var level = record.spellLevel.get();
        var next = level + 1;
        if (InfoIcon != null)
        {
            InfoIcon.Sprite = Sprites?.OnGetIconSpell(type);
        }

        MenuScreen.SetText(txtInfoSpellName, record.spellName);
        MenuScreen.SetText(txtInfoSpellLevel, Number(level));
        MenuScreen.SetText(txtManaCost, record.manaCost.get().ToString(CultureInfo.InvariantCulture));
        MenuScreen.SetText(txtCoolDown, record.coolDown.get().ToString(CultureInfo.InvariantCulture));
        MenuScreen.SetText(txtDescription, record.description);
        Engine.Log.Info("txtNextUpgrade>>>>>>>>>>>>>>>>>>>>>>>>>" + DataManager.OnGetNextUpgradeSpell(type, next));
        MenuScreen.SetText(txtNextUpgrade, NextText(gm, type, next));

        var shown = Number(next);
        if (type == SPELL_TYPE.FLASH)
        {
            HostCallSDK.SendProgress(FlashStem, shown, shown);
        }
        else if (type == SPELL_TYPE.ROCKET_DROP)
        {
            HostCallSDK.SendProgress(RocketDropStem, shown, shown);
        }

        btnUpgrade?.GameObject.SetActive(false);
        btnUpgradeOff?.SetActive(false);
        if (type is SPELL_TYPE.FLASH or SPELL_TYPE.ROCKET_DROP)
        {
            MenuScreen.SetText(txtUprageCost, Number(DataManager.OnGetNextUpgradeSpellCost(type, next)));
        }

        btnEquipOn?.GameObject.SetActive(false);
        btnEquipOff?.SetActive(false);
        btnUnEquip?.GameObject.SetActive(false);
        if (level < MaxSpellLevel)
        {
            btnUpgrade?.GameObject.SetActive(true);
        }
        else
        {
            btnUpgradeOff?.SetActive(true);
        }
    }

    /// <summary>The first cell of the pool for the spell, active or not.</summary>
    public UIItemSpellController? GetUnitItemControllerByType(SPELL_TYPE type)
    {
        foreach (var cell in ListItem)
        {
            if (cell.type == type)
            {
                return cell;
            }
        }

        return null;
    }

    /// <summary>Buys the selected spell's next level; a short balance offers the gold exchange.</summary>
    public void onBtnUpgradeClick()
    {
        Engine.Log.Info("this.CurrentSelected=================" + CurrentSelected);
        if (GameManager.Instance is not { } gm || CurrentSelected is not (SPELL_TYPE.FLASH or SPELL_TYPE.ROCKET_DROP))
        {
            return;
        }

        var level = gm.OnGetModelSpell(CurrentSelected).spellLevel.get();
        var next = level + 1;
        if (next < 2 || next > MaxSpellLevel)
        {
            // A top level (or one a damaged file gave) has no next level to sell; its price reads 0.
            Engine.Log.Warning($"SkillPanel: {CurrentSelected} at level {level} has no next level; nothing paid.");
            return;
        }

        int price;
        bool paid;
        if (CurrentSelected == SPELL_TYPE.ROCKET_DROP)
        {
            price = DataManager.OnGetNextUpgradeSpellRocketDropCost(next);
            paid = gm.OnUpgradeSpellRocketDrop(price);
        }
        else
        {
            if (!ReadFlashLevel(next, out var manaCost, out var coolDown))
            {
                return;
            }

            price = DataManager.OnGetNextUpgradeSpellFlashCost(next);
            paid = gm.OnUpgradeSpellFlash(price, manaCost, coolDown);
        }

        if (paid)
        {
            OnRefreshSpellUse();
        }
        else
        {
            ShopShortage.Coins(price - gm.gold);
        }
    }

    public void onBtnEquipSpellClick()
    {
        if (GameManager.Instance?.OnEquipSpell(CurrentSelected) == true)
        {
            UIMapHandle.Instance?.OnChangeUseSpellSuccess();
        }
    }

    public void onBtnUnEquipSpellClick()
    {
        if (GameManager.Instance?.OnUnEquipedSpell(CurrentSelected) == true)
        {
            UIMapHandle.Instance?.OnChangeUseSpellSuccess();
        }
    }

    /// <summary>
    /// The next Flash level's mana cost and cooldown from its table fragment, read as a JSON object. A fragment
    /// without both integer members is refused rather than paid with made-up values.
    /// </summary>
    private bool ReadFlashLevel(int next, out int manaCost, out int coolDown)
    {
        var wrapped = "{" + DataManager.OnGetNextUpgradeSpellFlash(next) + "}";
        Engine.Log.Info("val=============" + wrapped);
        if (ParseFlash(wrapped, out manaCost, out coolDown, out var manaText))
        {
            Engine.Log.Info(">>>>>>>>>>>>>>>>>>>>" + manaText);
            Engine.Log.Info("===================" + Number(manaCost));
            return true;
        }

        Engine.Log.Error($"SkillPanel: Flash level {next} has no integer Manacost and Cooldown in {wrapped}; nothing paid.");
        return false;
    }

    private static bool ParseFlash(string wrapped, out int manaCost, out int coolDown, out string manaText)
    {
        manaCost = coolDown = 0;
        manaText = string.Empty;
        try
        {
            using var json = JsonDocument.Parse(wrapped);
            var root = json.RootElement;
            if (root.TryGetProperty("Manacost", out var mana) && mana.ValueKind == JsonValueKind.Number && mana.TryGetInt32(out manaCost)
                && root.TryGetProperty("Cooldown", out var cool) && cool.ValueKind == JsonValueKind.Number && cool.TryGetInt32(out coolDown))
            {
                manaText = mana.GetRawText();
                return true;
            }
        }
        catch (JsonException)
        {
        }

        return false;
    }

    /// <summary>The next level's values as the details show them; empty outside levels 2 to 10.</summary>
    private static string NextText(GameManager gm, SPELL_TYPE type, int next)
    {
        if (next < 2 || next > MaxSpellLevel)
        {
            return string.Empty;
        }

        if (type == SPELL_TYPE.ROCKET_DROP)
        {
            return "Damage: " + gm.OnGetRocketDamage(next).ToString(CultureInfo.InvariantCulture);
        }

        if (type != SPELL_TYPE.FLASH)
        {
            return string.Empty;
        }

        if (!ParseFlash("{" + DataManager.OnGetNextUpgradeSpellFlash(next) + "}", out var mana, out var cool, out _))
        {
            return string.Empty;
        }

        // The cooldown is padded so the mana cost lines up: three spaces after 10, four after one digit.
        return "Cool down: " + Number(cool).PadRight(5) + "Mana cost: " + Number(mana);
    }

    private UIItemSpellController? TakeCell() => CellPool.Take(this, ListItem, ref cellTemplate, UIItemSpellController.TemplatePath, Content);

    protected override void Start()
    {
        MenuScreen.Bind(btnUpgrade, onBtnUpgradeClick);
        MenuScreen.Bind(btnEquipOn, onBtnEquipSpellClick);
        MenuScreen.Bind(btnUnEquip, onBtnUnEquipSpellClick);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
