using System.Numerics;
using Kettrow.Hero.Player;
using Kettrow.Level;
using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Enemies.Kinds;

/// <summary>
/// The spitter's spit, pooled by the effect pools. From its catch event to the end of its clip a box beside the
/// mouth looks for the hero each frame; the first frame it finds him unslowed, he is slowed, once per spit.
/// </summary>
public class MonsterSalivaEffect : Component
{
    public const string LeftChild = "localLeft";
    public const string RightChild = "localRight";

    /// <summary>What the box sees: whatever it finds is taken as the hero.</summary>
    public int layerCast = GameLayers.PlayerMask;

    public string animationName = RangedZombieSkeletons.SpitClip;
    public string catchEventName = RangedZombieSkeletons.SpitCatchEvent;

    /// <summary>The box's centre for a spit to the left and to the right; children, so they scale with the spit.</summary>
    public Transform? localLeft;
    public Transform? localRight;

    public bool isAttackLeft;
    public bool isCatching;

    /// <summary>The box's size in world units, the same at every depth.</summary>
    public Vector2 sizeBoxCast = new(2.5f, 0.5f);

    /// <summary>What this spit has already caught.</summary>
    public Collider? hitObject;

    public SkeletonAnimation? skeletonAnimation;

    /// <summary>Placed, shown, scaled with the spitter and drawn at its order.</summary>
    public void OnSetData(Vector2 position, int sortingOrder, Vector2 localScale)
    {
        GameObject.SetActive(true);
        Transform.Position = position;
        Transform.LocalScale = localScale;
        if (skeletonAnimation != null)
        {
            skeletonAnimation.SortingOrder = sortingOrder;
        }
    }

    /// <summary>The spit's clip from its start, mirrored for a spit to the left.</summary>
    public void OnPlay(bool isLeft)
    {
        isAttackLeft = isLeft;
        if (skeletonAnimation is not { HasData: true })
        {
            return;
        }

        skeletonAnimation.SetAnimation(0, animationName, false);
        skeletonAnimation.FlipX = isLeft;
    }

    protected override void Awake()
    {
        skeletonAnimation ??= GetComponent<SkeletonAnimation>();
        localLeft ??= Transform.Find(LeftChild);
        localRight ??= Transform.Find(RightChild);
        if (skeletonAnimation is { HasData: true })
        {
            skeletonAnimation.State.Complete += onCompleteEvent;
            skeletonAnimation.State.Event += onEventHandle;
        }
    }

    protected override void OnDisable()
    {
        hitObject = null;
        isCatching = false;
    }

    protected override void Update()
    {
        if (!isCatching || hitObject != null)
        {
            return;
        }

        var centre = isAttackLeft ? localLeft : localRight;
        var found = Engine.Physics.OverlapBox(centre?.Position ?? Transform.Position, sizeBoxCast, layerCast);
        var hero = PlayerController.Instance;
        if (found == null || hero == null || hero.isSaliva)
        {
            // A slowed hero is looked for again next frame: his slowing may end before the clip does.
            return;
        }

        hero.OnSaliva();
        hitObject = found;
    }

    private void onEventHandle(TrackEntry entry, string name)
    {
        if (name == catchEventName)
        {
            isCatching = true;
        }
    }

    private void onCompleteEvent(TrackEntry entry)
    {
        if (entry.Name == animationName && GameObject.ActiveInHierarchy)
        {
            DeactivateAtEndOfFrame();
        }
    }
}
