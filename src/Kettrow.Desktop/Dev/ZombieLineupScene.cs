using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.Models;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;
using Kettrow.Level;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Rendering;

namespace Kettrow.Desktop.Dev;

/// <summary>
/// A look at every melee zombie kind in its clips, the hand zombie's four skins, both helmets (whole and
/// breaking), the HP bars, and the effects and pickups around them: blood, the death splash, burning, coins,
/// the vial, the shoe and the drink, an impact, a casing and an explosion; then the kinds that fight from a
/// distance with their stones, spears, webs and spit in the air.
/// </summary>
public static class ZombieLineupScene
{
    public const string Name = "Dev.ZombieLineup";
    public const string MeleeRoot = "Melee";
    public const string RangedRoot = "Ranged";

    public static void World(SceneBuild s)
    {
        s.MainCamera(GamePlayScene.CameraSize);
        s.Sprite("Far", LevelBackgrounds.Far[0], new Vector2(0f, 0f), new Vector2(18f, 10f), Color.White, 0, GamePlayResources.BackgroundLayer);
        s.Sprite("Near", LevelBackgrounds.Near[0], new Vector2(0f, 0f), new Vector2(18f, 10f), Color.White, 1, GamePlayResources.BackgroundLayer);

        var melee = s.Add(MeleeRoot).Transform;

        // The back row: each kind in a clip of its own.
        Zombie(s, melee, MONSTER_TYPE.DOG, "DOG", "default", new Vector2(-6.6f, -0.2f), "run", 0.8f);
        Zombie(s, melee, MONSTER_TYPE.DOGFISH, "DOGFISH", "default", new Vector2(-3.2f, -0.2f), "attack", 0.6f);
        Zombie(s, melee, MONSTER_TYPE.BAT, "BAT", "default", new Vector2(-0.2f, -0.6f), "run", 1f);
        Zombie(s, melee, MONSTER_TYPE.BRAVE, "TS1", "default", new Vector2(2.8f, -0.2f), "atk", 0.9f);
        Zombie(s, melee, MONSTER_TYPE.HAND, "TK1", "default", new Vector2(6.2f, -0.2f), "income", 1f, faceLeft: true);

        // The front row: the hand zombie's four skins; two wear helmets, one of them breaking.
        Zombie(s, melee, MONSTER_TYPE.HAND, "TK1", "z1", new Vector2(-6f, -3.4f), "walk", 0.55f, target: true);
        Zombie(s, melee, MONSTER_TYPE.HAND, "CK_TK2", "z2", new Vector2(-2.2f, -3.4f), "atk", 1f, hat: MONSTER_HAT.BROWN);
        Zombie(s, melee, MONSTER_TYPE.HAND, "CK_TK3", "z3", new Vector2(1.6f, -3.4f), "hit", 0.7f, hat: MONSTER_HAT.BLUE, broken: true, faceLeft: true);
        Zombie(s, melee, MONSTER_TYPE.HAND, "CK_TK4", "z4", new Vector2(5.4f, -3.4f), "idle", 1f, hat: MONSTER_HAT.BLUE, faceLeft: true);

        // The ranged kinds take the stage later: the back row each in its attack, the front row walking, flinching and resting.
        var ranged = s.Add(RangedRoot).Transform;
        Zombie(s, ranged, MONSTER_TYPE.STONE, "ND1", "z1", new Vector2(-6.8f, -0.2f), "atk_stone", 1f);
        Zombie(s, ranged, MONSTER_TYPE.SPEAR, "CK_NK2", "z2", new Vector2(-3.0f, -0.2f), "atk_spear", 1f, hat: MONSTER_HAT.BROWN);
        Zombie(s, ranged, MONSTER_TYPE.SPIDER, "SPIDER", "default", new Vector2(1.6f, -0.2f), "atk", 0.8f, faceLeft: true);
        Zombie(s, ranged, MONSTER_TYPE.SALIVA, "NB3", "z3", new Vector2(6.4f, -0.2f), "split", 0.9f, faceLeft: true);
        Zombie(s, ranged, MONSTER_TYPE.STONE, "CK_ND3", "z3", new Vector2(-6.2f, -3.4f), "walk_stone", 1f, hat: MONSTER_HAT.BLUE, target: true);
        Zombie(s, ranged, MONSTER_TYPE.SPEAR, "NK4", "z4", new Vector2(-2.2f, -3.4f), "run_spear", 0.6f);
        Zombie(s, ranged, MONSTER_TYPE.SPIDER, "SPIDER", "default", new Vector2(1.8f, -3.4f), "run", 0.5f);
        Zombie(s, ranged, MONSTER_TYPE.SALIVA, "CK_NB2", "z2", new Vector2(5.6f, -3.4f), "idle", 1f, hat: MONSTER_HAT.BROWN, faceLeft: true);
        ranged.GameObject.SetActive(false);

        s.Add("Director").AddComponent(new ZombieLineupDirector { Melee = melee.GameObject, Ranged = ranged.GameObject });
    }

    private static LineupZombie Zombie(SceneBuild s, Transform parent, MONSTER_TYPE type, string code, string skin, Vector2 at, string clip, float hp, MONSTER_HAT hat = MONSTER_HAT.NONE, bool broken = false, bool faceLeft = false, bool target = false)
    {
        var root = s.Add($"{code}_{skin}", parent);
        root.Transform.Position = at;
        ZombieTemplate.Dress(root, type);
        RangedTemplates.PlaceBar(root, type);
        if (type == MONSTER_TYPE.SALIVA)
        {
            RangedTemplates.AddBubble(root);
        }

        var zombie = root.AddComponent(new LineupZombie { Clip = clip, FaceLeft = faceLeft, HpShare = hp, Target = target });
        zombie.modelMonster = new ModelMonster { name = code, skinName = skin, type = type, hpHat = hat != MONSTER_HAT.NONE && !broken ? 60f : 0f };
        zombie.Wear(hat, broken);
        int order = 1000 - (int)(900f * ((at.Y + 5f) / 10f));
        zombie.skeletonAnimation!.SortingOrder = order;
        foreach (var part in root.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
        {
            part.SortingOrder = order + 1;
        }

        SetOrder(zombie.skeletonAnimationHat, order + 1);
        SetOrder(zombie.skeletonAnimationHatBreak, order + 1);
        if (clip == "income" && zombie.skeletonAnimationGround != null)
        {
            zombie.skeletonAnimationGround.GameObject.SetActive(true);
            zombie.skeletonAnimationGround.SortingOrder = order + 2;
            zombie.skeletonAnimationGround.Loop = false;
            zombie.skeletonAnimationGround.AnimationName = MonsterHandle.GroundClip;
        }

        return zombie;
    }

    private static void SetOrder(Platform.Animation.Skeleton.SkeletonAnimation? view, int order)
    {
        if (view != null)
        {
            view.SortingOrder = order;
        }
    }
}
