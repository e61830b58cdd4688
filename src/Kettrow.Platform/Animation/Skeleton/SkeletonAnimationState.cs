using Kettrow.Platform.Logging;
using Kettrow.Platform.Objects;

namespace Kettrow.Platform.Animation.Skeleton;

/// <summary>
/// Tracks of clips over time and their callbacks. Per <see cref="Update"/>, on each track in index order:
/// the current entry's events crossed in (previous time, new time] fire in time order (events at time 0 fire
/// when the clip or a new loop begins), then <see cref="Complete"/> at its end (a looping clip: at every loop end,
/// once per loop crossed, its events interleaved in time order), then the queued entry's <see cref="Start"/>,
/// which plays on with the rest of the frame's time. <see cref="SetAnimation"/> fires Start inside the call.
/// When a callback sets or clears the track that is being updated, that track stops for this frame (the new
/// entry begins at time 0 next update). A one-shot holds its last pose and stays current until replaced.
/// </summary>
public sealed class SkeletonAnimationState
{
    private const int MaxSwitchesPerUpdate = 64;
    private TrackEntry?[] _tracks = new TrackEntry?[1];

    // Entries a track has dropped wait one update before they are reused, so a callback that still holds the
    // entry it was handed (or the comparison after it returns) never sees it turn into another clip.
    private readonly List<TrackEntry> _retired = [];
    private readonly Stack<TrackEntry> _free = new();

    public SkeletonAnimationState(SkeletonData data, Engine? engine = null)
    {
        Data = data;
        Engine = engine;
    }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry>? Complete;

    /// <summary>An event of the clip was crossed; the text is the event's name.</summary>
    public event Action<TrackEntry, string>? Event;

    public SkeletonData Data { get; private set; }

    public float TimeScale { get; set; } = 1f;

    public int TrackCount => _tracks.Length;

    /// <summary>Changes whenever a track's current entry changes (set, clear, a queued entry starting).</summary>
    internal int Version { get; private set; }

    internal object? Owner { get; set; }

    private Engine? Engine { get; }

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Length ? _tracks[track] : null;

    /// <summary>Plays the clip on the track at once, dropping what was playing and queued there; Start fires before it returns. Null (logged) for an unknown clip.</summary>
    public TrackEntry? SetAnimation(int track, string name, bool loop)
    {
        var clip = FindClip(track, name);
        if (clip == null)
        {
            return null;
        }

        var entry = Rent(track, clip, loop);
        entry.HasStarted = true;
        EnsureTrack(track);
        RetireChain(_tracks[track]);
        _tracks[track] = entry;
        Version++;
        FireStart(entry);
        return entry;
    }

    /// <summary>
    /// Queues the clip after the track's last entry. Delay 0 (or less): it starts when that entry ends, at its next
    /// loop end if it loops. A positive delay: that many seconds after that entry started. On an empty track it
    /// starts after the delay (at once, Start inside the call, for 0). Null (logged) for an unknown clip.
    /// </summary>
    public TrackEntry? AddAnimation(int track, string name, bool loop, float delay = 0f)
    {
        var clip = FindClip(track, name);
        if (clip == null)
        {
            return null;
        }

        EnsureTrack(track);
        var last = _tracks[track];
        if (last == null)
        {
            if (delay <= 0f)
            {
                return SetAnimation(track, name, loop);
            }

            var waiting = Rent(track, clip, loop);
            waiting.Delay = delay;
            waiting.Wait = delay;
            _tracks[track] = waiting;
            Version++;
            return waiting;
        }

        while (last.Next != null)
        {
            last = last.Next;
        }

        var entry = Rent(track, clip, loop);
        entry.Delay = delay;
        if (delay > 0f)
        {
            entry.StartAtTime = delay;
        }
        else
        {
            entry.StartAtLoops = last.Loop && last.HasStarted ? last.CompletedLoops + 1 : 1;
        }

        last.Next = entry;
        return entry;
    }

    /// <summary>Empties the track; the pose keeps what was last applied.</summary>
    public void ClearTrack(int track)
    {
        if (track >= 0 && track < _tracks.Length && _tracks[track] != null)
        {
            RetireChain(_tracks[track]);
            _tracks[track] = null;
            Version++;
        }
    }

