/*
 * Tests the weapon upgrade popup as home's weapons tab holds it: the figures it shows, what a
 * payment changes, and how its slides guard the panel stack. Open sets an arm's level, damage and
 * the gold before showing the popup, then waits until it has arrived. Levels are stored from zero
 * and shown from one, so a stored 9 appears as level 10, the highest. A payment changes the model
 * at once while some of the figures count up afterwards, which is why many checks come after
 * another step of the engine.
 */
using Kettrow.Core;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Home;

namespace Kettrow.Tests.Shop;

/// <summary>The weapon upgrade popup over the home screen's weapons tab: its numbers, its payments and its slides.</summary>
public sealed class UpgradeWeaponPopupTests : HomeFixture
{
    private WeaponPanel Tab => Home.equipPanel!.weaponPanel!;

    private UIUpgradeWeaponPopup Popup => Tab.uiPopupUpgrade!;

    /// <summary>The weapons tab open with <paramref name="gold"/>, then the popup opened for the arm and arrived.</summary>
    private void Open(PLAYER_ARMS arm, int gold, int level = -1, int damage = 0)
    {
        OpenHome();
        // The sword and the bow are owned from the start; arms after them must be added, or the
        // popup would refuse to open.
        if (arm > PLAYER_ARMS.BOW)
        {
            Gm.OnAddNewArm(arm);
        }

        // A negative level keeps the arm's own figures. Level and damage are stored separately, so
        // a test that sets one gives the matching other: the nuclear gun at level 8 has 1,500 + 8
        // x 150 = 2,700.
        if (level >= 0)
        {
            // The sword keeps its damage in a model of its own, while a gun's damage belongs to
            // its bullet.
            if (arm == PLAYER_ARMS.SWORD)
            {
                Gm.modelSword.levelDamage = level;
                Gm.modelSword.damage = damage;
            }
            else
            {
                var gun = Gm.OnGetPlayerGun(arm)!;
                gun.levelDamage = level;
                gun.modelBullet.damage = damage;
            }
        }

        Gm.OnSaveGameGold(gold - Gm.gold);
        Home.OnClickWeaponButton();
        Engine.StepFrames(1);
        Popup.OnShow(arm);
        Engine.StepSeconds(0.6f);
    }

