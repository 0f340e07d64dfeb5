/*
 * Builds win condition records in two steps. Convert chooses the record's class from the row's
 * type and copies the common columns; AddExtraData then uses that class and the id to read the
 * effect settings and the table of that type. The public getters share Find, which logs a warning
 * and returns null when a row is missing. The controller also remembers which single-column goals
 * it has warned about.
 */
using GameDBLibrary;
using GameDBKorv;
using Row = GameDBKorv.WinCondition;

namespace Vantor.Korv;

/// <summary>The record's class follows the condition's type; per-type rows and effects share the condition's id.</summary>
public class WinConditionDataController : TableDataController<WinConditionData, Row>
{
    protected override TableBase? Table => gameDB?.WinConditionTable;

    /// <summary>
    /// Ids already warned about, kept as long as this controller; a new instance warns again.
    /// </summary>
    private readonly HashSet<string> _columnGoalsWarned = new();

    /// <summary>
    /// Fills only what the condition's own row holds; tile lists, trigger name and effects are left
    /// to AddExtraData.
    /// </summary>
    public override WinConditionData? Convert(Row? row)
    {
        if (row is null)
            return null;
        // The class made here selects the case in AddExtraData, so a new type needs an entry in
        // both. Two types differ by one letter: ClearTopColumns gives
        // ClearColumnsWinConditionData, ClearTopColumn gives ClearColumnWinConditionData. Any type
        // not listed gets the base record, which receives effects but no per-type values.
        WinConditionData data = row.typeVal switch
        {
            WinConditionType.CleanBoard => new CleanBoardWinConditionData(),
            WinConditionType.CollectTiles => new CollectTilesWinConditionData(),
            WinConditionType.MatchTiles => new MatchTilesWinConditionData(),
            WinConditionType.ClearTopColumns => new ClearColumnsWinConditionData(),
            WinConditionType.ClearTopColumn => new ClearColumnWinConditionData(),
            WinConditionType.ListenTrigger => new ListenTriggerWinConditionData(),
            WinConditionType.DestroyTiles => new DestroyTilesWinConditionData(),
            _ => new WinConditionData(),
        };
        data.id = row.Name;
        data.type = row.typeVal;
        data.uiControllerPath = row.uiControllerPathVal;
        data.uiLevelInfoControllerPath = row.uiLevelInfoControllerPathVal;
        data.description = row.descriptionVal;
        data.uncompletedText = row.uncompleted_messageVal;
        return data;
    }

    /// <summary>
    /// Expects a record with its class and id already set, and changes it in place.
    /// </summary>
    protected override void AddExtraData(WinConditionData? data)
    {
        if (data is null)
            return;
        // Effects are optional: this calls TableRows.Find directly, so a condition without an
        // effect row keeps its starting settings and logs nothing.
        if (TableRows.Find<WinConditionEffectConfig>(gameDB?.WinConditionEffectConfigTable, data.id) is { } effects)
        {
            var config = data.effectConfig;
            config.winConditionId = effects.Name;
            config.stepEffectIds = effects.stepEffectIdsKeyVal;
            config.completedEffectId = effects.completedEffectIdKeyVal;
            config.initializeEffectId = effects.initializeEffectIdKeyVal;
            config.initializeCellEffectId = effects.initializeCellEffectIdKeyVal;
            config.uiWaitForEffectToUpdate = effects.uiWaitForEffectToUpdateVal;
            config.uiUpdateOnMatch = effects.uiUpdateOnMatchVal;
        }
        // The choice is made on the record's class, not on data.type, so each case can write the
        // fields of its own class.
        switch (data)
        {
            // Nothing is copied from the clean board row; the lookup's effect is the warning when
            // the row is absent.
            case CleanBoardWinConditionData:
                GetWinConditionCleanBoard(data.id);
                break;
            // The lookup runs inside the guard. If the row is missing, Find has logged it, the
            // guard fails and the lists keep their starting values.
            case CollectTilesWinConditionData collect when GetWinConditionCollectTiles(data.id) is { } row:
                collect.tileTypes = row.tileTypesVal;
                collect.tileColors = row.tileColorsVal;
                break;
            case MatchTilesWinConditionData match when GetWinConditionMatchTiles(data.id) is { } row:
                match.tileTypes = row.tileTypesVal;
                match.tileColors = row.tileColorsVal;
                break;
            case DestroyTilesWinConditionData destroy when GetWinConditionDestroyTiles(data.id) is { } row:
                destroy.tileTypes = row.tileTypesVal;
                destroy.tileColors = row.tileColorsVal;
                break;
            // As with the clean board, only the presence of the row is checked.
            case ClearColumnsWinConditionData:
                GetWinConditionClearColumns(data.id);
                break;
            case ClearColumnWinConditionData:
                // The goal's rows name no column, so it watches column 0. Records are made at every read (the
                // HUD reads the goal at each shot): the warning is given once for each goal.
                if (_columnGoalsWarned.Add(data.id ?? ""))
                    Debug.LogWarning("[" + GetType().Name + "] Implement this type of WC.");
                break;
            // Without its row the record keeps its starting triggerName, after a warning.
            case ListenTriggerWinConditionData listen when GetWinConditionListenTrigger(data.id) is { } row:
                listen.triggerName = row.triggerNameVal;
                break;
        }
    }

    /// <summary>
    /// The getters are keyed by the condition's id, which the per-type tables share. Null means no
    /// row was found, and each such call logs again.
    /// </summary>
    public WinConditionDestroyTiles? GetWinConditionDestroyTiles(string winConditionId) =>
        Find<WinConditionDestroyTiles>(gameDB?.WinConditionDestroyTilesTable, winConditionId, "Unable to get destroy tiles information for win condition ");

    public WinConditionCollectTiles? GetWinConditionCollectTiles(string winConditionId) =>
        Find<WinConditionCollectTiles>(gameDB?.WinConditionCollectTilesTable, winConditionId, "Unable to get collect tiles information for win condition ");

    public WinConditionMatchTiles? GetWinConditionMatchTiles(string winConditionId) =>
        Find<WinConditionMatchTiles>(gameDB?.WinConditionMatchTilesTable, winConditionId, "Unable to get match tiles information for win condition ");

    public WinConditionCleanBoard? GetWinConditionCleanBoard(string winConditionId) =>
        Find<WinConditionCleanBoard>(gameDB?.WinConditionCleanBoardTable, winConditionId, "Unable to get clean board information for win condition ");

    public WinConditionClearColumns? GetWinConditionClearColumns(string winConditionId) =>
        Find<WinConditionClearColumns>(gameDB?.WinConditionClearColumnsTable, winConditionId, "Unable to get clear columns information for win condition ");

    public WinConditionListenTrigger? GetWinConditionListenTrigger(string winConditionId) =>
        Find<WinConditionListenTrigger>(gameDB?.WinConditionListenTriggerTable, winConditionId, "Unable to get listen trigger information for win condition ");

    /// <param name="missing">The warning's text, before the condition's id, when the kind's table has no row for it.</param>
    private R? Find<R>(TableBase? table, string id, string missing) where R : RowBase
    {
        // An empty id, a missing database and an absent row cannot be told apart from the result
        // or from the warning.
        var row = TableRows.Find<R>(table, id);
        if (row is null)
            Debug.LogWarning("[" + GetType().Name + "] " + missing + id);
        return row;
    }
}
