/*
 * Turns layer records into entities for the board, each with a view where one can be made.
 * CreateGameEntity builds the view through the inherited CreateGameObject, ties it to a new entity
 * and then copies the record's health, stacking and kind onto that entity as components and flags,
 * which the layer systems test later. The overrides supply the steps that depend on layers:
 * finding a record by id, loading its template and cloning it. Init registers the procedural
 * templates before the base class initialises.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>Turns a layer record into a layer entity with its view. Owned by the board manager.</summary>
public class LayerFactory : Factory<GameLayer, LayerData>
{
    private Dictionary<string, LayerData?>? _layers;

    private string Prefix => "[" + GetType().Name + "] ";

    public override void Init(bool forceInit)
    {
        LayerTemplates.Register(Engine.Current.Resources);
        base.Init(forceInit);
    }

    protected override LayerData? GetGameObjectData(string objectDataId)
    {
        if (string.IsNullOrEmpty(objectDataId))
            return null;
        // Misses are stored as null too, so an id is looked up once whether or not it has a
        // record.
        _layers ??= new Dictionary<string, LayerData?>(StringComparer.Ordinal);
        if (!_layers.TryGetValue(objectDataId, out var data))
            _layers[objectDataId] = data = DataManager.instance?.GetLayerData(objectDataId);
        return data;
    }

    protected override GameLayer? GetPrefab(LayerData objectData)
    {
        if (objectData == null || string.IsNullOrEmpty(objectData.resourcePath))
        {
            Debug.LogWarning(Prefix + "Unable to load layer prefab.");
            return null;
        }
        return DataResources.Load<GameLayer>(objectData.resourcePath, GetType().Name);
    }

    protected override GameLayer? InstantiateGameObject(GameLayer template, LayerData objectData) => template == null ? null : Instantiate(template);

    protected override void SetupGameObject(GameLayer go, LayerData data) { }

    public GameEntity? CreateGameEntity(string layerId, Vector2 boardPosition, bool applyBoardPosition) =>
        CreateGameEntity(DataManager.instance?.GetLayerData(layerId), boardPosition, applyBoardPosition);

    /// <summary>
    /// Returns null only for null data. If no view can be made it logs an error and still returns
    /// the entity, so callers must test hasView before they use the view.
    /// </summary>
    public GameEntity? CreateGameEntity(LayerData? data, Vector2 boardPosition, bool applyBoardPosition)
    {
        if (data == null)
        {
            Debug.LogWarning(Prefix + "Unable to create entity. NULL data");
            return null;
        }
        var game = Contexts.sharedInstance.game;
        var entity = game.CreateEntity();
        var view = CreateGameObject(data);
        if (view != null)
        {
            view.SetData(data);
            entity.AddView(view);
            if (view.GameObject.GetComponent<IAnimatorController>() is { } animator)
                entity.AddAnimator(animator);
            // Runs before the layer id, position, health and kind flags are added, so the view has
            // to take such values from the record given to SetData.
            view.InitializeView(Contexts.sharedInstance, entity);
        }
        else
            Debug.LogError("[" + GetType().Name + "] Unable to create a Game Layer from data: " + data.id);
        entity.AddLayer(data.id);
        entity.AddPosition(Vector3.Zero);
        if (applyBoardPosition)
            entity.AddBoardPosition(boardPosition);
        // A record with health below 1 gives an entity with no health component at all, not one
        // with health 0.
        if (data.health >= 1)
            entity.AddHealth(data.health);
        entity.isMultipleLayer = data.isMultiple;
        // This flag decides which stack LayerCreateSystem puts the layer in; a record of neither
        // class joins no stack.
        if (data is LayerCellData)
            entity.isCellLayer = true;
        else if (data is LayerTileData)
            entity.isTileLayer = true;
        switch (data.type)
        {
            case LayerType.Hidden: entity.isHiddenLayer = true; break;
            case LayerType.Blocker: entity.isBlockerLayer = true; break;
            case LayerType.Hook: entity.isHookLayer = true; break;
            case LayerType.MovesCountDown:
                entity.isMovesCountDownLayer = true;
                // A record of another class gives amount 0, which the first count-down step takes
                // to -1 and so ends.
                entity.AddAmount((data as LayerMovesCountDownData)?.amount ?? 0);
                break;
            case LayerType.Golem:
                entity.isGolemLayer = true;
                entity.isGolemLayerOpen = (data as LayerGolemData)?.isOpen ?? false;
                break;
        }
        return entity;
    }
}
