namespace Platform.Core;

/// <summary>
/// Frame timing of one engine. <see cref="DeltaTime"/> is scaled by <see cref="TimeScale"/> and, inside a
/// fixed step, equals <see cref="FixedDeltaTime"/>. Real time comes from the injected clock.
/// </summary>
public sealed class GameTime
{
    private readonly IClock _clock;
    private double _lastClock;
    private float _timeScale = 1f;

    internal GameTime(IClock clock)
    {
        _clock = clock;
        _lastClock = clock.Now;
        StartClock = _lastClock;
    }

    internal double StartClock { get; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    /// <summary>Scaled seconds of the current frame (the fixed step inside fixed updates).</summary>
    public float DeltaTime => InFixedTimeStep ? FixedDeltaTime : FrameDeltaTime;

    public float FrameDeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>A frame longer than this (a stall, a debugger break) counts as this long.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>At most this many fixed steps run in one frame; the rest of the backlog is dropped.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 5;

    /// <summary>Scaled seconds since start at the beginning of this frame.</summary>
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public double FixedTime { get; internal set; }
    public double RealtimeSinceStartup => _clock.Now - StartClock;
    public int FrameCount { get; private set; }
    public bool InFixedTimeStep { get; internal set; }

    internal double FixedAccumulator;

    internal void BeginFrame()
    {
        double now = _clock.Now;
        float real = (float)Math.Max(0, now - _lastClock);
        _lastClock = now;
        UnscaledDeltaTime = Math.Min(real, MaximumDeltaTime);
        FrameDeltaTime = UnscaledDeltaTime * _timeScale;
        Time += FrameDeltaTime;
        UnscaledTime += UnscaledDeltaTime;
        FixedAccumulator += FrameDeltaTime;
        FrameCount++;
    }
}
