/*
 * Builds layer records in two steps: NewOfKind picks the class from the extension tables, then
 * Convert copies the shared columns and puts in the referenced damage, effect, match, sound and
 * animation settings. The kind has to be settled first, because an object's class cannot change
 * once it is created. The extension look-ups go to the bound game database, while the settings are
 * reached through the row's own references.
 */
using GameDBLibrary;
using GameDBKorv;
using Row = GameDBKorv.Layer;

namespace Vantor.Korv;

/// <summary>
/// Layer records: the extension tables choose the kind (tile layers, with the count-down and golem kinds, or cell
/// layers); each configuration key that is set replaces the kind's default sub-record with the row it names. A key
/// that names no row is content damage: the conversion raises, and the layer is reported and left out.
/// </summary>
public class LayerDataController : TableDataController<LayerData, Row>
{
    protected override TableBase? Table => gameDB?.LayerTable;

    public override LayerData? Convert(Row? row)
    {
        if (row is null)
            return null;
        var data = NewOfKind(row.Name);
        data.id = row.Name;
        data.type = row.typeVal;
        data.health = row.healthVal;
        data.score = row.scoreVal;
        data.isMultiple = row.isMultipleVal;
        data.hideShadow = row.hideShadowVal;
        data.delayToDestroy = row.delayToDestroyVal;
        // A null path becomes an empty string; the effect keys and the sound and animation
        // triggers below are treated alike, so those fields are not null after a row has been
        // read.
        data.resourcePath = row.resourcePathVal ?? "";
        // Reading damageConfigVal resolves the reference, so the key is tested first. An empty key
        // keeps the damage rules the kind started with.
        if (!string.IsNullOrEmpty(row.damageConfigKeyVal) && row.damageConfigVal is { } damage)
        {
            data.damageConfig = new TileDamageConfigData
            {
                isDamagedByMatch = damage.byMatchVal,
                isDamagedBySpecials = damage.bySpecialsVal,
                isDamagedByIsolatedMatch = damage.byIsolatedMatchVal,
                isDamagedByPowerUps = damage.byPowerUpsVal,
            };
        }
        // Effects are stored as keys only; their own rows are not read here.
        if (!string.IsNullOrEmpty(row.effectConfigKeyVal) && row.effectConfigVal is { } effects)
            data.effectConfig = new LayerEffectConfigData { id = effects.Name, destroyEffectId = effects.destroyEffectKeyVal ?? "", showEffectId = effects.showEffectKeyVal ?? "" };
        if (!string.IsNullOrEmpty(row.matchConfigKeyVal) && row.matchConfigVal is { } match)
        {
            // A new object is assigned before filling, so nothing set on the kind's default match
            // settings carries over into the row's.
            data.matchConfig = new TileMatchConfigData();
            TileDataController.FillMatch(data.matchConfig, match);
        }
        if (!string.IsNullOrEmpty(row.soundConfigKeyVal) && row.soundConfigVal is { } sound)
            data.soundConfig = new LayerSoundConfigData { id = sound.Name, destroyTrigger = sound.destroyTriggerVal ?? "", showTrigger = sound.showTriggerVal ?? "" };
        if (!string.IsNullOrEmpty(row.animationConfigKeyVal) && row.animationConfigVal is { } animation)
            data.animationConfig = new LayerAnimationConfigData { id = animation.Name, inTrigger = animation.inTriggerVal ?? "", outTrigger = animation.outTriggerVal ?? "" };
        return data;
    }

    /// <summary>
    /// Chooses by which tables contain the key. For example, a key in LayerTile and LayerGolem
    /// gives a golem layer with its open flag, and a key in LayerTile alone gives a plain tile
    /// layer.
    /// </summary>
    private LayerData NewOfKind(string key)
    {
        // The tile table gates the two special kinds: a count-down or golem row without a
        // LayerTile row of the same key is not consulted, and the layer ends up as a cell layer or
        // a plain LayerData.
        if (TableRows.Find<LayerTile>(gameDB?.LayerTileTable, key) is not null)
        {
            // Count-down is tested before golem, so it wins when a key is in both tables.
            if (TableRows.Find<LayerMovesCountDown>(gameDB?.LayerMovesCountDownTable, key) is { } countDown)
                return new LayerMovesCountDownData { amount = countDown.amountVal };
            if (TableRows.Find<LayerGolem>(gameDB?.LayerGolemTable, key) is { } golem)
                return new LayerGolemData { isOpen = golem.isOpenVal };
            return new LayerTileData();
        }
        // Reached only for keys outside the tile table, so a key in both the tile and cell tables
        // is a tile layer.
        return TableRows.Find<LayerCell>(gameDB?.LayerCellTable, key) is not null ? new LayerCellData() : new LayerData();
    }
}
