namespace Kettrow.Platform.Timing;

/// <summary>
/// Frame time as the game sees it. Frame time is min(real frame time, <see cref="MaxDeltaTime"/>) × time scale;
/// at time scale 0 scaled time stands still while unscaled and real time go on.
/// </summary>
public sealed class TimeState
{
    /// <summary>Longest frame the game is shown, so a stall does not tunnel objects through each other.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private float _timeScale = 1f;

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start.</summary>
    public double TimeAsDouble { get; private set; }

    public float Time => (float)TimeAsDouble;

    public double UnscaledTimeAsDouble { get; private set; }

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    /// <summary>Real seconds since start, unclamped.</summary>
    public double RealTimeSinceStartup { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    public long FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; -1 lets it run free.</summary>
    public int TargetFrameRate { get; set; } = -1;

    internal void Advance(float realDt)
    {
        if (realDt < 0 || float.IsNaN(realDt))
        {
            realDt = 0;
        }

        FrameCount++;
        RealTimeSinceStartup += realDt;
        UnscaledDeltaTime = Math.Min(realDt, MaxDeltaTime);
        DeltaTime = UnscaledDeltaTime * _timeScale;
        UnscaledTimeAsDouble += UnscaledDeltaTime;
        TimeAsDouble += DeltaTime;
    }
}
