using Platform.Audio;

namespace Code.Data.Sounds;

/// <summary>One layer of a sound event: clips of which one is picked per play, and layers played with it.
/// "Default" marks the music loop of a music event; other names are zone names.</summary>
public class Layer
{
    public string layerName = "";
    public List<Layer>? subLayers = new();
    /// <summary>In the sound table's JSON, clip resource paths.</summary>
    public List<AudioClip>? clips = new();
    /// <summary>A zone layer of a music event plays only when true.</summary>
    public bool isEffect;
    /// <summary>Seconds; above 0, a zone layer's clips start that long after the music change, less 0.2 s.</summary>
    public float atWhichSecond;
}
