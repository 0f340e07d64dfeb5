using Platform.Core;
using Vantor.Common.Data;

namespace Vantor.Common;

/// <summary>
/// Makes scene objects of component kind T from records U. Each record id gets one inactive prototype, made
/// from the record's template on first request and kept under this factory's cache container (a child of the
/// shared "_cache" object); every created object is an independent copy of that prototype, set up and only
/// then activated. Concrete factories supply the four steps. <see cref="Init"/> must run before use; a forced
/// one starts an empty cache under a new container. Main thread only.
/// </summary>
public abstract class Factory<T, U> : Behaviour where T : Component where U : DBData
{
    public const string CACHE_PARENT_NAME = "_cache";

    /// <summary>Raised when a factory's asynchronous load has put a template's prototype into its cache.</summary>
    public static event Action<T, U>? OnPrefabLoadedAsync;

    /// <summary>Where created objects are placed; the factory's own transform when unset.</summary>
    public Transform? Container;
    public bool useSharedCacheParent = true;
    protected Dictionary<string, T>? preLoadCache;
    protected bool editorMode;
    protected bool debugEnabled;
    protected GameObject? _cacheContainer;
    protected GameObject? _cacheParent;

    public bool IsInitialized { get; private set; }

    public virtual void Init(bool forceInit)
    {
        if (IsInitialized && !forceInit)
            return;
        preLoadCache = new Dictionary<string, T>(StringComparer.Ordinal);
        CreateCacheContainer();
        IsInitialized = true;
        Debug.Log("[" + GetType().Name + "] Initialized.");
        InitActions(forceInit);
    }

    private void CreateCacheContainer()
    {
        _cacheContainer = new GameObject(GetType().Name + CACHE_PARENT_NAME);
        _cacheParent = GameObject.Find(CACHE_PARENT_NAME) ?? new GameObject(CACHE_PARENT_NAME);
        _cacheContainer.Transform.SetParent(useSharedCacheParent ? _cacheParent.Transform : Transform, worldPositionStays: false);
    }

    /// <summary>The record of an id, or null when there is none.</summary>
    protected abstract U? GetGameObjectData(string objectDataId);

    /// <summary>The template to copy for a record, or null when it cannot be found.</summary>
    protected abstract T? GetPrefab(U objectData);

    /// <summary>An independent copy of <paramref name="template"/> (usually <c>Instantiate(template)</c>).</summary>
    protected abstract T? InstantiateGameObject(T template, U objectData);

    /// <summary>Prepares a new copy while it is still inactive; receives the current record every time.</summary>
    protected abstract void SetupGameObject(T go, U data);

    protected virtual void InitActions(bool forceInit)
    {
        editorMode = false;
#if DEBUG
        debugEnabled = true;
#else
        debugEnabled = false;
#endif
    }

    public virtual T? CreateGameObject(string objectDataId) => CreateGameObject(GetGameObjectData(objectDataId));

    /// <summary>A new, active, set-up object for the record, or null (logged) when the record or its template
    /// is missing. The caller owns the object.</summary>
    public virtual T? CreateGameObject(U? objectData)
    {
        var prototype = getGameobjectFromCache(objectData);
        if (prototype is null)
        {
            if (objectData is not null)
                Debug.LogWarning("[" + GetType().Name + "] Unable to get prefab: " + objectData.id);
            return null;
        }
        var copy = InstantiateGameObject(prototype, objectData!);
        if (copy is null)
            return null;
        copy.GameObject.Name = objectData!.id;
        copy.Transform.SetParent(GetContainerTransform(), worldPositionStays: true);
        SetupGameObject(copy, objectData);
        copy.GameObject.SetActive(true);
        return copy;
    }

    public virtual Transform GetContainerTransform() => Container != null ? Container! : Transform;

    /// <summary>The prototype of the record, made on first request; null (logged) when it cannot be made.</summary>
    public virtual T? getGameobjectFromCache(U? objectData)
    {
        if (objectData is null || string.IsNullOrEmpty(objectData.id))
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to create object: null");
            return null;
        }
        if (preLoadCache is null)
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to find PreLoadCache. ");
            return null;
        }
        if (preLoadCache.TryGetValue(objectData.id, out var cached))
        {
            if (cached != null)
                return cached;
            // The cache went away with its scene before the owner initialised the factory again: make it anew
            // rather than copying a destroyed object.
            preLoadCache.Remove(objectData.id);
        }
        var template = GetPrefab(objectData);
        if (template is null)
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to get prefab: " + objectData.id);
            return null;
        }
        var prototype = InstantiateGameObject(template, objectData);
        if (prototype is null)
            return null;
        Keep(objectData.id, prototype);
        return prototype;
    }

    /// <summary>
    /// Makes the prototype of a record from a template loaded elsewhere (an asynchronous load) and keeps it; false
    /// when there is no cache, a live prototype of that id is kept already, or no copy could be made.
    /// </summary>
    protected bool AddPrototype(U objectData, T template)
    {
        if (preLoadCache is null || objectData is null || string.IsNullOrEmpty(objectData.id))
            return false;
        if (preLoadCache.TryGetValue(objectData.id, out var cached) && cached != null)
            return false;
        var prototype = InstantiateGameObject(template, objectData);
        if (prototype is null)
            return false;
        Keep(objectData.id, prototype);
        return true;
    }

    protected void RaisePrefabLoadedAsync(T asset, U objectData) => OnPrefabLoadedAsync?.Invoke(asset, objectData);

    private void Keep(string id, T prototype)
    {
        if (_cacheContainer == null)
            CreateCacheContainer();
        preLoadCache![id] = prototype;
        prototype.Transform.SetParent(_cacheContainer!.Transform, worldPositionStays: false);
        prototype.GameObject.Name = id;
        prototype.GameObject.SetActive(false);
    }

    public virtual T? getGameobjectFromCache(string objectId) => getGameobjectFromCache(GetGameObjectData(objectId));
}