    public void ClearTracks()
    {
        for (var i = 0; i < _tracks.Length; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Advances every track by <paramref name="deltaTime"/> × <see cref="TimeScale"/>, firing callbacks.</summary>
    public void Update(float deltaTime)
    {
        for (var i = 0; i < _retired.Count; i++)
        {
            _free.Push(_retired[i]);
        }

        _retired.Clear();
        var delta = deltaTime * TimeScale;
        if (!(delta >= 0f))
        {
            delta = 0f;
        }

        for (var t = 0; t < _tracks.Length; t++)
        {
            UpdateTrack(t, delta);
        }
    }

    /// <summary>Poses the skeleton from the setup pose and every playing track (higher tracks win); false, pose untouched, when nothing plays.</summary>
    public bool Apply(SkeletonPose pose)
    {
        var any = false;
        for (var t = 0; t < _tracks.Length; t++)
        {
            var e = _tracks[t];
            if (e == null || !e.HasStarted)
            {
                continue;
            }

            if (!any)
            {
                pose.SetBonesToSetupPose();
                any = true;
            }

            e.Clip.Apply(pose, e.ClipTime);
        }

        return any;
    }

    /// <summary>Switches to other data (the tracks are cleared; subscribers stay).</summary>
    internal void Reset(SkeletonData data)
    {
        ClearTracks();
        Data = data;
    }

    private static bool IsDue(TrackEntry entry, TrackEntry next) =>
        next.StartAtTime >= 0f ? entry.TrackTime >= next.StartAtTime - 1e-6f : entry.CompletedLoops >= next.StartAtLoops;

    private SkeletonClip? FindClip(int track, string name)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        var clip = Data.FindClip(name);
        if (clip == null)
        {
            (Engine?.Log ?? (Engine.HasCurrent ? Engine.Current.Log : null))?.Error($"Skeleton '{Data.Name}' has no animation '{name}'.");
        }

        return clip;
    }

    private TrackEntry Rent(int track, SkeletonClip clip, bool loop)
    {
        if (_free.TryPop(out var entry))
        {
            entry.Init(track, clip, loop);
            return entry;
        }

        return new TrackEntry(track, clip, loop);
    }

    /// <summary>The entry and everything queued after it leave the track.</summary>
    private void RetireChain(TrackEntry? entry)
    {
        for (var e = entry; e != null; e = e.Next)
        {
            _retired.Add(e);
        }
    }

    private void EnsureTrack(int track)
    {
        if (track >= _tracks.Length)
        {
            Array.Resize(ref _tracks, track + 1);
        }
    }

    private void UpdateTrack(int t, float delta)
    {
        var entry = _tracks[t];
        for (var guard = 0; entry != null && guard < MaxSwitchesPerUpdate; guard++)
        {
            if (!entry.HasStarted)
            {
                if (delta < entry.Wait)
                {
                    entry.Wait -= delta;
                    return;
                }

                delta -= entry.Wait;
                entry.Wait = 0f;
                entry.HasStarted = true;
                Version++;
                if (!FireStart(entry))
                {
                    return;
                }
            }

            var left = Advance(entry, delta);
            if (left < 0f)
            {
                return;
            }

            var next = entry.Next;
            if (next == null || !IsDue(entry, next))
            {
                return;
            }

            _tracks[t] = next;
            _retired.Add(entry);
            next.HasStarted = true;
            Version++;
            if (!FireStart(next))
            {
                return;
            }

            entry = next;
            delta = left;
        }
    }

    /// <summary>Moves the entry on by up to <paramref name="delta"/>, stopping where its queued entry is due; returns the time left over, or -1 when a callback changed the track.</summary>
    private float Advance(TrackEntry entry, float delta)
    {
        var next = entry.Next;
        var stopLoops = int.MaxValue;
        var left = 0f;
        var stopAtTime = false;
        if (next != null)
        {
            if (next.StartAtTime >= 0f)
            {
                var untilDue = next.StartAtTime - entry.TrackTime;
                if (delta >= untilDue)
                {
                    var step = Math.Max(0f, untilDue);
                    left = delta - step;
                    delta = step;
                    stopAtTime = true;
                }
            }
            else
            {
                stopLoops = next.StartAtLoops;
            }
        }

        var unused = AdvanceClip(entry, delta, stopLoops);
        if (unused < 0f)
        {
            return -1f;
        }

        if (stopAtTime)
        {
            entry.TrackTime = Math.Max(entry.TrackTime, next!.StartAtTime);
        }

        return left + unused;
    }

    private float AdvanceClip(TrackEntry entry, float step, int stopLoops)
    {
        var duration = entry.Clip.Duration;
        if (!entry.Loop)
        {
            if (entry.CompletedLoops > 0)
            {
                if (stopLoops <= entry.CompletedLoops)
                {
                    return step;
                }

                entry.TrackTime += step;
                return 0f;
            }

            if (!PlayToward(entry, duration, ref step, out var ended))
            {
                return -1f;
            }

            if (!ended)
            {
                return 0f;
            }

            entry.CompletedLoops = 1;
            if (!FireComplete(entry))
            {
                return -1f;
            }

            if (stopLoops <= 1)
            {
                return step;
            }

            entry.TrackTime += step;
            return 0f;
        }

        if (duration <= 0f)
        {
            // A clip without length completes once per update.
            entry.TrackTime += step;
            if (!FireEvents(entry, 0f, 0f))
            {
                return -1f;
            }

            entry.CompletedLoops++;
            entry.AtLoopStart = true;
            return FireComplete(entry) ? 0f : -1f;
        }

        while (true)
        {
            if (!PlayToward(entry, duration, ref step, out var ended))
            {
                return -1f;
            }

            if (!ended)
            {
                return 0f;
            }

            entry.ClipTime = 0f;
            entry.CompletedLoops++;
            entry.AtLoopStart = true;
            if (!FireComplete(entry))
            {
                return -1f;
            }

            if (entry.CompletedLoops >= stopLoops)
            {
                return step;
            }
        }
    }

    /// <summary>
    /// Plays the entry on by <paramref name="step"/>, at most to the clip's end, firing the events crossed. At the
    /// end, the clip time is the duration and <paramref name="step"/> keeps what is left past it. False when a
    /// callback changed the track.
    /// </summary>
    private bool PlayToward(TrackEntry entry, float duration, ref float step, out bool reachedEnd)
    {
        var toEnd = duration - entry.ClipTime;
        reachedEnd = step >= toEnd;
        var to = reachedEnd ? duration : entry.ClipTime + step;
        if (!FireEvents(entry, entry.ClipTime, to))
        {
            return false;
        }

        var played = reachedEnd ? toEnd : step;
        entry.ClipTime = to;
        entry.TrackTime += played;
        step -= played;
        return true;
    }

    /// <summary>Fires the events in (from, to], or [from, to] at the start of a loop; false when a callback changed the track.</summary>
    private bool FireEvents(TrackEntry entry, float from, float to)
    {
        var inclusive = entry.AtLoopStart;
        entry.AtLoopStart = false;
        var events = entry.Clip.EventArray;
        for (var i = 0; i < events.Length; i++)
        {
            var ev = events[i];
            if (ev.Time > to)
            {
                break;
            }

            if (ev.Time > from || (inclusive && ev.Time >= from))
            {
                if (!FireEvent(entry, ev.Name))
                {
                    return false;
                }
            }
        }

        return true;
    }

    private bool FireStart(TrackEntry entry)
    {
        var handler = Start;
        if (handler != null)
        {
            Call((handler, entry), static s => s.handler(s.entry), "start callback");
        }

        return _tracks[entry.TrackIndex] == entry;
    }

    private bool FireComplete(TrackEntry entry)
    {
        var handler = Complete;
        if (handler != null)
        {
            Call((handler, entry), static s => s.handler(s.entry), "complete callback");
        }

        return _tracks[entry.TrackIndex] == entry;
    }

    private bool FireEvent(TrackEntry entry, string name)
    {
        var handler = Event;
        if (handler != null)
        {
            Call((handler, entry, name), static s => s.handler(s.entry, s.name), "event callback");
        }

        return _tracks[entry.TrackIndex] == entry;
    }

    /// <summary>A listener's failure is logged against the skeleton's owner; without an engine it propagates.</summary>
    private void Call<TState>(TState state, Action<TState> call, string what)
    {
        if (Engine == null)
        {
            call(state);
        }
        else
        {
            Engine.Guard(Owner as Component, state, call, what);
        }
    }
}
