using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Core.Models;
using Kettrow.Menus.Home;
using Kettrow.Menus.Map;
using Kettrow.Menus.Rewards;
using Kettrow.Platform;
using Kettrow.Platform.Objects;
using Kettrow.Scenes;
using Kettrow.Services;

namespace Kettrow.Bench;

/// <summary>The reward screens in motion: the wheel's highlight running round its slots, the map's boxes jumping.</summary>
public static class RewardScreens
{
    /// <summary>
    /// A spin for gold on a wheel dealt twelve of one prize, so the highlight stops on the last slot: nearly
    /// eight seconds of turns and slowing steps, longer than the warm-up and the frames measured together.
    /// </summary>
    public static void PopulateWheelSpinning(Engine engine)
    {
        var manager = StartManager(engine);
        manager.OnSaveGameGold(10_000);
        var build = new SceneBuild(engine, engine.Scenes.ActiveScene);
        ResourceHomeHandle.Build(build);
        var wheel = LuckyWheelController.Build(build, build.Add("UIHome").Transform);
        wheel.GameObject.SetActive(true);
        engine.StepFrames(1);
        var slots = manager.modelLuckyWheel.ItemShowingNormalWheel;
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i] = DataManager.onGetDefaultModelItemLuckyWheel(ITEM_LUCKY_WHEEL.GOLD9);
        }

        wheel.OnBtnNormalDeactiveClick();
        wheel.OnBtnSpinClick();
        if (!wheel.islockBtn)
        {
            throw new InvalidOperationException("The wheel did not start its spin.");
        }
    }

    /// <summary>Map 1 with its daily boxes open and waiting for a pick, so a box jumps every two seconds.</summary>
    public static void PopulateBoxesJumping(Engine engine)
    {
        GameScenes.Register(engine);
        var stats = new GameObject("stats").AddComponent<GameAnalys>();
        StartManager(engine);
        stats.OnSetData(MAP_TYPES.GRAY_1, 0);
        engine.Scenes.LoadScene(ScenesName.Map);
        engine.StepFrames(1);
        var panel = UIMapHandle.Instance?.uiDailyReward?.GetComponent<UIDailyRewardHandle>()
            ?? throw new InvalidOperationException("The map scene placed no daily boxes.");
        panel.OnShow();
    }

    private static GameManager StartManager(Engine engine)
    {
        if (!Engine.HasCurrent || Engine.Current != engine)
        {
            throw new InvalidOperationException("A scenario builds into the current engine; make the given engine current first.");
        }

        var manager = new GameObject("gm").AddComponent<GameManager>();
        engine.StepFrames(12);
        return manager;
    }
}
