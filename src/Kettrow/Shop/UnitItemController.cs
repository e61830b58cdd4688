using System.Globalization;
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// One list cell of the equipment and shop tabs, for an arm or an item: its picture, the item count or the
/// arm's level, the equipped or bought tag. A press tells the receiver by name ("OnClickToItem" or
/// "OnClickToWeapon"), then lights the cell.
/// </summary>
public sealed class UnitItemController : Component
{
    /// <summary>Where the cell template is loaded from.</summary>
    public const string TemplatePath = "Prefabs/Equip/UnitItem";

    public const string ItemMessage = "OnClickToItem";
    public const string WeaponMessage = "OnClickToWeapon";

    public static readonly Vector2 CellSize = new(128, 128);

    // Arm pictures lie wide, item pictures stand square.
    private static readonly Vector2 ArmIconSize = new(116, 74);
    private static readonly Vector2 ItemIconSize = new(92, 92);

    public GameObject? RecieveMessage;
    public Image? Icon;
    public Text? Number;
    public Text? levelWeapon;
    public GameObject? EquipedTag;
    public GameObject? BroughtTag;
    public GameObject? HightLight;
    public ITEM_TYPE ItemType = ITEM_TYPE.NONE;
    public PLAYER_ARMS ArmType = PLAYER_ARMS.NONE;
    public bool inShop;

    /// <summary>The cell's press area; its entries are not copied with the template, so each cell binds its own.</summary>
    public EventTrigger? btnCell;