    /// <summary>
    /// The next damage is the current one plus the gain, as in 300 + 15 = 315 for the bow. The
    /// nuclear gun's row also checks the thousands separator.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.BOW, -1, 0, "(Lv 1)", "300", "+15", "315", "210")]
    [InlineData(PLAYER_ARMS.SWORD, -1, 0, "(Lv 1)", "400", "+30", "430", "105")]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, 0, 1500, "(Lv 1)", "1,500", "+150", "1,650", "760")]
    public void OpeningShowsTheLevelTheDamageTheGainTheNextDamageAndThePrice(PLAYER_ARMS arm, int level, int damage, string lv, string value, string gain, string next, string price)
    {
        Open(arm, 0, level, damage);
        Assert.Equal(UIUpgradeWeaponPopup.PopupState.Open, Popup.state);
        Assert.Equal(lv, Popup.txtLevelDamage!.Content);
        Assert.Equal(value, Popup.txtDamageValue!.Content);
        Assert.Equal(gain, Popup.txtDamageAdd!.Content);
        Assert.Equal(next, Popup.txtDamageUpgrade!.Content);
        Assert.Equal(price, Popup.txtGoldUpgradeDamage!.Content);
        Assert.Equal(GameSupportUI.OnGetArmName(arm), Popup.txtNameWeapon!.Content);
        Assert.True(Popup.rectUpgradeDamage!.GameObject.ActiveSelf);
        Assert.False(Popup.txtMaxLevelDamage!.ActiveSelf);
    }

    /// <summary>
    /// The bar measures damage against 2,850, the nuclear gun's damage at the top level (1,500 + 9
    /// x 150). A fully upgraded bazooka with 2,100 therefore fills about 0.737 of it, not the whole
    /// bar.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, 2850, 1f)]
    [InlineData(PLAYER_ARMS.BAZOOKA, 2100, 2100f / 2850f)]
    public void AFullyUpgradedArmFillsItsBarOverTheTopDamageAndShowsOnlyTheMaxRibbon(PLAYER_ARMS arm, int damage, float fill)
    {
        Open(arm, 10_000, 9, damage);
        Assert.Equal(fill, Popup.imgDamageProgress!.FillAmount, 3);
        Assert.Equal("(Lv 10)", Popup.txtLevelDamage!.Content);
        Assert.False(Popup.rectUpgradeDamage!.GameObject.ActiveSelf);
        Assert.False(Popup.imgDamageProgressUpgrade!.GameObject.ActiveSelf);
        Assert.True(Popup.txtMaxLevelDamage!.ActiveSelf);

        // No row, no payment: the manager's next damage of 0 is never bought.
        Popup.onClickButtonUpgradeDamage();
        Assert.Equal(10_000, Gm.gold);
    }

    /// <summary>
    /// The bow's price rises by 10 a level, so the step from stored level 8 costs 210 + 80 = 290.
    /// The level label and the ribbon change with the press, and the damage of 435 is checked once
    /// the count has finished.
    /// </summary>
    [Fact]
    public void TheLastLevelCostsItsPriceShowsLevelTenAndHidesTheRow()
    {
        Open(PLAYER_ARMS.BOW, 1_000, 8, 420);
        Taps.Click(Popup.btnUpgradeDamage);
        Assert.Equal(1_000 - (210 + (8 * 10)), Gm.gold);
        Assert.Equal("(Lv 10)", Popup.txtLevelDamage!.Content);
        Assert.False(Popup.rectUpgradeDamage!.GameObject.ActiveSelf);
        Assert.True(Popup.txtMaxLevelDamage!.ActiveSelf);
        Engine.StepSeconds(0.6f);
        Assert.Equal("435", Popup.txtDamageValue!.Content);
    }

    /// <summary>
    /// Gold equal to the price is enough. With nothing left for the next price of 220 the caption
    /// turns grey, though the button's own image stays green. The button is disabled until the
    /// numbers have counted up, which stops a second payment in between.
    /// </summary>
    [Fact]
    public void GoldEqualToThePricePaysToZeroGreysTheCaptionAndCountsTheNewNumbersIn()
    {
        Open(PLAYER_ARMS.BOW, 210);
        var sprites = ResourceHomeHandle.Instance!;
        Taps.Click(Popup.btnUpgradeDamage);
        Assert.Equal(0, Gm.gold);
        Assert.Equal(sprites.spriteTextUpgradeDisable, Popup.imgTitleUpgradeDamage!.Sprite);
        Assert.Equal(sprites.spriteButtonGreen, Popup.imgButtonUpgradeDamage!.Sprite);
        Assert.Equal("(Lv 2)", Popup.txtLevelDamage!.Content);
        Assert.False(Popup.btnUpgradeDamage!.Enabled);

        Engine.StepSeconds(0.6f);
        Assert.True(Popup.btnUpgradeDamage.Enabled);
        Assert.Equal("315", Popup.txtDamageValue!.Content);
        Assert.Equal("330", Popup.txtDamageUpgrade!.Content);
        Assert.Equal("220", Popup.txtGoldUpgradeDamage!.Content);
        Assert.Equal("+15", Popup.txtDamageAdd!.Content);
        // The gain label moves during the count and must end at its starting place, ready for the
        // next upgrade.
        Assert.Equal(Popup.startTextAddX, Popup.txtDamageAdd.GetComponent<Kettrow.Platform.Ui.RectTransform>()!.AnchoredPosition.X, 3);
        Assert.Equal(315f / 2850f, Popup.imgDamageProgress!.FillAmount, 3);

        // The tab holding the popup shows the new level and damage at once.
        Assert.Equal("Level : 2", Tab.InfoInfo!.Content);
        Assert.StartsWith("*Damage : 315", Tab.InfoDescription!.Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// At stored level 8 the nuclear gun's upgrade costs 1,240, so 6 gold leaves 1,234 missing. On
    /// home the message has its own stack entry, which OK must remove so that it is not left behind
    /// under the exchange.
    /// </summary>
    [Fact]
    public void AShortfallNamesTheMissingCoinsAndOkPopsItsValueBeforeTheExchangeOpens()
    {
        Open(PLAYER_ARMS.NUCLEAR_GUN, 6, 8, 2700);
        var depth = Home.currentUI.Count;
        Taps.Click(Popup.btnUpgradeDamage);
        var message = UIMapPopUpHandle.Instance!;
        Assert.Equal("You need 1,234 Coins", message.txtTitle!.Content);
        Assert.Equal(HOME_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Home.currentUI.Peek());
        Assert.Equal(6, Gm.gold);

        message.OnClickButtonOK();
        Engine.StepSeconds(1f);
        Assert.True(UIBuyGoldController.Instance!.GameObject.ActiveSelf);
        Assert.DoesNotContain(HOME_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Home.currentUI);
    }

    /// <summary>
    /// Opening the popup from code leaves the tab on the bow, so a changed selection can be traced
    /// to the press. With no gold both presses are refused, yet the sword's still selects the sword
    /// cell.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.SWORD, PLAYER_ARMS.SWORD)]
    [InlineData(PLAYER_ARMS.AK47, PLAYER_ARMS.BOW)]
    public void ARefusedSwordPressReselectsItsCellAndARefusedGunPressDoesNot(PLAYER_ARMS arm, PLAYER_ARMS selected)
    {
        Open(arm, 0);
        Assert.Equal(PLAYER_ARMS.BOW, Tab.CurrentSelectedArm);
        Taps.Click(Popup.btnUpgradeDamage);
        Assert.Equal(selected, Tab.CurrentSelectedArm);
    }

    /// <summary>
    /// Builds a second popup that belongs to no tab. The sword cell is selected first, so that if
    /// the press wrongly selected the bow, the tab would show it. The payment still goes through,
    /// 500 - 210 = 290, while the tab stays on the sword at level 1.
    /// </summary>
    [Fact]
    public void APopupNoTabHoldsPaysButPressesNoCell()
    {
        Open(PLAYER_ARMS.BOW, 500);
        var loose = UIUpgradeWeaponPopup.Build(new SceneBuild(Engine, Engine.Scenes.ActiveScene!), Home.Transform);
        Popup.OnHide();
        Engine.StepSeconds(0.6f);
        Tab.GetUnitItemControllerByType(PLAYER_ARMS.SWORD)!.OnClickItem();
        loose.OnShow(PLAYER_ARMS.BOW);
        Engine.StepSeconds(0.6f);
        Taps.Click(loose.btnUpgradeDamage);
        Assert.Equal(290, Gm.gold);
        Assert.Equal(PLAYER_ARMS.SWORD, Tab.CurrentSelectedArm);
        Assert.Equal("Level : 1", Tab.InfoInfo!.Content);
    }

    [Fact]
    public void OneOpeningPushesOneUpgradeValueOnArrivalAndOneCloseTakesItOffWhateverIsAskedMeanwhile()
    {
        OpenHome();
        Home.OnClickWeaponButton();
        Engine.StepFrames(1);
        var depth = Home.currentUI.Count;
        Popup.OnShow(PLAYER_ARMS.BOW);
        // This call and the OnHide after it come during the opening slide and are refused, so the
        // bow stays and the popup still arrives. The OnHide after the back key is refused during
        // the closing slide, which makes the three log entries counted at the end.
        Popup.OnShow(PLAYER_ARMS.SWORD);
        Popup.OnHide();
        Assert.True(Home.LockBack);
        Engine.StepSeconds(0.45f);
        Assert.Equal(depth, Home.currentUI.Count);
        Engine.StepSeconds(0.1f);
        Assert.Equal(HOME_PANEL_UI.Upgrade, Home.currentUI.Peek());
        Assert.Equal(PLAYER_ARMS.BOW, Popup.playerArm);
        Assert.False(Home.LockBack);

        Taps.Back();
        Popup.OnHide();
        Engine.StepSeconds(0.6f);
        Assert.Equal(depth, Home.currentUI.Count);
        Assert.Equal(HOME_PANEL_UI.Equip, Home.currentUI.Peek());
        Assert.False(Popup.GameObject.ActiveSelf);
        // After the close playerArm reads SWORD, not the bow that was shown, so it cannot be used
        // to learn which arm was last open.
        Assert.Equal(PLAYER_ARMS.SWORD, Popup.playerArm);
        Assert.Equal(3, Engine.Log.Entries.Count(e => e.Message.Contains("refused while", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The refusal comes before any sliding: the popup stays inactive and Closed, the stack keeps
    /// its depth, and a log entry is the visible trace.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.NONE)]
    [InlineData(PLAYER_ARMS.GATLING_GUN)]
    public void NoneOrAGunNotOwnedOpensNothing(PLAYER_ARMS arm)
    {
        OpenHome();
        Home.OnClickWeaponButton();
        Engine.StepFrames(1);
        var depth = Home.currentUI.Count;
        Popup.OnShow(arm);
        Engine.StepSeconds(0.6f);
        Assert.False(Popup.GameObject.ActiveSelf);
        Assert.Equal(UIUpgradeWeaponPopup.PopupState.Closed, Popup.state);
        Assert.Equal(depth, Home.currentUI.Count);
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("nothing opens", StringComparison.Ordinal));
    }

    /// <summary>
    /// One ammo upgrade costs 360 and adds 15 to both the capacity, 350 to 365, and the bullets
    /// carried, 100 to 115. At stored level 9 the call is refused with a log entry and changes
    /// neither the gun nor the gold.
    /// </summary>
    [Fact]
    public void AnAmmoUpgradeRaisesTheCapacityAndTheBulletsCarriedUntilTheGunIsFullyUpgraded()
    {
        Open(PLAYER_ARMS.AK47, 5_000);
        var gun = Gm.OnGetPlayerGun(PLAYER_ARMS.AK47)!;
        gun.numberBullet = 100;
        Assert.Equal(350, gun.numberBulletFullAmmo);
        Popup.onClickButtonUpgradeAmmo();
        Assert.Equal((115, 365, 1), (gun.numberBullet, gun.numberBulletFullAmmo, gun.levelAmmo));
        Assert.Equal(5_000 - 360, Gm.gold);

        gun.levelAmmo = 9;
        Popup.onClickButtonUpgradeAmmo();
        Assert.Equal((115, 365, 9), (gun.numberBullet, gun.numberBulletFullAmmo, gun.levelAmmo));
        Assert.Equal(5_000 - 360, Gm.gold);
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("ammo is fully upgraded", StringComparison.Ordinal));
    }
}
