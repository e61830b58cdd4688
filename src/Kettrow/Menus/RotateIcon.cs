using Kettrow.Platform.Objects;
using Kettrow.Platform.Timing;
using Kettrow.Platform.Tweening;

namespace Kettrow.Menus;

/// <summary>
/// Turns its object by <see cref="speed"/> degrees a step while enabled, a step being one frame and 0.05 s of
/// real time; the step count survives a disable, so the icon resumes at the angle it had reached.
/// </summary>
public sealed class RotateIcon : Component
{
    public const string RoutineName = "IERotateIcon";
    public const float StepDelay = 0.05f;

    public int i;
    public float speed;

    /// <summary>The pending delayed call of the next step.</summary>
    public DelayedCall? t;

    private Action? _step;

    public void RotateLoading() => StartRoutine(IERotateIcon());

    protected override void OnEnable() => RotateLoading();

    protected override void OnDisable()
    {
        StopAllRoutines();
        t?.Kill();
        t = null;
    }

    private System.Collections.IEnumerator IERotateIcon()
    {
        yield return null;
        t = Tween.DelayedCall(StepDelay, _step ??= Step, unscaled: true, target: this);
    }

    private void Step()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        Transform.LocalRotation = speed * i;
        i++;
        RotateLoading();
    }
}
