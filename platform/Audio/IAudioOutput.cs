namespace Platform.Audio;

/// <summary>
/// The device end of the audio system, plugged in by the host (<see cref="AudioSystem.Output"/>).
/// <para>Once per frame, after the late updates and on the main thread, the system asks
/// <see cref="FramesWanted"/> how many stereo frames to mix now, passing the frame's real duration; it then
/// advances every playing source by exactly that many frames and, when <see cref="Audible"/>, mixes them and
/// hands them to <see cref="Write"/> as interleaved left/right floats in [−1, 1] at <see cref="SampleRate"/>.
/// Playback positions therefore follow the output's clock.</para>
/// <para>A device output keeps a small queue (a ring buffer the device's callback or stream updates drain,
/// about 50 to 100 ms deep): it answers <see cref="FramesWanted"/> with the room needed to top the queue up
/// and never blocks. A silent output answers with the frame's duration in frames.</para>
/// </summary>
public interface IAudioOutput
{
    int SampleRate { get; }

    /// <summary>False for outputs that discard sound: the system then skips mixing and only advances playback.</summary>
    bool Audible { get; }

    int FramesWanted(float frameSeconds);

    void Write(ReadOnlySpan<float> interleavedStereo);
}
