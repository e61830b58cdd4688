using System.Numerics;
using Kettrow.Core;
using Kettrow.Core.GameSupport;
using Kettrow.Effects;
using Kettrow.Hero.Player;
using Kettrow.Level.Hud;
using Kettrow.Platform.Animation.Skeleton;

namespace Kettrow.Hero.Pickups;

/// <summary>A dropped coin: it spins for a second, then credits its gold wherever the hero stands and flies off.</summary>
public class UIGoldItemHandle : UIPickupHandle
{
    public string animationNameRotate = EffectSkeletons.CoinRotate;
    public string animationNameAppear = EffectSkeletons.CoinAppear;
    public string animationNameCollect = EffectSkeletons.CoinCollect;
    public float radius = 0.25f;
    public Vector2 originCast = new(0f, -0.8f);
    public int gold;
    public bool isCollected;
    public float timeCount;

    protected override void OnDisable()
    {
        timeCount = 0f;
        isCollected = false;
        ResetView(animationNameAppear);
    }

    /// <summary>Shown with its value rounded to the nearest whole coin (halves to the even one).</summary>
    public void OnSetData(float gold, int orderInLayer)
    {
        GameObject.SetActive(true);
        this.gold = (int)MathF.Round(gold, MidpointRounding.ToEven);
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.SortingOrder = orderInLayer;
            skeletonAnimation.SetAnimation(0, animationNameAppear, false);
            skeletonAnimation.AddAnimation(0, animationNameRotate, true);
        }
    }

    /// <summary>Coins are collected where they lie.</summary>
    public void onMoveToTarget(Vector2 target)
    {
    }

    protected override void Update()
    {
        timeCount += Engine.Time.DeltaTime;
        if (timeCount > 1f && !isCollected)
        {
            GamePlayUIHandle.Instance?.OnRewardGold(gold);
            skeletonAnimation?.SetAnimation(0, animationNameCollect, false);
            SoundManager.Instance?.OnPlaySFX(SoundName.GetCoin, 1f);
            isCollected = true;
        }
    }

    protected override void OnComplete(TrackEntry entry)
    {
        if (entry.Name == animationNameCollect)
        {
            GameObject.SetActive(false);
        }
    }
}
