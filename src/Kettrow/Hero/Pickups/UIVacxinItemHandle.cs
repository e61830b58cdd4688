/*
 * Runs a healing pickup from its drop to its touch or timeout. OnSetData shows it with its heal
 * value and drop-in clip, and OnComplete follows that clip with the looping idle one. Update ages
 * it and tests for the hero each frame. Both endings deactivate the object, and OnDisable clears
 * its state for the next use.
 */
using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Hero.Player;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Physics;

namespace Kettrow.Hero.Pickups;

/// <summary>A dropped vaccine vial: the hero heals its percentage by touching it within 10 s.</summary>
public class UIVacxinItemHandle : UIPickupHandle
{
    public const float LifeSeconds = 10f;

    public string animationIncome = EffectSkeletons.ItemIncome;
    public string animationIdle = EffectSkeletons.ItemIdle;
    public Vector2 sizeBoxCast = new(0.5f, 1f);
    public Vector2 originCast = new(0.1f, -0.3f);
    public bool isCollect;
    public int blood;
    public float timeCount;

    protected override void OnDisable()
    {
        blood = 0;
        timeCount = 0f;
        isCollect = false;
        ResetView(animationIncome);
    }

    /// <summary>Shown with its heal value, the fraction dropped.</summary>
    public void OnSetData(float blood, int sortingOrder)
    {
        GameObject.SetActive(true);
        this.blood = (int)blood;
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.SortingOrder = sortingOrder;
            // ResetView leaves this clip set on disable, so it is only started here when another
            // one is current.
            if (skeletonAnimation.AnimationName != animationIncome)
            {
                skeletonAnimation.SetAnimation(0, animationIncome, false);
            }
        }
    }

    protected override void Update()
    {
        timeCount += Engine.Time.DeltaTime;
        // Tested before the touch, so a hero arriving in the frame the time runs out gets nothing.
        if (timeCount > LifeSeconds)
        {
            GameObject.SetActive(false);
            return;
        }

        if (isCollect)
        {
            return;
        }

        if (Engine.Physics.OverlapBox(Transform.TransformPoint(originCast), sizeBoxCast, layerCast) != null)
        {
            // The heal comes before the hiding, because OnDisable sets blood to 0.
            PlayerController.Instance?.OnGetBloodItem(blood);
            isCollect = true;
            SoundManager.Instance?.OnPlaySFX(SoundName.GetVacxin, 1f);
            GameObject.SetActive(false);
        }
    }

    protected override void OnComplete(TrackEntry entry) => LoopAfter(entry, animationIncome, animationIdle);
}
