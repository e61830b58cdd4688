using Kettrow.Platform.Objects;
using Kettrow.Platform.Scenes;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// Advances every active, enabled skeleton view once a frame at <see cref="FramePhase.Animation"/>, on scaled time,
/// in scene order (the active scene, then the kept one; depth first, components in order). Views made by a
/// callback during the pass wait for the next frame.
/// </summary>
public sealed class SkeletonSystem : IFrameSystem
{
    private readonly List<SkeletonAnimation> _views = new();
    private int _enabled;

    /// <summary>The engine's skeleton system, added on first use.</summary>
    public static SkeletonSystem Of(Engine engine) =>
        engine.GetOrAddSystem(FramePhase.Animation, static _ => new SkeletonSystem());

    public void Tick(Engine engine)
    {
        if (_enabled == 0)
        {
            return;
        }

        _views.Clear();
        Collect(engine.Scenes.ActiveScene);
        Collect(engine.Scenes.KeptScene);
        var dt = engine.Time.DeltaTime;
        for (var i = 0; i < _views.Count; i++)
        {
            var view = _views[i];
            if (view.IsActiveAndEnabled && Component.Alive(view))
            {
                view.Advance(dt);
            }
        }

        _views.Clear();
    }

    internal void ViewEnabled() => _enabled++;

    internal void ViewDisabled() => _enabled--;

    private void Collect(Scene scene)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i]);
        }
    }

    private void Collect(GameObject obj)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is SkeletonAnimation view && view.Enabled)
            {
                _views.Add(view);
            }
        }

        var children = obj.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Collect(children[i].GameObject);
        }
    }
}
