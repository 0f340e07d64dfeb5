namespace Vantor.Taliq;

/// <summary>The configuration's meta-game section (key "mG"): it has no fields.</summary>
public class RemoteMetaGameConfigData
{
}
