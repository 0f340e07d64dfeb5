using Platform.Audio;
using Platform.Core;

namespace Ravelo.IosCompability;

/// <summary>
/// A watchdog of the audio output: every <see cref="TIME_IDLE"/> seconds it plays a quiet probe sound on its own
/// source, and when the source still reports playing once the probe's length and <see cref="TIME_AFTER_SOUND"/>
/// have passed, the output is stuck and the reset callback runs. The first probe starts 5.5 s after
/// <see cref="Init"/>. The probe sound is the kit's resource "IosAudioFixer/sound" (a short, quiet tone the kit
/// makes itself). The platform where the output sticks after a full-screen ad loads it; this one never does.
/// </summary>
public sealed class AudioBugDetector : LoadableGameobject<AudioBugDetector>
{
    public const float VOLUME = 0.01f;
    public const float TIME_AFTER_SOUND = 0.3f;
    public const float TIME_IDLE = 0.5f;
    public const string SoundResource = "IosAudioFixer/sound";

    private AudioSource? src;
    private Action? _soundFixAction;
    private AudioClip? clip;
    private float waitingTime = 1f;
    private bool isInited;
    private float timer = 5f;
    private bool isIdle;

    public AudioSource? Source => src;

    /// <summary>Registers the probe sound with the engine's resources (once per engine).</summary>
    public static void InstallSound(Engine engine) => engine.Resources.RegisterResolver<AudioClip>(path => path == SoundResource ? ProbeSound() : null);

    /// <summary>A 0.2 s tone at 440 Hz.</summary>
    private static AudioClip ProbeSound()
    {
        const int frequency = 22050;
        int frames = frequency / 5;
        return new AudioClip("sound", frames, () =>
        {
            var samples = new float[frames];
            for (int i = 0; i < frames; i++)
                samples[i] = MathF.Sin(i * 2f * MathF.PI * 440f / frequency);
            return samples;
        }, 1, frequency);
    }

    public void Init(Action soundResetCallback)
    {
        _soundFixAction = soundResetCallback;
        src = GameObject.AddComponent<AudioSource>();
        src.PlayOnAwake = false;
        clip = Engine.Current.Resources.Load<AudioClip>(SoundResource);
        if (clip is null)
        {
            InstallSound(Engine.Current);
            clip = Engine.Current.Resources.Load<AudioClip>(SoundResource);
        }
        src.Clip = clip;
        waitingTime = (clip?.Length ?? 0f) + TIME_AFTER_SOUND;
        isInited = true;
    }

    /// <summary>Starts a pause of <see cref="TIME_IDLE"/> before the next probe.</summary>
    public void ResetTimer()
    {
        isIdle = true;
        timer = TIME_IDLE;
    }

    protected override void Update()
    {
        if (!isInited)
            return;
        if (timer > 0f)
        {
            timer -= Time.UnscaledDeltaTime;
            return;
        }
        if (isIdle)
        {
            isIdle = false;
            timer = waitingTime;
            src!.Stop();
            src.Volume = VOLUME;
            src.Play();
            return;
        }
        if (src!.IsPlaying)
            _soundFixAction?.Invoke();
        ResetTimer();
    }
}
