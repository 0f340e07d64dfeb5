using Platform.Core;
using Vantor.Common.Data;

namespace Vantor.Common;

/// <summary>Hands out copies of record-backed templates: the template at the record's resource path, copied,
/// named after the record's id and given the record. Main thread only.</summary>
public class Provider : Behaviour
{
    public bool IsInitialized;

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        IsInitialized = true;
        Debug.Log("[" + GetType().Name + "] Initialized.");
        InitActions(forceInit);
    }

    protected override void OnEnable() => BindEvents();

    protected override void OnDisable() => UnBindEvents();

    protected virtual void InitActions(bool forceInit) { }

    protected virtual void BindEvents() { }

    protected virtual void UnBindEvents() { }

    /// <summary>The template of the record (not a copy), or null (logged).</summary>
    public virtual T? GetPrefab<T, U>(U? data) where T : DBGameObject<U> where U : DBDataResource
    {
        if (data is null || string.IsNullOrEmpty(data.resourcePath))
        {
            Debug.LogError("[" + GetType().Name + "] Unable to get data. " + data?.ToString());
            return null;
        }
        var prefab = Engine.Current.Resources.Load<T>(data.resourcePath);
        if (prefab is null)
            Debug.LogError("[" + GetType().Name + "] Unable to get prefab: " + data.id);
        return prefab;
    }

    /// <summary>A new copy of the record's template carrying the record, or null (logged).</summary>
    public virtual T? GetInstance<T, U>(U? data) where T : DBGameObject<U> where U : DBDataResource
    {
        var prefab = GetPrefab<T, U>(data);
        if (prefab is null)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to get prefab: " + data?.id);
            return null;
        }
        var copy = Instantiate(prefab);
        if (copy is null)
        {
            Debug.LogError("[" + GetType().Name + "] Unable to get instance: " + data!.id);
            return null;
        }
        copy.GameObject.Name = data!.id;
        copy.Id = data.id;
        copy.Data = data;
        return copy;
    }
}
