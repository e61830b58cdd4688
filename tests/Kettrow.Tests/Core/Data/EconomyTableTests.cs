/*
 * Pins the game's balance tables: arms, ammo, items, spells, missions, daily rewards and
 * achievements. The tests call the static lookups of DataManager, and of GameSupportUI for arm
 * names, and compare whole records as tuples, so a changed number or text fails the matching row.
 * Many tables also get values outside their range, because the fallback differs: some lookups
 * return null, others -1, an empty text or a blank record. The base class fixes the seed and the
 * clock, which the mission start time relies on.
 */
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Platform.Randomness;

namespace Kettrow.Tests.Core.Data;

public sealed class EconomyTableTests() : GameTest(seed: 7, now: Wednesday)
{
    /// <summary>
    /// Arm 0 has a damage but no ammo, so its other three columns are -1. Values outside the table
    /// (-1, 12 and 40) fall back to 150 damage and -1 for the rest.
    /// </summary>
    [Theory]
    [InlineData(0, 400, -1, -1, -1)]
    [InlineData(1, 300, 250, 20, 20)]
    [InlineData(3, 350, 300, 25, 40)]
    [InlineData(5, 400, 200, 16, 60)]
    [InlineData(7, 1000, 150, 10, 80)]
    [InlineData(8, 1200, 150, 10, 100)]
    [InlineData(11, 1500, 150, 10, 100)]
    [InlineData(12, 150, -1, -1, -1)]
    [InlineData(-1, 150, -1, -1, -1)]
    [InlineData(40, 150, -1, -1, -1)]
    public void BaseDamageAmmoAndAmmoPacksByArm(int arm, int damage, int ammo, int bought, int price)
    {
        // The cast accepts numbers the enum does not define, which is how the out-of-range rows
        // reach the lookups.
        var kind = (PLAYER_ARMS)arm;
        Assert.Equal(damage, DataManager.OnGetBaseDamage(kind));
        Assert.Equal(ammo, DataManager.OnGetBaseAmmo(kind));
        Assert.Equal(bought, DataManager.OnGetBoughtAmmo(kind));
        Assert.Equal(price, DataManager.OnPriceBoughtAmmo(kind));
    }

    /// <summary>
    /// A new bow starts with full ammo, both levels at 0 and equipState -1; the weapon tab treats
    /// only 1 as equipped. The second record is then changed, including its nested bullet, to prove
    /// that nothing is shared: otherwise one upgraded gun would alter the defaults of the next.
    /// </summary>
    [Fact]
    public void TheDefaultBowInFullAndTwoCallsGiveIndependentRecords()
    {
        ModelGun bow = DataManager.OnGetModelGunDefault(PLAYER_ARMS.BOW)!;

        Assert.Equal(("Bow", 250, 250, 0, 0, -1), (bow.name, bow.numberBullet, bow.numberBulletFullAmmo, bow.levelDamage, bow.levelAmmo, bow.equipState));
        Assert.Equal((20f, 300, 20, 1), (bow.modelBullet.distance, bow.modelBullet.damage, bow.modelBullet.speed, bow.modelBullet.countHit));
        Assert.Equal((MAP_TYPES.NONE, 0), (bow.mapRequire, bow.levelRequire));
        Assert.Equal("* Single-Target\n* Ammo: 250\n* Strong of Kettrow affects to damage", bow.description);

        ModelGun other = DataManager.OnGetModelGunDefault(PLAYER_ARMS.BOW)!;
        other.modelBullet.damage = 1;
        other.numberBullet = 0;
        Assert.Equal(300, bow.modelBullet.damage);
        Assert.Equal(250, bow.numberBullet);
    }

