using Kettrow.Core;
using Kettrow.Enemies;
using Kettrow.Enemies.Kinds;

namespace Kettrow.Desktop.Dev;

/// <summary>A zombie standing in the lineup: it loops one clip, wears its helmet and shows its HP bar, and does nothing else.</summary>
public sealed class LineupZombie : MonsterHandle
{
    public string Clip = "idle";
    public bool FaceLeft;
    public float HpShare = 1f;
    public bool Target;

    /// <summary>The helmet as the kinds put it on, from the skeletons here rather than the level's resources.</summary>
    public void Wear(MONSTER_HAT hat, bool broken)
    {
        modelMonster.hat = hat;
        if (skeletonAnimationHat == null || skeletonAnimationHatBreak == null || hat == MONSTER_HAT.NONE)
        {
            return;
        }

        skeletonAnimationHat.GameObject.SetActive(!broken);
        skeletonAnimationHat.Initialize(ZombieSkeletons.Hat(hat), modelMonster.skinName);
        skeletonAnimationHatBreak.GameObject.SetActive(broken);
        skeletonAnimationHatBreak.Initialize(ZombieSkeletons.HatBreak(hat));
        if (broken)
        {
            skeletonAnimationHatBreak.FlipX = FaceLeft;
            skeletonAnimationHatBreak.SetAnimation(0, HatBreakClip, false);
        }
    }

    protected override void Start()
    {
        base.Start();
        Pose();
        maxHP = 100f;
        modelMonster.hp.set(100f * HpShare);
        if (modelMonster.hat != MONSTER_HAT.NONE && modelMonster.hpHat > 0f)
        {
            maxHP = 100f;
        }

        onShowHP();
        if (Target)
        {
            spriteRendererTarget?.GameObject.SetActive(true);
        }
    }

    public void Pose() => onPlayAnimation(Clip, FaceLeft, loop: Clip != GroundClip);
}
