/*
 * Converts elapsed seconds into whole sample frames, carrying the remainder between calls, so
 * playback positions keep pace without a device.
 */
namespace Platform.Audio;

/// <summary>No device: playback advances with real time and nothing is heard.</summary>
public sealed class NullAudioOutput : IAudioOutput
{
    private double _carry;

    public NullAudioOutput(int sampleRate = 44100) => SampleRate = sampleRate;

    public int SampleRate { get; }
    public bool Audible => false;

    public int FramesWanted(float frameSeconds)
    {
        _carry += Math.Max(0, frameSeconds) * SampleRate;
        // The cast truncates and the fraction waits for the next call: 0.0125 s at 44100 Hz is
        // 551.25, so 551 is returned and 0.25 kept.
        int frames = (int)_carry;
        _carry -= frames;
        return frames;
    }

    public void Write(ReadOnlySpan<float> interleavedStereo) { }
}
