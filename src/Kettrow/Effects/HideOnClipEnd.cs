using Kettrow.Platform.Animation.Skeleton;
using Kettrow.Platform.Objects;

namespace Kettrow.Effects;

/// <summary>
/// Hides its object when a clip of the skeleton view beside it ends: banners and casings that play once and
/// wait, inactive, to be shown again. An empty track ending is no clip ending.
/// </summary>
public sealed class HideOnClipEnd : Component
{
    private SkeletonAnimationState? _state;

    protected override void Awake() => Attach();

    // The view may get its data after this component wakes.
    protected override void Start() => Attach();

    protected override void OnDestroy()
    {
        if (_state != null)
        {
            _state.Complete -= OnComplete;
            _state = null;
        }
    }

    private void Attach()
    {
        if (_state == null && GetComponent<SkeletonAnimation>() is { HasData: true } view)
        {
            _state = view.State;
            _state.Complete += OnComplete;
        }
    }

    private void OnComplete(TrackEntry entry)
    {
        if (!string.IsNullOrEmpty(entry.Name))
        {
            GameObject.SetActive(false);
        }
    }
}
