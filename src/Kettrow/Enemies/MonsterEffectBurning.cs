using System.Numerics;
using Kettrow.Enemies.Kinds;
using Kettrow.Level;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies;

/// <summary>Fire, smoke and sparks on a burning zombie or boss: its hidden child between burns.</summary>
public class MonsterEffectBurning : Component
{
    public ParticleSystem? particleFire;
    public ParticleSystem? particleSmoke;
    public ParticleSystem? particleSpackle;

    public const string ChildName = "effect_burning";

    /// <summary>
    /// Lights the burn on <paramref name="owner"/>: its burning child, made from the level's template the first
    /// time, shown at <paramref name="orderInLayer"/> and played. Null when the level has no burning template.
    /// </summary>
    public static MonsterEffectBurning? LightOn(Transform owner, MonsterEffectBurning? effect, int orderInLayer)
    {
        if (effect == null)
        {
            var template = GamePlayResources.Instance?.templateEffectBurning;
            if (template != null)
            {
                var made = GameObject.Instantiate(template, owner);
                made.Name = ChildName;
                made.Transform.LocalPosition = new Vector2(0f, -0.5f);
                effect = made.GetComponent<MonsterEffectBurning>();
            }
        }

        if (effect != null)
        {
            effect.OnSetData(orderInLayer, owner.LocalScale.X);
            effect.OnPlay();
        }

        return effect;
    }

    protected override void Awake()
    {
        Prepare(particleFire);
        Prepare(particleSmoke);
        Prepare(particleSpackle);
    }

    /// <summary>Shown, with flames and sparks in front of the body and smoke behind it; the scale given is not used.</summary>
    public void OnSetData(int orderInLayer, float localScale)
    {
        GameObject.SetActive(true);
        SetOrder(particleFire, orderInLayer + 2);
        SetOrder(particleSmoke, orderInLayer - 1);
        SetOrder(particleSpackle, orderInLayer + 2);
    }

    public void OnPlay()
    {
        particleFire?.Play();
        particleSmoke?.Play();
        particleSpackle?.Play();
    }

    public void OnStop()
    {
        particleFire?.Stop();
        particleSmoke?.Stop();
        particleSpackle?.Stop();

        GameObject.SetActive(false);
    }

    private static void SetOrder(ParticleSystem? particles, int order)
    {
        if (particles != null)
        {
            particles.SortingOrder = order;
        }
    }

    private static void Prepare(ParticleSystem? particles)
    {
        if (particles != null)
        {
            particles.PlayOnAwake = false;
            particles.Loop = true;
        }
    }
}
