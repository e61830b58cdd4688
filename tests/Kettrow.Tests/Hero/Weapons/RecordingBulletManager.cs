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

    public override BulletHandle? OnGetPlayerBulletHandle(Vector2 startPos, ModelBullet model, BULLET_TYPE type, PLAYER_ARMS playerArm, float eulerAngle)
    {
        var bullet = new GameObject("bullet").AddComponent<RecordingBullet>();
        Shots.Add(new Shot(startPos, model, type, playerArm, eulerAngle, bullet));
        return bullet;
    }

    public sealed record Shot(Vector2 StartPos, ModelBullet Model, BULLET_TYPE Type, PLAYER_ARMS Arm, float Angle, RecordingBullet Bullet);
}
