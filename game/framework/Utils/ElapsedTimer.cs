using Platform.Core;

/// <summary>Measures the wall-clock time since it was made or last started (<see cref="WallClock"/>, so tests can
/// step it).</summary>
public sealed class ElapsedTimer
{
    private DateTime _start;

    public ElapsedTimer() => Start();

    public void Start() => _start = WallClock.UtcNow;

    public TimeSpan GetElapsedTime() => WallClock.UtcNow - _start;
}
