/*
 * Builds one template object per ranged kind: create the root, dress it, adjust its children, then
 * add the controller. Stone, spear and spider share Make, while the spitter takes its own path to
 * gain a bubble child.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Platform;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Enemies.Kinds;

/// <summary>The templates of the four kinds that fight from a distance; the spitter also carries its bubble.</summary>
public static class RangedTemplates
{
    public static GameObject Stone(Engine engine) => Make<MonsterStoneController>(engine, MONSTER_TYPE.STONE);

    public static GameObject Spear(Engine engine) => Make<MonsterSpearController>(engine, MONSTER_TYPE.SPEAR);

    public static GameObject Spider(Engine engine) => Make<MonsterSpiderController>(engine, MONSTER_TYPE.SPIDER);

    public static GameObject Saliva(Engine engine)
    {
        var root = GameObject.CreateTemplate("monster_saliva", engine);
        ZombieTemplate.Dress(root, MONSTER_TYPE.SALIVA);
        // Must follow Dress, since AddBubble takes the root's first child as the body.
        AddBubble(root);
        root.AddComponent<MonsterSalivaController>();
        return root;
    }

    /// <summary>The bubble at the spitter's lips, hidden until it has climbed out.</summary>
    public static SkeletonAnimation AddBubble(GameObject root)
    {
        var body = root.Transform.GetChild(0).GameObject.GetComponent<SkeletonAnimation>();
        // The controller finds this child by the same constant, so the name must stay shared.
        var bubble = new GameObject(MonsterSalivaController.BubbleChild, root.Transform);
        var view = bubble.AddComponent(new SkeletonAnimation { Data = RangedZombieSkeletons.Bubble(), Loop = true });
        // Keeps the bubble on the mouth bone as the body moves, without turning with it.
        bubble.AddComponent(new BoneFollower { SkeletonAnimation = body, BoneName = RangedZombieSkeletons.MouthBone, FollowRotation = false });
        // The controller's PlayAppearance switches it on.
        bubble.SetActive(false);
        return view;
    }

    /// <summary>The HP bar and target marker over the kind's head: low over the spider, high over the spear thrower.</summary>
    public static void PlaceBar(GameObject root, MONSTER_TYPE type)
    {
        float top = type switch
        {
            MONSTER_TYPE.SPIDER => 1.45f,
            MONSTER_TYPE.SPEAR => 2.55f,
            _ => float.NaN,
        };
        // NaN marks a kind with no height of its own, such as the stone thrower, whose bar and
        // marker stay where they are.
        if (float.IsNaN(top))
        {
            return;
        }

        var bar = root.Transform.Find(ZombieTemplate.HpChild);
        if (bar != null)
        {
            bar.LocalPosition = new Vector2(0f, top);
        }

        var marker = root.Transform.Find(ZombieTemplate.TargetChild);
        if (marker != null)
        {
            // The marker sits 0.4 above the bar: 1.85 for the spider, 2.95 for the spear thrower.
            marker.LocalPosition = new Vector2(0f, top + 0.4f);
        }
    }

    private static GameObject Make<T>(Engine engine, MONSTER_TYPE type)
        where T : MonsterHandle, new()
    {
        // The invariant lower-casing keeps names the same in every culture: STONE gives
        // "monster_stone".
        var root = GameObject.CreateTemplate("monster_" + type.ToString().ToLowerInvariant(), engine);
        ZombieTemplate.Dress(root, type);
        // Looks up the bar and marker by name, so it has to run after Dress.
        PlaceBar(root, type);
        root.AddComponent<T>();
        return root;
    }
}
