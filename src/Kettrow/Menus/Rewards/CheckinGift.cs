using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Menus.Home;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Menus.Rewards;

/// <summary>One gift cell of the check-in: "+" and the quantity, the gift's icon, and the claimed mark.</summary>
public sealed class CheckinGift : Component
{
    public Text? txtQuantity;
    public Image? imgIcon;
    public GameObject? objDone;
    public GameObject? objUnDone;
    public NormalGiftItem? _normalItemData;
    public ExtraGiftItem? _extraItemData;

    /// <summary>A day cell.</summary>
    public void SetupNormalData(NormalGiftItem data)
    {
        _normalItemData = new NormalGiftItem { day = data.day, type = data.type, itemName = data.itemName, quantity = data.quantity, status = data.status };
        Fill(data.type, data.quantity, bonus: false);
    }

    /// <summary>A bonus cell: the Gatling gun shows as itself rather than as the advance wheel.</summary>
    public void SetupExtraData(ExtraGiftItem data)
    {
        _extraItemData = new ExtraGiftItem { type = data.type, itemName = data.itemName, quantity = data.quantity };
        Fill(data.type, data.quantity, bonus: true);
    }

    /// <summary>The icon of a gift type on a day or a bonus cell; null (icon left as it was) outside the table.</summary>
    public static string? Icon(MenuSpriteTable? table, int type, bool bonus)
    {
        if (table is not ResourceHomeHandle home)
        {
            return null;
        }

        return type switch
        {
            1 => home.spriteItemIron,
            2 => home.spriteGold,
            3 => home.spriteItemShoeSpeed,
            4 => home.spriteItemPowerDrink,
            5 => home.spriteItemBloodBox,
            6 => home.spriteDiamond,
            7 => home.spriteWheelNormal,
            8 => bonus ? home.spriteItemArmGaltingGun : home.spriteWheelAdvance,
            _ => null,
        };
    }

    private void Fill(int type, int quantity, bool bonus)
    {
        if (txtQuantity != null)
        {
            txtQuantity.Content = "+" + GameSupportUI.FormatMoney(quantity);
        }

        if (imgIcon == null || Icon(ResourceHomeHandle.Instance, type, bonus) is not { } sprite)
        {
            return;
        }

        imgIcon.Sprite = sprite;
        imgIcon.GameObject.SetActive(true);
        imgIcon.SetNativeSize();
    }
}
