using System.Collections;

namespace Kettrow.Platform.Audio;

/// <summary>
/// Plays nothing but remembers what was asked, for headless runs and tests. Only the most recent one-shots are
/// kept (<see cref="RecentCapacity"/> of them), so a long headless run does not grow; <see cref="OneShotCount"/>
/// counts them all.
/// </summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <summary>How many of the latest one-shots are kept when no other number is given.</summary>
    public const int DefaultRecentCapacity = 1024;

    private readonly RecentOneShots _oneShots;

    public SilentAudioBackend(int recentCapacity = DefaultRecentCapacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(recentCapacity, 1);
        _oneShots = new RecentOneShots(recentCapacity);
    }

    public string? LoopingClip { get; private set; }

    /// <summary>True when the current loop was started as an effect rather than music.</summary>
    public bool LoopIsEffect { get; private set; }

    /// <summary>The latest one-shots, oldest first: at most <see cref="RecentCapacity"/>.</summary>
    public IReadOnlyList<(string Clip, float Volume)> OneShots => _oneShots;

    public int RecentCapacity => _oneShots.Capacity;

    /// <summary>Every one-shot asked for in the run, including those no longer kept.</summary>
    public long OneShotCount => _oneShots.Total;

    public void PlayMusic(string clip)
    {
        LoopingClip = clip;
        LoopIsEffect = false;
    }

    public void PlayLoopingEffect(string clip)
    {
        LoopingClip = clip;
        LoopIsEffect = true;
    }

    public void PlayOneShot(string clip, float volume) => _oneShots.Add((clip, Math.Clamp(volume, 0f, 1f)));

    public void Stop()
    {
        LoopingClip = null;
        LoopIsEffect = false;
    }

    public void Update()
    {
    }

    /// <summary>A ring of the latest entries, read oldest first; adding never allocates.</summary>
    private sealed class RecentOneShots(int capacity) : IReadOnlyList<(string Clip, float Volume)>
    {
        private readonly (string Clip, float Volume)[] _ring = new (string, float)[capacity];

        public int Capacity => _ring.Length;

        public long Total { get; private set; }

        public int Count => (int)Math.Min(Total, _ring.Length);

        public (string Clip, float Volume) this[int index]
        {
            get
            {
                ArgumentOutOfRangeException.ThrowIfNegative(index);
                ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
                long oldest = Total - Count;
                return _ring[(int)((oldest + index) % _ring.Length)];
            }
        }

        public void Add((string Clip, float Volume) entry)
        {
            _ring[(int)(Total % _ring.Length)] = entry;
            Total++;
        }

        public IEnumerator<(string Clip, float Volume)> GetEnumerator()
        {
            for (int i = 0; i < Count; i++)
            {
                yield return this[i];
            }
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