    /// <summary>
    /// The bullet inside the gun and the one created on its own must agree, and their damage must
    /// equal OnGetBaseDamage. A damage change therefore has to reach all three lookups; for the
    /// pistol each gives 350.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.PISTOL, "Pistol", 350, 30, 1, 250, MAP_TYPES.NONE, 0, "* Single-Target\n* Ammo: 250")]
    [InlineData(PLAYER_ARMS.SHOTGUN, "Shot Gun", 400, 35, 1, 200, MAP_TYPES.YELLOW_2, 4, "* Multi-Targets\n* Ammo: 200\n* One shot combo 3 bullets\n-5% speed")]
    [InlineData(PLAYER_ARMS.FIRE_GUN, "Fire Gun", 400, 0, 1, 150, MAP_TYPES.YELLOW_2, 11, "* Multi-Targets\n* Ammo: 150\n* Fire spread\n-5% speed")]
    [InlineData(PLAYER_ARMS.NUCLEAR_GUN, "Laser Gun", 1500, 10, 100, 150, MAP_TYPES.YELLOW_2, 14, "* Multi-Targets\n* Ammo: 150\n* Shot through all enemies\n-5% speed")]
    public void GunDefaultsFollowTheArmsTable(PLAYER_ARMS arm, string name, int damage, int speed, int countHit, int ammo, MAP_TYPES map, int level, string description)
    {
        ModelGun gun = DataManager.OnGetModelGunDefault(arm)!;
        ModelBullet bullet = DataManager.onCreateModelBullet(arm)!;

        Assert.Equal((name, ammo, map, level, description), (gun.name, gun.numberBulletFullAmmo, gun.mapRequire, gun.levelRequire, gun.description));
        Assert.Equal((damage, speed, countHit), (gun.modelBullet.damage, gun.modelBullet.speed, gun.modelBullet.countHit));
        Assert.Equal((20f, damage, speed, countHit), (bullet.distance, bullet.damage, bullet.speed, bullet.countHit));
        Assert.Equal(DataManager.OnGetBaseDamage(arm), gun.modelBullet.damage);
    }

    /// <summary>
    /// Unlike the damage lookup, which falls back to 150, these return null, so callers must check
    /// before using the record.
    /// </summary>
    [Theory]
    [InlineData(PLAYER_ARMS.SWORD)]
    [InlineData(PLAYER_ARMS.NONE)]
    [InlineData((PLAYER_ARMS)(-3))]
    public void NoGunOutsideTheGuns(PLAYER_ARMS arm)
    {
        Assert.Null(DataManager.OnGetModelGunDefault(arm));
        Assert.Null(DataManager.onCreateModelBullet(arm));
    }

    /// <summary>
    /// A default item has state 0 and quantity 0: it describes the goods and their price, not
    /// something the player owns.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.CARTRIDGE_BOX, "Ammo Pack", 300, "Reload 100% max ammo current weapon")]
    [InlineData(ITEM_TYPE.SHOE_SPEED, "Speed Boost", 200, "Increase 50% speed for 1 minute")]
    [InlineData(ITEM_TYPE.POWER_DRINK, "Energy Drink", 400, "Increase 50% strong for 1 minute")]
    [InlineData(ITEM_TYPE.BLOOD_BOX, "First Aid", 800, "Recover full health")]
    [InlineData(ITEM_TYPE.IRON, "Iron Armor", 1000, "Transform to iron kettrow")]
    public void ItemDefaults(ITEM_TYPE type, string name, int gold, string description)
    {
        ModelItem item = DataManager.OnGetModelItemDefault(type, 0)!;

        Assert.Equal((type, name, gold, description, 0, 0), (item.type, item.name, item.gold.get(), item.description, item.state, item.quantity.get()));
    }

    /// <summary>
    /// Both the NONE member and a number without an entry give null, not a blank record.
    /// </summary>
    [Fact]
    public void NoItemOrSpellOutsideTheirKinds()
    {
        Assert.Null(DataManager.OnGetModelItemDefault(ITEM_TYPE.NONE, 0));
        Assert.Null(DataManager.OnGetModelItemDefault((ITEM_TYPE)6, 0));
        Assert.Null(DataManager.OnGetModelSpellDefault(SPELL_TYPE.NONE, 0));
        Assert.Null(DataManager.OnGetModelSpellDefault((SPELL_TYPE)4, 0));
    }

    /// <summary>
    /// The second argument comes back as the state, here 1. The three spells share price, level,
    /// mana cost and cooldown, so those are asserted once and not per row.
    /// </summary>
    [Theory]
    [InlineData(SPELL_TYPE.FLASH, "Flash", "Blink to somewhere")]
    [InlineData(SPELL_TYPE.SUPER_STRENGH, "Super Strengh", "Call and drop rockets on the all zombies")]
    [InlineData(SPELL_TYPE.ROCKET_DROP, "Rocket Drop", "Call and drop rockets on the all zombies")]
    public void SpellDefaults(SPELL_TYPE type, string name, string description)
    {
        ModelSpell spell = DataManager.OnGetModelSpellDefault(type, 1)!;

        Assert.Equal((type, name, description, 1), (spell.type, spell.spellName, spell.description, spell.state));
        Assert.Equal((800, 1, 20f, 10f), (spell.gold.get(), spell.spellLevel.get(), spell.manaCost.get(), spell.coolDown.get()));
    }

