/*
 * Covers the paying side of upgrades: the manager takes a price and usually a new value, refuses
 * without side effects when gold or ownership falls short, and otherwise deducts the gold, changes
 * the live model, saves two files and notifies the labels. A rename hook collects the names of the
 * written files in order. Apply turns an operation's name into its call, so the same rows drive
 * the accepted and the refused case. Several tests pass in the manager's own calculated prices and
 * values, then restart and load from disk to prove that the purchase was kept.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Storage;

namespace Kettrow.Tests.Core.Manager;

public sealed class UpgradeApplyTests : StartedGameTest
{
    private readonly List<string> _writes = [];

    /// <summary>
    /// The hook is static, so each test instance points it at its own list. Only the file name is
    /// kept, which makes the expected rows independent of the save folder.
    /// </summary>
    public UpgradeApplyTests() => AtomicFile.BeforeRename = path => _writes.Add(Path.GetFileName(path));

    /// <summary>
    /// Files stand in the order of writing: hero stats save the player before the gold, the others
    /// save the gold first. The lists are compared as sequences, so swapping two saves fails the
    /// test.
    /// </summary>
    public static TheoryData<string, string[]> Operations => new()
    {
        { "hp", ["player.txt", "game.txt"] },
        { "speed", ["player.txt", "game.txt"] },
        { "strong", ["player.txt", "game.txt"] },
        { "sword", ["game.txt", "katana.txt"] },
        { "gunDamage", ["game.txt", "guns.txt"] },
        { "gunAmmo", ["game.txt", "guns.txt"] },
        { "bullets", ["game.txt", "guns.txt"] },
        { "flash", ["game.txt", "spell.txt"] },
        { "rocket", ["game.txt", "spell.txt"] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void AnUpgradePaysSavesInOrderAndTellsTheLabelsOnce(string operation, string[] files)
    {
        Own(PLAYER_ARMS.AK47);
        SetGold(1000);
        // Drops whatever the setup wrote, leaving only the files of the upgrade itself.
        _writes.Clear();

        Assert.True(Apply(operation, 400));

        Assert.Equal(600, Manager.gold);
        Assert.Equal(files, _writes);
        Assert.Equal(1, Label.Notices);
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void AShortBalanceChangesNothing(string operation, string[] files)
    {
        _ = files;
        Own(PLAYER_ARMS.AK47);
        // One below the price of 400, the closest balance that must be refused.
        SetGold(399);
        string before = Snapshot();
        _writes.Clear();

        Assert.False(Apply(operation, 400));

        Assert.Equal(399, Manager.gold);
        Assert.Equal(before, Snapshot());
        Assert.Empty(_writes);
        Assert.Equal(0, Label.Notices);
    }

    [Theory]
    [InlineData("gunDamage")]
    [InlineData("gunAmmo")]
    [InlineData("bullets")]
    public void AGunNotOwnedIsRefused(string operation)
    {
        SetGold(1000);
        _writes.Clear();
        Assert.False(Apply(operation, 100));
        Assert.Equal(1000, Manager.gold);
        Assert.Empty(_writes);
    }

    [Fact]
    public void HeroUpgradesStoreTheValueAndRaiseTheLevel()
    {
        SetGold(10000);
        // Each price and value is computed while its level is still 0: 1100 for 125 hp, 600 for
        // speed 2.6 and 900 for strength 20. Together that is 2600, which leaves 7400.
        Assert.True(Manager.OnUpgradePlayerHP(Manager.OnPriceUpgradePlayerHP(), Manager.OnCalculateUpgradePlayerHP()));
        Assert.True(Manager.OnUpgradePlayerSpeed(Manager.OnPriceUpgradeSpeed(), Manager.OnCalculateUpgradePlayerSpeed()));
        Assert.True(Manager.OnUpgradePlayerStrong(Manager.OnPriceUpgradeStrong(), Manager.OnCalculateUpgradePlayerStrong()));

        Assert.Equal(10000 - 1100 - 600 - 900, Manager.gold);
        Restart();
        ModelPlayer p = DataManager.OnLoadDataPlayer();
        Assert.Equal((125f, 1), (p.hp.get(), p.levelHP.get()));
        Assert.Equal((20f, 1), (p.strong.get(), p.levelStrong.get()));
        // the load puts the stored speed back on its own scale
        Assert.Equal(1, p.levelSpeed.get());
        // The speed is rebuilt from its level as 4.5 + 0.1 x 1, so the 2.6 passed to the upgrade
        // does not come back.
        Assert.Equal(4.6f, p.speed.get(), 4);
        Assert.Equal(7400, DataManager.OnLoadDataGame().gold.get());
    }

    [Fact]
    public void SwordAndGunDamageUpgradesStoreTheDamage()
    {
        SetGold(5000);
        // Level 8 is the last that can be raised. The step costs 360 + 8 x 10 = 440 and brings 400
        // + 9 x 25 = 625; after it the calculator answers 0.
        ModelGun gun = Own(PLAYER_ARMS.AK47, levelDamage: 8);
        int next = Manager.OnCalculateUpgradeArmDamage(PLAYER_ARMS.AK47);
        Assert.Equal(400 + (9 * 25), next);

        Assert.True(Manager.OnUpgradeArmDamage(PLAYER_ARMS.AK47, Manager.OnPriceUpgradeArmDamage(PLAYER_ARMS.AK47), next));
        Assert.True(Manager.OnUpgradeSwordDamage(Manager.OnPriceUpgradeSwordDamage(), Manager.OnCalculateUpgradeSwordDamage()));

        Assert.Equal((625, 9), (gun.modelBullet.damage, gun.levelDamage));
        Assert.Equal(0, Manager.OnCalculateUpgradeArmDamage(PLAYER_ARMS.AK47));
        Assert.Equal((430f, 1), (Manager.modelSword.damage, Manager.modelSword.levelDamage));
        Assert.Equal(5000 - 440 - 105, Manager.gold);
        Restart();
        Assert.Equal(430f, DataManager.OnLoadDataSword().damage);
        ModelPlayerArm arms = DataManager.OnLoadDataPlayerGun();
        Assert.Equal(625, arms.ListModelGun[arms.ListGunType.IndexOf(PLAYER_ARMS.AK47)].modelBullet.damage);
    }

    [Fact]
    public void AnAmmoUpgradeGrowsTheBulletsCarriedByTheCapacityGain()
    {
        SetGold(1000);
        ModelGun gun = Own(PLAYER_ARMS.AK47);
        gun.numberBullet = 100;
        Assert.Equal(350, gun.numberBulletFullAmmo);
        int next = Manager.OnCalculateUpgradeNumberBullet(PLAYER_ARMS.AK47);
        Assert.Equal(365, next);

        // The gain in capacity is 365 - 350 = 15, so the 100 bullets carried become 115 and the
        // gun is not refilled.
        Assert.True(Manager.OnUpgradeNumberBullet(PLAYER_ARMS.AK47, Manager.OnPriceUpgradeNumberBullet(PLAYER_ARMS.AK47), next));

        Assert.Equal((115, 365, 1), (gun.numberBullet, gun.numberBulletFullAmmo, gun.levelAmmo));
        Assert.Equal(640, Manager.gold);

        // Paid for, so kept over a restart.
        Restart();
        ModelPlayerArm arms = DataManager.OnLoadDataPlayerGun();
        ModelGun loaded = arms.ListModelGun[arms.ListGunType.IndexOf(PLAYER_ARMS.AK47)];
        Assert.Equal((115, 365, 1), (loaded.numberBullet, loaded.numberBulletFullAmmo, loaded.levelAmmo));
    }

    [Fact]
    public void BoughtBulletsMayPassTheCapacity()
    {
        SetGold(100);
        ModelGun gun = Own(PLAYER_ARMS.AK47);
        Assert.Equal(gun.numberBulletFullAmmo, gun.numberBullet);

        Assert.True(Manager.OnBuyBullet(PLAYER_ARMS.AK47, 50, 50));

        Assert.Equal(400, gun.numberBullet);
        Assert.Equal(350, gun.numberBulletFullAmmo);
        Assert.Equal(50, Manager.gold);
    }

    [Fact]
    public void SpellUpgradesRaiseTheLevelAndTakeTheirNumbers()
    {
        SetGold(2000);
        ModelSpell flash = Spell(SPELL_TYPE.FLASH);
        ModelSpell rocket = Spell(SPELL_TYPE.ROCKET_DROP);

        // The cost is asked for the level to be reached, 2, not the current 1. Flash takes its
        // mana cost and cooldown from the caller, while the rocket call is given only a price and
        // must end at 25 and 10.
        Assert.True(Manager.OnUpgradeSpellFlash(DataManager.OnGetNextUpgradeSpellFlashCost(2), 15, 9));
        Assert.True(Manager.OnUpgradeSpellRocketDrop(DataManager.OnGetNextUpgradeSpellRocketDropCost(2)));

        Assert.Equal((2, 15f, 9f), (flash.spellLevel.get(), flash.manaCost.get(), flash.coolDown.get()));
        Assert.Equal((2, 25f, 10f), (rocket.spellLevel.get(), rocket.manaCost.get(), rocket.coolDown.get()));
        Assert.Equal(2000 - 200 - 1000, Manager.gold);
        Restart();
        ModelPlayerSpell saved = DataManager.OnLoadDataPlayerSpell();
        Assert.Equal(2, saved.ListSpellBoughtModel[saved.ListSpellBoughtID.IndexOf(SPELL_TYPE.ROCKET_DROP)].spellLevel.get());
    }

    [Fact]
    public void PastLevelTenASpellUpgradeIsFreeAndTheRocketDamageFallsTo100()
    {
        // kept as designed: the spell screens stop at level 10
        SetGold(0);
        ModelSpell rocket = Spell(SPELL_TYPE.ROCKET_DROP);
        rocket.spellLevel.set(10);
        Assert.Equal(800f, Manager.OnGetRocketDamage(rocket.spellLevel.get()));

        int price = DataManager.OnGetNextUpgradeSpellRocketDropCost(11);
        Assert.Equal(0, price);
        // A balance of 0 meets a price of 0, and the method has no upper level of its own, so 11
        // is stored. The damage lookup gives its fallback of 100 for that level.
        Assert.True(Manager.OnUpgradeSpellRocketDrop(price));

        Assert.Equal(11, rocket.spellLevel.get());
        Assert.Equal(100f, Manager.OnGetRocketDamage(rocket.spellLevel.get()));
        Assert.Equal(0, DataManager.OnGetNextUpgradeSpellFlashCost(11));
    }

    [Fact]
    public void ASpellNotOwnedIsRefusedWithoutPaying()
    {
        SetGold(1000);
        // Ids and models are parallel lists matched by index. The index is read once, since the id
        // can no longer be found after the first removal, and removing from both keeps them
        // aligned.
        int index = Manager.MODELPLAYERSPELL.ListSpellBoughtID.IndexOf(SPELL_TYPE.FLASH);
        Manager.MODELPLAYERSPELL.ListSpellBoughtID.RemoveAt(index);
        Manager.MODELPLAYERSPELL.ListSpellBoughtModel.RemoveAt(index);

        Assert.False(Manager.OnUpgradeSpellFlash(200, 20, 10));

        Assert.Equal(1000, Manager.gold);
        Assert.True(Engine.Log.Contains("FLASH"));
    }

    private ModelSpell Spell(SPELL_TYPE type) =>
        Manager.MODELPLAYERSPELL.ListSpellBoughtModel[Manager.MODELPLAYERSPELL.ListSpellBoughtID.IndexOf(type)];

    /// <summary>
    /// A name without a case throws, so a row added to Operations needs an arm here too.
    /// </summary>
    private bool Apply(string operation, int price) => operation switch
    {
        "hp" => Manager.OnUpgradePlayerHP(price, 150f),
        "speed" => Manager.OnUpgradePlayerSpeed(price, 2.6f),
        "strong" => Manager.OnUpgradePlayerStrong(price, 30f),
        "sword" => Manager.OnUpgradeSwordDamage(price, 430f),
        "gunDamage" => Manager.OnUpgradeArmDamage(PLAYER_ARMS.AK47, price, 425),
        "gunAmmo" => Manager.OnUpgradeNumberBullet(PLAYER_ARMS.AK47, price, 365),
        "bullets" => Manager.OnBuyBullet(PLAYER_ARMS.AK47, price, 30),
        "flash" => Manager.OnUpgradeSpellFlash(price, 20, 10),
        "rocket" => Manager.OnUpgradeSpellRocketDrop(price),
        _ => throw new ArgumentOutOfRangeException(nameof(operation)),
    };

    /// <summary>
    /// Joins four models into one text, so a single comparison shows a change in any of them. Gold
    /// is not part of it and needs its own check.
    /// </summary>
    private string Snapshot() =>
        string.Join("|", Decoded.Of(Manager.modelPlayer), Decoded.Of(Manager.modelSword),
            Decoded.Of(Manager.MODELPLAYERARM), Decoded.Of(Manager.MODELPLAYERSPELL));
}
