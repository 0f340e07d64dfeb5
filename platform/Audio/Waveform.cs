namespace Platform.Audio;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>Seeded white noise.</summary>
    Noise,
}
