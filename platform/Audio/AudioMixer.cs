namespace Platform.Audio;

/// <summary>
/// Groups (buses) in a tree under "Master" and exposed parameters, each naming a group's volume in dB, set
/// and read by name. <see cref="CreateDefault"/> makes the game's layout: "Master" with "Music" and "SFX",
/// exposed as "MasterVolume", "MusicVolume" and "SFXVolume". Main thread only.
/// </summary>
public sealed class AudioMixer
{
    private readonly List<AudioMixerGroup> _groups = new();
    private readonly Dictionary<string, AudioMixerGroup> _exposed = new(StringComparer.Ordinal);

    public AudioMixer(string name)
    {
        Name = name;
        Master = new AudioMixerGroup(this, "Master", null);
        _groups.Add(Master);
    }

    public string Name { get; }
    public AudioMixerGroup Master { get; }
    public IReadOnlyList<AudioMixerGroup> Groups => _groups;
    public IEnumerable<string> ExposedParameters => _exposed.Keys;

    public static AudioMixer CreateDefault(string name = "GameAudioMixer")
    {
        var mixer = new AudioMixer(name);
        mixer.Expose("MasterVolume", mixer.Master);
        mixer.Expose("MusicVolume", mixer.AddGroup("Music"));
        mixer.Expose("SFXVolume", mixer.AddGroup("SFX"));
        return mixer;
    }

    public AudioMixerGroup AddGroup(string name, AudioMixerGroup? parent = null)
    {
        if (parent is not null && parent.Mixer != this)
            throw new ArgumentException("The parent belongs to another mixer.", nameof(parent));
        var group = new AudioMixerGroup(this, name, parent ?? Master);
        _groups.Add(group);
        return group;
    }

    /// <summary>Makes a group's volume settable as <paramref name="parameter"/>.</summary>
    public void Expose(string parameter, AudioMixerGroup group) => _exposed[parameter] = group;

    /// <summary>The groups whose path ends with <paramref name="subPath"/> ("Music", "Master/SFX"), in
    /// creation order; every group for an empty text.</summary>
    public AudioMixerGroup[] FindMatchingGroups(string subPath) =>
        _groups.Where(g => subPath.Length == 0 || g.Path == subPath || g.Path.EndsWith("/" + subPath, StringComparison.Ordinal)
                           || g.Name.Contains(subPath, StringComparison.Ordinal)).ToArray();

    /// <summary>Sets an exposed volume in dB (clamped to [−80, +20]); false when no parameter has the name.</summary>
    public bool SetFloat(string parameter, float valueDb)
    {
        if (!_exposed.TryGetValue(parameter, out var group))
            return false;
        group.VolumeDb = valueDb;
        return true;
    }

    public bool GetFloat(string parameter, out float valueDb)
    {
        valueDb = _exposed.TryGetValue(parameter, out var group) ? group.VolumeDb : 0;
        return group is not null;
    }

    /// <summary>Returns an exposed volume to 0 dB.</summary>
    public bool ClearFloat(string parameter) => SetFloat(parameter, 0);
}
