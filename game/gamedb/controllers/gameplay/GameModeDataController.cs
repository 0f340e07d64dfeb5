/*
 * Turns game mode rows of the logic database into one of three record kinds and adds the turn keys
 * that belong to the kind. Convert picks the kind by looking for the row's key in the gameplay and
 * meta-game tables; AddExtraData, which the base class runs right after it, reads the matching row
 * for the turns. Convert alone therefore gives a record whose turns are not filled from the
 * database.
 */
using GameDBLibrary;
using Row = GameDBKorvLogic.GameMode;

namespace Vantor.Korv;

/// <summary>A mode with a gameplay row drives a level, one with a meta-game row the menu.</summary>
public class GameModeDataController : TableDataController<GameModeData, Row>
{
    protected override TableBase? Table => logicDB?.GameModeTable;

    public override GameModeData? Convert(Row? row)
    {
        if (row is null)
            return null;
        // Gameplay is tested first, so a key present in both tables gives a gameplay record.
        // Without a logic database both comparisons are false and a plain GameModeData results.
        GameModeData data = logicDB?.GameplayGameModeTable.TryGetByKey(row.Name, out _) == true ? new GameplayGameModeData()
            : logicDB?.MetagameGameModeTable.TryGetByKey(row.Name, out _) == true ? new Vantor.Taliq.MetagameGameModeData()
            : new GameModeData();
        data.id = row.Name;
        return data;
    }

    protected override void AddExtraData(GameModeData? data)
    {
        // The id set by Convert is the key for both look-ups; a plain GameModeData matches neither
        // type test below and stays as it is.
        if (data?.id is not { } id || logicDB is null)
            return;
        if (data is GameplayGameModeData gameplay && logicDB.GameplayGameModeTable.TryGetByKey(id, out var mode))
        {
            gameplay.turns = mode.turnsKeyVal;
            gameplay.winTurnId = mode.winTurnKeyVal;
            gameplay.loseTurnId = mode.loseTurnKeyVal;
            gameplay.changeBoardTurnId = mode.changeBoardTurnKeyVal;
            // The boss turn is stored in the column spelled boosTurnKeyVal.
            gameplay.bossTurnId = mode.boosTurnKeyVal;
        }
        if (data is Vantor.Taliq.MetagameGameModeData meta && logicDB.MetagameGameModeTable.TryGetByKey(id, out var menu))
        {
            meta.turns = menu.turnsKeyVal;
            meta.initTurn = menu.InitializationTurnKeyVal;
        }
    }
}
