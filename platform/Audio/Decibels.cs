namespace Platform.Audio;

/// <summary>Volume conversions. −80 dB is silence; mixer volumes range from −80 to +20 dB.</summary>
public static class Decibels
{
    public const float Silent = -80f;
    public const float Max = 20f;

    /// <summary>Linear gain of a level in dB: 0 dB is 1, −6.02 dB is 0.5, −80 dB and below are 0.</summary>
    public static float ToLinear(float db) => db <= Silent ? 0f : MathF.Pow(10f, Math.Min(db, Max) / 20f);

    /// <summary>The level in dB of a linear gain; 0 (and anything at or below 0.0001) is −80 dB.</summary>
    public static float FromLinear(float gain) => gain <= 0.0001f ? Silent : Math.Clamp(20f * MathF.Log10(gain), Silent, Max);

    public static float Clamp(float db) => float.IsNaN(db) ? 0 : Math.Clamp(db, Silent, Max);
}
