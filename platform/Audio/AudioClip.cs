namespace Platform.Audio;

/// <summary>A sound in memory: PCM float samples in [−1, 1], channels interleaved (mono or stereo).
/// Clips are immutable once made and shared freely.</summary>
public sealed class AudioClip
{
    private readonly float[] _samples;

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency));
        Name = name;
        Channels = channels;
        Frequency = frequency;
        _samples = samples;
    }

    public string Name { get; }
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int SampleFrames => _samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)SampleFrames / Frequency;

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>The value of a channel at a time in seconds, linearly interpolated; 0 outside the clip.</summary>
    internal float Sample(double seconds, int channel)
    {
        double f = seconds * Frequency;
        if (f < 0)
            return 0;
        int i = (int)f;
        int frames = SampleFrames;
        if (i >= frames)
            return 0;
        int c = Math.Min(channel, Channels - 1);
        float a = _samples[i * Channels + c];
        float b = i + 1 < frames ? _samples[(i + 1) * Channels + c] : 0;
        return a + (b - a) * (float)(f - i);
    }

    public override string ToString() => Name;
}
