using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Effects;
using Kettrow.Platform.Objects;
using Kettrow.Platform.Tweening;

namespace Kettrow.Desktop.Demo;

/// <summary>Walks its skeleton between two x positions, turning at each end, and swings the sword every few seconds.</summary>
public sealed class DemoWalker : Component
{
    private SkeletonAnimation? _view;
    private Tween? _walk;
    private bool _towardsRight = true;

    public float LeftX { get; set; } = -4f;

    public float RightX { get; set; } = 4f;

    /// <summary>Units per second.</summary>
    public float Speed { get; set; } = 1.6f;

    public float AttackEvery { get; set; } = 3f;

    public float FirstAttack { get; set; } = 1.2f;

    /// <summary>Sparks thrown from the blade at the hit moment of each swing; optional.</summary>
    public ParticleSystem? Sparks { get; set; }

    protected override void Start()
    {
        _view = GetComponent<SkeletonAnimation>();
        if (_view is null)
        {
            return;
        }

        _view.State.Event += (_, name) =>
        {
            if (name == DemoSkeletons.HitEvent && Sparks is not null && Component.Alive(Sparks))
            {
                Sparks.Transform.Position = _view.GetBoneWorldPosition("sword") + (_view.FlipX ? -1f : 1f) * new System.Numerics.Vector2(0.7f, 0f);
                Sparks.Emit(18);
            }
        };
        // The walk stands still while the sword swings, and goes on once the walk clip is back.
        _view.State.Start += entry =>
        {
            if (entry.Name == DemoSkeletons.Attack)
            {
                _walk?.Pause();
            }
            else if (entry.Name == DemoSkeletons.Walk)
            {
                _walk?.Play();
            }
        };
        _view.SetAnimation(0, DemoSkeletons.Walk, true);
        WalkOn();
        InvokeRepeating("attack", FirstAttack, AttackEvery, Swing);
    }

    private void WalkOn()
    {
        float target = _towardsRight ? RightX : LeftX;
        _view!.FlipX = !_towardsRight;
        float duration = MathF.Abs(target - Transform.X) / MathF.Max(Speed, 0.01f);
        _walk = Transform.TweenMoveX(target, duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            _towardsRight = !_towardsRight;
            WalkOn();
        });
    }

    private void Swing()
    {
        if (_view is null || _view.AnimationName == DemoSkeletons.Attack)
        {
            return;
        }

        _view.SetAnimation(0, DemoSkeletons.Attack, false);
        _view.AddAnimation(0, DemoSkeletons.Walk, true);
    }
}
