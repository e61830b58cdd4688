/*
 * Builds the busiest level, puts the hero in the iron suit by using the item, and runs 60 frames
 * before adding the keeper, which acts only while his skin is IRON.
 */
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Platform;
using Kettrow.Platform.Objects;

namespace Kettrow.Bench;

public static partial class Scenarios
{
    private static void PopulateBusiestIron(Engine engine)
    {
        PopulateBusiestLevel(engine);
        var hero = PlayerController.Instance ?? throw new InvalidOperationException("The level scene placed no hero.");
        hero.OnUseItem(ITEM_TYPE.IRON, PlayerController.HudItemSeconds);
        engine.StepFrames(60);
        new GameObject("iron keeper").AddComponent<IronKeeper>();
    }
}
