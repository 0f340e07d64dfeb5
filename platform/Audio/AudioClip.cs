namespace Platform.Audio;

/// <summary>A sound in memory: PCM float samples in [−1, 1], channels interleaved (mono or stereo).
/// Clips are immutable once made and shared freely. A clip may be made from a renderer instead of its
/// samples: its length is known at once and its samples are made when first read, so clips that are
/// loaded but never heard (a menu's music while a level plays, any clip without an audio device) hold no
/// sample memory.</summary>
public sealed class AudioClip
{
    private readonly int _sampleCount;
    private float[]? _samples;
    private Func<float[]>? _render;

    public AudioClip(string name, float[] samples, int channels = 1, int frequency = 44100)
        : this(name, samples.Length, channels, frequency)
    {
        _samples = samples;
    }

    /// <summary>A clip of <paramref name="sampleCount"/> values (frames times channels) that
    /// <paramref name="render"/> makes on first read; it must make exactly that many.</summary>
    public AudioClip(string name, int sampleCount, Func<float[]> render, int channels = 1, int frequency = 44100)
        : this(name, sampleCount, channels, frequency)
    {
        _render = render ?? throw new ArgumentNullException(nameof(render));
    }

    private AudioClip(string name, int sampleCount, int channels, int frequency)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        if (frequency <= 0)
            throw new ArgumentOutOfRangeException(nameof(frequency));
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        Channels = channels;
        Frequency = frequency;
        _sampleCount = sampleCount;
    }

    public string Name { get; }
    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    /// <summary>Sample frames (one value per channel each).</summary>
    public int SampleFrames => _sampleCount / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)SampleFrames / Frequency;

    public ReadOnlySpan<float> Samples => Data;

    /// <summary>True once the samples are in memory (a rendered clip before its first read is not).</summary>
    internal bool HasSamples => Volatile.Read(ref _samples) is not null;

    private float[] Data => Volatile.Read(ref _samples) ?? Render();

    // A clip shared between threads may render twice at once; rendering is deterministic, so either result will do.
    private float[] Render()
    {
        var samples = _render!();
        if (samples.Length != _sampleCount)
            throw new InvalidOperationException($"The clip {Name} rendered {samples.Length} samples instead of {_sampleCount}.");
        samples = Interlocked.CompareExchange(ref _samples, samples, null) ?? samples;
        _render = null;
        return samples;
    }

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
        var samples = Data;
        float a = samples[i * Channels + c];
        float b = i + 1 < frames ? samples[(i + 1) * Channels + c] : 0;
        return a + (b - a) * (float)(f - i);
    }

    public override string ToString() => Name;
}
