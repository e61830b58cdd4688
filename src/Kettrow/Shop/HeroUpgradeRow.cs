using System.Globalization;
using Kettrow.Core;
using Kettrow.Menus;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;
using Kettrow.Platform.Ui;
using Kettrow.Platform.Ui.Widgets;

namespace Kettrow.Shop;

/// <summary>
/// One hero upgrade (HP, speed or strength) as a row shows it: its numbers from the game manager, scaled for
/// display, and its widgets. The hero tab and the map's upgrade panel both draw their rows with it.
/// </summary>
public sealed class HeroUpgradeRow
{
    public required string Handler { get; init; }

    /// <summary>The progress-event stem: "UpgradeHP", "UpgradeSpeed", "UpgradeStrong".</summary>
    public required string EventStem { get; init; }

    public required Func<GameManager, int> Level { get; init; }

    /// <summary>The shown value now and after the next level.</summary>
    public required Func<GameManager, float> Value { get; init; }

    public required Func<GameManager, float> Next { get; init; }

    public required Func<GameManager, int> Price { get; init; }

    /// <summary>The manager's operation, given the price and the unscaled value after the next level.</summary>
    public required Func<GameManager, int, bool> Upgrade { get; init; }

    /// <summary>HP counts whole numbers; speed and strength count floats.</summary>
    public bool Whole { get; init; }

    public Text? txtValue;
    public Text? txtLevel;
    public GameObject? rectObject;
    public Text? txtAdd;
    public Text? txtUpgrade;
    public Text? txtPrice;
    public GameObject? txtMaxLevel;
    public EventTrigger? btnUpgrade;
    public Image? imgButton;
    public Image? imgText;

    public static HeroUpgradeRow HP() => new()
    {
        Handler = "onClickButtonUpgradeHP",
        EventStem = "UpgradeHP",
        Level = gm => gm.playerLevelHP,
        Value = gm => gm.playerHP,
        Next = gm => gm.OnCalculateUpgradePlayerHP(),
        Price = gm => gm.OnPriceUpgradePlayerHP(),
        Upgrade = (gm, price) => gm.OnUpgradePlayerHP(price, gm.OnCalculateUpgradePlayerHP()),
        Whole = true,
    };

    public static HeroUpgradeRow Speed() => new()
    {
        Handler = "onClickButtonUpgradeSpeed",
        EventStem = "UpgradeSpeed",
        Level = gm => gm.playerLevelSpeed,
        Value = gm => gm.playerSpeed * 100f,
        Next = gm => gm.OnCalculateUpgradePlayerSpeed() * 100f,
        Price = gm => gm.OnPriceUpgradeSpeed(),
        Upgrade = (gm, price) => gm.OnUpgradePlayerSpeed(price, gm.OnCalculateUpgradePlayerSpeed()),
    };

    public static HeroUpgradeRow Strong() => new()
    {
        Handler = "onClickButtonUpgradeStrong",
        EventStem = "UpgradeStrong",
        Level = gm => gm.playerLevelStrong,
        Value = gm => gm.playerStrong * 10f,
        Next = gm => gm.OnCalculateUpgradePlayerStrong() * 10f,
        Price = gm => gm.OnPriceUpgradeStrong(),
        Upgrade = (gm, price) => gm.OnUpgradePlayerStrong(price, gm.OnCalculateUpgradePlayerStrong()),
    };

    /// <summary>The shown value, HP cut to its integer part.</summary>
    public float Shown(GameManager gm) => Whole ? MathF.Truncate(Value(gm)) : Value(gm);

    /// <summary>"+ " and the gain of the next level.</summary>
    public string Gain(float value, float next) => "+ " + (Whole
        ? ((int)(next - value)).ToString(CultureInfo.InvariantCulture)
        : GameSupportUI.FormatMoney(next - value));

    public void SetLevel(int level) => MenuScreen.SetText(txtLevel, (level + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>The row's texts and, below <paramref name="cap"/>, its price and images; at the cap the cap label.</summary>
    public void Refresh(GameManager gm, int cap, MenuSpriteTable? sprites, string? gray = null)
    {
        var value = Value(gm);
        var next = Next(gm);
        MenuScreen.SetText(txtAdd, Gain(value, next));
        MenuScreen.SetText(txtUpgrade, GameSupportUI.FormatMoney(next));
        var level = Level(gm);
        SetLevel(level);
        MenuScreen.SetText(txtValue, GameSupportUI.FormatMoney(value));
        if (level < cap)
        {
            ShowPrice(true);
            var price = Price(gm);
            MenuScreen.SetText(txtPrice, GameSupportUI.FormatMoney(price));
            SetImages(gm, price, sprites, gray);
        }
        else
        {
            ShowPrice(false);
        }
    }

    /// <summary>The price block, or the cap label in its place.</summary>
    public void ShowPrice(bool price)
    {
        txtMaxLevel?.SetActive(!price);
        rectObject?.SetActive(price);
    }

    /// <summary>Short of gold: the grey caption (and <paramref name="gray"/> on the button, if given); else the green button and the lit caption.</summary>
    public void SetImages(GameManager gm, int price, MenuSpriteTable? sprites, string? gray = null)
    {
        if (sprites == null)
        {
            return;
        }

        if (gm.gold < price)
        {
            if (gray != null && imgButton != null)
            {
                imgButton.Sprite = gray;
            }

            if (imgText != null)
            {
                imgText.Sprite = sprites.spriteTextUpgradeDisable;
            }

            return;
        }

        if (imgButton != null)
        {
            imgButton.Sprite = sprites.spriteButtonGreen;
        }

        if (imgText != null)
        {
            imgText.Sprite = sprites.spriteTextUpgradeEnable;
        }
    }

    /// <summary>
    /// The end of a bought level, from the values before it: at <paramref name="cap"/> the value at once, the cap
    /// label and <paramref name="unlock"/>; else the four counts over <paramref name="time"/>, unlocking when the
    /// price's ends.
    /// </summary>
    public void Finish(GameManager gm, object owner, float time, int cap, float value, float next, int price, MenuSpriteTable? sprites, string? gray, Action unlock)
    {
        if (Level(gm) >= cap)
        {
            MenuScreen.SetText(txtValue, GameSupportUI.FormatMoney(Value(gm)));
            ShowPrice(false);
            unlock();
            return;
        }

        ShowPrice(true);
        var newValue = Shown(gm);
        var newNext = Next(gm);
        var newPrice = Price(gm);
        SetImages(gm, newPrice, sprites, gray);
        Count(owner, txtValue, value, newValue, time, Whole);
        Count(owner, txtUpgrade, next, newNext, time, Whole);
        Count(owner, txtPrice, price, newPrice, time, true).OnComplete(unlock);
        MoveGain(time * 0.5f, Gain(newValue, newNext));
    }

    private static Tween Count(object owner, Text? text, float from, float to, float time, bool whole) =>
        Tween.Value(from, to, time, v => MenuScreen.SetText(text, GameSupportUI.FormatMoney(whole ? MathF.Round(v) : v)), owner);

    /// <summary>The gain slides 200 left, takes its new text, and slides back.</summary>
    private void MoveGain(float half, string gain)
    {
        if (txtAdd?.GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        rect.TweenAnchorPosX(rect.AnchoredPosition.X - 200f, half).OnComplete(() =>
        {
            MenuScreen.SetText(txtAdd, gain);
            rect.TweenAnchorPosX(rect.AnchoredPosition.X + 200f, half);
        });
    }

    public void SetButton(bool enabled)
    {
        if (btnUpgrade != null)
        {
            btnUpgrade.Enabled = enabled;
        }
    }
}
