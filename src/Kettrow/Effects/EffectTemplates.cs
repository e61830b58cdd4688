/*
 * Builds the objects behind the game's small effects and pickups in code. The methods that take an
 * Engine return an object from GameObject.CreateTemplate, while Shoe and Drink put an item
 * straight under a given parent and return its handle component. Most go through WithView or
 * Placed, which add the skeleton view before the component that works with it; Burning has no
 * skeleton and hangs three particle systems on child objects instead. Nothing is cached here, so
 * every call builds a new object.
 */
using System.Numerics;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Hero.Pickups;
using Kettrow.Hero.Player;
using Kettrow.Hero.Weapons;
using Kettrow.Platform;
using Kettrow.Platform.Animation;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Effects;

/// <summary>The templates the effect pools copy: each a small skeleton with its component, or the burn's particles.</summary>
public static class EffectTemplates
{
    /// <summary>
    /// Serves as both the child object's name and the name given to its skeleton, so a change here
    /// alters the two together.
    /// </summary>
    public const string ShoeName = "item_speed";
    public const string DrinkName = "item_strong";

    /// <summary>Splashes keep their fixed order on the layer in front of the figures, so they show over the body they came from.</summary>
    public const string SplashLayer = "Player";

    public static GameObject Blood(Engine engine) => OnLayer(WithView<MonsterBloodEffect>(engine, "effect_blood", EffectSkeletons.BloodSplash(), EffectSkeletons.RestClip), SplashLayer);

    public static GameObject Dead(Engine engine) => OnLayer(WithView<MonsterDeadEffect>(engine, "effect_dead", EffectSkeletons.DeadSplash(), EffectSkeletons.RestClip), SplashLayer);

    public static GameObject Impact(Engine engine) => WithView<BulletEffectHandle>(engine, "bullet_effect_explosiond", EffectSkeletons.Impact(), EffectSkeletons.RestClip);

    public static GameObject Casing(Engine engine)
    {
        var template = WithView<BulletCartoucheEffect>(engine, "effect_cartouche", EffectSkeletons.Casing(), null);
        // HideOnClipEnd finds the view on its own object and deactivates that object when a named
        // clip completes, so a spent casing is left inactive for reuse, not destroyed.
        template.AddComponent<HideOnClipEnd>();
        return template;
    }

    public static GameObject Coin(Engine engine) => WithView<UIGoldItemHandle>(engine, "gold_item", EffectSkeletons.Coin(), EffectSkeletons.CoinAppear);

    public static GameObject Vial(Engine engine) =>
        WithView<UIVacxinItemHandle>(engine, "vacxin_item", EffectSkeletons.Item("vacxin_item", "pickup_vial", new Vector2(0.32f, 0.5f), new Color(0.4f, 1f, 0.5f, 0.45f)), EffectSkeletons.ItemIncome);

    /// <summary>The spit: its clip, and the two centres of its box, half its reach to either side of the mouth.</summary>
    public static GameObject Saliva(Engine engine)
    {
        var template = WithView<MonsterSalivaEffect>(engine, "bullet_saliva", RangedZombieSkeletons.Spit(), null);
        // A hidden spit drops its tracks, so a reused one does not carry on with the clip of its
        // last use.
        template.GetComponent<SkeletonAnimation>()!.ClearStateOnDisable = true;
        // The children end up one full SpitReach apart: a reach of 3 would put them at -1.5 and
        // 1.5. Being children, they move with the spit.
        float half = RangedZombieSkeletons.SpitReach / 2f;
        new GameObject(MonsterSalivaEffect.LeftChild, template.Transform).Transform.LocalPosition = new Vector2(-half, 0f);
        new GameObject(MonsterSalivaEffect.RightChild, template.Transform).Transform.LocalPosition = new Vector2(half, 0f);
        return template;
    }

    /// <summary>The explosion: a new object each time, removing itself once its clip has played.</summary>
    public static GameObject Explosion(Engine engine)
    {
        var template = GameObject.CreateTemplate("effect_explosiond", engine);
        template.AddComponent(new SkeletonAnimation { Data = EffectSkeletons.Explosion(), Loop = false, AnimationName = EffectSkeletons.ExplosionClip, SortingOrder = 1000 });
        // The skeleton view and this animator are separate components, tied only by the shared
        // state name and ExplosionSeconds; keep both in step with the clip when it changes.
        var clock = new FrameAnimatorData { DefaultState = EffectSkeletons.ExplosionClip };
        clock.AddState(EffectSkeletons.ExplosionClip, EffectSkeletons.ExplosionSeconds);
        template.AddComponent(new FrameAnimator { Data = clock });
        template.AddComponent(new AutoDespawnAfterFinishAnimation { delay = 0.05f });
        return template;
    }

