using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Hero.Player;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Hero.Weapons;

/// <summary>A shell casing thrown from the hero's gun; it clinks as it lands and hides when its arc ends (<see cref="HideOnClipEnd"/> beside it).</summary>
public class BulletCartoucheEffect : Component
{
    public const string SkeletonEventOnSound = "onsound";

    public string[] animationName = (string[])EffectSkeletons.CasingClips.Clone();
    public SkeletonAnimation? skeletonAnimation;

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.State.Event += OnEvent;
        }
    }

    public void OnSetData(Vector2 position, int orderInLayer)
    {
        Transform.Position = position;
        if (skeletonAnimation != null)
        {
            skeletonAnimation.SortingOrder = orderInLayer;
        }

        GameObject.SetActive(true);
    }

    /// <summary>One of the four arcs, equally likely; thrown to the other side when the hero faces right.</summary>
    public void OnPlay(bool isRight)
    {
        if (skeletonAnimation is not { HasData: true } || animationName.Length == 0)
        {
            return;
        }

        skeletonAnimation.FlipX = isRight;
        skeletonAnimation.SetAnimation(0, animationName[Engine.Random.Range(0, animationName.Length)], false);
    }

    private void OnEvent(TrackEntry entry, string name)
    {
        if (name == SkeletonEventOnSound)
        {
            SoundManager.Instance?.OnPlaySFX(SoundName.CartoucheDrop, 1f);
        }
    }
}
