using Code.Data;
using Code.Data.Sounds;
using Platform.Audio;
using Platform.Core;
using Platform.Randomness;
using Vantor.Taliq;

namespace Vantor.Common;

/// <summary>
/// Plays every sound by event name (the <see cref="BaseData.dataName"/> of a sound-table entry): one music
/// loop at a time with crossfades, effects on 20 reused sources and zone layers on 5 music sources, handed out
/// in strict rotation. Loudness switches go through the mixer "GameAudioMixer" ("MusicVolume", "SFXVolume").
/// Reach it as <c>Singleton&lt;SoundManagerImpl&gt;.instance</c>. Main thread only.
/// </summary>
public partial class SoundManagerImpl : Manager
{
    public const int EffectSourceCount = 20;
    public const int MusicSourceCount = 5;
    public const string MixerResource = "GameAudioMixer";
    public const float MutedDb = -80f;

    private SoundDataList? _clipDataList;
    private readonly List<AudioSource> _audioSourcePool = new();
    private readonly List<AudioSource> _musicSourcePool = new();
    private int _audioSourceIndex;
    private int _musicSourceIndex;
    private AudioSource? _currentMusicSource;
    private Coroutine? _musicTransitionCoroutine;
    /// <summary>Draws the clip of a layer and the gameplay music: a stream apart from the engine's, so a seeded game
    /// plays the same whether its sounds play, are switched off or have no table.</summary>
    private readonly IRandomSource _random = new SeededRandom(EngineOptions.DefaultSeed);

    public bool isMutedMusic;
    public bool isMutedSFX;
    public List<AudioSource> looping = new();
    /// <summary>The zone: the layer name of the zone effects that accompany music.</summary>
    public string state = "China";
    public bool testingForceZone;
    public bool testingForceGpmusic;
    public int forcedMusic;
    public AudioMixer? audioMixer;
    public AudioMixerGroup? musicGroup;
    public AudioMixerGroup? sfxGroup;
    /// <summary>Seconds of each half of a music crossfade.</summary>
    public float transitionDuration = 0.5f;

    /// <summary>The zone trigger of a place id (empty or null for none); when unset, the meta-game data
    /// manager's place record.</summary>
    public Func<string, string?>? PlaceZone;

    /// <summary>The source playing the current music loop, or null before the first change.</summary>
    public AudioSource? CurrentMusicSource => _currentMusicSource;

    public IReadOnlyList<AudioSource> EffectSources => _audioSourcePool;
    public IReadOnlyList<AudioSource> MusicSources => _musicSourcePool;

    /// <summary>Runs the manager's set-up, reloads the sound table, makes the sources and mixer routing once,
    /// and refreshes the zone.</summary>
    public override void Init(bool forceInit)
    {
        base.Init(forceInit);
        var engine = Engine.Current;
        AudioSystem.For(engine);
        _clipDataList = QrScriptableObjectList<SoundData>.Get<SoundDataList>();
        if (_audioSourcePool.Count == 0)
        {
            audioMixer = engine.Resources.Load<AudioMixer>(MixerResource);
            if (audioMixer is null)
            {
                Debug.LogError("AudioMixer not found! Ensure it exists in Resources and is named correctly.");
            }
            else
            {
                musicGroup = audioMixer.FindMatchingGroups("Music").FirstOrDefault();
                sfxGroup = audioMixer.FindMatchingGroups("SFX").FirstOrDefault();
            }
            for (int i = 0; i < EffectSourceCount; i++)
                _audioSourcePool.Add(NewSource(sfxGroup, loop: false));
            for (int i = 0; i < MusicSourceCount; i++)
                _musicSourcePool.Add(NewSource(musicGroup, loop: true));
        }
        AudioInitialize();
    }

    private AudioSource NewSource(AudioMixerGroup? group, bool loop)
    {
        var source = (AudioSource)GameObject.AddComponent(new AudioSource { PlayOnAwake = false });
        source.Loop = loop;
        source.OutputAudioMixerGroup = group;
        return source;
    }

    /// <summary>Takes the zone from the current player's place unless <see cref="testingForceZone"/> is set.</summary>
    public void AudioInitialize()
    {
        if (!IsInitialized)
            Init(true);
        var placeId = PlayerManager.instance?.GetCurrentPlayerCurrenPlaceId() ?? "";
        if (placeId.Length == 0 || testingForceZone)
            return;
        var zone = PlaceZone is not null
            ? PlaceZone(placeId)
            : Singleton<Vantor.Taliq.DataManagerImpl>.instance?.GetPlaceData(placeId)?.zoneTrigger;
        if (!string.IsNullOrEmpty(zone))
            state = zone;
    }

    protected override void Start()
    {
        Singleton<SoundManagerImpl>.instance?.Init(true);
        var settings = PlayerManager.instance?.GetCurrentPlayerSettings();
        if (settings is not null)
        {
            isMutedMusic = !settings.musicEnabled;
            isMutedSFX = !settings.soundEnabled;
        }
        MuteMusic(isMutedMusic);
        MuteFx(isMutedSFX);
        PlayMusic("GameInit");
    }

    public void MuteMusic(bool mute)
    {
        isMutedMusic = mute;
        audioMixer?.SetFloat("MusicVolume", mute ? MutedDb : 0f);
        foreach (var source in _audioSourcePool.Concat(_musicSourcePool))
            if (musicGroup is not null ? source.OutputAudioMixerGroup == musicGroup : _musicSourcePool.Contains(source))
                source.Mute = mute;
        if (_currentMusicSource != null)
            _currentMusicSource!.Mute = mute;
    }

    /// <summary>Without a mixer the effect sources are muted themselves, so the switch still holds.</summary>
    public void MuteFx(bool mute)
    {
        isMutedSFX = mute;
        if (audioMixer is not null)
            audioMixer.SetFloat("SFXVolume", mute ? MutedDb : 0f);
        else
            foreach (var source in _audioSourcePool)
                source.Mute = mute;
    }

    public AudioSource? GetAvailableSfxSource() => Next(_audioSourcePool, ref _audioSourceIndex);

    public AudioSource? GetAvailableMusicSource() => Next(_musicSourcePool, ref _musicSourceIndex);

    private static AudioSource? Next(List<AudioSource> pool, ref int index)
    {
        if (pool.Count == 0)
            return null;
        var source = pool[index % pool.Count];
        index = (index + 1) % pool.Count;
        return source;
    }
}
