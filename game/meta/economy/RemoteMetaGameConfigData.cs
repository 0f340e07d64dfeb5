namespace Vantor.Taliq;

/// <summary>The configuration's meta-game section (key "mG"): it has no fields.</summary>
public class RemoteMetaGameConfigData
{
    /// <summary>A copy that shares no record or list of the configuration with this one.</summary>
    public RemoteMetaGameConfigData Clone() => RemoteConfigCopy.Of(this);
}
