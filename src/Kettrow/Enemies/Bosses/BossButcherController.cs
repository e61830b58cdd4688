using System.Numerics;
using Kettrow.Core;
using Kettrow.Hero.Player;
using Kettrow.Platform.Physics;
using Kettrow.Platform.Rendering;

namespace Kettrow.Enemies.Bosses;

/// <summary>
/// The Butcher boss (BUTCHER): walks the hero down and strikes; in the ring at the edge of its reach it throws its
/// hook, which drags a caught hero back to its side for a strike.
/// </summary>
public class BossButcherController : BossFlow
{
    public const string HookChild = "hook";
    public const string ChainChild = "hook_chain";
    public const string HookSprite = "boss_hook";
    public const string ChainSprite = "boss_hook_chain";
    public const string MissingHookLog = "The Butcher has no hook: it fights on without its skill.";

    /// <summary>How far the hook flies, in world units, and the hook's height above the feet.</summary>
    public const float HookReach = 5.5f;
    public const float HookHeight = 1.6f;

    // The throw inside the 1.4 s "skill": out from 0.3 s to 0.55 s, home by "onhook" at 0.8 s.
    private const float ThrowStart = 0.3f;
    private const float ThrowOut = 0.55f;
    private const float ThrowHome = 0.8f;

    public Collider? hookCollider;
    public HookController? hookController;

    private SpriteRenderer? _chain;
    private float _throwTime = -1f;
    private bool _warned;

    protected override void Awake()
    {
        base.Awake();
        FindHook();
    }

    protected override void Start()
    {
        base.Start();
        FindHook();
    }

    private void FindHook()
    {
        var hook = Transform.Find(HookChild);
        hookController = hook?.GameObject.GetComponent<HookController>();
        hookCollider = hook?.GameObject.GetComponent<Collider>();
        _chain = Transform.Find(ChainChild)?.GameObject.GetComponent<SpriteRenderer>();
    }

    protected override void AfterUpdate() => MoveHook();

    /// <summary>The hook's throw toward the hero's side; a Butcher without its hook fights on without it.</summary>
    public override void DoSkill()
    {
        if (hookController == null || hookCollider == null)
        {
            if (!_warned)
            {
                _warned = true;
                Engine.Log.Error(MissingHookLog);
            }

            canUsingSkill = false;
            return;
        }

        Engine.Log.Info(SkillLog);
        if (EnterSkillTowardHero())
        {
            hookCollider.Enabled = true;
            _throwTime = 0f;
        }
    }

    protected override void OnSkillEvent()
    {
        ReleaseHero();
        if (hookCollider != null)
        {
            hookCollider.Enabled = false;
        }
    }

    protected override void OnSkillEnd(float heroX)
    {
        bool caught = hookController != null && hookController.IsGetPlayer();
        EndSkillWalking(heroX);
        float x = Transform.Position.X;
        if (caught)
        {
            if (x < heroX)
            {
                onSetMonsterAnimation(BOSS_STATE.ATTACK_RIGHT, false);
            }
            else if (x > heroX)
            {
                onSetMonsterAnimation(BOSS_STATE.ATTACK_LEFT, false);
            }
        }
        else
        {
            onCheckTargetPosition();
        }

        onEnableCollider();
        hookController?.ResetIsGetPlayer();
    }

    /// <summary>Out of the skill by any road: the hook goes home and off, and lets go of a hero it holds.</summary>
    protected override void LeaveSkill()
    {
        _throwTime = -1f;
        if (hookCollider != null)
        {
            hookCollider.Enabled = false;
        }

        ReleaseHero();
        hookController?.ResetIsGetPlayer();
        PlaceHook(0f);
    }

    private void ReleaseHero()
    {
        var hero = PlayerController.Instance;
        if (hero != null && hookController != null && hero.Transform.Parent == hookController.Transform)
        {
            hero.OnReleaseHook();
        }
    }

    /// <summary>Flies the hook out along the facing and back while the skill plays.</summary>
    private void MoveHook()
    {
        if (_throwTime < 0f)
        {
            return;
        }

        _throwTime += Engine.Time.DeltaTime;
        float t = _throwTime;
        float reach = t < ThrowStart ? 0f
            : t < ThrowOut ? HookReach * (t - ThrowStart) / (ThrowOut - ThrowStart)
            : t < ThrowHome ? HookReach * (1f - ((t - ThrowOut) / (ThrowHome - ThrowOut)))
            : 0f;
        PlaceHook(reach);
    }

    private void PlaceHook(float reach)
    {
        if (hookController == null)
        {
            return;
        }

        float scale = MathF.Max(0.01f, MathF.Abs(Transform.LocalScale.X));
        float side = isTurnLef ? -1f : 1f;
        float local = side * reach / scale;
        hookController.Transform.LocalPosition = new Vector2(HookStart * side + local, HookHeight);
        if (_chain != null)
        {
            _chain.GameObject.SetActive(reach > 0.05f);
            _chain.Transform.LocalPosition = new Vector2((HookStart * side) + (local / 2f), HookHeight);
            _chain.Size = new Vector2(MathF.Abs(local), 0.08f);
        }
    }

    private const float HookStart = 0.8f;
}
