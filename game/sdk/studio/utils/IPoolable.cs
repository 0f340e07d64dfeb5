using Platform.Core;

namespace OndrelSDK.Utils;

/// <summary>A pooled component: it gives itself back through the return operation it was handed.</summary>
public interface IPoolable
{
    void AttachPool(Action<IPoolable> returnAction);
    void ResetToDefaults();
    GameObject gameObject { get; }
}
