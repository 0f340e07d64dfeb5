using System.Numerics;
using Platform.Core;
using Platform.Resources;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>Makes effect objects from Effect rows through a cache of inactive prototypes, and the effect entity.</summary>
public class EffectFactory : Factory<GameEffect, EffectData>
{
    private string Prefix => "[" + GetType().Name + "] ";

    public override void Init(bool forceInit)
    {
        EffectTemplates.Register(Engine.Current.Resources);
        base.Init(forceInit);
    }

    protected override EffectData? GetGameObjectData(string objectDataId) => DataManager.instance?.GetEffectData(objectDataId)?.Clone();

    protected override GameEffect? GetPrefab(EffectData objectData)
    {
        if (objectData == null || string.IsNullOrEmpty(objectData.resourcePath))
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to load effect prefab.");
            return null;
        }
        return DataResources.Load<GameEffect>(objectData.resourcePath, GetType().Name);
    }

    protected override GameEffect? InstantiateGameObject(GameEffect template, EffectData objectData) =>
        template == null ? null : Instantiate(template);

    protected override void SetupGameObject(GameEffect go, EffectData data) { }

    /// <summary>A started asynchronous load of an effect's template, with the record it is for.</summary>
    public sealed class PrefabLoadAsyncData
    {
        public ResourceRequest? request;
        public EffectData? objectData;
    }

    /// <summary>
    /// Starts loading the template of an effect that is not cached yet; null when it is cached already or there
    /// is no cache. The preload then makes the prototype itself, so the request is only a head start.
    /// </summary>
    public PrefabLoadAsyncData? Preload(EffectData effect)
    {
        if (preLoadCache is null || effect?.id is null || IsCached(effect.id))
            return null;
        return getPrefabAsync(effect, effect.resourcePath);
    }

    /// <summary>The load data of a record; its request is started for a non-empty path, else warned of and absent.</summary>
    public virtual PrefabLoadAsyncData getPrefabAsync(EffectData data, string? path)
    {
        var loadData = new PrefabLoadAsyncData { objectData = data };
        if (string.IsNullOrEmpty(path))
            Debug.LogWarning("[" + GetType().Name + "] Unable to load effect prefab.");
        else
            loadData.request = DataResources.LoadAsync<GameEffect>(path, GetType().Name);
        return loadData;
    }

    /// <summary>Waits for a started load, puts its template into the cache and announces it. Nothing starts it.</summary>
    public IEnumerator<object?> getPrefabAsyncCoroutine(PrefabLoadAsyncData loadData)
    {
        if (loadData.request is not { } request || loadData.objectData is not { } data)
            yield break;
        yield return request;
        var asset = request.Asset as GameEffect;
        prefabLoadedAsyncActions(asset, data);
        if (asset != null)
            RaisePrefabLoadedAsync(asset, data);
    }

    /// <summary>Puts a prototype made from a loaded template into the cache, unless one of that id is there.</summary>
    public void AddToCache(GameEffect? effect, EffectData data) => prefabLoadedAsyncActions(effect, data);

    public virtual void prefabLoadedAsyncActions(GameEffect? asset, EffectData data)
    {
        Debug.Log("[" + GetType().Name + "] Prefab loaded async: " + asset?.GameObject.Name);
        if (asset == null || !AddPrototype(data, asset))
            Debug.LogWarning(Prefix + "Unable to get prefab: " + data?.id);
    }

    /// <summary>True when the cache holds a prototype of that id.</summary>
    public bool IsCached(string id) => preLoadCache is not null && preLoadCache.TryGetValue(id, out var prototype) && prototype != null;

    public GameEntity? CreateGameEntity(EffectData? data, Vector3 position, IViewController? parentView, bool playSound)
    {
        var view = CreateGameObject(data);
        if (view == null || data == null)
            return null;
        view.SetViewParent(data.unParented ? null : parentView);
        view.Position = position;
        view.Active = false;
        var source = (parentView as EngineViewController)?.linkedEntity;
        return Contexts.sharedInstance.game.CreateEffect(data, position, view, source, playSound);
    }
}
