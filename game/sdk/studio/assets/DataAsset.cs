namespace OndrelSDK.Assets;

/// <summary>
/// A shared object loaded with its authored values (from code or from a JSON text under content/) and
/// referenced by many holders. <see cref="Enable"/> is the load notification: the loader calls it once the
/// authored values are in place, and again after each <see cref="Disable"/>. Main thread only.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's name, as warnings show it.</summary>
    public string name { get; set; } = "";

    public bool IsEnabled { get; private set; }

    public void Enable()
    {
        if (IsEnabled)
            return;
        IsEnabled = true;
        OnEnable();
    }

    public void Disable()
    {
        if (!IsEnabled)
            return;
        IsEnabled = false;
        OnDisable();
    }

    protected virtual void OnEnable() { }

    protected virtual void OnDisable() { }

    /// <summary>Makes an asset of the given kind with its constructor's values and enables it.</summary>
    public static T Create<T>(string assetName = "") where T : DataAsset, new()
    {
        var asset = new T { name = assetName };
        asset.Enable();
        return asset;
    }
}
