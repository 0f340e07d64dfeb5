/*
 * Checks that each win condition's type agrees with the kind tables holding its parameters. Goal
 * and parameter rows are joined by sharing a key, and every mismatch is appended to the caller's
 * problem list. Listener rows are then checked for a trigger name.
 */
using GameDBLibrary;

namespace Vantor.Korv;

public static partial class DatabaseChecker
{
    /// <summary>The kind table of each goal kind that has one: a goal's parameters are read from the table its
    /// type selects, so a row in another kind table is never read.</summary>
    public static readonly (string Table, WinConditionType Type)[] WinConditionKindTables =
    [
        ("WinConditionCleanBoard", WinConditionType.CleanBoard),
        ("WinConditionCollectTiles", WinConditionType.CollectTiles),
        ("WinConditionMatchTiles", WinConditionType.MatchTiles),
        ("WinConditionClearColumns", WinConditionType.ClearTopColumns),
        ("WinConditionListenTrigger", WinConditionType.ListenTrigger),
        ("WinConditionDestroyTiles", WinConditionType.DestroyTiles),
    ];

    private static void CheckWinConditionKinds(GameDBBase database, List<string> problems)
    {
        if (!database.Tables.TryGetValue("WinCondition", out var goals))
            return;
        foreach (var (key, row) in goals.Data)
        {
            // Accepts the enum itself or text that parses to it; anything else gives null, which
            // equals no kind, so a kind row under that key is reported.
            var type = row.Data["type"] is WinConditionType t ? t : Enum.TryParse<WinConditionType>(row.Data["type"]?.ToString(), out var parsed) ? parsed : (WinConditionType?)null;
            foreach (var (tableName, kind) in WinConditionKindTables)
            {
                if (!database.Tables.TryGetValue(tableName, out var table))
                    continue;
                bool hasRow = table.Data.ContainsKey(key);
                // A CollectTiles goal whose only row stands in WinConditionMatchTiles gives two
                // problems: the stray row here and the missing WinConditionCollectTiles row below.
                if (hasRow && type != kind)
                    problems.Add($"WinCondition[{key}].type: {type} but its parameters stand in {tableName}, which only a {kind} goal reads");
                else if (!hasRow && type == kind)
                    problems.Add($"WinCondition[{key}].type: a {kind} goal without a {tableName} row of the same key");
            }
        }
        // Goes through the listener rows themselves, so one without a matching goal is checked
        // too.
        if (database.Tables.TryGetValue("WinConditionListenTrigger", out var listeners))
        {
            foreach (var (key, row) in listeners.Data)
            {
                if (row.Data["triggerName"] is not string { Length: > 0 })
                    problems.Add($"WinConditionListenTrigger[{key}].triggerName: empty; the goal would hear no trigger");
            }
        }
    }
}
