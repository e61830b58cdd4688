/*
 * Shows the impact of a shot and hides itself again, so one object can serve many shots. A caller
 * places and shows it with OnSetData, then picks the clip with OnPlay; the other order would show
 * again an object that OnPlay had just hidden. The end of a clip deactivates the object, and
 * OnDisable then puts back the clip name remembered in Start.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero;

/// <summary>A bullet's spark or the bazooka's blast where a shot lands; pooled, hidden when its clip ends.</summary>
public class BulletEffectHandle : Component
{
    public string animationNameBullet = EffectSkeletons.ImpactBulletClip;
    public string animationNameBazoka = EffectSkeletons.ImpactBazookaClip;
    public SkeletonAnimation? skeletonAnimation;
    public string? startAnimationName;

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is { HasData: true })
        {
            // Runs at the end of whichever clip is playing, so neither OnPlay nor its caller has
            // to time the hiding.
            skeletonAnimation.State.Complete += _ => GameObject.SetActive(false);
        }
    }

    protected override void Start()
    {
        if (skeletonAnimation is { HasData: true })
        {
            startAnimationName = skeletonAnimation.AnimationName;
            skeletonAnimation.ClearStateOnDisable = true;
        }
    }

    protected override void OnDisable()
    {
        // The name is null until Start has run, so a disable before that leaves the clip alone.
        if (skeletonAnimation is { HasData: true } && startAnimationName != null)
        {
            skeletonAnimation.AnimationName = startAnimationName;
        }
    }

    /// <summary>Placed one sorting step above the given order and shown.</summary>
    public void OnSetData(Vector2 position, int orderInLayer)
    {
        Transform.Position = position;
        if (skeletonAnimation != null)
        {
            skeletonAnimation.SortingOrder = orderInLayer + 1;
        }

        GameObject.SetActive(true);
    }

    public void OnPlay(BULLET_TYPE type)
    {
        switch (type)
        {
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
                // Types without an impact clip are hidden at once, undoing the activation in
                // OnSetData.
                GameObject.SetActive(false);
                break;
        }
    }
}
