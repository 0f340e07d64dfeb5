/*
 * Runs SoundManagerImpl in a headless host against a small sound table written to a temporary
 * folder, so the tests know the volumes, delays and clip names. The constructor writes the table,
 * starts the host and steps ten frames, so a test begins with "GameInit" playing at volume 0.5.
 * Tests then call the manager, move time on with StepFrames, and read the source pools, the mixer
 * or the log. Fades and delayed layers advance with the stepped frames, so the frame counts are
 * part of what is checked.
 */
using Platform.Audio;
using Platform.Core;
using Platform.Diagnostics;
using Platform.Randomness;
using Platform.Resources;
using Vantor;
using Vantor.Common;
using Vantor.Taliq;

namespace Tests.framework.Sound;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// The volumes and clip names feed the numbers asserted below: "GameInit" at 0.5 is where the
    /// fades start from. "NoDefault" deliberately has a record without a "Default" layer, and
    /// "Four" nests one sublayer under each of its two layers.
    /// </summary>
    private const string Table = """
    { "Items": [
      { "dataName": "GameInit", "volume": 0.5, "layersList": [ { "layerName": "Default", "clips": [ "Audio/GameInit" ] } ] },
      { "dataName": "Click", "volume": 0.8, "layersList": [ { "layerName": "Default", "clips": [ "Audio/click" ] } ] },
      { "dataName": "Music1", "volume": 0.6, "layersList": [
          { "layerName": "Default", "clips": [ "Audio/music1" ] },
          { "layerName": "China", "isEffect": true, "atWhichSecond": 1.5, "clips": [ "Audio/zoneMusicA", "Audio/zoneMusicB" ] },
          { "layerName": "Paris", "isEffect": false, "clips": [ "Audio/paris" ] } ] },
      { "dataName": "Music2", "volume": 1.0, "layersList": [ { "layerName": "Default", "clips": [ "Audio/music2" ] },
          { "layerName": "China", "isEffect": true, "clips": [ "Audio/zoneNow" ] } ] },
      { "dataName": "GamePlay0", "volume": 1, "layersList": [ { "layerName": "Default", "clips": [ "Audio/gp0" ] } ] },
      { "dataName": "GamePlay1", "volume": 1, "layersList": [ { "layerName": "Default", "clips": [ "Audio/gp1" ] } ] },
      { "dataName": "GamePlay2", "volume": 1, "layersList": [ { "layerName": "Default", "clips": [ "Audio/gp2" ] } ] },
      { "dataName": "Four", "volume": 1, "layersList": [
          { "layerName": "A", "clips": [ "Audio/a" ], "subLayers": [ { "layerName": "A1", "clips": [ "Audio/a1" ] } ] },
          { "layerName": "B", "clips": [ "Audio/b" ], "subLayers": [ { "layerName": "B1", "clips": [ "Audio/b1" ] } ] } ] },
      { "dataName": "NoDefault", "volume": 1, "layersList": [ { "layerName": "China", "clips": [ "Audio/x" ] } ] }
    ] }
    """;

    /// <summary>
    /// A fresh Guid gives each test instance its own folder, so deleting it in Dispose cannot
    /// remove a table another test is using.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "hexkitchen-sound-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost _host;
    private readonly SoundManagerImpl _sound;

    /// <summary>
    /// The table file has to exist before the host is built on this folder, and the manager is
    /// fetched only once the host is there.
    /// </summary>
    public SoundManagerTests()
    {
        Directory.CreateDirectory(_folder);
        File.WriteAllText(Path.Combine(_folder, "SoundDataList.json"), Table);
        _host = new HeadlessHost(content: new ContentRoot(_folder));
        RandomSource.SetLocal(new SeededRandom(7));
        _sound = Singleton<SoundManagerImpl>.instance!;
        _host.StepFrames(10, 0.1f);   // Start: initialise, apply the switches, play "GameInit"
    }

    /// <summary>
    /// Clears the seeded random source so it does not carry over into other tests, and disposes the
    /// host before deleting the folder it was given as content.
    /// </summary>
    public void Dispose()
    {
        RandomSource.SetLocal(null);
        _host.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private AudioClip Clip(string path) => _host.Engine.Resources.Load<AudioClip>(path)!;

    [Fact]
    public void StartInitialisesTwentyEffectAndFiveMusicSourcesAndPlaysTheInitMusic()
    {
        Assert.Equal(20, _sound.EffectSources.Count);
        Assert.Equal(5, _sound.MusicSources.Count);
        Assert.All(_sound.EffectSources, s => Assert.Same(_sound.sfxGroup, s.OutputAudioMixerGroup));
        Assert.All(_sound.MusicSources, s => Assert.True(s.Loop));
        Assert.Equal("Master/Music", _sound.musicGroup!.Path);
        Assert.Equal("GameInit", _sound.CurrentMusicSource!.Clip!.Name);
        Assert.Equal(0.5f, _sound.CurrentMusicSource.Volume);
    }

    [Theory]
    [InlineData(true, -80f)]
    [InlineData(false, 0f)]
    public void MuteSwitchesSetTheMixerParameters(bool mute, float db)
    {
        // Setting the opposite value first makes the later calls a real change, whichever way the
        // switches stood after start.
        _sound.MuteMusic(!mute);
        _sound.MuteFx(!mute);
        _sound.MuteMusic(mute);
        _sound.MuteFx(mute);

        Assert.True(_sound.audioMixer!.GetFloat("MusicVolume", out var music));
        Assert.True(_sound.audioMixer.GetFloat("SFXVolume", out var sfx));
        Assert.Equal((db, db), (music, sfx));
        Assert.Equal(mute, _sound.CurrentMusicSource!.Mute);
        Assert.All(_sound.MusicSources, s => Assert.Equal(mute, s.Mute));
    }

    [Fact]
    public void TheTwentyFirstEffectReusesTheFirstSourceAndMutedEffectsTakeNone()
    {
        // Twenty calls occupy the whole effect pool, sources 0 to 19, so the next one has to wrap
        // round to source 0.
        for (int i = 0; i < 20; i++)
            _sound.PlaySound("Click");
        Assert.All(_sound.EffectSources, s => Assert.True(s.IsPlaying));
        _sound.PlaySound("Click");
        Assert.Same(_sound.EffectSources[1], _sound.GetAvailableSfxSource());   // the 21st went to source 0

        // The check above itself took source 1, so the next free one is source 2. Had the muted
        // PlaySound taken a source, the last check would have met source 3.
        _sound.MuteFx(true);
        _sound.PlaySound("Click");
        Assert.Same(_sound.EffectSources[2], _sound.GetAvailableSfxSource());
    }

    [Fact]
    public void AnEventPlaysEveryLayerAndSubLayer()
    {
        _host.StepFrames(5);
        // Four sources are expected from one event: layers A and B, plus their sublayers A1 and
        // B1.
        _sound.PlaySound("Four");
        Assert.Equal(4, _sound.EffectSources.Count(s => s.IsPlaying));
    }

    [Fact]
    public void CrossfadeFadesTheOldHalfThenTheNewHalfOverSteppedFrames()
    {
        var old = _sound.CurrentMusicSource!;
        _sound.PlayMusic("Music2");
        _sound.PlayMusic("Music2");   // the second stops the first: one crossfade

        // Each call's first step runs at once with the last frame's 0.1 s: the first took the volume to 0.4,
        // the second fades from there.
        _host.StepFrames(2, 0.1f);
        // The 0.3 s is the step made inside the second call plus two stepped frames, out of a 0.5
        // s fade-out half: 0.4 * (1 - 0.6) = 0.16, compared to three decimals.
        Assert.Equal(0.4f * (1 - 0.3f / 0.5f), old.Volume, 3);
        // About 0.2 s of the fade-out is left, so four frames are enough for the old source to
        // stop and the new one to become current.
        Assert.True(_host.StepUntil(() => !old.IsPlaying, maxFrames: 4, seconds: 0.1f));
        var fresh = _sound.CurrentMusicSource!;
        Assert.NotSame(old, fresh);
        Assert.Equal("music2", fresh.Clip!.Name);
        // The range leaves out both ends, which shows the new music is caught partway through its
        // fade-in. Six more frames, 0.6 s, outlast the remaining half and bring it to the 1.0 of
        // the table.
        Assert.InRange(fresh.Volume, 0.01f, 0.99f);
        _host.StepFrames(6, 0.1f);
        Assert.Equal(1.0f, fresh.Volume);
        Assert.True(fresh.IsPlaying);
    }

    [Fact]
    public void ZoneLayersFollowTheirDelayAndEffectFlag()
    {
        // The state selects the layer by name: "China" matches a layer flagged as an effect with a
        // delay, while "Paris" matches one whose flag is false.
        _sound.state = "China";
        _sound.PlayMusic("Music1");
        _host.StepFrames(12, 0.1f);   // 1.2 s
        Assert.DoesNotContain(_sound.MusicSources, s => s.IsPlaying && s != _sound.CurrentMusicSource);
        _host.StepFrames(2, 0.1f);    // past 1.3 s
        // The "China" layer lists two clips, and two sources beside the current music are expected
        // once its delay is over.
        Assert.Equal(2, _sound.MusicSources.Count(s => s.IsPlaying && s != _sound.CurrentMusicSource));

        _sound.state = "Paris";
        _sound.PlayMusic("Music1");
        // Two seconds is longer than the "China" layer needed to start, so the absence of "paris"
        // comes from its flag and not from a delay still running.
        _host.StepFrames(20, 0.1f);
        Assert.DoesNotContain(_sound.MusicSources, s => s.IsPlaying && s.Clip?.Name == "paris");
    }

    [Fact]
    public void MutedMusicStillChangesButSkipsDelayedZoneEffects()
    {
        _sound.state = "China";
        _sound.MuteMusic(true);
        _sound.PlayMusic("Music1");
        // The same two seconds would have started the "China" clips with music unmuted. Here the
        // current music is the one source left playing, and it is muted, not stopped.
        _host.StepFrames(20, 0.1f);
        Assert.Equal("music1", _sound.CurrentMusicSource!.Clip!.Name);
        Assert.True(_sound.CurrentMusicSource.Mute);
        Assert.Equal(1, _sound.MusicSources.Count(s => s.IsPlaying));
    }

    [Fact]
    public void GameplayMusicIsForcedOrDrawnAmongThree()
    {
        _sound.testingForceGpmusic = true;
        _sound.forcedMusic = 1;
        _sound.PlayGamePlayMusic();
        // Fifteen frames make 1.5 s, longer than both halves of the crossfade, so
        // CurrentMusicSource already holds the new clip when it is read.
        _host.StepFrames(15, 0.1f);
        Assert.Equal("gp1", _sound.CurrentMusicSource!.Clip!.Name);

        _sound.testingForceGpmusic = false;
        var seen = new HashSet<string>();
        // The constructor's seed makes these twelve draws repeatable. The test asks for no exact
        // sequence, just for names within the three and at least two different ones.
        for (int i = 0; i < 12; i++)
        {
            _sound.PlayGamePlayMusic();
            _host.StepFrames(15, 0.1f);
            seen.Add(_sound.CurrentMusicSource!.Clip!.Name);
        }
        Assert.Subset(new HashSet<string> { "gp0", "gp1", "gp2" }, seen);
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void SceneTransitionFadesMusicOutAndRestoresItsVolume()
    {
        var music = _sound.CurrentMusicSource!;
        // Triggering an event as music puts its source into the looping list, which gives the
        // transition a second source to stop besides the current music.
        _sound.TriggerSoundEvent("Click", null, isMusic: true);
        var loop = _sound.looping.Single();
        _sound.HandleSceneTransition();
        _host.StepFrames(2, 0.1f);
        Assert.True(music.Volume < 0.5f);
        _host.StepFrames(5, 0.1f);
        Assert.False(music.IsPlaying);
        Assert.False(loop.IsPlaying);
        // The fade lowers the volume of the source itself, so it must be put back to 0.5 after the
        // stop; otherwise the source would keep the faded volume for its next use.
        Assert.Equal(0.5f, music.Volume);
        Assert.Empty(_sound.looping);
    }

    [Fact]
    public void MissingEventsAreReportedAndChangeNothing()
    {
        var music = _sound.CurrentMusicSource;
        using var log = Log.Capture();
        _sound.PlayMusic("Nope");
        _sound.PlaySound("Nope");
        // This event has a record but no "Default" layer. It adds nothing to the error log, which
        // is why exactly two messages are expected, and the current music stays as it was.
        _sound.PlayMusic("NoDefault");
        _host.StepFrames(10, 0.1f);
        Assert.Equal(new[] { "Music is null with event name: Nope", "Sound is null with event name: Nope" }, log.Messages(LogLevel.Error));
        Assert.Same(music, _sound.CurrentMusicSource);
    }

    [Fact]
    public void TheZoneComesFromThePlayersPlaceUnlessForced()
    {
        PlayerManager.instance!.CurrentPlaceId = "place1";
        _sound.PlaceZone = id => id == "place1" ? "Tokyo" : null;
        // Init asks PlaceZone for the zone of the player's current place and stores the answer in
        // state, here "place1" giving "Tokyo".
        _sound.Init(false);
        Assert.Equal("Tokyo", _sound.state);

        _sound.state = "China";
        // With the force flag set, Init leaves state alone; without it "China" would be replaced
        // by "Tokyo", since the place has not changed.
        _sound.testingForceZone = true;
        _sound.Init(true);
        Assert.Equal("China", _sound.state);
        Assert.Equal(20, _sound.EffectSources.Count);   // re-initialising keeps the pools
    }
}
