/*
 * Runs the fire gun's flame as two looping particle systems that are aimed, started, sorted and
 * stopped together. Create builds the object switched off and hands it back that way, so the
 * caller has to switch it on. OnAttack then places it, turns both systems to the firing side,
 * starts them and sets their depth. They loop until OnCancelAttack stops them. A missing system is
 * skipped, so the other still works alone.
 */
using System.Numerics;
using Kettrow.Core.Models;
using Kettrow.Hero.Player;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Hero.Weapons;

/// <summary>The flame: an orange tongue with a yellow core and grey smoke behind it, both about 3 units long.</summary>
public class FireBulletEffect : BulletEffect
{
    public const string EffectName = "FireBulletEffect";
    public const string SmokeChild = "Smoke";

    public ParticleSystem? particleFire;
    public ParticleSystem? particleSmoke;
    public ModelBullet? modelBullet;

    /// <summary>The flame is lit: its fire system plays.</summary>
    public bool isBurning => particleFire != null && particleFire.IsPlaying;

    /// <summary>The effect, switched off, under <paramref name="parent"/>: fire on the effect's own object, smoke on a child.</summary>
    public static FireBulletEffect Create(Transform parent)
    {
        var root = new GameObject(EffectName, parent);
        root.SetActive(false);
        // Speed times lifetime gives the reach: from 5.4 x 0.42, about 2.3 units, to 6.4 x 0.5, or
        // 3.2. At 110 particles a second and at most 0.5 seconds each, about 55 live at once,
        // below the cap of 90.
        root.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = true,
            EmissionRate = 110f,
            MaxParticles = 90,
            Shape = EmitShape.Circle,
            Radius = 0.06f,
            Spread = 12f,
            MinSpeed = 5.4f,
            MaxSpeed = 6.4f,
            MinLifetime = 0.42f,
            MaxLifetime = 0.5f,
            MinSize = 0.16f,
            MaxSize = 0.24f,
            EndSizeScale = 3.4f,
            StartColor = new Color(1f, 0.93f, 0.5f, 1f),
            EndColor = new Color(0.93f, 0.28f, 0.04f, 0.15f),
            Gravity = new Vector2(0f, 1.4f),
        });

        var smoke = new GameObject(SmokeChild, root.Transform);
        // Slower but longer-lived than the fire, so it reaches about as far: 3.6 x 0.72 is about
        // 2.6 units and 4.2 x 0.8 about 3.4.
        smoke.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = true,
            EmissionRate = 30f,
            MaxParticles = 40,
            Shape = EmitShape.Circle,
            Radius = 0.1f,
            Spread = 18f,
            MinSpeed = 3.6f,
            MaxSpeed = 4.2f,
            MinLifetime = 0.72f,
            MaxLifetime = 0.8f,
            MinSize = 0.22f,
            MaxSize = 0.3f,
            EndSizeScale = 3.8f,
            StartColor = new Color(0.5f, 0.5f, 0.52f, 0.55f),
            EndColor = new Color(0.32f, 0.32f, 0.34f, 0f),
            Gravity = new Vector2(0f, 1.8f),
        });

        // Added last, so that both particle systems are already there for Awake to find.
        return root.AddComponent<FireBulletEffect>();
    }

    public override void OnSetData(ModelBullet? model) => modelBullet = model;

    public override void OnAttack(bool isLeft, Vector2 startPos)
    {
        // The base call moves the effect first, because the sorting below reads its new height.
        base.OnAttack(isLeft, startPos);
        float direction = isLeft ? DirectionLeft : DirectionRight;
        if (particleFire != null)
        {
            particleFire.Direction = direction;
        }

        if (particleSmoke != null)
        {
            particleSmoke.Direction = direction;
        }

        onPlay();
        onRelayerParticle();
    }

    public override void onRelayerParticle()
    {
        // In a band 4 units high, a flame 1 unit above the bottom gets 1000 - 225 = 775 and its
        // smoke 774.
        int order = OrderAt(Transform.Position.Y);
        if (particleFire != null)
        {
            particleFire.SortingOrder = order;
        }

        // The smoke rises behind the flame.
        if (particleSmoke != null)
        {
            particleSmoke.SortingOrder = order - 1;
        }
    }

    public override void onPlay()
    {
        particleFire?.Play();
        particleSmoke?.Play();
    }

    public override void OnCancelAttack()
    {
        // Stops the systems but leaves the object itself active.
        particleFire?.Stop();
        particleSmoke?.Stop();
    }

    protected override void Awake()
    {
        base.Awake();
        particleFire ??= GetComponent<ParticleSystem>();
        // The smoke is found by the child's name, so Create and this lookup must keep using the
        // same constant.
        particleSmoke ??= Transform.Find(SmokeChild)?.GameObject.GetComponent<ParticleSystem>();
    }
}