    /// <summary>
    /// Levels 1 and 11 lie outside the upgrade range and give cost 0 with an empty text. Inside it
    /// the two spells differ: at level 6 flash costs 700 and improves cooldown and mana, while the
    /// rocket costs 1800 and improves damage. The texts are compared exactly, down to the space
    /// before the comma.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, "", "")]
    [InlineData(2, 200, 1000, "\"Cooldown\": 10 , \"Manacost\": 20", "\"Damage\": 400")]
    [InlineData(6, 700, 1800, "\"Cooldown\": 8 , \"Manacost\": 15", "\"Damage\": 600")]
    [InlineData(10, 2000, 2600, "\"Cooldown\": 5 , \"Manacost\": 10", "\"Damage\": 800")]
    [InlineData(11, 0, 0, "", "")]
    public void SpellUpgradeCostsAndTexts(int level, int flashCost, int rocketCost, string flashText, string rocketText)
    {
        Assert.Equal(flashCost, DataManager.OnGetNextUpgradeSpellCost(SPELL_TYPE.FLASH, level));
        Assert.Equal(rocketCost, DataManager.OnGetNextUpgradeSpellCost(SPELL_TYPE.ROCKET_DROP, level));
        Assert.Equal(0, DataManager.OnGetNextUpgradeSpellCost(SPELL_TYPE.SUPER_STRENGH, level));
        Assert.Equal(flashText, DataManager.OnGetNextUpgradeSpell(SPELL_TYPE.FLASH, level));
        Assert.Equal(rocketText, DataManager.OnGetNextUpgradeSpell(SPELL_TYPE.ROCKET_DROP, level));
        Assert.Equal("", DataManager.OnGetNextUpgradeSpell(SPELL_TYPE.NONE, level));
    }

    /// <summary>
    /// A kind without a mission gives a blank record and not null.
    /// </summary>
    [Theory]
    [InlineData(MISSION_TYPE.KILL_ZOMBIE, 200f, "Kill 200 zombies", 300)]
    [InlineData(MISSION_TYPE.KILL_ZOMBIE_KATANA, 100f, "Kill 100 zombies with sword", 300)]
    [InlineData(MISSION_TYPE.PASS_LEVEL, 2f, "Pass 2 levels", 300)]
    [InlineData(MISSION_TYPE.KILL_ZOMBIE_GUN, 100f, "Kill 100 zombies with ranged weapons", 300)]
    [InlineData(MISSION_TYPE.NONE, 0f, "", 0)]
    [InlineData((MISSION_TYPE)9, 0f, "", 0)]
    public void MissionDefaults(MISSION_TYPE type, float max, string description, int gold)
    {
        ModelMission mission = DataManager.OnGetModelMission(type);

        // A reward of 0 marks the rows without a mission. Value 9 is not echoed back: the record's
        // type becomes NONE.
        MISSION_TYPE expectedType = gold == 0 ? MISSION_TYPE.NONE : type;
        Assert.Equal((expectedType, max, description, gold), (mission.type, mission.maxMission, mission.description, mission.goldReward.get()));
        // Progress starts at 0 and the begin time is the fixture's fixed clock, so the comparison
        // can be exact.
        Assert.Equal((0f, -1, Start), (mission.currentMission, mission.missionState, mission.timeBegin));
    }

