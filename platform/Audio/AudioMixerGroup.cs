namespace Platform.Audio;

/// <summary>A bus of a mixer: its own volume in dB, feeding its parent (the master group has none).</summary>
public sealed class AudioMixerGroup
{
    private float _volumeDb;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerGroup? parent)
    {
        Mixer = mixer;
        Name = name;
        Parent = parent;
    }

    public AudioMixer Mixer { get; }
    public string Name { get; }
    public AudioMixerGroup? Parent { get; }

    /// <summary>"Master/Music" style path from the master group.</summary>
    public string Path => Parent is null ? Name : Parent.Path + "/" + Name;

    /// <summary>Volume in dB, clamped to [−80, +20].</summary>
    public float VolumeDb
    {
        get => _volumeDb;
        set => _volumeDb = Decibels.Clamp(value);
    }

    /// <summary>Linear gain of this group and every group above it.</summary>
    public float EffectiveGain => Decibels.ToLinear(_volumeDb) * (Parent?.EffectiveGain ?? 1f);

    public override string ToString() => Path;
}
