/*
 * Checks sound from decibel arithmetic and mixer groups to playback and synthesised clips.
 * Playback tests install an AudioSystem on a HeadlessHost and step it: each step moves the sources
 * on and, where a CaptureOutput is given, leaves the mixed samples there to be measured.
 * Constant-level clips make the expected loudness a simple product of clip level, source volume
 * and group gain. The remaining tests read ClipSynth and AudioClip directly, with no host.
 */
using Platform.Audio;
using Platform.Core;

namespace Tests.Platform.Audio;

public class AudioTests
{
    /// <summary>A device stand-in at a low rate that keeps everything written.</summary>
    private sealed class CaptureOutput : IAudioOutput
    {
        /// <summary>
        /// Left and right alternate, so one frame adds two values.
        /// </summary>
        public readonly List<float> Written = new();
        /// <summary>
        /// At 1000 frames a second one frame is a millisecond, and a 0.1 s step should ask for 100.
        /// </summary>
        public int SampleRate => 1000;
        public bool Audible => true;
        public int FramesWanted(float frameSeconds) => (int)MathF.Round(frameSeconds * SampleRate);
        /// <summary>
        /// A span cannot be kept beyond the call, so its samples are copied out.
        /// </summary>
        public void Write(ReadOnlySpan<float> interleavedStereo) => Written.AddRange(interleavedStereo.ToArray());
        /// <summary>
        /// The loudest sample of either channel since the list was last cleared. The empty case is
        /// handled first because Max throws on an empty sequence.
        /// </summary>
        public float Peak => Written.Count == 0 ? 0 : Written.Max(MathF.Abs);
    }

