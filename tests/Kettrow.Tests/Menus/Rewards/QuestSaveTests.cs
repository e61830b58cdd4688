using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Enemies;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Scenes;
using Kettrow.Tests.Support;

namespace Kettrow.Tests.Menus.Rewards;

/// <summary>
/// The save the window's quest script wants: 18 stars on map 1 (levels 1-6 won with three each, so two chests
/// glow), 600 zombies killed and the tutorial done. With KETTROW_QUEST_SAVE_DIR set it is written there under
/// the game's own settings, ready for "--data-dir"; otherwise into a temporary folder. The script's taps are
/// checked against where the chest, CLAIM, the map's back button, QUESTS and the ACHIEVEMENT tab sit.
/// </summary>
public sealed class QuestSaveTests : ScriptSave
{
    public const string DirVariable = "KETTROW_QUEST_SAVE_DIR";

    /// <summary>Canvas points the script "quests.txt" taps, in its order.</summary>
    public static readonly Vector2 ChestTap = new(1095, 980);
    public static readonly Vector2 ClaimTap = new(960, 758);
    public static readonly Vector2 BackTap = new(76, 64);
    public static readonly Vector2 QuestsTap = new(1690, 330);
    public static readonly Vector2 AchievementTap = new(189, 535);

    public QuestSaveTests()
        : base(DirVariable, "kettrow-quest-")
    {
    }

    /// <summary>Writes the save into <paramref name="folder"/> for a window run.</summary>
    internal QuestSaveTests(string folder)
        : base(folder)
    {
    }

    [Fact]
    public void TheSaveReloadsAndTheScriptsTapsLandOnTheChestClaimBackQuestsAndTheAchievementTab()
    {
        Write();
        Run((engine, manager) =>
        {
            Assert.Equal(18, manager.OnGetModelMap(MAP_TYPES.GRAY_1)!.OnGetMapStar());
            Assert.Equal(600, GameSupportUI.OnGetIntPlayerPrefs(MonsterHandle.KillMonsterNumberKey));

            GameScenes.Register(engine);
            manager.OnSetupCurrentLevelSelected();
            engine.Scenes.LoadScene(ScenesName.Map);
            engine.StepFrames(2);
            var ui = UIMapHandle.Instance!;
            var chests = ui.mapHandle!.listInfoChestController;
            Assert.Equal([true, true, false], chests.Select(c => c.Effect!.ActiveSelf));
            Lands(chests[1], ChestTap, "chest 2");
            Lands(ui.btnBack!, BackTap, "the map's back button");
            ui.OnShowPopupClaimStarReward(chests[1].model!);
            engine.StepSeconds(0.4f);
            Lands(ui.btnClaimStarReward!, ClaimTap, "CLAIM");

            engine.Scenes.LoadScene(ScenesName.Home);
            engine.StepFrames(2);
            var home = UIHomeHandle.Instance!;
            Lands(home.btnQuest!, QuestsTap, "QUESTS");
            // The window run finds the day's check-in paid by the time home opens; here it is still due.
            home.checkin?.Close();
            home.onClickButtonQuest();
            engine.StepFrames(2);
            Lands(home.questPanel!.btnAchievementDeactive!, AchievementTap, "the ACHIEVEMENT tab");
        });
    }

    /// <summary>18 stars on map 1 (its first six levels won with three each), 600 kills, the tutorial done.</summary>
    internal void Write() => Run((_, manager) =>
    {
        var world = manager.modelGameMap;
        var map = manager.OnGetModelMap(MAP_TYPES.GRAY_1)!;
        for (var i = 0; i < 6; i++)
        {
            map.levels[i] = 3;
        }

        map.idLevel = 6;
        (world.type, world.level) = (MAP_TYPES.GRAY_1, 6);
        world.OnUpdateTotalStar();
        DataManager.OnSaveDataMap(world);
        GameSupportUI.OnSetIntPlayerPrefs(MonsterHandle.KillMonsterNumberKey, 600);
        GameSupportUI.OnSetIntPlayerPrefs(UIHomeHandle.TutorialKey, 1);
    });
}
