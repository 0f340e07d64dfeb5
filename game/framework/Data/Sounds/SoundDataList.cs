using Platform.Core;

namespace Code.Data.Sounds;

/// <summary>The sound table, loaded from the asset "SoundDataList"; events are looked up by name.</summary>
public class SoundDataList : QrScriptableObjectList<SoundData>
{
    /// <summary>Looks the event up and does nothing else; the sound manager plays events.</summary>
    public void PostEvent(string eventName, GameObject? target) => LoadItemById(eventName);
}
