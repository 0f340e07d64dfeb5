namespace OndrelSDK.App;

/// <summary>A skin by the name the remote setting "skin_name" gives, and the scene it loads.</summary>
[Serializable]
public sealed class SkinDesc
{
    public string id = "";
    public string sceneName = "";
}
