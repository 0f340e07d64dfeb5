namespace Veltrix.Meta;

/// <summary>A running coin booster, timed on the real-time clock; time spent in ads is added back.</summary>
public sealed class CoinBoosterData
{
    public const float ExpiringPeriod = 10f;

    public CoinBoosterData(float startTime, float duration, float value = 1.5f)
    {
        StartTime = startTime;
        Duration = duration;
        MultiplierValue = value;
    }

    public float StartTime { get; }

    public float Duration { get; }

    /// <summary>The multiplier the booster promises; the game applies nothing of it.</summary>
    public float MultiplierValue { get; }

    /// <summary>Seconds spent in ads since the start.</summary>
    public float CompensationOffset { get; private set; }

    public float Elapsed(float now) => now - CompensationOffset - StartTime;

    public bool IsExpired(float now) => Duration <= Elapsed(now);

    public bool IsExpiring(float now) => Elapsed(now) >= Duration - ExpiringPeriod && !IsExpired(now);

    public float TimeToExpire(float now) => Math.Max(0f, Duration - Elapsed(now));

    public void Compensate(float seconds) => CompensationOffset += seconds;
}