    /// <summary>A rocket of the rain, made as a child of its target; it strikes on its clip's event and goes at the clip's end.</summary>
    public static GameObject Rocket(Engine engine)
    {
        var template = GameObject.CreateTemplate("Rocket", engine);
        template.AddComponent(new SkeletonAnimation { Data = EffectSkeletons.Rocket(), Loop = false, AnimationName = EffectSkeletons.RocketClip, SortingOrder = 1000 });
        template.AddComponent<BulletRocketController>();
        return template;
    }

    /// <summary>Flames, smoke and sparks rising from a burning body.</summary>
    public static GameObject Burning(Engine engine)
    {
        var template = GameObject.CreateTemplate("effect_burning", engine);
        // The three systems are assigned before the component is added, so its fields are filled
        // by the time it can run. None of them plays on awake; they have to be started.
        var effect = new MonsterEffectBurning
        {
            particleFire = Particles(template, "fire", new Color(1f, 0.5f, 0.08f, 0.95f), new Color(1f, 0.92f, 0.35f, 0f), 60f, 0.45f, 1.8f, 0.55f),
            particleSmoke = Particles(template, "smoke", new Color(0.3f, 0.28f, 0.28f, 0.6f), new Color(0.5f, 0.5f, 0.5f, 0f), 12f, 0.7f, 0.9f, 1.3f),
            particleSpackle = Particles(template, "sparks", new Color(1f, 0.97f, 0.7f, 1f), new Color(1f, 0.8f, 0.3f, 0f), 18f, 0.09f, 3f, 0.5f),
        };
        template.AddComponent(effect);
        return template;
    }

    public static UIItemSpeedHandle Shoe(Transform parent) =>
        Placed<UIItemSpeedHandle>(parent, ShoeName, EffectSkeletons.Item(ShoeName, "pickup_shoe", new Vector2(0.55f, 0.4f), new Color(0.5f, 0.8f, 1f, 0.45f)));

    public static UIItemStrongHandle Drink(Transform parent) =>
        Placed<UIItemStrongHandle>(parent, DrinkName, EffectSkeletons.Item(DrinkName, "pickup_drink", new Vector2(0.3f, 0.55f), new Color(1f, 0.5f, 0.3f, 0.45f)));

    /// <summary>
    /// The view, with its data already set, goes on before T. A component that looks for its view
    /// in Awake and hooks the clip's end there, as OneShotEffectHandle does, would otherwise find
    /// nothing to hook.
    /// </summary>
    private static GameObject WithView<T>(Engine engine, string name, SkeletonData data, string? start)
        where T : Component, new()
    {
        var template = GameObject.CreateTemplate(name, engine);
        var view = new SkeletonAnimation { Data = data, Loop = false };
        // With null no starting clip is set, which leaves the choice to whoever plays the effect.
        if (start != null)
        {
            view.AnimationName = start;
        }

        template.AddComponent(view);
        template.AddComponent(new T());
        return template;
    }

    /// <summary>
    /// Changes the given template in place and returns it, so calls can be nested; the template
    /// must already have its skeleton view.
    /// </summary>
    private static GameObject OnLayer(GameObject template, string layer)
    {
        template.GetComponent<SkeletonAnimation>()!.SortingLayer = layer;
        return template;
    }

    /// <summary>
    /// Makes a real child of the parent, not a template, so a second call adds a second item of the
    /// same name.
    /// </summary>
    private static T Placed<T>(Transform parent, string name, SkeletonData data)
        where T : Component, new()
    {
        var item = new GameObject(name, parent);
        item.AddComponent(new SkeletonAnimation { Data = data, Loop = false });
        return item.AddComponent(new T());
    }

    private static ParticleSystem Particles(GameObject owner, string name, Color start, Color end, float rate, float size, float speed, float life)
    {
        var obj = new GameObject(name, owner.Transform);
        obj.Transform.LocalPosition = new Vector2(0f, 0.6f);
        // The given life, speed and size are upper limits, and the lower ones are fractions of
        // them: a fire particle lives 0.33 to 0.55 and moves at 0.9 to 1.8. The name decides the
        // end size, so renaming "smoke" would make it shrink like the rest: a 0.7 puff grows to
        // 1.26, a 0.45 flame falls to 0.135. World space leaves particles already in the air
        // behind when the burning body moves on.
        return obj.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Loop = true,
            EmissionRate = rate,
            Shape = EmitShape.Box,
            BoxSize = new Vector2(0.6f, 0.9f),
            Direction = 90f,
            Spread = 25f,
            MinLifetime = life * 0.6f,
            MaxLifetime = life,
            MinSpeed = speed * 0.5f,
            MaxSpeed = speed,
            MinSize = size * 0.7f,
            MaxSize = size,
            EndSizeScale = name == "smoke" ? 1.8f : 0.3f,
            StartColor = start,
            EndColor = end,
            Space = SimulationSpace.World,
        });
    }
}
