using System.Numerics;
using Kettrow.Core;
using Kettrow.Level;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// Dresses a zombie object the way the base expects to find it: the body skeleton as the first child, the
/// helmet and its break following the head, the ground crack, the HP bar with its two fills, the target
/// marker, and the hit box. The kind's component is added after, so it finds all of it as it wakes.
/// </summary>
public static class ZombieTemplate
{
    public const string BodyChild = "body";
    public const string HpChild = "hp_bg";
    public const string HpFillChild = "hp_fill";
    public const string HpHatChild = "hp_hat";
    public const string TargetChild = "target";

    public static void Dress(GameObject root, MONSTER_TYPE type)
    {
        var body = new GameObject(BodyChild, root.Transform);
        var view = body.AddComponent(new SkeletonAnimation { Data = ZombieSkeletons.BodyOf(type), Loop = true });
        if (view.HasData)
        {
            view.AnimationName = type switch
            {
                MONSTER_TYPE.STONE => Core.GameSupport.MonsterAnimationName.stone_idle,
                MONSTER_TYPE.SPEAR => Core.GameSupport.MonsterAnimationName.spear_idle,
                _ => "idle",
            };
        }

        // Only upright kinds can wear a helmet.
        if (type is MONSTER_TYPE.HAND or MONSTER_TYPE.STONE or MONSTER_TYPE.SPEAR or MONSTER_TYPE.SALIVA)
        {
            foreach (var name in new[] { MonsterHandle.HatChild, MonsterHandle.HatBreakChild })
            {
                var hat = new GameObject(name, root.Transform);
                hat.AddComponent(new SkeletonAnimation { Loop = false });
                hat.AddComponent(new BoneFollower { SkeletonAnimation = view, BoneName = ZombieSkeletons.HeadBone });
                hat.SetActive(false);
            }
        }

        var ground = new GameObject(MonsterHandle.GroundChild, root.Transform);
        ground.AddComponent(new SkeletonAnimation { Data = ZombieSkeletons.Ground(), Loop = false });
        ground.SetActive(false);

        float top = type switch
        {
            MONSTER_TYPE.DOG or MONSTER_TYPE.DOGFISH => 1.35f,
            MONSTER_TYPE.BAT => 2.75f,
            MONSTER_TYPE.BRAVE => 2.75f,
            // Clear of a helmet's dome, so a helmeted zombie's bar shows whole.
            _ => 2.3f,
        };
        var bar = ChildSprite.Add(root.Transform, HpChild, ZombieSkeletons.HpFrameSprite, new Vector2(0f, top), new Vector2(1f, 0.16f), Color.White);
        ChildSprite.Add(bar.Transform, HpFillChild, ZombieSkeletons.HpFillSprite, Vector2.Zero, new Vector2(0.94f, 0.1f), Color.White);
        ChildSprite.Add(bar.Transform, HpHatChild, ZombieSkeletons.HpFillSprite, Vector2.Zero, new Vector2(0.94f, 0.1f), Color.White);
        bar.GameObject.SetActive(false);
        var target = ChildSprite.Add(root.Transform, TargetChild, ZombieSkeletons.TargetSprite, new Vector2(0f, top + 0.4f), new Vector2(0.36f, 0.4f), Color.White);
        target.GameObject.SetActive(false);

        root.Layer = GameLayers.Monster;
        var box = root.AddComponent<BoxCollider>();
        box.Size = type switch
        {
            MONSTER_TYPE.DOG or MONSTER_TYPE.DOGFISH => new Vector2(1.6f, 1f),
            MONSTER_TYPE.BAT => new Vector2(1.1f, 0.8f),
            MONSTER_TYPE.BRAVE => new Vector2(1.1f, 2.4f),
            MONSTER_TYPE.SPIDER => new Vector2(1.5f, 1.0f),
            MONSTER_TYPE.SPEAR => new Vector2(0.7f, 2.3f),
            MONSTER_TYPE.SALIVA => new Vector2(1.0f, 1.9f),
            _ => new Vector2(0.8f, 1.9f),
        };
        box.Offset = type == MONSTER_TYPE.BAT ? new Vector2(0f, 1.5f) : new Vector2(0f, box.Size.Y / 2f);
    }

    /// <summary>Hands the base its HP bar and marker.</summary>
    public static void Wire(MonsterHandle zombie)
    {
        var bar = zombie.Transform.Find(HpChild);
        zombie.spriteRendererBG = bar?.GameObject.GetComponent<SpriteRenderer>();
        zombie.spriteRendererProgress = bar?.Find(HpFillChild)?.GameObject.GetComponent<SpriteRenderer>();
        zombie.spriteRendererProgressHat = bar?.Find(HpHatChild)?.GameObject.GetComponent<SpriteRenderer>();
        zombie.spriteRendererTarget = zombie.Transform.Find(TargetChild)?.GameObject.GetComponent<SpriteRenderer>();
    }
}