    /// <summary>
    /// A constant signal: wherever playback stands, the output is value times gains, with no
    /// waveform to allow for. The default rate equals that of CaptureOutput.
    /// </summary>
    private static AudioClip Dc(float value, float seconds, int rate = 1000) =>
        new("dc", Enumerable.Repeat(value, (int)(seconds * rate)).ToArray(), 1, rate);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-6.0206f, 0.5f)]
    [InlineData(-20f, 0.1f)]
    [InlineData(20f, 10f)]
    [InlineData(-80f, 0f)]
    [InlineData(-200f, 0f)]
    public void DecibelsConvertToLinearGain(float db, float gain)
    {
        // Gain is 10^(dB / 20), so -6.0206 dB halves and 20 dB multiplies by ten. From -80 dB down
        // it is exactly 0, which cannot be turned back, hence the condition on the way back.
        Assert.Equal(gain, Decibels.ToLinear(db), 3);
        if (gain > 0)
            Assert.Equal(db, Decibels.FromLinear(gain), 2);
    }

    [Fact]
    public void ZeroGainIsMinusEightyAndExposedParametersClamp()
    {
        Assert.Equal(-80f, Decibels.FromLinear(0));
        var mixer = AudioMixer.CreateDefault();
        // The call succeeds although -120 is below the floor; what is stored is -80.
        Assert.True(mixer.SetFloat("MusicVolume", -120));
        Assert.True(mixer.GetFloat("MusicVolume", out var v));
        Assert.Equal(-80f, v);
        Assert.Equal(0f, mixer.FindMatchingGroups("Music")[0].EffectiveGain);
        Assert.False(mixer.SetFloat("Nope", 0));
        Assert.False(mixer.GetFloat("Nope", out _));
        // Each of these halves the level, and a sound in SFX passes both groups: 0.5 * 0.5 = 0.25.
        Assert.True(mixer.SetFloat("MasterVolume", -6.0206f));
        Assert.True(mixer.SetFloat("SFXVolume", -6.0206f));
        Assert.Equal(0.25f, mixer.FindMatchingGroups("SFX")[0].EffectiveGain, 3);   // the chain multiplies
        Assert.Equal(new[] { "Master", "Master/Music", "Master/SFX" }, mixer.Groups.Select(g => g.Path));
    }

    [Fact]
    public void SourcesMixThroughTheirGroupsAndMutedOnesKeepPlayingSilently()
    {
        using var host = new HeadlessHost();
        var output = new CaptureOutput();
        var audio = AudioSystem.Install(host.Engine, output);
        var mixer = host.Engine.Resources.Load<AudioMixer>("GameAudioMixer")!;
        // Resources and the audio system hand out one mixer, so a volume set on it here is heard
        // in the output.
        Assert.Same(mixer, audio.GetMixer("GameAudioMixer"));
        var click = host.Engine.Resources.Load<AudioClip>("Sounds/UIButtonForward");
        Assert.Same(click, host.Engine.Resources.Load<AudioClip>("Sounds/UIButtonForward"));
        Assert.Equal("UIButtonForward", click!.Name);

        var go = new GameObject("speaker");
        var music = go.AddComponent<AudioSource>();
        music.OutputAudioMixerGroup = mixer.FindMatchingGroups("Music")[0];
        music.Clip = Dc(0.4f, 1f);
        music.Loop = true;
        music.Volume = 0.5f;
        music.Play();
        // 0.4 from the clip times 0.5 source volume gives the 0.2 measured, with the groups at
        // full gain.
        host.Step(0.1f);
        Assert.Equal(0.2f, output.Peak, 3);

        mixer.SetFloat("MusicVolume", -80);
        // Peak covers everything recorded, so the louder samples of the step before must go first.
        output.Written.Clear();
        host.Step(0.1f);
        Assert.Equal(0f, output.Peak);
        Assert.True(music.IsPlaying);

        // Gives the group its gain back, so that the next silence can come only from Mute.
        mixer.ClearFloat("MusicVolume");
        music.Mute = true;
        output.Written.Clear();
        host.Step(0.1f);
        Assert.Equal(0f, output.Peak);
        Assert.True(music.IsPlaying);
        // Three steps of 0.1 s, two of them silent: the position moves on whether or not anything
        // is heard.
        Assert.Equal(0.3f, music.Time, 2);
    }

    [Fact]
    public void PlaybackEndsLoopsAndOneShotsOverlapWithoutADevice()
    {
        using var host = new HeadlessHost();
        AudioSystem.Install(host.Engine);   // null output
        var source = new GameObject("sfx").AddComponent<AudioSource>();
        var tone = ClipSynth.Tone("blip", 880, 0.25f);
        Assert.Equal(0.25f, tone.Length, 2);

        source.Clip = tone;
        source.Play();
        source.PlayOneShot(ClipSynth.Tone("long", 440, 0.6f), 0.5f);
        // A one-shot plays beside the main clip and does not replace it.
        Assert.Same(tone, source.Clip);
        host.StepFrames(20, 1f / 60f);     // 0.33 s: the main clip is over, the one-shot is not
        Assert.True(source.IsPlaying);
        // Time follows the main clip only and returns to 0 at its end, while IsPlaying also counts
        // the one-shot.
        Assert.Equal(0f, source.Time);
        // 40 frames are 0.67 s, past the 0.6 s one-shot as well.
        host.StepFrames(20, 1f / 60f);
        Assert.False(source.IsPlaying);

        source.Loop = true;
        source.Play();
        host.StepFrames(30, 1f / 60f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.2f, 0.3f);   // 0.5 s into a 0.25 s loop: back near its start
        source.Enabled = false;
        Assert.False(source.IsPlaying);

        // Must be off before the source is enabled again, or enabling could start playback ahead
        // of the seek.
        source.PlayOnAwake = false;
        source.Enabled = true;
        source.Loop = false;
        source.Time = 0.2f;                 // a seek before playing is where it starts
        source.Play();
        // 0.2 s plus two frames is 0.233 s. Three more make 0.283 s, beyond the 0.25 s clip, so it
        // ends.
        host.StepFrames(2, 1f / 60f);
        Assert.InRange(source.Time, 0.22f, 0.24f);
        host.StepFrames(3, 1f / 60f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void GameTimeScaleDoesNotSlowSound()
    {
        using var host = new HeadlessHost();
        var output = new CaptureOutput();
        AudioSystem.Install(host.Engine, output);
        // Game time stands still from here, yet the source must still advance by the full 0.2 s of
        // the step.
        host.Engine.Time.TimeScale = 0;
        var source = new GameObject("s").AddComponent<AudioSource>();
        source.Clip = Dc(0.1f, 1f);
        source.Play();
        host.Step(0.2f);
        Assert.Equal(0.2f, source.Time, 2);
        Assert.Equal(400, output.Written.Count);   // 200 stereo frames
    }

    [Fact]
    public void GameplayMusicTracksDiffer()
    {
        var tracks = new[] { "GamePlay0", "GamePlay1", "GamePlay2", "GameMenu" }.Select(n => ClipSynth.ForEvent(n).Samples.ToArray()).ToList();
        // Starting j after i compares each pair once: six comparisons for four tracks.
        for (int i = 0; i < tracks.Count; i++)
            for (int j = i + 1; j < tracks.Count; j++)
                Assert.NotEqual(tracks[i], tracks[j]);
    }

    /// <summary>
    /// Equal temperament on A4 = 440 Hz: an octave doubles, a semitone multiplies by 2^(1/12). C#4
    /// is one semitone above C4, and Eb4 is three.
    /// </summary>
    [Theory]
    [InlineData("A4", 440f)]
    [InlineData("A5", 880f)]
    [InlineData("C4", 261.63f)]
    [InlineData("C#4", 277.18f)]
    [InlineData("Eb4", 311.13f)]
    public void NotesHaveTheirFrequencies(string note, float hz) => Assert.Equal(hz, ClipSynth.Note(note), 1);

    /// <summary>
    /// The last name stands for events without a sound of their own; they too must give something
    /// audible.
    /// </summary>
    [Theory]
    [InlineData("UIButtonForward")]
    [InlineData("CoinsAdded")]
    [InlineData("WinThreeStars")]
    [InlineData("GamePlay1")]
    [InlineData("SomethingElse")]
    public void EveryEventNameGetsAnAudibleBoundedClip(string name)
    {
        var clip = ClipSynth.ForEvent(name);
        Assert.True(clip.Length > 0.03f);
        var peak = clip.Samples.ToArray().Max(MathF.Abs);
        Assert.InRange(peak, 0.05f, 1f);
        // Making the clip twice must give identical samples, so the synthesis may not depend on
        // unseeded chance.
        Assert.Equal(clip.Samples.ToArray(), ClipSynth.ForEvent(name).Samples.ToArray());
    }

    [Fact]
    public void ProceduralClipsKnowTheirLengthAndRenderOnlyWhenRead()
    {
        var music = ClipSynth.ForEvent("GamePlay1");
        Assert.False(music.HasSamples);
        // The length is four equal parts of 1.1 s, each cut to whole frames before multiplying.
        // Rounding the total instead could differ by a few frames.
        Assert.Equal(4 * (int)(1.1f * ClipSynth.Rate), music.SampleFrames);
        // Asking for the length must not have rendered the clip; the first sample read below does.
        Assert.False(music.HasSamples);
        float first = music.Sample(0.5, 0);
        Assert.True(music.HasSamples);
        Assert.Equal(music.Samples[(int)(0.5 * ClipSynth.Rate)], first, 4);
        Assert.Equal(music.SampleFrames, music.Samples.Length);
    }

    [Fact]
    public void ARendererThatMakesAnotherLengthFailsOnRead()
    {
        int renders = 0;
        // Promises 100 samples and delivers 99. The constructor cannot notice, as the renderer
        // runs only on the first read, and that is where it throws.
        var clip = new AudioClip("short", 100, () => { renders++; return new float[99]; });
        Assert.Equal(100, clip.SampleFrames);
        Assert.Throws<InvalidOperationException>(() => clip.Samples.Length);
        var good = new AudioClip("good", 4, () => { renders++; return new[] { 0f, 0.25f, 0.5f, 0.75f }; });
        Assert.Equal(0.5f, good.Samples[2]);
        Assert.Equal(0.5f, good.Samples[2]);
        Assert.Equal(2, renders);   // one failed render, then the good clip once
    }
}
