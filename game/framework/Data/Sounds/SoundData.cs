namespace Code.Data.Sounds;

/// <summary>A sound event; its <see cref="BaseData.dataName"/> is the event name.</summary>
public class SoundData : BaseData
{
    public List<Layer>? layersList = new();
    /// <summary>Linear volume every clip of the event is played with.</summary>
    public float volume = 1f;

    public void Play() { }
}
