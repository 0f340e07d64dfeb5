using Platform.Core;
using Platform.Diagnostics;
using Platform.Resources;

namespace Platform.Audio;

/// <summary>
/// The sound of one engine: the playing sources, the mixers by name and the output. Each frame, after the
/// late updates, it advances and mixes every playing source into <see cref="Output"/> (see
/// <see cref="IAudioOutput"/>). Without a device the <see cref="NullAudioOutput"/> keeps time silently.
/// Main thread only.
/// </summary>
public sealed class AudioSystem : IFrameHook
{
    private readonly List<AudioSource> _playing = new();
    private readonly Dictionary<string, AudioMixer> _mixers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AudioClip> _clips = new(StringComparer.Ordinal);
    private float[] _buffer = Array.Empty<float>();
    private IAudioOutput _output = new NullAudioOutput();

    private AudioSystem() { }

    /// <summary>Runs after the renderer has built the frame; order does not matter to sound.</summary>
    public int Order => HookOrder.Audio;

    public IAudioOutput Output
    {
        get => _output;
        set => _output = value ?? new NullAudioOutput();
    }

    /// <summary>How many sources are playing or paused.</summary>
    public int PlayingCount => _playing.Count;

    /// <summary>The engine's audio system, made (with the clip and mixer resolvers installed) on first use.</summary>
    public static AudioSystem For(Engine engine)
    {
        var system = engine.GetHook<AudioSystem>();
        if (system is not null)
            return system;
        system = new AudioSystem();
        engine.AddHook(system);
        engine.Resources.RegisterResolver<AudioMixer>(system.GetMixer);
        engine.Resources.RegisterResolver<AudioClip>(system.GetClip);
        return system;
    }

    /// <summary>Installs the audio system on an engine (hosts call it at start so resources resolve).</summary>
    public static AudioSystem Install(Engine engine, IAudioOutput? output = null)
    {
        var system = For(engine);
        if (output is not null)
            system.Output = output;
        return system;
    }

    /// <summary>The mixer of that name (its last path segment), made with the default groups on first request.</summary>
    public AudioMixer GetMixer(string path)
    {
        var name = LastSegment(path);
        if (!_mixers.TryGetValue(name, out var mixer))
            _mixers[name] = mixer = AudioMixer.CreateDefault(name);
        return mixer;
    }

    /// <summary>A procedural clip for a resource path: the sound chosen by its last segment (see
    /// <see cref="ClipSynth.ForEvent"/>), made once and cached.</summary>
    public AudioClip GetClip(string path)
    {
        if (!_clips.TryGetValue(path, out var clip))
            _clips[path] = clip = ClipSynth.ForEvent(LastSegment(path));
        return clip;
    }

    internal void Register(AudioSource source)
    {
        if (!_playing.Contains(source))
            _playing.Add(source);
    }

    public void AfterLateUpdate(Engine engine)
    {
        int frames;
        try { frames = _output.FramesWanted(engine.Time.UnscaledDeltaTime); }
        catch (Exception e)
        {
            Log.Exception(e, "[Audio] The output failed: " + e.Message + "; continuing without sound.");
            _output = new NullAudioOutput();
            frames = _output.FramesWanted(engine.Time.UnscaledDeltaTime);
        }
        if (frames <= 0)
            return;
        bool render = _output.Audible;
        Span<float> mix = Span<float>.Empty;
        if (render)
        {
            if (_buffer.Length < frames * 2)
                _buffer = new float[frames * 2];
            mix = _buffer.AsSpan(0, frames * 2);
            mix.Clear();
        }
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (source.IsDestroyed || !source.Advance(frames, _output.SampleRate, mix, render))
                _playing.RemoveAt(i);
        }
        if (!render)
            return;
        for (int i = 0; i < mix.Length; i++)
            mix[i] = SoftClip(mix[i]);
        try { _output.Write(mix); }
        catch (Exception e)
        {
            Log.Exception(e, "[Audio] The output failed: " + e.Message + "; continuing without sound.");
            _output = new NullAudioOutput();
        }
    }

    // Many overlapping effects can sum past full scale; a gentle curve keeps them from cracking.
    private static float SoftClip(float x)
    {
        const float knee = 0.8f;
        float a = MathF.Abs(x);
        return a <= knee ? x : MathF.CopySign(knee + (1 - knee) * MathF.Tanh((a - knee) / (1 - knee)), x);
    }

    private static string LastSegment(string path)
    {
        var p = path.Replace('\\', '/').TrimEnd('/');
        int slash = p.LastIndexOf('/');
        return slash < 0 ? p : p[(slash + 1)..];
    }
}
