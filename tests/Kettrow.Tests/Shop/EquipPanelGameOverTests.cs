/*
 * Brings a level to its game-over panel, opens the equipment screen from there and checks that
 * what is equipped or bought takes effect. Each test ends the game through the hero, runs three
 * seconds until the panel is up, and then calls its weapon button. The tests that go on to replay
 * must give GameAnalys the map and level first, because the replay is rebuilt from them. They then
 * step frames until the game state is PLAYING before they look at the hero.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Input;
using Kettrow.Services;
using Kettrow.Tests.Hero.Weapons;
using Kettrow.Tests.Level.Hud;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Shop;

/// <summary>The game-over panel's equipment screen: no stack, and what is equipped there is carried into the replay.</summary>
public sealed class EquipPanelGameOverTests : IDisposable
{
    private readonly HudFixture _hud = new(gm =>
    {
        // The cells come from their template, registered with the game's scenes.
        Kettrow.Scenes.Templates.Register(gm.Engine);
        // The AK47 is owned but not equipped when the level starts, so the test can equip it on
        // the game-over screen.
        gm.OnAddNewArm(PLAYER_ARMS.AK47);
    });

    public void Dispose() => _hud.Dispose();

    [Fact]
    public void AnAk47EquippedOnTheGameOverScreenFiresAsTheSecondGunOfTheReplay()
    {
        // The statistics know the level as the map leaves it: the replay rebuilds it from them.
        Assert.NotNull(GameAnalys.Instance);
        GameAnalys.Instance.OnSetData(MAP_TYPES.GRAY_1, 2);
        PlayerController.Instance!.OnSetStateGameOver();
        _hud.RunSeconds(3f);
        var over = _hud.Hud.uiGameOver!;
        over.onClickButtonWeapon();
        var equip = over.equipPanel!;
        var tab = equip.weaponPanel!;
        _hud.RunFrames(1);
        Assert.True(tab.GameObject.ActiveInHierarchy);

        // The level has no shop window: its button wears the grey look.
        Assert.Null(tab.shopItemHandle);
        Assert.Equal(Kettrow.Shop.WeaponPanel.ShopCaptionOff, tab.btnShop!.Transform.Find("Caption")!.GameObject.GetComponent<Kettrow.Platform.Ui.Image>()!.Sprite);

        // The second press must not log again: the message is expected once for both.
        Taps.Click(tab.btnShop);
        Taps.Click(tab.btnShop);
        Assert.Single(_hud.Engine.Log.Entries, e => e.Message.Contains("no shop window", StringComparison.Ordinal));

        tab.GetUnitItemControllerByType(PLAYER_ARMS.AK47)!.OnClickItem();
        Taps.Click(tab.btnEquipOn);
        // The gun takes the third place, after the sword and the bow, which is why the second-gun
        // key selects it in the replay.
        Assert.Equal([PLAYER_ARMS.SWORD, PLAYER_ARMS.BOW, PLAYER_ARMS.AK47], _hud.Gm.OnGetListArmEquiped());
        Taps.Click(equip.btnClose);
        Assert.False(equip.isShowing);

        // After the close the label no longer follows the gold.
        var shown = equip.lbGold!.Content;
        _hud.Gm.OnSaveGameGold(500);
        Assert.Equal(shown, equip.lbGold.Content);

        over.onClickButtonReplay();
        // The limit of 400 frames ends the wait if the replay doesn't start, so the checks below
        // fail instead of the test hanging.
        for (var frame = 0; frame < 400 && _hud.Gm.gameState != GAME_STATE.PLAYING; frame++)
        {
            _hud.RunFrames(1);
        }

        _hud.RunSeconds(0.5f);
        _hud.Taps.Key(HudKeys.GunTwoKey);
        _hud.RunSeconds(0.5f);
        Assert.Equal(PLAYER_ARMS.AK47, _hud.Hero.playerArms);
        // The count is read before the first shot, to compare with what is left afterwards.
        var full = _hud.Hud.OnGetNumberBullet(PLAYER_ARMS.AK47);
        // The target stands 4 units to the hero's right, with enough health to survive the burst
        // and keep its record of hits.
        var zombie = WeaponRange.Zombie(_hud.Hero.Transform.Position + new Vector2(4f, 0f), hp: 100000f);
        _hud.Taps.Key(Key.J);
        for (var frame = 0; frame < 80 && zombie.Hits.Count == 0; frame++)
        {
            _hud.RunFrames(1);
        }

        Assert.Contains(zombie.Hits, h => h.Arm == PLAYER_ARMS.AK47);
        Assert.True(_hud.Hud.OnGetNumberBullet(PLAYER_ARMS.AK47) < full);
    }

    [Fact]
    public void HpBoughtOnTheGameOverScreenIsTheReplaysHp()
    {
        GameAnalys.Instance!.OnSetData(MAP_TYPES.GRAY_1, 2);
        // Adding the difference leaves exactly 1,100 gold, the price of the first HP level, so the
        // purchase ends at 0.
        _hud.Gm.OnSaveGameGold(1_100 - _hud.Gm.gold);
        PlayerController.Instance!.OnSetStateGameOver();
        _hud.RunSeconds(3f);
        var over = _hud.Hud.uiGameOver!;
        over.onClickButtonWeapon();
        var equip = over.equipPanel!;
        equip.OnClickKettrowButton();
        _hud.RunFrames(1);
        var hero = equip.kettrowPanel!;
        Assert.Equal("100", hero.rowHP.txtValue!.Content);
        Taps.Click(hero.rowHP.btnUpgrade);
        Assert.Equal(0, _hud.Gm.gold);
        Taps.Click(equip.btnClose);

        over.onClickButtonReplay();
        for (var frame = 0; frame < 400 && _hud.Gm.gameState != GAME_STATE.PLAYING; frame++)
        {
            _hud.RunFrames(1);
        }

        // The hero of the replay starts with the bought level's health: 100 + 25 = 125.
        Assert.Equal(125f, _hud.Hero.modelPlayer.hp.get());
    }

    [Fact]
    public void ABowLevelBoughtOnTheGameOverScreenShowsInItsWeaponsTabAtOnce()
    {
        _hud.Gm.OnSaveGameGold(500 - _hud.Gm.gold);
        PlayerController.Instance!.OnSetStateGameOver();
        _hud.RunSeconds(3f);
        var over = _hud.Hud.uiGameOver!;
        over.onClickButtonWeapon();
        var tab = over.equipPanel!.weaponPanel!;
        _hud.RunFrames(1);
        var popup = tab.uiPopupUpgrade!;
        popup.OnShow(PLAYER_ARMS.BOW);
        // Lets the popup finish opening before its button is pressed.
        _hud.RunSeconds(0.6f);
        Taps.Click(popup.btnUpgradeDamage);
        // The bow's next level costs 210: 500 - 210 = 290. The tab's texts are then read with no
        // frame stepped and no reopening, so the purchase itself must refresh them.
        Assert.Equal(290, _hud.Gm.gold);
        Assert.Equal("Level : 2", tab.InfoInfo!.Content);
        Assert.StartsWith("*Damage : 315", tab.InfoDescription!.Content, StringComparison.Ordinal);
    }
}