    /// <summary>
    /// Draw 0 gives gold scaled by strength: day 0 at strength 0 pays 250, half its base of 500,
    /// and day 6 at strength 3 pays 7000, twice its base of 3500. Draws 3 and 4 give an item and no
    /// gold, with kind and quantity depending on the day. Days 7 and -1 give neither.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 250f, ITEM_TYPE.NONE, 0)]
    [InlineData(6, 0, 3, 7000f, ITEM_TYPE.NONE, 0)]
    [InlineData(0, 3, 0, 0f, ITEM_TYPE.SHOE_SPEED, 2)]
    [InlineData(5, 3, 9, 0f, ITEM_TYPE.IRON, 1)]
    [InlineData(6, 4, 0, 0f, ITEM_TYPE.POWER_DRINK, 3)]
    [InlineData(7, 0, 3, 0f, ITEM_TYPE.NONE, 0)]
    [InlineData(-1, 1, 3, 0f, ITEM_TYPE.NONE, 0)]
    public void DailyRewardByDayAndDraw(int day, int draw, int strengthLevel, float gold, ITEM_TYPE item, int quantity)
    {
        // Must be set before the call, since the reward is drawn from the engine's random source.
        Engine.Random = new FixedRandom(draw);

        DataManager.OnRandomDailyReward(day, strengthLevel, out float rewardGold, out ModelItem reward);

        Assert.Equal(gold, rewardGold);
        Assert.Equal((item, quantity), (reward.type, reward.quantity.get()));
        // A reward item carries state -1, unlike the 0 of a shop default; the empty reward's state
        // is left unchecked.
        if (item != ITEM_TYPE.NONE)
        {
            Assert.Equal(-1, reward.state);
        }
    }

    /// <summary>
    /// Days outside 0 to 6 get day 6's 3500 here, although OnRandomDailyReward pays nothing for
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0, 500)]
    [InlineData(6, 3500)]
    [InlineData(7, 3500)]
    [InlineData(-1, 3500)]
    public void BaseGoldOfTheDailyReward(int day, int gold) => Assert.Equal(gold, DataManager.OnGetBaseGoldDailyReward(day));

    /// <summary>
    /// The whole id must match, including case. The last three rows try a known ending behind
    /// another prefix, an unknown ending, and the first row's ending in lower case. Each returns a
    /// record that keeps the id asked for but is otherwise blank, so an unknown achievement shows
    /// as 0 steps and not as null.
    /// </summary>
    [Theory]
    [InlineData("CgkIr2Wqx7LnEAIQAQ", "Senior", "Kill 50 zombies", 50, 500)]
    [InlineData("CgkIr2Wqx7LnEAIQCg", "Massacre/ slaughter", "Kill 1000 zombies with sword", 1000, 2000)]
    [InlineData("CgkIr2Wqx7LnEAIQFg", "Thunder gun expert", "Kill 1000 zombies with Thunder Gun", 1000, 20000)]
    [InlineData("CgkIr2Wqx7LnEAIQGg", "Mass murderer", "50 combos to kill 3 or more zombies", 50, 10000)]
    [InlineData("CgkIXXXXXXXXEAIQAQ", "", "", 0, 0)]
    [InlineData("CgkIr2Wqx7LnEAIQZZ", "", "", 0, 0)]
    [InlineData("CgkIr2Wqx7LnEAIQaq", "", "", 0, 0)]
    public void AchievementsByExactId(string id, string name, string description, int steps, int gold)
    {
        ModelAchievement achievement = DataManager.OnGetModelAchievement(id);

        Assert.Equal((id, name, description, steps, gold), (achievement.id, achievement.name, achievement.description, achievement.totalSteps, achievement.gold.get()));
        Assert.Equal((0, false), (achievement.currentSteps.get(), achievement.isUnlocked));
    }

    /// <summary>
    /// Distinct counts a repeated id once, so an id pasted over another one leaves 24 and fails.
    /// </summary>
    [Fact]
    public void ThereAreTwentyFiveAchievements() => Assert.Equal(25, DataManager.AchievementIds.Distinct().Count());

    /// <summary>
    /// Numbers just outside the table, 12 and -1, give an empty name and do not throw.
    /// </summary>
    [Theory]
    [InlineData(0, "Katana")]
    [InlineData(7, "Awm Gun")]
    [InlineData(11, "Laser Gun")]
    [InlineData(12, "")]
    [InlineData(-1, "")]
    public void ArmNames(int arm, string name) => Assert.Equal(name, GameSupportUI.OnGetArmName((PLAYER_ARMS)arm));

    /// <summary>
    /// Makes each draw predictable, so a test row can choose the branch of the reward table.
    /// </summary>
    private sealed class FixedRandom(int value) : IRandomSource
    {
        /// <summary>
        /// Clamping keeps the result inside the caller's range: a value of 4 asked for Range(0, 3)
        /// gives 2. An empty range such as (0, 0) makes Math.Clamp throw.
        /// </summary>
        public int Range(int minInclusive, int maxExclusive) => Math.Clamp(value, minInclusive, maxExclusive - 1);

        public float Range(float minInclusive, float maxInclusive) => minInclusive;

        public double NextDouble() => 0;
    }
}
