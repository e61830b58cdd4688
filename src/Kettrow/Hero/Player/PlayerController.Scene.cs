using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Weapons;
using Kettrow.Level;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Hero.Player;

public partial class PlayerController
{
    public const string HeroName = "Player";
    public const string SpiderWebSprite = "hero_spider_web";

    /// <summary>The hit box: a body-sized box standing on the feet.</summary>
    public static readonly Vector2 HitBoxSize = new(0.8f, 1.8f);

    /// <summary>
    /// The hero at the origin under the actors' root, drawn on "Default" like the enemies: legs, then the body
    /// over them, the weapon and overlay children, the tagged hit box and the web.
    /// </summary>
    public static void Build(SceneBuild build)
    {
        var hero = build.Add(HeroName, build.Get<GamePlayResources>().Transform);
        hero.Transform.LocalPosition = Vector2.Zero;

        // The depth rule gives body and legs one order; the body is drawn after the legs, so it lies over them.
        Skeleton(build, hero, PlayerAnimation.LegChild, HeroSkeletons.Legs());
        Skeleton(build, hero, PlayerAnimation.BodyChild, HeroSkeletons.Body());

        // The suit's legs come before its body, so on a frame both end their arrival the legs' rule runs first
        // and the body's then leaves both halves facing its way.
        Inactive(build, hero, PlayerIronAnimation.LegChild).AddComponent<SkeletonAnimation>().Data = HeroSkeletons.IronLegs();
        Inactive(build, hero, PlayerIronAnimation.BodyChild).AddComponent<SkeletonAnimation>().Data = HeroSkeletons.IronBody();
        Inactive(build, hero, PlayerItemAnimation.SpeedChild).AddComponent<SkeletonAnimation>().Data = HeroSkeletons.AuraSpeed();
        Inactive(build, hero, PlayerItemAnimation.StrongChild).AddComponent<SkeletonAnimation>().Data = HeroSkeletons.AuraStrong();

        Inactive(build, hero, SwordChild).AddComponent<PlayerSword>();
        Inactive(build, hero, FireGunChild).AddComponent<PlayerFireGun>();
        Inactive(build, hero, ThunderGunChild).AddComponent<PlayerThunderGun>();
        var useItem = Inactive(build, hero, UseItemChild);
        var useView = useItem.AddComponent<SkeletonAnimation>();
        useView.Data = HeroSkeletons.UseItem();
        var use = useItem.AddComponent<PlayerUseItemAnimation>();
        use.skeletonAnimation = use.meshRenderer = useView;
        use.animationNameUseHP = HeroSkeletons.UseHPClip;
        use.animationNameUseSpeed = HeroSkeletons.UseSpeedClip;
        use.animationNameUseStrong = HeroSkeletons.UseStrongClip;
        use.animationNameUseBullet = HeroSkeletons.UseBulletClip;
        use.animationNameNone = HeroSkeletons.UseNoneClip;
        var empty = Inactive(build, hero, BulletEmptyChild);
        var emptyView = empty.AddComponent<SkeletonAnimation>();
        emptyView.Data = HeroSkeletons.BulletEmpty();
        var mark = empty.AddComponent<PlayerBulletEmpty>();
        mark.animationName = HeroSkeletons.BulletEmptyClip;
        mark.skeletonAnimation = mark.meshRenderer = emptyView;

        var hitBox = build.Add(HitBoxChild, hero.Transform);
        hitBox.Tag = PlayerTag;
        hitBox.Layer = GameLayers.Player;
        var box = hitBox.AddComponent<BoxCollider>();
        box.Size = HitBoxSize;
        box.Offset = new Vector2(0f, HitBoxSize.Y / 2f);

        var web = Inactive(build, hero, SpiderRootChild).AddComponent<SpriteRenderer>();
        web.Sprite = SpiderWebSprite;
        web.Size = new Vector2(1.4f, 0.6f);
        web.Transform.LocalPosition = new Vector2(0f, 0.2f);

        hero.AddComponent<PlayerAnimation>();
        hero.AddComponent<PlayerIronAnimation>();
        hero.AddComponent<PlayerItemAnimation>();
        hero.AddComponent<MovePlayer>();
        hero.AddComponent<PlayerController>();
    }

    private static void Skeleton(SceneBuild build, GameObject hero, string name, SkeletonData data)
    {
        var view = build.Add(name, hero.Transform).AddComponent<SkeletonAnimation>();
        view.SortingLayer = SortingLayers.Default;
        view.Data = data;

        // Until the skin's state machine plays clips, the hero stands breathing.
        view.AnimationName = "idle";
    }

    private static GameObject Inactive(SceneBuild build, GameObject hero, string name)
    {
        var child = build.Add(name, hero.Transform);
        child.SetActive(false);
        return child;
    }
}
