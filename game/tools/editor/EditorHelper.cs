using GameDBLibrary;
using Platform.Core;

namespace Vantor.Korv.Editor;

/// <summary>
/// The choice lists of the level editor for the gameplay tables and the edited board: the row keys of a table
/// in row order, or the ids of the board being edited. The databases come from the data manager of the open
/// scene; "-- no data --" alone answers when there is none. Main thread only.
/// </summary>
public static class EditorHelper
{
    public const string NO_DATA = "-- no data --";
    public const string NONE = "None";

    /// <summary>A new copy each time, so no caller can change another's list.</summary>
    public static string[] noIds => new[] { NO_DATA };

    private static readonly EngineLocal<DBList> State = new(static _ => new DBList());

    /// <summary>The databases taken at the last successful load, by type.</summary>
    public static DBList? databases => State.Current;

    public static GameDBKorv.GameDB? gameDB => State.Current?.getDB<GameDBKorv.GameDB>();
    public static GameDBKorvLogic.GameDB? logicDB => State.Current?.getDB<GameDBKorvLogic.GameDB>();

    /// <summary>Takes the databases of the scene's gameplay data manager (initialising it when its game database is
    /// not loaded yet); false, with an error, without a data manager or a game database.</summary>
    public static bool LoadDBs()
    {
        var state = State.Of(Engine.Current);
        return LoadFrom(GameObject.FindObjectOfType<DataManagerImpl>(), (game, logic) => state.dbs = new List<object?> { game, logic });
    }

    /// <summary>Initialises a data manager found in the scene (forced only while its game database is not loaded)
    /// and hands its databases on; false, with an error, without a manager or a game database.</summary>
    internal static bool LoadFrom(DataManagerImpl? manager, Action<GameDBKorv.GameDB?, GameDBKorvLogic.GameDB?> take)
    {
        if (manager == null)
        {
            Debug.LogError("[EditorHelper] There is no data manager in the scene. Please, change your scene to access data ids");
            return false;
        }
        manager.Init(manager.GameDB == null);
        take(manager.GameDB, manager.LogicDB);
        return manager.GameDB != null;
    }

    public static bool checkDBs() => LoadDBs();

    public static string[] getDBIds<T>(IDictionary<string, T>? rows) => rows == null ? Array.Empty<string>() : rows.Keys.ToArray();

    private static string[] Game(Func<GameDBKorv.GameDB, TableBase> table) =>
        checkDBs() && gameDB != null ? getDBIds(table(gameDB).GetRowsAs<RowBase>()) : noIds;

    public static string[] getAimIds() => Game(db => db.AimTable);
    public static string[] getPopUpIds() => Game(db => db.PopUpTable);
    public static string[] getAtlasIds() => Game(db => db.ThumbnailAtlasTable);
    public static string[] getThumbnailIds() => Game(db => db.ThumbnailTable);
    public static string[] getCameraConfigIds() => Game(db => db.CameraConfigTable);
    public static string[] getCameraShakeConfigIds() => Game(db => db.CameraShakeConfigTable);
    public static string[] getCellIds() => Game(db => db.CellTable);
    public static string[] getBossIds() => Game(db => db.BossTable);
    public static string[] getCharacterIds() => Game(db => db.CharacterTable);
    public static string[] getEffectIds() => Game(db => db.EffectTable);
    public static string[] getLevelIds() => Game(db => db.LevelTable);
    public static string[] getLoseConditionIds() => Game(db => db.LoseConditionTable);
    public static string[] getMatchConfigIds() => Game(db => db.MatchConfigTable);
    public static string[] getMatchRuleIds() => Game(db => db.MatchRuleTable);
    public static string[] getPowerUpIds() => Game(db => db.PowerUpTable);
    public static string[] getRechargeablePowerUpIds() => Game(db => db.PowerUpRechargableTable);
    public static string[] getShapeIds() => Game(db => db.ShapeTable);
    public static string[] getBoostersIds() => Game(db => db.BoosterTable);
    public static string[] getShooterIds() => Game(db => db.ShooterTable);
    public static string[] getStagesIds() => Game(db => db.StageTable);
    public static string[] getStageElementsIds() => Game(db => db.StageElementTable);
    public static string[] getStageObstablesIds() => Game(db => db.StageObstacleTable);
    public static string[] getTileCollectorsIds() => Game(db => db.TileCollectorTable);
    public static string[] getTileIds() => Game(db => db.TileTable);
    public static string[] getLayerIds() => Game(db => db.LayerTable);
    public static string[] getLayerTileIds() => Game(db => db.LayerTileTable);
    public static string[] getLayerCellIds() => Game(db => db.LayerCellTable);
    public static string[] getWinConditionIds() => Game(db => db.WinConditionTable);
    public static string[] getDirections() => Game(db => db.DirectionTable);
    public static string[] getTiers() => Game(db => db.TierTable);

    public static string[] getGameConfigIds() =>
        checkDBs() && logicDB != null ? getDBIds(logicDB.GameConfigTable.GetRowsAs<RowBase>()) : noIds;

    /// <summary>"None" first (a cell need not have a layer configuration), then the table's keys.</summary>
    public static string[] getCellLayerConfigIds() =>
        checkDBs() && gameDB != null ? new[] { NONE }.Concat(getDBIds(gameDB.CellLayerConfigTable.GetRowsAs<RowBase>())).ToArray() : noIds;

    /// <summary>The board ids of the level of the scene's first level editor, in list order.</summary>
    public static string[] getBoardIds()
    {
        var boards = GameObject.FindObjectOfType<EditorLevel>()?.Data?.boardDataList;
        return boards == null ? Array.Empty<string>() : boards.Where(b => b != null).Select(b => b!.boardId ?? "").ToArray();
    }

    /// <summary>"None", then the spawn group ids of the scene's first board editor (a repeated id repeats).</summary>
    public static string[] getSpawnGroupIds()
    {
        var groups = GameObject.FindObjectOfType<EditorBoard>()?.Data?.spawnSettings?.groups;
        if (groups == null || groups.Count == 0)
            return noIds;
        return new[] { NONE }.Concat(groups.Where(g => !string.IsNullOrEmpty(g?.Id)).Select(g => g!.Id!)).ToArray();
    }

    public static string[] getSpawnConfigurationsIds() =>
        Distinct(GameObject.FindObjectOfType<EditorBoard>()?.Data?.spawnSettings?.configurations?.Select(c => c?.Id));

    public static string[] getMulticolorConfigurationsIds() =>
        Distinct(GameObject.FindObjectOfType<EditorBoard>()?.Data?.spawnSettings?.multicolorConfigs?.Select(c => c?.id));

    private static string[] Distinct(IEnumerable<string?>? ids)
    {
        var list = ids?.Where(id => !string.IsNullOrEmpty(id)).Select(id => id!).Distinct().ToArray();
        return list is { Length: > 0 } ? list : noIds;
    }
}
