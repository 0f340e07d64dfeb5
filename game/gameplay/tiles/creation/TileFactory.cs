using System.Numerics;
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>
/// Makes every tile entity of a level: the tile's view from its record's template, the entity linked to view,
/// physics and animator, and the tile's configuration written onto it. Records are looked up once per id and
/// kept for the factory's lifetime. Main thread only.
/// </summary>
public class TileFactory : Factory<GameTile, TileData>
{
    /// <summary>The record looked up for each tile id (also a missing one); made on first use.</summary>
    protected Dictionary<string, TileData?>? tiles;

    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        TileTemplates.Register(Engine.Current.Resources);
        BossTemplates.Register(Engine.Current.Resources);
    }

    protected override TileData? GetGameObjectData(string objectDataId)
    {
        if (string.IsNullOrEmpty(objectDataId))
            return null;
        tiles ??= new Dictionary<string, TileData?>(StringComparer.Ordinal);
        if (!tiles.TryGetValue(objectDataId, out var data))
        {
            data = DataManager.instance?.GetTileData(objectDataId);
            tiles[objectDataId] = data;
        }
        return data;
    }

    protected override GameTile? GetPrefab(TileData objectData)
    {
        if (objectData == null || string.IsNullOrEmpty(objectData.resourcePath))
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to get board prefab.");
            return null;
        }
        return Engine.Current.Resources.Load<GameTile>(objectData.resourcePath);
    }

    protected override GameTile? InstantiateGameObject(GameTile template, TileData objectData) => template == null ? null : Instantiate(template);

    /// <summary>In editor mode the view gets the level editor's marker holding a copy of its record and the tile id.</summary>
    protected override void SetupGameObject(GameTile go, TileData data)
    {
        if (!editorMode || go == null || data == null)
            return;
        var editor = go.GameObject.AddComponent<Editor.EditorTile>();
        editor.Data = data.Clone();
        editor.Id = data.id;
    }

    /// <summary>The tile entity of a record with its view; null (with a warning) without a record.</summary>
    public GameEntity? CreateGameEntity(TileData? tileData, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData,
        bool applyPopulatingEffect, bool applyBoardPosition)
    {
        if (tileData == null)
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to create entity. NULL data");
            return null;
        }
        var contexts = Contexts.sharedInstance;
        var entity = contexts.game.CreateEntity();
        var view = CreateGameObject(tileData);
        if (view != null)
        {
            view.showPopulatingEffect = applyPopulatingEffect;
            entity.AddView(view);
            if (view.GameObject.GetComponentInChildren<IPhysicsController>(true) is { } physics)
                entity.AddPhysics(physics);
            if (view.GameObject.GetComponentInChildren<IAnimatorController>(true) is { } animator)
                entity.AddAnimator(animator);
            view.InitializeView(contexts, entity);
        }
        else
        {
            Debug.LogError("[" + GetType().Name + "] Unable to create a Game Tile from data: " + tileData.id);
        }
        entity.canApplySpecialActions = true;
        entity.canChangeState = true;
        AddTileConfig(entity, tileData, view, boardPosition, multicolorData, applyBoardPosition, keepLayer: false);
        if (view != null)
        {
            TileKindViews.Attach(view.GameObject, contexts, entity);
            if (tileData.type == TileType.Boss && view.GameObject.GetComponent<BossGameTileController>() is { } boss)
                boss.InitializeBoss(entity);
            TileFeatures.Attach(view, entity);
        }
        return entity;
    }

    /// <summary>The id form: looks the record up through the board manager first.</summary>
    public GameEntity? CreateGameEntity(string? tileId, Vector2 boardPosition, string? layerConfigId, List<TileColor>? multicolorData, bool applyBoardPosition) =>
        CreateGameEntity(BoardManager.instance?.GetTileData(tileId), boardPosition, layerConfigId, multicolorData, applyBoardPosition, true);

    /// <summary>Writes the record onto the entity (also for a tile switched in place, with <paramref name="keepLayer"/>).</summary>
    public void AddTileConfig(GameEntity tileEntity, TileData tileData, GameTile? gameTile, Vector2 boardPosition, List<TileColor>? multicolorData,
        bool applyBoardPosition, bool keepLayer) =>
        TileConfig.AddTileConfig(Contexts.sharedInstance, tileEntity, tileData, boardPosition, multicolorData, applyBoardPosition, keepLayer);
}
