/*
 * Builds a stage element's record, whose class depends on which extension table holds the
 * element's name. Convert tests the collector table, then the obstacle table, and falls back to a
 * plain element; Collector fills the collector form. Side rows that are absent are skipped without
 * a log.
 */
using GameDBLibrary;
using GameDBKorv;

namespace Vantor.Korv;

/// <summary>An element becomes a tile collector or an obstacle when the matching extension table holds its key.</summary>
public class StageElementDataController : TableDataController<StageElementData, StageElement>
{
    protected override TableBase? Table => gameDB?.StageElementTable;

    public override StageElementData? Convert(StageElement? row)
    {
        if (row is null)
            return null;
        // This test must stay ahead of the obstacle one if a name found in both tables is to
        // remain a collector.
        if (TableRows.Find<TileCollector>(gameDB?.TileCollectorTable, row.Name) is { } collector)
            return Collector(row, collector);
        if (TableRows.Find<StageObstacle>(gameDB?.StageObstacleTable, row.Name) is { } obstacle)
        {
            // A null resource path becomes an empty string here, as in the other two forms.
            var data = new StageObstacleData { id = row.Name, resourcePath = row.resourcePathVal ?? "" };
            // The key may be empty or name no row; the obstacle is then returned without its
            // sounds being set.
            if (TableRows.Find<GameDBKorv.StageObstacleSoundConfig>(gameDB?.StageObstacleSoundConfigTable, obstacle.soundConfigKeyVal) is { } sound)
                data.soundConfig = new StageObstacleSoundConfigData { id = sound.Name, hitTrigger = sound.hitTriggerVal ?? "", appearTrigger = sound.appearTriggerVal ?? "" };
            return data;
        }
        return new StageElementData { id = row.Name, resourcePath = row.resourcePathVal ?? "" };
    }

    /// <summary>
    /// Needs both rows: the element gives id and path, the collector row gives points, tile filters
    /// and the animation key.
    /// </summary>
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
        if (TableRows.Find<TileCollectorAnimationConfig>(gameDB?.TileCollectorAnimationConfigTable, collector.animationConfigKeyVal) is { } animation)
            data.animationData = new TileCollectorAnimationData { collectAnimationId = animation.collectAnimationIdVal, doubleCollectAnimationId = animation.doubleCollectAnimationIdVal };
        return data;
    }
}
