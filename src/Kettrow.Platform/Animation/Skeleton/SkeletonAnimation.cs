using System.Numerics;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// A skeleton shown on its object: data, pose (<see cref="Skeleton"/>) and tracks (<see cref="State"/>), advanced on
/// scaled time by <see cref="SkeletonSystem"/> in scene order. Skeleton space is the object's local space, so bone
/// and shape positions reach the world through the object's transform. Several views may sit on one object or on
/// siblings; each is drawn at its own <see cref="SortingOrder"/>.
/// <code>
/// var body = obj.AddComponent(new SkeletonAnimation { Data = heroData, SortingOrder = 10 });
/// body.State.Complete += e => { if (e.Name == "hit1") body.SetAnimation(0, "hit2", false); };
/// </code>
/// </summary>
public class SkeletonAnimation : Component
{
    private SkeletonData? _data;
    private SkeletonPose? _pose;
    private SkeletonAnimationState? _state;
    private string? _skinName;
    private string? _startAnimation;
    private bool _flipX;
    private int _appliedVersion = -1;
    private bool _counted;

    /// <summary>The skeleton data; setting it re-initialises the view with the current skin.</summary>
    public SkeletonData? Data
    {
        get => _data;
        set => Initialize(value, _skinName);
    }

    public bool HasData => _data != null;

    /// <summary>The live pose: bones, flip and skin.</summary>
    public SkeletonPose Skeleton => Own().Pose;

    /// <summary>The tracks and the Start, Event and Complete callbacks.</summary>
    public SkeletonAnimationState State => Own().State;

    public bool FlipX
    {
        get => _flipX;
        set
        {
            _flipX = value;
            if (_pose != null && _state?.Owner == this)
            {
                _pose.FlipX = value;
            }
        }
    }

    public int SortingOrder { get; set; }

    public string SortingLayer { get; set; } = "Default";

    /// <summary>Multiplies the frame time this view is advanced by (the state has its own scale as well).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Loop flag used when <see cref="AnimationName"/> is written.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>The view clears its tracks and returns to the setup pose when disabled or deactivated.</summary>
    public bool ClearStateOnDisable { get; set; }

    /// <summary>True for views drawn on the UI canvas (their transform is in canvas units).</summary>
    public virtual bool OnCanvas => false;

    /// <summary>The skin shown, by name; re-applied whenever the view is enabled. Null or empty: the default attachments.</summary>
    public string? SkinName
    {
        get => _skinName;
        set
        {
            _skinName = value;
            if (_data != null)
            {
                ApplySkin(Own().Pose);
            }
        }
    }

    /// <summary>
    /// The name of the clip on track 0 (null when empty). Writing plays it (looping per <see cref="Loop"/>) unless
    /// it already plays, and remembers it: an enabled or re-initialised view whose track 0 is empty starts it again.
    /// Writing null or "" clears track 0.
    /// </summary>
    public string? AnimationName
    {
        get => _data == null ? null : State.GetCurrent(0)?.Name;
        set
        {
            _startAnimation = string.IsNullOrEmpty(value) ? null : value;
            if (_data == null)
            {
                return;
            }

            if (_startAnimation == null)
            {
                State.ClearTrack(0);
            }
            else if (State.GetCurrent(0)?.Name != value)
            {
                State.SetAnimation(0, _startAnimation, Loop);
            }
        }
    }

    /// <summary>Skeleton space (the object's space) to world space.</summary>
    public Matrix3x2 SkeletonToWorld => Transform.LocalToWorld;

    /// <summary>Replaces the data (the helmets): a fresh pose with the flip kept, <paramref name="skin"/> (or the current skin), empty tracks; subscribers stay.</summary>
    public void Initialize(SkeletonData? data, string? skin = null)
    {
        _data = data;
        _skinName = skin ?? _skinName;
        if (data == null)
        {
            _pose = null;
            _state?.ClearTracks();
            return;
        }

        if (_state != null && _state.Owner == this)
        {
            _state.Reset(data);
            _pose = new SkeletonPose(data) { FlipX = _flipX };
        }
        else
        {
            CreateOwnState();
        }

        ApplySkin(_pose!);
        _appliedVersion = -1;
        StartRememberedAnimation();
    }

