using System.Numerics;
using Platform.Core;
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
            Debug.LogWarning(Prefix + "Unable to load effect prefab.");
            return null;
        }
        return DataResources.Load<GameEffect>(objectData.resourcePath, GetType().Name);
    }

    protected override GameEffect? InstantiateGameObject(GameEffect template, EffectData objectData) =>
        template == null ? null : Instantiate(template);

    protected override void SetupGameObject(GameEffect go, EffectData data) { }

    /// <summary>Makes the prototype of an effect not cached yet; false when it is cached already or there is no cache.</summary>
    public bool Preload(EffectData effect)
    {
        if (preLoadCache is null || effect?.id is null || preLoadCache.ContainsKey(effect.id))
            return false;
        return getGameobjectFromCache(effect) != null;
    }

    /// <summary>True when the cache holds a prototype of that id.</summary>
    public bool IsCached(string id) => preLoadCache is not null && preLoadCache.ContainsKey(id);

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
