using System.Numerics;
using Kettrow.Effects;
using Kettrow.Hero.Pickups;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies;

/// <summary>
/// What a struck zombie or boss leaves on the field, the same for both: the blood and death splashes, the
/// rain's rocket over its shadow, the thunder's jump to the zombies on screen and the coin of a kill.
/// </summary>
internal static class MonsterHandleEffects
{
    /// <summary>A blood splash from the pool at <paramref name="at"/>, played, or only shown when <paramref name="play"/> is false.</summary>
    public static void Bleed(Vector2 at, int order, bool fromRight, bool play)
    {
        var blood = EffectManager.Instance?.OnGetEffectBlood();
        if (blood == null)
        {
            return;
        }

        blood.OnSetData(at, order);
        if (play)
        {
            blood.OnPlay(fromRight);
        }
    }

    /// <summary>The death splash from the pool at <paramref name="at"/>, played, or only shown when <paramref name="play"/> is false.</summary>
    public static void DeathSplash(Vector2 at, int order, bool fromRight, bool play)
    {
        var dead = EffectManager.Instance?.OnGetEffectDead();
        if (dead == null)
        {
            return;
        }

        dead.OnSetData(at, order);
        if (play)
        {
            dead.OnPlay(fromRight);
        }
    }

    /// <summary>A rocket of the rain over the body's shadow bone (the feet without one), a child of <paramref name="owner"/>; null without a template.</summary>
    public static BulletRocketController? PlaceRocket(Transform owner, SkeletonAnimation? body)
    {
        var template = GamePlayResources.Instance?.RoketEffectTemplate;
        if (template == null)
        {
            return null;
        }

        Vector2 at = body != null && body.HasData && body.TryGetBoneWorldPosition(MonsterHandle.RocketBone, out var bone)
            ? bone
            : owner.Position;
        var rocket = GameObject.Instantiate(template, owner, at + new Vector2(0f, 0.5f));
        rocket.Name = MonsterHandle.RocketName;
        return rocket.GetComponent<BulletRocketController>();
    }

    /// <summary>Destroys a rocket an earlier rain left on <paramref name="owner"/>, so it cannot fall on its next life.</summary>
    public static void ClearRocket(Transform owner)
    {
        var rocket = owner.Find(MonsterHandle.RocketName);
        if (rocket != null)
        {
            GameObject.Destroy(rocket.GameObject);
        }
    }

    /// <summary>
    /// A chained shock of <paramref name="hp"/> from <paramref name="source"/> to every live zombie of
    /// <paramref name="zombies"/> strictly between <paramref name="left"/> and <paramref name="right"/>, each with its bolt.
    /// </summary>
    public static void ShockOnScreen(List<MonsterHandle> zombies, Component source, float left, float right, int hp, int order)
    {
        foreach (var zombie in zombies)
        {
            if (ReferenceEquals(zombie, source) || !zombie.isHittable || zombie.currentHP <= 0f)
            {
                continue;
            }

            float x = zombie.Transform.Position.X;
            if (x > left && x < right)
            {
                zombie.OnElectricShocking(hp, false);
                Bolt(source.Transform.Position, zombie.Transform.Position, order);
            }
        }
    }

    public static void Bolt(Vector2 from, Vector2 to, int order) =>
        LightningBoltManager.Instance?.OnCreateLightning(from, to, order)?.OnPlay();

    /// <summary>A kill's coin at <paramref name="at"/>, kept 2 units inside the background's ends, scaled like the body.</summary>
    public static void PlaceCoin(UIGoldItemHandle coin, Vector2 at, Vector2 scale, float amount, int order)
    {
        var camera = CameraHandle.Instance;
        Vector2 c = at;
        if (camera != null)
        {
            if (at.X > camera.maxBGPositionX - 2f)
            {
                c.X = camera.maxBGPositionX - 2f;
            }
            else if (c.X < camera.minBGPositionX + 2f)
            {
                c.X = camera.minBGPositionX + 2f;
            }
        }

        coin.Transform.Position = c;
        coin.Transform.LocalScale = scale;
        coin.OnSetData(amount, order);
    }
}
