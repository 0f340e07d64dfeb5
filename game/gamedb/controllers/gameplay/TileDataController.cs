/*
 * Turns tile rows into tile records. Convert creates a record of the class that suits the tile's
 * type, copies the plain columns, then lets one helper for each configuration row fill the
 * matching part. The effect and damage helpers also scan side tables for rows with the tile's id,
 * so the id has to be in the record before they run. Configurations that a row does not name are
 * left as the new record has them, except the score, which is set to null.
 */
using GameDBLibrary;
using GameDBKorv;
using Row = GameDBKorv.Tile;

namespace Vantor.Korv;

/// <summary>
/// Gathers a tile from its row, the configuration rows it names, the per-source side tables and, for the special
/// kinds, the per-kind row keyed by the tile's id. The record's class follows the tile's kind.
/// </summary>
public partial class TileDataController : TableDataController<TileData, Row>
{
    protected override TableBase? Table => gameDB?.TileTable;

    public override TileData? Convert(Row? row)
    {
        if (row is null)
            return null;
        // The class is fixed here from the type, so the later per-kind step finds a record with
        // that kind's own fields.
        var data = Create(row.typeVal);
        data.id = row.Name;
        data.resourcePath = row.resourcePathVal;
        // A key that leads to no thumbnail gives null and an error in the log; the tile is still
        // converted.
        data.thumbnail = Thumbnails.Find(gameDB, row.thumbnailKeyVal);
        data.color = row.colorVal;
        data.type = row.typeVal;
        data.health = row.healthVal;
        data.velocityModifier = row.velocityModifierVal;
        data.isDetachable = row.isDetachableVal;
        data.isDetachableByIsland = row.isDetachableByIslandVal;
        // Shapes are converted by their own controller; an empty key gives null without asking it.
        data.shape = string.IsNullOrEmpty(row.shapeIdKeyVal) ? null : Sibling<ShapeDataController>().GetData(row.shapeIdKeyVal);
        data.score = row.scoreVal;
        data.scoreConfig = null;
        // Both the key and the linked row are required. A null scoreConfig therefore tells readers
        // that the tile has no score settings of its own and only data.score applies.
        if (!string.IsNullOrEmpty(row.scoreConfigKeyVal) && row.scoreConfigVal is { } score)
            data.scoreConfig = ToScore(score);
        // Effects, sounds, damage and match settings are written into objects the record already
        // holds, so its class must create them; only the score object is made anew.
        if (!string.IsNullOrEmpty(row.effectConfigIdKeyVal) && row.effectConfigIdVal is { } effects)
            FillEffects(data, effects);
        if (!string.IsNullOrEmpty(row.soundConfigKeyVal) && row.soundConfigVal is { } sound)
            TileSoundConfigDataController.Fill(data.soundConfig, sound);
        if (!string.IsNullOrEmpty(row.damageConfigKeyVal) && row.damageConfigVal is { } damage)
            FillDamage(data, damage);
        if (!string.IsNullOrEmpty(row.tileMatchConfigKeyVal) && row.tileMatchConfigVal is { } match)
            FillMatch(data.matchConfig, match);
        return data;
    }

    /// <summary>
    /// A type that TileKinds does not know gets the plain record.
    /// </summary>
    private static TileData Create(TileType type) => TileKinds.Of(type)?.CreateData() ?? new TileData();

    private static TileScoreConfigData ToScore(TileScoreConfig row) => new()
    {
        scoreBase = row.scoreBaseVal,
        scoreMultiplierMin = row.scoreMultiplierMinVal,
        scoreMultiplierMax = row.scoreMultiplierMaxVal,
        collectMin = row.collectMinVal,
        collectMax = row.collectMaxVal,
        destroyedMin = row.destroyedMinVal,
        destroyedMax = row.destroyedMaxVal,
        matchedMin = row.matchedMinVal,
        matchedMax = row.matchedMaxVal,
        isolatedMatchedMin = row.isolatedMatchedMinVal,
        isolatedMatchedMax = row.isolatedMatchedMaxVal,
        partyTimeMin = row.partyTimeMinVal,
        partyTimeMax = row.partyTimeMaxVal,
    };

