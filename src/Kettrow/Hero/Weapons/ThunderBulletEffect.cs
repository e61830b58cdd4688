/*
 * Builds and drives the particle discharge of one thunder shot. Create assembles five one-shot
 * particle systems under a switched-off root and hands them to the effect; PlayerThunderGun calls
 * it when it finds no effect among its children. For each shot the gun first switches the effect's
 * object on, then calls OnAttack, which turns and mirrors the systems to the side fired, plays
 * them and sets their drawing order. Cancelling stops the systems, after which the gun switches
 * the object off. The same systems serve shot after shot, so each OnAttack must work from whatever
 * side the last one left behind.
 */
using System.Numerics;
using Kettrow.Hero.Player;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Hero.Weapons;

/// <summary>
/// The thunder shot: a blue-white discharge about 4 units long with crackling along it, a flash at the muzzle
/// and yellow-white sparks where it ends. Each shot plays once.
/// </summary>
public class ThunderBulletEffect : BulletEffect
{
    public const string EffectName = "ThunderBulletEffect";
    /// <summary>
    /// Only the look depends on this; the ray that finds the target takes its length from
    /// PlayerThunderGun.distance, also 4, so change the two together.
    /// </summary>
    public const float Reach = 4f;
    public const float ShotSeconds = 0.3f;

    public ParticleSystem? particleElectricBolt;
    public ParticleSystem? particleHit;
    public ParticleSystem? particleElectricity;
    public ParticleSystem? particleElectricitySmall;
    public ParticleSystem? particleSparkles;

    /// <summary>
    /// Filled by the first Systems call and kept. A particle field assigned after that is played by
    /// onPlay, which reads the fields, but is not turned, layered or stopped by the loops.
    /// </summary>
    private ParticleSystem?[]? _systems;

    /// <summary>The discharge is running: its bolt system plays.</summary>
    public bool isDischarging => particleElectricBolt != null && particleElectricBolt.IsPlaying;

    /// <summary>The effect, switched off, under <paramref name="parent"/>; the crackle and sparks sit along the reach on the right.</summary>
    public static ThunderBulletEffect Create(Transform parent)
    {
        var root = new GameObject(EffectName, parent);
        // The root goes inactive before any child is added, so nothing shows until the gun
        // switches it on.
        root.SetActive(false);
        // The bolt's length is speed times lifetime: 15 x 0.23 = 3.45 units at the shortest and 17
        // x 0.25 = 4.25 at the longest, so a change to Reach needs new speeds or lifetimes too.
        // Its cap of 240 leaves room for the burst of 60 plus 700 x 0.25 = 175 emitted within one
        // lifetime. The crackle boxes are Reach wide and sit at Reach / 2 = 2, which spans 0 to 4
        // from the root.
        var effect = new ThunderBulletEffect
        {
            particleElectricBolt = Add(root, "ElectricBolt", Vector2.Zero, new ParticleSystem
            {
                EmissionRate = 700f,
                MaxParticles = 240,
                Bursts = [new ParticleBurst(0f, 60)],
                Shape = EmitShape.Circle,
                Radius = 0.04f,
                Spread = 4f,
                MinSpeed = 15f,
                MaxSpeed = 17f,
                MinLifetime = 0.23f,
                MaxLifetime = 0.25f,
                MinSize = 0.08f,
                MaxSize = 0.13f,
                EndSizeScale = 0.6f,
                StartColor = new Color(0.92f, 0.97f, 1f, 1f),
                EndColor = new Color(0.35f, 0.62f, 1f, 0.3f),
            }),
            particleHit = Add(root, "Hit", Vector2.Zero, new ParticleSystem
            {
                EmissionRate = 0f,
                MaxParticles = 24,
                Bursts = [new ParticleBurst(0f, 16)],
                Shape = EmitShape.Circle,
                Radius = 0.08f,
                Spread = 360f,
                MinSpeed = 1f,
                MaxSpeed = 2.6f,
                MinLifetime = 0.14f,
                MaxLifetime = 0.22f,
                MinSize = 0.18f,
                MaxSize = 0.32f,
                EndSizeScale = 0.3f,
                StartColor = new Color(1f, 1f, 1f, 1f),
                EndColor = new Color(0.5f, 0.75f, 1f, 0f),
            }),
            particleElectricity = Add(root, "Electricity", new Vector2(Reach / 2f, 0f), new ParticleSystem
            {
                EmissionRate = 320f,
                MaxParticles = 90,
                Shape = EmitShape.Box,
                BoxSize = new Vector2(Reach, 0.4f),
                Spread = 360f,
                MinSpeed = 0.3f,
                MaxSpeed = 1.2f,
                MinLifetime = 0.08f,
                MaxLifetime = 0.16f,
                MinSize = 0.12f,
                MaxSize = 0.24f,
                EndSizeScale = 0.4f,
                StartColor = new Color(0.55f, 0.8f, 1f, 0.9f),
                EndColor = new Color(0.2f, 0.45f, 1f, 0f),
            }),
            particleElectricitySmall = Add(root, "ElectricitySmall", new Vector2(Reach / 2f, 0f), new ParticleSystem
            {
                EmissionRate = 200f,
                MaxParticles = 70,
                Shape = EmitShape.Box,
                BoxSize = new Vector2(Reach, 0.14f),
                Spread = 360f,
                MinSpeed = 0.2f,
                MaxSpeed = 0.8f,
                MinLifetime = 0.05f,
                MaxLifetime = 0.1f,
                MinSize = 0.05f,
                MaxSize = 0.09f,
                StartColor = new Color(1f, 1f, 1f, 1f),
                EndColor = new Color(0.7f, 0.88f, 1f, 0.2f),
            }),
            particleSparkles = Add(root, "Sparkles", new Vector2(Reach, 0f), new ParticleSystem
            {
                EmissionRate = 40f,
                MaxParticles = 40,
                Bursts = [new ParticleBurst(0f, 14)],
                Spread = 360f,
                MinSpeed = 1.5f,
                MaxSpeed = 4f,
                MinLifetime = 0.18f,
                MaxLifetime = 0.32f,
                MinSize = 0.06f,
                MaxSize = 0.12f,
                StartColor = new Color(1f, 0.97f, 0.7f, 1f),
                EndColor = new Color(1f, 0.85f, 0.3f, 0f),
                Gravity = new Vector2(0f, -6f),
            }),
        };
        return root.AddComponent(effect);
    }

