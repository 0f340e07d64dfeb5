/*
 * Builds the records of stages, stage elements and tile collector zones, each from its own table
 * of the game database. The inherited lookup finds rows by key, and Convert copies a row's columns
 * and follows its keys into side tables through TableRows.Find. That lookup answers null for a
 * missing table, an empty key or an absent row, so a reference that leads nowhere leaves a value
 * unset and the conversion still finishes.
 */
using GameDBLibrary;
using GameDBKorv;

namespace Vantor.Korv;

public class StageDataController : TableDataController<StageData, Stage>
{
    protected override TableBase? Table => gameDB?.StageTable;

    /// <summary>A base or elements set that the row does not name, or that has no row, leaves its path null.</summary>
    public override StageData? Convert(Stage? row) => row is null ? null : new StageData
    {
        id = row.Name,
        baseResourcePath = TableRows.Find<StageBase>(gameDB?.StageBaseTable, row.stageBaseKeyVal)?.resourcePathVal,
        elementsSetResourcePath = TableRows.Find<StageElementsSet>(gameDB?.StageElementsSetTable, row.stageElementsSetKeyVal)?.resourcePathVal,
    };
}

/// <summary>An element becomes a tile collector or an obstacle when the matching extension table holds its key.</summary>
public class StageElementDataController : TableDataController<StageElementData, StageElement>
{
    protected override TableBase? Table => gameDB?.StageElementTable;

    /// <summary>
    /// The extension tables are tried by the element's own name, collectors before obstacles, so a
    /// name held by both becomes a collector and its obstacle row is not read.
    /// </summary>
    public override StageElementData? Convert(StageElement? row)
    {
        if (row is null)
            return null;
        if (TableRows.Find<TileCollector>(gameDB?.TileCollectorTable, row.Name) is { } collector)
            return Collector(row, collector);
        if (TableRows.Find<StageObstacle>(gameDB?.StageObstacleTable, row.Name) is { } obstacle)
        {
            var data = new StageObstacleData { id = row.Name, resourcePath = row.resourcePathVal ?? "" };
            // The sound row is found by the obstacle row's key, not by the element's name; without
            // a match soundConfig keeps the value the new record started with.
            if (TableRows.Find<GameDBKorv.StageObstacleSoundConfig>(gameDB?.StageObstacleSoundConfigTable, obstacle.soundConfigKeyVal) is { } sound)
                data.soundConfig = new StageObstacleSoundConfigData { id = sound.Name, hitTrigger = sound.hitTriggerVal ?? "", appearTrigger = sound.appearTriggerVal ?? "" };
            return data;
        }
        // A name in neither extension table still gives a usable plain element.
        return new StageElementData { id = row.Name, resourcePath = row.resourcePathVal ?? "" };
    }

    private TileCollectorData Collector(StageElement row, TileCollector collector)
    {
        var data = new TileCollectorData
        {
            id = row.Name,
            resourcePath = row.resourcePathVal ?? "",
            points = collector.pointsVal,
            isTileDestroyer = collector.isTileDestroyerVal,
            defaultTileTypes = collector.defualtTileTypesVal,
            defaultTileColors = collector.defaultTileColorsVal,
            doublePointTileTypes = collector.doublePointTileTypesVal,
            doublePointTileColors = collector.doublePointTileColorVal,
        };
        // Animation ids come from a third row, named by the collector's key; without it
        // animationData is not assigned.
        if (TableRows.Find<TileCollectorAnimationConfig>(gameDB?.TileCollectorAnimationConfigTable, collector.animationConfigKeyVal) is { } animation)
            data.animationData = new TileCollectorAnimationData { collectAnimationId = animation.collectAnimationIdVal, doubleCollectAnimationId = animation.doubleCollectAnimationIdVal };
        return data;
    }
}

public class TileCollectorZoneDataController : TableDataController<TileCollectorZoneData, StageTileCollectorZone>
{
    protected override TableBase? Table => gameDB?.StageTileCollectorZoneTable;

    public override TileCollectorZoneData? Convert(StageTileCollectorZone? row) =>
        row is null ? null : new TileCollectorZoneData { id = row.Name, resourcePath = row.resourcePathVal ?? "" };
}
