/*
 * Plays the clip that marks a shot's landing point. The caller first places and shows the effect
 * with OnSetData, then OnPlay picks the clip from the bullet type. The object switches itself off
 * when a clip completes, so the caller need not hide it.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Hero.Weapons;

/// <summary>A bullet's spark or the bazooka's blast where a shot lands; pooled, hidden when its clip ends.</summary>
public class BulletEffectHandle : OneShotEffectHandle
{
    public string animationNameBullet = EffectSkeletons.ImpactBulletClip;
    public string animationNameBazoka = EffectSkeletons.ImpactBazookaClip;
    public string? startAnimationName;

    protected override void Start() => KeepFirstClip(ref startAnimationName);

    protected override void OnDisable() => RewindTo(startAnimationName);

    /// <summary>Placed one sorting step above the given order and shown.</summary>
    public void OnSetData(Vector2 position, int orderInLayer) => Show(position, orderInLayer + 1);

    public void OnPlay(BULLET_TYPE type)
    {
        switch (type)
        {
            // These three kinds share one clip and make no sound here; the bazooka's blast adds
            // its explosion sound.
            case BULLET_TYPE.GUN:
            case BULLET_TYPE.AWM_GUN:
            case BULLET_TYPE.BOW:
                skeletonAnimation?.SetAnimation(0, animationNameBullet, false);
                break;
            case BULLET_TYPE.BAZOOKA_GUN:
                skeletonAnimation?.SetAnimation(0, animationNameBazoka, false);
                SoundManager.Instance?.OnPlaySFX(SoundName.Explosion, 1f);
                break;
            default:
                // With no clip started, no completion would come to hide the object, so it is
                // switched off here.
                GameObject.SetActive(false);
                break;
        }
    }

    protected override void OnComplete(TrackEntry entry) => GameObject.SetActive(false);
}
