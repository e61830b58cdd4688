using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Enemies.Kinds;

/// <summary>The brave heads for where its target is now, whichever way the last sighting points.</summary>
public sealed class BraveTargetTests : KindTest
{
    [Theory]
    [InlineData(10f, -10f, MONSTER_STATE.WALK_LEFT)]
    [InlineData(-10f, 10f, MONSTER_STATE.WALK_RIGHT)]
    public void FarFromItsTargetTheBraveTurnsTowardItsLivePosition(float stored, float live, MONSTER_STATE walk)
    {
        var hero = Begin();
        var record = DataManager.OnGetModelMonster("TS1", false);
        record.timeBeginFind = 2f;
        var target = new GameObject("target").Transform;
        Vector2 at = hero.Transform.Position + new Vector2(0f, 0.5f);
        target.Position = at + new Vector2(-stored, 0f);
        var brave = Place(record, at, target);
        for (var frame = 0; frame < 200 && brave.monsterState is not (MONSTER_STATE.WALK_LEFT or MONSTER_STATE.WALK_RIGHT); frame++)
        {
            RunFrames(1);
        }

        // Last seen far on one side, now far on the other: the walk follows where it is now.
        brave.targetPosition = at + new Vector2(stored, 0f);
        target.Position = at + new Vector2(live, 0f);
        brave.timeCountFind = record.timeBeginFind;
        brave.timeCountUpdate = 0f;
        RunFrames(1);
        Assert.Equal(walk, brave.monsterState);
    }
}
