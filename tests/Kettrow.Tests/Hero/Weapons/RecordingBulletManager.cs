using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform.Objects;

namespace Kettrow.Tests.Hero.Weapons;

/// <summary>A bullet pool that hands out recording bullets and remembers how each was asked for.</summary>
public class RecordingBulletManager : BulletManager
{
    public List<Shot> Shots { get; } = new();

    /// <summary>A recorder in the place of the scene's own pool, which is switched off.</summary>
    public static RecordingBulletManager InPlaceOfTheScenes()
    {
        var current = Instance;
        if (current != null)
        {
            SceneSingleton.Release<BulletManager>(current);
            current.GameObject.SetActive(false);
        }

        return new GameObject("bullets").AddComponent<RecordingBulletManager>();
    }

    public override BulletHandle? OnGetPlayerBulletHandle(Vector2 startPos, ModelBullet model, BULLET_TYPE type, PLAYER_ARMS playerArm, float eulerAngle)
    {
        var bullet = new GameObject("bullet").AddComponent<RecordingBullet>();
        Shots.Add(new Shot(startPos, model, type, playerArm, eulerAngle, bullet));
        return bullet;
    }

    public sealed record Shot(Vector2 StartPos, ModelBullet Model, BULLET_TYPE Type, PLAYER_ARMS Arm, float Angle, RecordingBullet Bullet);
}
