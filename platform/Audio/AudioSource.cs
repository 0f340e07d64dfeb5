using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// Plays clips on its object: one main clip (<see cref="Play"/>, <see cref="Stop"/>, looping, a position in
/// <see cref="Time"/>) and any number of overlapping one-shots (<see cref="PlayOneShot"/>). The sound goes
/// to <see cref="OutputAudioMixerGroup"/>, or straight to the output when none is set. Muted sources keep
/// playing silently. Disabling the source stops it; enabling it plays the clip when
/// <see cref="PlayOnAwake"/> is set. Playback follows real time (not the game's time scale). Main thread only.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private float _volume = 1f;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _paused;
    [NonSerialized] private double _time;
    [NonSerialized] private bool _seeked;
    [NonSerialized] private List<OneShot>? _oneShots;

    public AudioClip? Clip { get; set; }

    /// <summary>Linear volume in [0, 1].</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
    }

    public bool Loop { get; set; }
    public bool Mute { get; set; }
    public bool PlayOnAwake { get; set; } = true;
    public AudioMixerGroup? OutputAudioMixerGroup { get; set; }

    /// <summary>True while the main clip or a one-shot sounds (also when muted).</summary>
    public bool IsPlaying => (_playing && !_paused) || _oneShots is { Count: > 0 };

    /// <summary>Position of the main clip in seconds; set it before <see cref="Play"/> to start there.</summary>
    public float Time
    {
        get => (float)_time;
        set
        {
            _time = Math.Clamp(value, 0, Clip?.Length ?? 0);
            _seeked = true;
        }
    }

    /// <summary>Starts the main clip from its beginning, or from where it was paused or <see cref="Time"/> put it.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;
        if (!_paused && !(_seeked && !_playing))
            _time = 0;
        _seeked = false;
        _playing = true;
        _paused = false;
        AudioSystem.For(GameObject.Engine).Register(this);
    }

    public void Pause()
    {
        if (_playing)
            _paused = true;
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _playing = false;
        _paused = false;
        _seeked = false;
        _time = 0;
        _oneShots?.Clear();
    }

    /// <summary>Plays a clip once on top of whatever this source sounds, at <paramref name="volumeScale"/> times
    /// the source's volume; it does not change <see cref="Clip"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (clip is null || !IsActiveAndEnabled)
            return;
        (_oneShots ??= new List<OneShot>()).Add(new OneShot(clip, Math.Max(0, volumeScale)));
        AudioSystem.For(GameObject.Engine).Register(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => Stop();

    internal float Gain => Mute ? 0 : _volume * (OutputAudioMixerGroup?.EffectiveGain ?? 1f);

    /// <summary>Mixes <paramref name="frames"/> frames into <paramref name="mix"/> (when given) and advances.
    /// Returns false once nothing is left to play.</summary>
    internal bool Advance(int frames, int rate, Span<float> mix, bool render)
    {
        double step = 1.0 / rate;
        float gain = render ? Gain : 0;
        if (_playing && !_paused && Clip is { } clip)
        {
            if (render && gain > 0)
                MixClip(clip, _time, frames, step, gain, Loop, mix);
            _time += frames * step;
            if (_time >= clip.Length)
            {
                if (Loop && clip.Length > 0)
                {
                    _time %= clip.Length;
                }
                else
                {
                    _playing = false;
                    _time = 0;
                }
            }
        }
        if (_oneShots is { Count: > 0 } shots)
        {
            for (int i = shots.Count - 1; i >= 0; i--)
            {
                var s = shots[i];
                if (render && gain > 0)
                    MixClip(s.Clip, s.Time, frames, step, gain * s.Scale, false, mix);
                s.Time += frames * step;
                if (s.Time >= s.Clip.Length)
                    shots.RemoveAt(i);
            }
        }
        return IsPlaying || _paused;
    }

    private static void MixClip(AudioClip clip, double start, int frames, double step, float gain, bool loop, Span<float> mix)
    {
        double length = clip.Length;
        for (int f = 0; f < frames; f++)
        {
            double t = start + f * step;
            if (t >= length)
            {
                if (!loop || length <= 0)
                    break;
                t %= length;
            }
            mix[2 * f] += clip.Sample(t, 0) * gain;
            mix[2 * f + 1] += clip.Sample(t, 1) * gain;
        }
    }

    private sealed class OneShot(AudioClip clip, float scale)
    {
        public AudioClip Clip { get; } = clip;
        public float Scale { get; } = scale;
        public double Time;
    }
}
