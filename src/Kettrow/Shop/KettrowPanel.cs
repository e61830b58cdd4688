using System.Globalization;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Menus;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Platform.Objects;
using Kettrow.Services;

namespace Kettrow.Shop;

/// <summary>
/// The hero tab of the equipment screen: the hero on his stage and three upgrades (HP, speed, strength) bought
/// with gold. A bought level plays the upgrade ring, reports its progress events and counts the numbers up;
/// the buttons stay locked until the count ends.
/// </summary>
public sealed partial class KettrowPanel : Component
{
    public const int MAX_LEVEL = 19;
    public const string HpCounter = "PlayerHpNumberLevel";
    public const string SpeedCounter = "PlayerMoveSpeedLevel";

    /// <summary>Length of every count of an upgrade; the gain label's two moves take half each.</summary>
    public float timeTween = 0.5f;

    /// <summary>The arm whose attack the preview plays.</summary>
    public PLAYER_ARMS playerArm;

    public PlayerUIAnimation? playerAnimation;

    public HeroUpgradeRow rowHP = HeroUpgradeRow.HP();
    public HeroUpgradeRow rowSpeed = HeroUpgradeRow.Speed();
    public HeroUpgradeRow rowStrong = HeroUpgradeRow.Strong();

    private static GameManager? Gm => GameManager.Instance;

    // Sprites from the map's table, else the home's; the level scene has neither and keeps the images.
    private static MenuSpriteTable? Sprites => (MenuSpriteTable?)ResourceMapHandle.Instance ?? ResourceHomeHandle.Instance;

    protected override void Awake()
    {
        Bind(rowHP, onClickButtonUpgradeHP);
        Bind(rowSpeed, onClickButtonUpgradeSpeed);
        Bind(rowStrong, onClickButtonUpgradeStrong);
    }

    /// <summary>Shows the tab for the arm the weapons tab selected last: its attack, then the three rows.</summary>
    public void OnShow(PLAYER_ARMS arm)
    {
        playerArm = arm;
        playerAnimation?.OnPlayAnimation(arm);
        OnUpdateState();
    }

    public void OnShowArmAttack() => playerAnimation?.OnPlayAnimation(playerArm);

    public void OnUpdateState()
    {
        onSetDataHP();
        onSetDataSpeed();
        onSetDataStrong();
    }

    public void OnHide()
    {
    }

    public void OnLockButtons() => SetButtons(false);

    public void OnUnLockButtons() => SetButtons(true);

    private void onSetDataHP() => Refresh(rowHP);

    private void onSetDataSpeed() => Refresh(rowSpeed);

    private void onSetDataStrong() => Refresh(rowStrong);

    private void onClickButtonUpgradeHP() => Press(rowHP, () => playerAnimation?.OnPlayAnimationHP(), onSetDataSpeed, onSetDataStrong);

    private void onClickButtonUpgradeSpeed() => Press(rowSpeed, () => playerAnimation?.OnPlayAnimationSpeed(), onSetDataHP, onSetDataStrong);

    private void onClickButtonUpgradeStrong() => Press(rowStrong, () => playerAnimation?.OnPlayAnimationStrong(), onSetDataHP, onSetDataSpeed);

    private static void Bind(HeroUpgradeRow row, Action press)
    {
        MenuScreen.Bind(row.btnUpgrade, press, SoundName.ClickButton);
    }

    private static void Refresh(HeroUpgradeRow row)
    {
        if (Gm is { } gm)
        {
            row.Refresh(gm, MAX_LEVEL, Sprites);
        }
    }

    private void SetButtons(bool enabled)
    {
        rowHP.SetButton(enabled);
        rowSpeed.SetButton(enabled);
        rowStrong.SetButton(enabled);
    }

    private void Press(HeroUpgradeRow row, Action effect, Action refreshA, Action refreshB)
    {
        Engine.Log.Info(row.Handler);
        if (Gm is not { } gm)
        {
            return;
        }

        var value = row.Shown(gm);
        var next = row.Next(gm);
        var price = new ProtectedInteger(row.Price(gm));
        if (!row.Upgrade(gm, price.get()))
        {
            ShopShortage.Coins(price.get() - gm.gold);
            return;
        }

        OnLockButtons();
        effect();
        var level = row.Level(gm);
        row.SetLevel(level);
        if (ReferenceEquals(row, rowSpeed))
        {
            Raise(SpeedCounter);
        }

        var shown = (level + 1).ToString(CultureInfo.InvariantCulture);
        HostCallSDK.SendProgress(row.EventStem, shown, shown);
        refreshA();
        refreshB();
        if (ReferenceEquals(row, rowHP))
        {
            Raise(HpCounter);
        }

        row.Finish(gm, this, timeTween, MAX_LEVEL, value, next, price.get(), Sprites, null, OnUnLockButtons);
    }

    private static void Raise(string counter) =>
        GameSupportUI.OnSetIntPlayerPrefs(counter, GameSupportUI.OnGetIntPlayerPrefs(counter) + 1);
}
