/*
 * Builds a board cell from its data row and its level configuration. CreateGameEntity is the entry
 * point: it takes the given scene object or has one made from the row's prefab, then creates the
 * entity, links the two and sets the cell's flags. What the cell spawns comes last, from either a
 * shared group or the cell's own rule, never both. The other overrides supply the base factory
 * with the row, the prefab, the instance and its setup.
 */
using System.Numerics;
using Platform.Core;
using Vantor.Common;

namespace Vantor.Korv;

/// <summary>Makes the scene objects and entities of board cells from the "Cell" rows. Main thread only.</summary>
public class CellFactory : Factory<GameCell, CellData>
{
    private const string NONE_GROUP = "None";

    protected override void InitActions(bool forceInit)
    {
        base.InitActions(forceInit);
        // Registers the templates with the same resource store that GetPrefab loads from.
        BoardTemplates.Register(Engine.Current.Resources);
    }

    protected override CellData? GetGameObjectData(string objectDataId) => DataManager.instance?.GetCellData(objectDataId);

    protected override GameCell? GetPrefab(CellData objectData)
    {
        if (objectData == null || string.IsNullOrEmpty(objectData.resourcePath))
        {
            Debug.LogWarning("[" + GetType().Name + "] Unable to get cell prefab: " + objectData?.id);
            return null;
        }
        return Engine.Current.Resources.Load<GameCell>(objectData.resourcePath);
    }

    protected override GameCell? InstantiateGameObject(GameCell template, CellData objectData) =>
        template == null ? null : Instantiate(template);

    protected override void SetupGameObject(GameCell go, CellData data)
    {
        if (go == null || data == null)
            return;
        // A prefab that brings its own view controller keeps it; the default is added only when
        // there is none.
        if (go.GameObject.GetComponent<IViewController>() == null)
            go.GameObject.AddComponent<EngineViewController>();
    }

    /// <summary>A group id names a spawn group unless it is empty, "None" or contains "--".</summary>
    public static bool isValidGroupId(string? groupId) =>
        !string.IsNullOrEmpty(groupId) && groupId != NONE_GROUP && !groupId.Contains("--", StringComparison.Ordinal);

    /// <summary>The cell entity with its view; null when a record is missing or its scene object cannot be made.</summary>
    public GameEntity? CreateGameEntity(CellData? cellData, CellConfigData? cellConfigData, Vector2 boardPosition, string? boardId, GameCell? viewObject)
    {
        if (cellData == null || cellConfigData == null)
            return null;
        // A scene object passed in is used as it is, without a new instance, but still gets a view
        // controller if it lacks one.
        if (viewObject == null)
            viewObject = CreateGameObject(cellData);
        else
            SetupGameObject(viewObject, cellData);
        // The last early exit comes before CreateEntity, so a failed call leaves no half-built
        // entity in the context.
        if (viewObject == null)
            return null;
        var game = Contexts.sharedInstance.game;
        var cell = game.CreateEntity();
        cell.isCell = true;
        var view = viewObject.GameObject.GetComponent<IViewController>();
        if (view != null)
        {
            cell.AddView(view);
            view.InitializeView(Contexts.sharedInstance, cell);
        }
        viewObject.entity = cell;
        cell.AddPhysics(viewObject.GameObject.GetComponent<IPhysicsController>()!);
        cell.isCollidable = true;
        cell.AddPosition(Vector3.Zero);
        cell.AddBoardPosition(boardPosition);
        bool nonAttachable = cellData.type == CellType.NonAttachable;
        // A non-attachable cell is empty whatever its configuration says.
        cell.isEmpty = nonAttachable || cellConfigData.isEmpty;
        cell.isCeil = cellData.type == CellType.Ceil;
        cell.isNonAttachable = nonAttachable;
        // The match is case-sensitive and finds the word anywhere: "IceHook" counts, "hook" does
        // not.
        bool layerHook = !string.IsNullOrEmpty(cellConfigData.layerConfig) && cellConfigData.layerConfig.Contains("Hook", StringComparison.Ordinal);
        cell.isHook = cellConfigData.isHook || layerHook;
        // Needs the configured flag and a Y of 1 or less; a cell at Y 0 that is a hook only
        // through its layer is not persistent.
        cell.isPersistentHook = boardPosition.Y <= 1 && cellConfigData.isHook;
        cell.AddBoardId(boardId ?? "");
        var manager = BoardManager.instance;
        var group = cellConfigData.groupSpawn;
        // A valid group takes precedence over the cell's own rule, and its colours are looked up
        // by group id. An id such as "a--b" is not valid, so that cell uses its spawn rule.
        if (group != null && isValidGroupId(group.groupId))
        {
            cell.AddGroupSpawn(group, cellConfigData.layerConfig ?? "",
                manager?.GetBoardSelectedMultiColorConfigsIdsFromGroup(boardId, group.groupId)!);
        }
        else
        {
            var colorIds = cellConfigData.multicolorConfig;
            // A null or empty id list gives null colours without asking the board manager.
            var colors = colorIds == null || colorIds.Count == 0 ? null : manager?.GetBoardSelectedMultiColorConfigsFromIds(boardId, colorIds);
            // The cell works on its own copy of the rule, so filling never changes the level's record and a replay
            // builds the same board.
            cell.AddSpawnRule(cellConfigData.spawnRule?.Clone()!, cellConfigData.layerConfig ?? "", colors!);
        }
        return cell;
    }
}
