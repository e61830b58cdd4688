using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Ui;

namespace Kettrow.Menus.Rewards;

/// <summary>
/// One prize cell: its count ("X" n for the counted kinds), its rarity frame and its icon.
/// Filled in later: the wheel screen's own look-ups, selection and spin.
/// </summary>
public sealed class ItemLuckyWheelController : Component
{
    /// <summary>Kinds 1 to 38 (gold, diamonds and items) show a count; guns and none do not.</summary>
    public const int LastCountedKind = 38;

    public Text? txtNumber;
    public Image? imgBG;
    public Image? imgIcon;
    public ModelItemLuckyWheel? modelItemLuckyWheel;

    public void SetupData(ModelItemLuckyWheel mil)
    {
        modelItemLuckyWheel = mil;
        var kind = (int)mil.type;
        var resources = GamePlayResources.Instance;
        if (txtNumber != null)
        {
            var counted = kind >= 1 && kind <= LastCountedKind;
            txtNumber.GameObject.SetActive(counted);
            if (counted)
            {
                var number = resources != null ? resources.OnGetNumberOfItemLuckyWheel(mil.type) : mil.quantity;
                txtNumber.Content = "X" + number;
            }
        }

        if (resources == null)
        {
            return;
        }

        if (imgBG != null)
        {
            imgBG.Sprite = resources.OnGetItemBGLuckyWheel(mil.type);
        }

        if (imgIcon != null)
        {
            imgIcon.Sprite = resources.OnGetIconItemLuckyWheel(mil.type);
        }
    }
}
