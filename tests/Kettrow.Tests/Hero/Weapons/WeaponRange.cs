/*
 * Builds targets for weapon tests. A private helper makes the game object, sets its layer and
 * position and adds the collider; the two public methods then add a recording component and give
 * it health and a walking state. Callers pass the point of the feet, not the middle of the body.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Tests.Enemies;
using Kettrow.Tests.Enemies.Bosses;

namespace Kettrow.Tests.Hero.Weapons;

/// <summary>Targets standing in the level for the hero's weapons: a body-sized box on the feet, on its kind's layer.</summary>
public static class WeaponRange
{
    public static RecordingMonster Zombie(Vector2 feet, MONSTER_TYPE type = MONSTER_TYPE.HAND, MONSTER_STATE state = MONSTER_STATE.WALK_LEFT, float hp = 100f)
    {
        var zombie = Target(feet, GameLayers.Monster).AddComponent<RecordingMonster>();
        zombie.modelMonster = new ModelMonster { type = type };
        zombie.modelMonster.hp.set(hp);
        zombie.monsterState = state;
        return zombie;
    }

    public static RecordingBoss Boss(Vector2 feet, float hp = 1000f)
    {
        var boss = Target(feet, GameLayers.Boss).AddComponent<RecordingBoss>();
        // The boss has a model as soon as it is added, while the zombie is given a new one.
        boss.modelMonster.hp.set(hp);
        boss.bossState = BOSS_STATE.WALK_LEFT;
        return boss;
    }

    private static GameObject Target(Vector2 feet, int layer)
    {
        var target = new GameObject("target") { Layer = layer };
        target.Transform.Position = feet;
        var box = target.AddComponent<BoxCollider>();
        box.Size = new Vector2(0.8f, 1.8f);
        // Half the height of 1.8, so feet at y 0 give a box from 0 to 1.8.
        box.Offset = new Vector2(0f, 0.9f);
        return target;
    }
}