    public override void OnAttack(bool isLeft, Vector2 startPos)
    {
        base.OnAttack(isLeft, startPos);
        float direction = isLeft ? DirectionLeft : DirectionRight;
        float side = isLeft ? -1f : 1f;
        // Turning and mirroring come before onPlay, so the bursts at time 0 already leave on the
        // side fired.
        foreach (var system in Systems())
        {
            if (system == null)
            {
                continue;
            }

            system.Direction = direction;
            var local = system.Transform.LocalPosition;
            // The absolute value makes this repeatable: the sparks at 4 go to -4 for a left shot,
            // stay at -4 for a second one and return to 4 for a right one. Systems at X 0 stay at
            // the muzzle.
            system.Transform.LocalPosition = new Vector2(side * MathF.Abs(local.X), local.Y);
        }

        onPlay();
        onRelayerParticle();
    }

    public override void onPlay()
    {
        particleHit?.Play();
        particleSparkles?.Play();
        particleElectricitySmall?.Play();
        particleElectricity?.Play();
        particleElectricBolt?.Play();
    }

    public override void onRelayerParticle()
    {
        // Taken from the effect's height at the moment of the shot; it is not updated while the
        // discharge plays.
        int order = OrderAt(Transform.Position.Y);
        foreach (var system in Systems())
        {
            if (system != null)
            {
                // The bolt gets the plain order and the other four one more, so flash, crackle and
                // sparks are layered apart from it.
                system.SortingOrder = ReferenceEquals(system, particleElectricBolt) ? order : order + 1;
            }
        }
    }

    public override void OnCancelAttack()
    {
        foreach (var system in Systems())
        {
            system?.Stop();
        }
    }

    private static ParticleSystem Add(GameObject root, string name, Vector2 local, ParticleSystem system)
    {
        var child = new GameObject(name, root.Transform);
        child.Transform.LocalPosition = local;
        // These three settings overwrite whatever the caller's initializer gave, so the five
        // systems share one emission time of 0.3 s and end without a cancel. They are set before
        // the system is attached to its child.
        system.PlayOnAwake = false;
        system.Loop = false;
        system.Duration = ShotSeconds;
        return child.AddComponent(system);
    }

    private ParticleSystem?[] Systems() =>
        _systems ??= [particleElectricBolt, particleHit, particleElectricity, particleElectricitySmall, particleSparkles];
}