    public TrackEntry? SetAnimation(int track, string name, bool loop) => State.SetAnimation(track, name, loop);

    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f) => State.AddAnimation(track, name, loop, delay);

    public void ClearTrack(int track) => State.ClearTrack(track);

    public void ClearTracks() => State.ClearTracks();

    public void SetToSetupPose() => Skeleton.SetToSetupPose();

    public bool HasAnimation(string name) => _data?.FindClip(name) != null;

    /// <summary>Length of the named clip in seconds; 0 for an unknown one.</summary>
    public float GetDuration(string name) => _data?.FindClip(name)?.Duration ?? 0f;

    public bool TryGetBoneWorldPosition(string boneName, out Vector2 position)
    {
        var bone = _data == null ? null : Skeleton.FindBone(boneName);
        if (bone == null)
        {
            position = Transform.Position;
            return false;
        }

        UpdatePose();
        position = Vector2.Transform(bone.WorldPosition, SkeletonToWorld);
        return true;
    }

    /// <summary>The bone's joint in world space; an unknown bone is logged and gives the object's position.</summary>
    public Vector2 GetBoneWorldPosition(string boneName)
    {
        if (!TryGetBoneWorldPosition(boneName, out var position))
        {
            Engine.Log.Error($"Skeleton '{_data?.Name}' on '{Name}' has no bone '{boneName}'.");
        }

        return position;
    }

    /// <summary>Bone space to world space, for renderers and followers.</summary>
    public Matrix3x2 GetBoneWorldTransform(Bone bone)
    {
        UpdatePose();
        return bone.World * SkeletonToWorld;
    }

    /// <summary>An attachment's space to world space; the shape is centred on its origin with its <see cref="SlotShape.Size"/>.</summary>
    public Matrix3x2 GetShapeWorldTransform(SlotShape shape)
    {
        UpdatePose();
        return Skeleton.ShapeTransform(shape) * SkeletonToWorld;
    }

    /// <summary>Re-poses the skeleton from its tracks when a track changed since the last pose.</summary>
    public void UpdatePose()
    {
        var own = Own();
        if (_appliedVersion == own.State.Version)
        {
            return;
        }

        Pose(own.State, own.Pose);
    }

    internal void Advance(float deltaTime)
    {
        if (_data == null)
        {
            return;
        }

        var own = Own();
        own.State.Update(deltaTime * TimeScale);
        if (_data == null || !Alive(this))
        {
            return;
        }

        own = Own();
        Pose(own.State, own.Pose);
    }

    protected override void Awake()
    {
        // A clone arrives with the original's bookkeeping copied.
        _counted = false;
        if (_data != null)
        {
            Own();
        }
    }

    protected override void OnEnable()
    {
        if (!_counted)
        {
            _counted = true;
            SkeletonSystem.Of(Engine).ViewEnabled();
        }

        if (_data == null)
        {
            return;
        }

        ApplySkin(Own().Pose);
        StartRememberedAnimation();
    }

    protected override void OnDisable()
    {
        if (_counted)
        {
            _counted = false;
            SkeletonSystem.Of(Engine).ViewDisabled();
        }

        if (ClearStateOnDisable && _data != null)
        {
            State.ClearTracks();
            Skeleton.SetToSetupPose();
        }
    }

    private void Pose(SkeletonAnimationState state, SkeletonPose pose)
    {
        if (state.Apply(pose))
        {
            pose.UpdateWorldTransform();
        }

        _appliedVersion = state.Version;
    }

    private void StartRememberedAnimation()
    {
        if (_startAnimation != null && _data!.FindClip(_startAnimation) != null && State.GetCurrent(0) == null)
        {
            State.SetAnimation(0, _startAnimation, Loop);
        }
    }

    private void ApplySkin(SkeletonPose pose)
    {
        if (!pose.SetSkin(_skinName))
        {
            var log = GameObjectOrNull?.Engine.Log ?? (Engine.HasCurrent ? Engine.Current.Log : null);
            log?.Warning($"Skeleton '{_data?.Name}' has no skin '{_skinName}'.");
        }
    }

    /// <summary>The view's own pose and state; a clone made from a template builds fresh ones on first use.</summary>
    private (SkeletonPose Pose, SkeletonAnimationState State) Own()
    {
        if (_data == null)
        {
            throw new InvalidOperationException($"The skeleton view on '{GameObjectOrNull?.Name}' has no data.");
        }

        if (_state == null || _state.Owner != this || _pose == null)
        {
            CreateOwnState();
        }

        return (_pose!, _state!);
    }

    private void CreateOwnState()
    {
        var engine = GameObjectOrNull?.Engine ?? (Engine.HasCurrent ? Engine.Current : null);
        var template = _state;
        _state = new SkeletonAnimationState(_data!, engine) { Owner = this, TimeScale = template?.TimeScale ?? 1f };
        _pose = new SkeletonPose(_data!) { FlipX = _flipX };
        _appliedVersion = -1;
        ApplySkin(_pose);
        StartRememberedAnimation();
    }
}
