/// <summary>Measures the time since it was made or last started, on an injectable clock.</summary>
public sealed class ElapsedTimer
{
    private readonly TimeProvider _clock;
    private DateTime _start;

    public ElapsedTimer(TimeProvider? clock = null)
    {
        _clock = clock ?? TimeProvider.System;
        Start();
    }

    public void Start() => _start = _clock.GetUtcNow().UtcDateTime;

    public TimeSpan GetElapsedTime() => _clock.GetUtcNow().UtcDateTime - _start;
}
