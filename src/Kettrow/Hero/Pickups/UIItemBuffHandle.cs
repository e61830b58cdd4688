using System.Numerics;
using Kettrow.Core;
using Kettrow.Effects;
using Kettrow.Hero.Player;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Physics;

namespace Kettrow.Hero.Pickups;

/// <summary>
/// A buff lying on the first map's ground (the speed shoe, the power drink): touching it grants the hero its
/// item for 30 s. It sorts by the depth rule and has no time limit.
/// </summary>
public abstract class UIItemBuffHandle : UIPickupHandle
{
    public const int MAX_RENDER = 1000;
    public const int BuffSeconds = 30;

    public string animationIncome = EffectSkeletons.ItemIncome;
    public string animationIdle = EffectSkeletons.ItemIdle;
    public Vector2 originCast = new(0f, -0.5f);
    public float radius = 0.4f;
    public float maxVertical;
    public float minVertical;
    public float heightPositonY;
    public bool isRescaled;

    /// <summary>The item the hero is granted.</summary>
    protected abstract ITEM_TYPE ItemType { get; }

    /// <summary>Drops in again and sorts by its depth.</summary>
    public void OnPlay()
    {
        skeletonAnimation?.SetAnimation(0, animationIncome, false);
        SetOrder();
    }

    protected override void Awake()
    {
        base.Awake();
        var camera = CameraHandle.Instance;
        if (camera != null)
        {
            maxVertical = camera.maxY - 2.8f;
            minVertical = camera.minY + 2.5f;
            heightPositonY = MathF.Abs(minVertical - maxVertical);
        }
    }

    protected override void Start()
    {
        SetOrder();
        base.Start();
    }

    protected override void Update()
    {
        if (Engine.Physics.OverlapCircle(Transform.TransformPoint(originCast), radius, layerCast) != null)
        {
            PlayerController.Instance?.OnUseItem(ItemType, BuffSeconds);
            GameObject.SetActive(false);
            return;
        }

        if (!isRescaled)
        {
            SetOrder();
        }
    }

    private void SetOrder()
    {
        if (heightPositonY == 0f || skeletonAnimation == null)
        {
            return;
        }

        skeletonAnimation.SortingOrder = MAX_RENDER - (int)(900f * MathF.Abs(Transform.LocalPosition.Y - minVertical) / heightPositonY);
        isRescaled = true;
    }

    protected override void OnComplete(TrackEntry entry) => LoopAfter(entry, animationIncome, animationIdle);
}
