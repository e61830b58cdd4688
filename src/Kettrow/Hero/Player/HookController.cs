using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Physics;

namespace Kettrow.Hero.Player;

/// <summary>The Butcher's hook: it hands the hero it touches to the hero controller, once per throw.</summary>
public class HookController : Component, IContactListener
{
    private Collider? _collider2D;
    private BoneFollower? boneFollower;
    private bool isGetPlayer;

    public bool IsGetPlayer() => isGetPlayer;

    /// <summary>The Butcher's skill has ended: ready for the next throw.</summary>
    public void ResetIsGetPlayer()
    {
        isGetPlayer = false;
        Transform.LocalRotation = 0f;
        if (boneFollower != null)
        {
            boneFollower.FollowRotation = false;
            boneFollower.FollowFlip = false;
        }
    }

    public void OnCollisionBegin(Collider other) => Catch(other);

    // The hook's collider may be set up as a trigger in the boss template; a touch is a touch.
    public void OnTriggerBegin(Collider other) => Catch(other);

    protected override void Start()
    {
        _collider2D = GetComponent<Collider>();
        boneFollower = GetComponent<BoneFollower>();
        if (boneFollower != null)
        {
            boneFollower.FollowRotation = false;
        }

        if (_collider2D != null)
        {
            _collider2D.Enabled = false;
        }
    }

    private void Catch(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerController.PlayerTag) || PlayerController.Instance is not { } player)
        {
            return;
        }

        player.OnGetButcherHook(Transform);
        if (_collider2D != null)
        {
            _collider2D.Enabled = false;
        }

        isGetPlayer = true;
    }
}
