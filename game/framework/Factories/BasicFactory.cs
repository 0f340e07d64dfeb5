using Platform.Core;

namespace Vantor.Common;

/// <summary>A factory of copies by id without a prototype cache.</summary>
public abstract class BasicFactory<T> : Behaviour where T : EngineObject
{
    public Transform? Container;
    public bool IsInitialized;

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        Debug.Log("[" + GetType().Name + "] Initialized.");
        InitActions(forceInit);
    }

    protected abstract T? GetPrefab(string id);

    protected virtual void InitActions(bool forceInit) { }

    public virtual Transform GetContainerTransform() => Container != null ? Container! : Transform;

    /// <summary>A copy of the template of the id, or null when there is none.</summary>
    public virtual T? InstantiateGameObject(string id)
    {
        var prefab = GetPrefab(id);
        return prefab != null ? Instantiate(prefab) : null;
    }
}