    /// <summary>The cell template: a steel card with the picture, count and level plates, the tags and the glow.</summary>
    public static GameObject BuildTemplate(Engine engine)
    {
        var root = GameObject.CreateTemplate("UnitItem", engine);
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = CellSize;
        ScreenKit.Image(rect, "shop_cell");
        var cell = root.AddComponent<UnitItemController>();
        cell.btnCell = root.AddComponent<EventTrigger>();

        cell.Icon = Quiet(ScreenKit.Image(ScreenKit.Box("Icon", root.Transform, ScreenKit.Centre, new Vector2(0, 8), ArmIconSize), null));

        var count = ScreenKit.Box("Count", root.Transform, new Vector2(1f, 0f), new Vector2(-6, 6), new Vector2(64, 34));
        Quiet(ScreenKit.Image(count, "shop_count_plate"));
        cell.Number = Quiet(ScreenKit.Text(ScreenKit.Stretch("Number", count.Transform), "X0", 26, Color.White, TextAnchor.MiddleCenter, bold: true));

        var level = ScreenKit.Box("Level", root.Transform, new Vector2(0f, 0f), new Vector2(6, 6), new Vector2(56, 34));
        Quiet(ScreenKit.Image(level, "shop_level_plate"));
        cell.levelWeapon = Quiet(ScreenKit.Text(level, "+1", 26, Color.FromBytes(255, 214, 90), TextAnchor.MiddleCenter, bold: true));

        cell.EquipedTag = Tag(root.Transform, "EquipedTag", "shop_tag_equipped");
        cell.BroughtTag = Tag(root.Transform, "BroughtTag", "shop_tag_bought");

        var glow = ScreenKit.Stretch("HightLight", root.Transform);
        Quiet(ScreenKit.Image(glow, "shop_cell_glow"));
        cell.HightLight = glow.GameObject;
        glow.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Fills the cell for an item (<paramref name="itemType"/> not NONE) or an arm; <paramref name="recieveMessage"/>
    /// hears its presses. A shop cell marks owned guns as bought; a tab cell shows equipped tags and levels.
    /// </summary>
    public void SetupData(ITEM_TYPE itemType, PLAYER_ARMS armType, GameObject? recieveMessage, bool inShop)
    {
        this.inShop = inShop;
        HightLight?.SetActive(false);
        EquipedTag?.SetActive(false);
        BroughtTag?.SetActive(false);
        levelWeapon?.GameObject.SetActive(false);
        RecieveMessage = recieveMessage;
        ItemType = itemType;
        ArmType = armType;
        var manager = GameManager.Instance;

        if (itemType != ITEM_TYPE.NONE)
        {
            SetIcon(IconOfItem(itemType), ItemIconSize);
            Number?.Transform.Parent?.GameObject.SetActive(true);
            var record = manager?.OnGetModelItem(itemType) ?? new Core.Models.ModelItem();
            EquipedTag?.SetActive(record.state == 1);
            if (Number != null)
            {
                Number.Content = "X" + record.quantity.get().ToString(CultureInfo.InvariantCulture);
            }
        }
        else if (armType != PLAYER_ARMS.NONE)
        {
            SetIcon(IconOfArm(armType), ArmIconSize);
            Number?.Transform.Parent?.GameObject.SetActive(false);
            var gun = manager != null && manager.MODELPLAYERARM.ListGunType.Contains(armType) ? manager.OnGetPlayerGun(armType) : null;
            if (gun != null)
            {
                if (inShop)
                {
                    BroughtTag?.SetActive(true);
                }
                else
                {
                    EquipedTag?.SetActive(gun.equipState == 1);
                    ShowLevel(gun.levelDamage);
                }
            }
            else if (!inShop && manager != null)
            {
                // The sword: always carried.
                EquipedTag?.SetActive(true);
                ShowLevel(manager.modelSword.levelDamage);
            }
        }

        Transform.LocalScale = Vector2.One;
        if (GetComponent<RectTransform>() is { } rect)
        {
            rect.Scale = Vector2.One;
        }
    }

    /// <summary>Tells the receiver (none may answer), then lights the cell.</summary>
    public void OnClickItem()
    {
        if (RecieveMessage != null)
        {
            if (ItemType != ITEM_TYPE.NONE)
            {
                RecieveMessage.SendMessage(ItemMessage, ItemType, requireReceiver: false);
            }
            else
            {
                RecieveMessage.SendMessage(WeaponMessage, ArmType, requireReceiver: false);
            }
        }

        HightLight?.SetActive(true);
    }

    public void OnUnselected() => HightLight?.SetActive(false);

    public void OnEqip(bool e) => EquipedTag?.SetActive(e);

    public void OnBought() => BroughtTag?.SetActive(true);

    /// <summary>An arm's picture: the map's table while the map scene runs, elsewhere the home table.</summary>
    public static string? IconOfArm(PLAYER_ARMS arm) =>
        ResourceMapHandle.Instance is { } map ? map.OnGetIconWeaponArm(arm) : ResourceHomeHandle.Instance?.OnGetIconWeaponArm(arm);

    /// <summary>An item's picture: the map's table while the map scene runs, elsewhere the home table.</summary>
    public static string? IconOfItem(ITEM_TYPE item) =>
        ResourceMapHandle.Instance is { } map ? map.OnGetIconItem(item) : ResourceHomeHandle.Instance?.OnGetIconItem(item);

    protected override void Awake()
    {
        btnCell ??= GetComponent<EventTrigger>();
        MenuScreen.Bind(btnCell, OnClickItem, SoundName.ClickButton);
    }

    private void ShowLevel(int levelDamage)
    {
        if (levelWeapon != null)
        {
            levelWeapon.GameObject.SetActive(true);
            levelWeapon.Content = "+" + (levelDamage + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void SetIcon(string? sprite, Vector2 frame)
    {
        if (Icon == null)
        {
            return;
        }

        Icon.Sprite = sprite;
        if (!Icon.SetNativeSize() && Icon.GetComponent<RectTransform>() is { } rect)
        {
            rect.SizeDelta = frame;
        }
    }

    private static GameObject Tag(Transform parent, string name, string sprite)
    {
        var tag = ScreenKit.Box(name, parent, new Vector2(1f, 1f), new Vector2(-4, -4), new Vector2(48, 48));
        Quiet(ScreenKit.Image(tag, sprite));
        tag.GameObject.SetActive(false);
        return tag.GameObject;
    }

    private static T Quiet<T>(T graphic)
        where T : Graphic
    {
        graphic.RaycastTarget = false;
        return graphic;
    }
}
