namespace Platform.Core;

/// <summary>The current engine's <see cref="GameTime"/>, for code that reads time the engine way.</summary>
public static class Time
{
    private static GameTime T => Engine.Current.Time;

    public static float DeltaTime => T.DeltaTime;
    public static float UnscaledDeltaTime => T.UnscaledDeltaTime;
    public static float FixedDeltaTime { get => T.FixedDeltaTime; set => T.FixedDeltaTime = value; }
    public static float TimeScale { get => T.TimeScale; set => T.TimeScale = value; }
    /// <summary>Scaled seconds since start (at the beginning of the frame).</summary>
    public static float SinceStart => (float)T.Time;
    public static float UnscaledSinceStart => (float)T.UnscaledTime;
    public static float RealtimeSinceStartup => (float)T.RealtimeSinceStartup;
    public static int FrameCount => T.FrameCount;
}
