using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies.EnergyContainers;
using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Services;

public sealed class GameAnalysTests : StatsFixture
{
    // Shipped map 1: level 0 is a count-down level, level 4 a defence level.
    private const int CountDownLevel = 0;
    private const int DefenseLevel = 4;

    [Theory]
    [InlineData(4, 3)]
    [InlineData(3, 2)]
    [InlineData(2, 1)]
    [InlineData(1, 1)]
    public void A_defence_win_ranks_by_the_containers_standing_whatever_the_hp(int standing, int stars)
    {
        var containers = new GameObject("containers").AddComponent<EnergyContainerManager>();
        for (var i = 0; i < standing; i++)
        {
            containers.ListEnergyTransform.Add(new GameObject("container" + i).Transform);
        }

        Play(DefenseLevel);
        Stats.OnGameWin(1f, 100f);

        Assert.Equal(stars, Stats.rank);
    }

    [Theory]
    [InlineData(50f, 100f, 2)]
    [InlineData(80f, 100f, 3)]
    [InlineData(49f, 100f, 1)]
    [InlineData(0f, 100f, 0)]
    [InlineData(-5f, 100f, 0)]
    public void Other_wins_rank_by_the_hp_fraction(float hp, float maxHp, int stars)
    {
        Play(CountDownLevel);
        Stats.OnGameWin(hp, maxHp);

        Assert.Equal(stars, Stats.rank);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_win_with_no_maximum_hp_ranks_0_and_is_logged(float maxHp)
    {
        Play(CountDownLevel);
        Stats.OnGameWin(60f, maxHp);

        Assert.Equal(0, Stats.rank);
        Assert.True(Engine.Log.Contains("maximum HP", LogLevel.Warning));
    }

    [Fact]
    public void A_win_posts_weapons_then_result_once_and_a_second_win_posts_nothing()
    {
        Play(CountDownLevel);
        Stats.OnUseWeapon(PLAYER_ARMS.SWORD);
        Stats.OnGameWin(60f, 100f);
        Assert.Equal(2, Api.ReportsAccepted);
        Assert.Equal("result map 1 level 0 win True", Api.LastReport);

        Stats.OnAnalysMissionMonster(PLAYER_ARMS.SWORD);
        Stats.OnGameWin(100f, 100f);
        Assert.Equal(2, Api.ReportsAccepted);
        Assert.Equal(2, Stats.rank);
    }

    [Fact]
    public void A_loss_posts_result_then_weapons_once_and_without_weapons_only_the_result()
    {
        Play(CountDownLevel);
        Stats.OnUseWeapon(PLAYER_ARMS.SWORD);
        Stats.OnUseWeapon(PLAYER_ARMS.PISTOL);
        Stats.OnUseWeapon(PLAYER_ARMS.SWORD);
        Stats.OnUseWeapon(PLAYER_ARMS.SHOTGUN);
        Stats.OnGameOver();
        Stats.OnGameOver();

        Assert.Equal(2, Api.ReportsAccepted);
        Assert.Equal("weapons map 1 level 0 weapon 0_2_5", Api.LastReport);

        Play(CountDownLevel);
        Stats.OnGameOver();
        Assert.Equal(3, Api.ReportsAccepted);
        Assert.Equal("result map 1 level 0 win False", Api.LastReport);
    }

    [Fact]
    public void Two_losses_in_a_row_restart_the_weapon_offer_and_clear_the_streak()
    {
        Play(CountDownLevel);
        Stats.OnGameOver();
        Assert.Equal(1, GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.GameOver));

        Clock.Advance(TimeSpan.FromHours(3));
        Play(CountDownLevel);
        Stats.OnGameOver();

        Assert.Equal(0, GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.GameOver));
        Assert.Equal(Clock.Now.ToBinary(), Gm.modelEvent.dateTime);
    }

    [Fact]
    public void A_win_between_two_losses_breaks_the_streak()
    {
        var offerStart = Gm.modelEvent.dateTime;
        Play(CountDownLevel);
        Stats.OnGameOver();
        Play(CountDownLevel);
        Stats.OnGameWin(60f, 100f);
        Assert.Equal(0, GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.GameOver));

        Clock.Advance(TimeSpan.FromHours(3));
        Play(CountDownLevel);
        Stats.OnGameOver();

        Assert.Equal(1, GameSupportUI.OnGetIntPlayerPrefs(PlayerPrefsID.GameOver));
        Assert.Equal(offerStart, Gm.modelEvent.dateTime);
    }

    [Fact]
    public void The_rate_prompt_is_asked_for_from_the_fifth_level_and_every_loss_forbids_it()
    {
        Gm.SetShowRatePopUp(true);
        Play(3);
        Stats.OnGameWin(60f, 100f);
        Assert.True(Gm.GetShowRatePopUp());

        Gm.SetShowRatePopUp(false);
        Play(3);
        Stats.OnGameWin(60f, 100f);
        Assert.False(Gm.GetShowRatePopUp());

        Play(4, MAP_TYPES.YELLOW_2);
        Stats.OnGameWin(60f, 100f);
        Assert.True(Gm.GetShowRatePopUp());

        Play(4, MAP_TYPES.YELLOW_2);
        Stats.OnGameOver();
        Assert.False(Gm.GetShowRatePopUp());
    }

    [Fact]
    public void A_win_at_60_of_100_hp_on_the_first_level_saves_2_stars()
    {
        Play(CountDownLevel);
        Stats.OnGameWin(60f, 100f);

        var saved = DataManager.OnLoadDataGameMap();
        Assert.Equal(2, saved.listMap[0].levels[0]);
        Assert.Equal(1, Stats.passLevel);
    }

    [Fact]
    public void Kills_reach_the_missions_by_kind_on_a_win_only()
    {
        var missions = Gm.OnGetListModelMission();
        MISSION_TYPE[] kinds = [MISSION_TYPE.KILL_ZOMBIE, MISSION_TYPE.KILL_ZOMBIE_KATANA, MISSION_TYPE.KILL_ZOMBIE_GUN];
        for (var i = 0; i < 3; i++)
        {
            missions[i].type = kinds[i];
            missions[i].currentMission = 0;
            missions[i].maxMission = 5;
            missions[i].missionState = -1;
        }

        missions[1].missionState = 1;

        Play(CountDownLevel);
        KillTwoBySwordThreeByGun();
        Stats.OnGameOver();
        Assert.All(missions, m => Assert.Equal(0f, m.currentMission));

        Play(CountDownLevel);
        KillTwoBySwordThreeByGun();
        Stats.OnGameWin(60f, 100f);

        Assert.Equal([5f, 2f, 3f], missions.Select(m => m.currentMission));
        Assert.Equal([0, 1, -1], missions.Select(m => m.missionState));
    }

    [Fact]
    public void A_replayed_cleared_level_adds_nothing_to_pass_level_missions()
    {
        var mission = Gm.OnGetListModelMission()[0];
        mission.type = MISSION_TYPE.PASS_LEVEL;
        mission.currentMission = 0;
        mission.maxMission = 2;

        Play(CountDownLevel);
        Stats.OnGameWin(60f, 100f);
        Play(CountDownLevel);
        Stats.OnGameWin(90f, 100f);

        Assert.Equal(1f, mission.currentMission);
        Assert.Equal(-1, mission.missionState);
    }

    [Fact]
    public void The_check_in_clock_grants_at_86400_seconds_not_before()
    {
        Stats.OnCheckLastOpenGame(0);
        Assert.True(Stats.isDailyReward);
        var stored = GameSupportUI.OnGetStringPlayerPrefs(PlayerPrefsID.TimeOpenGame);
        Assert.Equal(Clock.Now.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), stored);

        Clock.Advance(TimeSpan.FromSeconds(86_399));
        Stats.OnCheckLastOpenGame(0);
        Assert.False(Stats.isDailyReward);
        Assert.Equal(stored, GameSupportUI.OnGetStringPlayerPrefs(PlayerPrefsID.TimeOpenGame));
        Assert.DoesNotContain(1, Gm.StatusCheckin());

        Clock.Advance(TimeSpan.FromSeconds(1));
        Stats.OnCheckLastOpenGame(0);
        Assert.True(Stats.isDailyReward);
        Assert.Equal(Clock.Now, Stats.timeOpenGame);
        Assert.NotEqual(stored, GameSupportUI.OnGetStringPlayerPrefs(PlayerPrefsID.TimeOpenGame));
        Assert.Equal(1, Gm.StatusCheckin()[1]);
    }

    [Fact]
    public void With_every_check_in_day_claimed_the_clock_grants_nothing_and_stays()
    {
        Stats.OnCheckLastOpenGame(0);
        var stored = GameSupportUI.OnGetStringPlayerPrefs(PlayerPrefsID.TimeOpenGame);
        for (var d = 0; d < Gm.StatusCheckin().Count; d++)
        {
            Gm.OnSaveCurrentDayCheckIn(d);
        }

        Clock.Advance(TimeSpan.FromDays(2));
        Stats.OnCheckLastOpenGame(0);

        Assert.False(Stats.isDailyReward);
        Assert.Equal(stored, GameSupportUI.OnGetStringPlayerPrefs(PlayerPrefsID.TimeOpenGame));
    }

    [Theory]
    [InlineData(0, PlayerPrefsID.TimeOpenGame)]
    [InlineData(1, IAPProductID.SpecialPackRecieveTime)]
    public void An_unreadable_clock_counts_as_never_granted(short mode, string key)
    {
        GameSupportUI.OnSetStringPlayerPrefs(key, "yesterday at noon");
        Stats.OnCheckLastOpenGame(mode);

        Assert.True(mode == 0 ? Stats.isDailyReward : Stats.isDailyYueKaReward);
        Assert.Equal(Clock.Now.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), GameSupportUI.OnGetStringPlayerPrefs(key));
        Assert.True(Engine.Log.Contains("unreadable date", LogLevel.Warning));
    }

    [Fact]
    public void The_hot_pack_clock_starts_now_when_missing_and_grants_a_day_later()
    {
        Stats.OnCheckLastOpenGame(1);
        Assert.True(Stats.isDailyYueKaReward);
        Assert.False(Stats.isDailyReward);

        Clock.Advance(TimeSpan.FromSeconds(86_399));
        Stats.OnCheckLastOpenGame(1);
        Assert.False(Stats.isDailyYueKaReward);

        Clock.Advance(TimeSpan.FromSeconds(1));
        Stats.OnCheckLastOpenGame(1);
        Assert.True(Stats.isDailyYueKaReward);
    }

    [Fact]
    public void A_new_attempt_clears_the_counts_but_keeps_rank_flags_and_auto_next()
    {
        Play(CountDownLevel);
        Stats.OnUseWeapon(PLAYER_ARMS.AK47);
        KillTwoBySwordThreeByGun();
        Stats.OnGameWin(90f, 100f);
        Stats.OnEnableAutoNextLevel();
        Stats.isDailyReward = true;

        Stats.OnSetData(MAP_TYPES.GRAY_1, 1);

        Assert.Equal((0, 0, 0, 0), (Stats.zombieDead, Stats.zombieDeadSword, Stats.zombieDeadGun, Stats.passLevel));
        Assert.Empty(Stats.listWeaponUsed);
        Assert.False(Stats.isGameWin);
        Assert.Equal(3, Stats.rank);
        Assert.True(Stats.isAutoLoadNextLevel && Stats.isDailyReward);
    }

    private void KillTwoBySwordThreeByGun()
    {
        Stats.OnAnalysMissionMonster(PLAYER_ARMS.SWORD);
        Stats.OnAnalysMissionMonster(PLAYER_ARMS.SWORD);
        Stats.OnAnalysMissionMonster(PLAYER_ARMS.FIRE_GUN);
        Stats.OnAnalysMissionMonster(PLAYER_ARMS.NUCLEAR_GUN);
        Stats.OnAnalysMissionMonster(PLAYER_ARMS.PISTOL);
    }
}