    /// <summary>
    /// Copies the effect keys of the shared configuration row, then adds the overrides that belong
    /// to this one tile, found by data.id.
    /// </summary>
    private void FillEffects(TileData data, TileEffectConfig row)
    {
        var effects = data.effectConfig;
        effects.attachEffectId = Conversions.OrEmpty(row.attachEffectIdKeyVal);
        effects.collectEffectId = Conversions.OrEmpty(row.collectEffectIdKeyVal);
        effects.damageEffectId = Conversions.OrEmpty(row.damageEffectIdKeyVal);
        effects.destroyEffectId = Conversions.OrEmpty(row.destroyEffectIdKeyVal);
        effects.detachEffectId = Conversions.OrEmpty(row.detachEffectIdKeyVal);
        effects.matchedEffectId = Conversions.OrEmpty(row.matchedEffectIdKeyVal);
        effects.nearbyMatchedEffectId = Conversions.OrEmpty(row.nearbyMatchedEffectIdKeyVal);
        effects.scoreEffectId = Conversions.OrEmpty(row.scoreEffectIdKeyVal);
        effects.lateralCollisionId = Conversions.OrEmpty(row.lateralCollisionKeyVal);
        var bySource = GetTileEffectDamageBySource(data.id);
        // With no rows the dictionary is not assigned, so it keeps the record's starting value.
        if (bySource.Count == 0)
            return;
        effects.bySourceEffectIds = new Dictionary<string, TileEffectConfigData.DamageBySourceEffectData>();
        foreach (var entry in bySource)
        {
            var source = entry.sourceIdKeyVal;
            var effect = entry.effectIdKeyVal;
            // An entry needs both a source and an effect. If every row is skipped, the dictionary
            // is left empty but not null.
            if (string.IsNullOrEmpty(source) || string.IsNullOrEmpty(effect))
                continue;
            // Assignment by key lets a later row replace an earlier one with the same source,
            // where Add would throw.
            effects.bySourceEffectIds[source] = new() { effectId = effect, removeDestroyEffect = entry.removeDestroyEffectVal };
        }
    }

    /// <summary>
    /// Fills the general damage switches from the shared row and the amounts by source from this
    /// tile's own rows.
    /// </summary>
    private void FillDamage(TileData data, TileDamageConfig row)
    {
        var damage = data.damageConfig;
        damage.isDamagedByIsolatedMatch = row.byIsolatedMatchVal;
        damage.isDamagedByMatch = row.byMatchVal;
        damage.isDamagedByPowerUps = row.byPowerUpsVal;
        damage.isDamagedBySpecials = row.bySpecialsVal;
        var bySource = GetTileDamageBySource(data.id);
        if (bySource.Count == 0)
            return;
        damage.damageBySource = new Dictionary<string, TileDamageConfigData.DamageBySourceConfigData>();
        foreach (var entry in bySource)
        {
            var source = entry.sourceIdKeyVal;
            if (string.IsNullOrEmpty(source) || string.IsNullOrEmpty(entry.tileIdKeyVal))
                continue;
            // The last row in table order wins: two rows for one source with damage 1 and then 3
            // leave 3.
            damage.damageBySource[source] = new() { damage = entry.damageVal };
        }
    }

    /// <summary>
    /// Overwrites every flag listed here in the given object; it reads no database, so it needs
    /// only the two arguments, neither of them null.
    /// </summary>
    internal static void FillMatch(TileMatchConfigData match, TileMatchConfig row)
    {
        match.isMatchedByAny = row.byAnyVal;
        match.isMatchedByColor = row.byColorVal;
        match.isMatchedByNone = row.byNoneVal;
        match.isMatchedBySource = row.bySourceVal;
        match.isMatchedByType = row.byTypeVal;
        match.isMatchedByTypeAndColor = row.byTypeAndColorVal;
        match.isMatchedByNeighbours = row.ByNeighbourVal;
        match.isMatchFinderBlocker = row.isFinderBlockerVal;
    }

    /// <summary>The per-source effect rows of a tile, in table order; a new list, empty when none match.</summary>
    public List<TileEffectDamageBySource> GetTileEffectDamageBySource(string tileId)
    {
        // Callers get a list even on failure and can test Count without a null check.
        var rows = new List<TileEffectDamageBySource>();
        if (gameDB is null)
        {
            Warn("Unable to get damage effects by source for tile ", tileId);
            return rows;
        }
        // Rows are not indexed by tile, so each call walks the whole table; converting many tiles
        // repeats that walk for each one that has an effect configuration.
        foreach (var row in gameDB.TileEffectDamageBySourceTable.GetRows().Values)
        {
            // The match is exact and case-sensitive, and a row without a tile id is passed over
            // even when the id asked for is empty.
            if (!string.IsNullOrEmpty(row.tileIdKeyVal) && string.Equals(row.tileIdKeyVal, tileId, StringComparison.Ordinal))
                rows.Add(row);
        }
        return rows;
    }

    /// <summary>The per-source damage rows of a tile, in table order; a new list, empty when none match.</summary>
    public List<TileDamageBySource> GetTileDamageBySource(string tileId)
    {
        var rows = new List<TileDamageBySource>();
        // Without the database the result is an empty list and a warning, which FillDamage treats
        // like a tile with no rows.
        if (gameDB is null)
        {
            Warn("Unable to get damage by source for tile ", tileId);
            return rows;
        }
        // A full scan in table order; FillDamage depends on that order when sources repeat.
        foreach (var row in gameDB.TileDamageBySourceTable.GetRows().Values)
        {
            if (!string.IsNullOrEmpty(row.tileIdKeyVal) && string.Equals(row.tileIdKeyVal, tileId, StringComparison.Ordinal))
                rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// Prefixes the runtime class name, so a derived controller's warnings carry its own name.
    /// </summary>
    private void Warn(string message, string? tileId) => Debug.LogWarning("[" + GetType().Name + "] " + message + tileId);
}
