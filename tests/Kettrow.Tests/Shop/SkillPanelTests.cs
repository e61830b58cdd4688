/*
 * Checks the spells tab of the home screen: what it displays for a spell, what an upgrade costs
 * and changes, and which progress events it reports. Tests open the home screen with a given
 * amount of gold and may overwrite a spell's stored level. They then select or upgrade through the
 * tab and compare its labels with the saved record. Progress events go to a recorder put in place
 * by the constructor, before the tab is first shown, because showing it already reports.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Services;
using Kettrow.Shop;
using Kettrow.Tests.Menus.Home;

namespace Kettrow.Tests.Shop;

/// <summary>The spells tab on the home screen: its details, its prices, its upgrades and its progress events.</summary>
public sealed class SkillPanelTests : HomeFixture
{
    private readonly RecordingProgress _progress = new();

    public SkillPanelTests() => HostCallSDK.ProgressEvents = _progress;

    private SkillPanel Tab => Home.equipPanel!.skillPanel!;

    /// <summary>
    /// Gold is set before the tab is shown, and one frame passes so that its contents are ready to
    /// read.
    /// </summary>
    private void Open(int gold)
    {
        OpenHome();
        Gm.OnSaveGameGold(gold - Gm.gold);
        Home.equipPanel!.OnShow(FocusPanel.SKILL);
        Engine.StepFrames(1);
    }

    /// <summary>
    /// Only the level changes: cooldown and mana cost keep their old values until an upgrade writes
    /// them, and an open tab does not learn of it from this call.
    /// </summary>
    private void SetLevel(SPELL_TYPE spell, int level) => Gm.OnGetModelSpell(spell).spellLevel = new ProtectedInteger(level);

    [Theory]
    [InlineData(SPELL_TYPE.FLASH, "Flash", "Cool down: 10   Mana cost: 20", "200")]
    [InlineData(SPELL_TYPE.ROCKET_DROP, "Rocket Drop", "Damage: 400", "1000")]
    public void ANewGameShowsEachSpellAtLevelOneWithItsNextLevelAndPrice(SPELL_TYPE spell, string name, string next, string price)
    {
        Open(0);
        Assert.Equal(SPELL_TYPE.FLASH, Tab.CurrentSelected);
        Assert.Equal(2, Tab.ListItem.Count(c => c.GameObject.ActiveSelf));
        Tab.GetUnitItemControllerByType(spell)!.OnClickItem();
        Assert.Equal(spell, Tab.CurrentSelected);
        Assert.Equal((name, "1", "20", "10"), (Tab.txtInfoSpellName!.Content, Tab.txtInfoSpellLevel!.Content, Tab.txtManaCost!.Content, Tab.txtCoolDown!.Content));
        Assert.Equal(next, Tab.txtNextUpgrade!.Content);
        Assert.Equal(price, Tab.txtUprageCost!.Content);
        // The upgrade button is offered even with 0 gold, as the shortage is explained only on
        // pressing it.
        Assert.True(Tab.btnUpgrade!.GameObject.ActiveSelf);
        Assert.False(Tab.btnUpgradeOff!.ActiveSelf);
        Assert.True(Tab.GetUnitItemControllerByType(spell)!.HightLight!.ActiveSelf);
        // Selecting the rocket must also switch off the highlight on Flash, so the two are not lit
        // together.
        Assert.Equal(spell == SPELL_TYPE.ROCKET_DROP, !Tab.GetUnitItemControllerByType(SPELL_TYPE.FLASH)!.HightLight!.ActiveSelf);
    }

    [Theory]
    [InlineData(SPELL_TYPE.FLASH, 1, 200, 10, 20)]
    [InlineData(SPELL_TYPE.FLASH, 2, 300, 9, 20)]
    [InlineData(SPELL_TYPE.FLASH, 9, 2000, 5, 10)]
    [InlineData(SPELL_TYPE.ROCKET_DROP, 1, 1000, 10, 25)]
    [InlineData(SPELL_TYPE.ROCKET_DROP, 9, 2600, 10, 25)]
    public void AnUpgradePaysTheNextLevelsPriceAndTheTabRereadsTheRecord(SPELL_TYPE spell, int level, int price, float cool, float mana)
    {
        Open(5_000);
        SetLevel(spell, level);
        // Selecting the spell again makes the tab read the level that was just set behind its
        // back.
        Tab.OnClickToSpell(spell);
        Taps.Click(Tab.btnUpgrade);
        var record = Gm.OnGetModelSpell(spell);
        // The price belongs to the level being reached: Flash from 9 to 10 pays 2,000 and leaves
        // 3,000.
        Assert.Equal(5_000 - price, Gm.gold);
        Assert.Equal(level + 1, record.spellLevel.get());
        Assert.Equal(cool, record.coolDown.get());
        Assert.Equal(mana, record.manaCost.get());
        Assert.Equal((level + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Tab.txtInfoSpellLevel!.Content);
        Assert.Equal(spell, Tab.CurrentSelected);

        // At the top level the tab offers nothing more.
        Assert.Equal(level + 1 == 10, Tab.btnUpgradeOff!.ActiveSelf);
        if (level + 1 == 10)
        {
            Assert.False(Tab.btnUpgrade!.GameObject.ActiveSelf);
            Assert.Equal((string.Empty, "0"), (Tab.txtNextUpgrade!.Content, Tab.txtUprageCost!.Content));
            // The button is hidden at level 10, so the handler is called directly to show that it
            // refuses by itself and takes no gold.
            Tab.onBtnUpgradeClick();
            Assert.Equal(5_000 - price, Gm.gold);
            Assert.Equal(10, record.spellLevel.get());
        }
    }

    [Fact]
    public void AShortBalanceNamesTheMissingCoinsAndOkPopsItsValueBeforeTheExchange()
    {
        Open(150);
        Taps.Click(Tab.btnUpgrade);
        var message = UIMapPopUpHandle.Instance!;
        // Flash costs 200 to raise from level 1, so 150 gold leaves 50 missing.
        Assert.Equal("You need 50 Coins", message.txtTitle!.Content);
        Assert.Equal(HOME_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Home.currentUI.Peek());
        Assert.Equal(1, Gm.OnGetModelSpell(SPELL_TYPE.FLASH).spellLevel.get());
        message.OnClickButtonOK();
        // OK only starts the closing here, so time must pass before the exchange appears and the
        // popup's entry is gone from the stack.
        Engine.StepSeconds(1f);
        Assert.True(UIBuyGoldController.Instance!.GameObject.ActiveSelf);
        Assert.DoesNotContain(HOME_PANEL_UI.POPUP_NOT_ENOUGH_MONEY, Home.currentUI);
    }

    [Fact]
    public void EveryShowingReportsProgressButTheFirstEventOfALevelOnlyOnce()
    {
        Open(0);
        // Opening showed the tab once and this shows it a second time. The Times event is
        // therefore counted twice, while the Number event stays at one for the same level.
        Home.equipPanel!.OnClickSkillButton();
        Assert.Equal(1, _progress.Events.Count(e => e == "UpgradeFlashNumber 2"));
        Assert.Equal(2, _progress.Events.Count(e => e == "UpgradeFlashTimes 2"));

        Tab.GetUnitItemControllerByType(SPELL_TYPE.ROCKET_DROP)!.OnClickItem();
        Assert.Contains("UpgradeFireSupportNumber 2", _progress.Events);
        Assert.Contains("UpgradeFireSupportTimes 2", _progress.Events);
    }

    [Fact]
    public void TheSlotsFollowTheRecordsAndAnEmptySlotShowsTheEmptyPicture()
    {
        OpenHome();
        // The spell is taken off before the tab is shown, so the second slot is drawn empty from
        // the start, with a blank level rather than a 0.
        Assert.True(Gm.OnUnEquipedSpell(SPELL_TYPE.ROCKET_DROP));
        Home.equipPanel!.OnShow(FocusPanel.SKILL);
        var sprites = ResourceHomeHandle.Instance!;
        Assert.Equal(sprites.OnGetIconSpell(Gm.OnGetModelSpell(0).type), Tab.imgSpellIcon[0]!.Sprite);
        Assert.Equal("1", Tab.txtSpellEquipLevel[0]!.Content);
        Assert.Equal(sprites.spriteSpellNone, Tab.imgSpellIcon[1]!.Sprite);
        Assert.Equal(string.Empty, Tab.txtSpellEquipLevel[1]!.Content);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(12)]
    public void AFlashLevelADamagedFileGaveHasNoNextLevelToPay(int level)
    {
        Open(5_000);
        // 0 lies below the first level and 12 above the top level of 10. Neither may be charged,
        // nor corrected to a valid level; the refusal is only logged.
        SetLevel(SPELL_TYPE.FLASH, level);
        Tab.onBtnUpgradeClick();
        Assert.Equal(5_000, Gm.gold);
        Assert.Equal(level, Gm.OnGetModelSpell(SPELL_TYPE.FLASH).spellLevel.get());
        Assert.Contains(Engine.Log.Entries, e => e.Message.Contains("has no next level", StringComparison.Ordinal));
    }
}
