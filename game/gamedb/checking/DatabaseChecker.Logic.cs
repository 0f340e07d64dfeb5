using GameDBLibrary;

namespace Vantor.Korv;

public static partial class DatabaseChecker
{
    /// <summary>The turn that the running turn's switch returns to after a board change, the boss's actions and a
    /// taken continue; the level's shot turn.</summary>
    public const string ShotTurn = "TurnDefault";

    /// <summary>Tuning fields a level cannot play with at 0 or less: shots, the board and party-time balls would
    /// not move (and a phase waiting for them would never end), and aiming would start before the finger settles.</summary>
    public static readonly string[] PositiveTuningFields =
    [
        "aimDelay", "boardMaxVelocity", "boardMoveVelocity", "boardTravelVelocity", "partyTimeShootForce", "shooterTileVelocity",
    ];

    /// <summary>
    /// The same checks with the phase ids that the level's pipeline runs: a turn a level can reach may list only
    /// those, since a phase that no logic system runs is never finished and its turn waits for ever.
    /// </summary>
    public static List<string> CheckLogicDB(string? text, IReadOnlySet<string> runnablePhases) => CheckLogicDB(text, runnablePhases, null);

    /// <summary>The same, and with the phase ids that the menu's pipeline runs: a turn the menu can reach may list
    /// only those, or the menu's opening waits at the first other one for ever.</summary>
    public static List<string> CheckLogicDB(string? text, IReadOnlySet<string> runnablePhases, IReadOnlySet<string>? menuPhases)
    {
        var database = new GameDBKorvLogic.GameDB("logicDB");
        var problems = Check(database, text);
        if (problems.Count == 0 || !problems[0].Contains(": import failed: ", StringComparison.Ordinal))
        {
            CheckRunnablePhases(database, runnablePhases, problems);
            if (menuPhases is not null)
                CheckMenuPhases(database, menuPhases, problems);
        }
        return problems;
    }

    /// <summary>Every turn a menu game mode runs (its list and the default next turns from there) lists only phases
    /// the menu serves.</summary>
    private static void CheckMenuPhases(GameDBBase database, IReadOnlySet<string> menuPhases, List<string> problems)
    {
        if (!database.Tables.TryGetValue("Turn", out var turns) || !database.Tables.TryGetValue("MetagameGameMode", out var menus))
            return;
        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in menus.Data.Values)
        {
            var queue = new Queue<string>(Keys(row, "turns"));
            var seen = new HashSet<string>(StringComparer.Ordinal);
            while (queue.Count > 0)
            {
                var turn = queue.Dequeue();
                if (!seen.Add(turn) || !turns.Data.TryGetValue(turn, out var turnRow))
                    continue;
                if (turnRow.Data["defaultNextTurn"] is string { Length: > 0 } next)
                    queue.Enqueue(next);
                foreach (var phase in Keys(turnRow, "phases"))
                {
                    if (!menuPhases.Contains(phase) && reported.Add(turn + "/" + phase))
                        problems.Add($"Turn[{turn}].phases: no phase logic system of the menu runs \"{phase}\", so the menu's opening would wait at it for ever");
                }
            }
        }
    }

    private static void CheckLogicRows(GameDBBase database, List<string> problems)
    {
        CheckGameModeTurns(database, problems);
        if (!database.Tables.TryGetValue("Turn", out var turns) || !database.Tables.TryGetValue("GameplayGameMode", out var modes))
            return;
        foreach (var (key, row) in turns.Data)
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var phase in Keys(row, "phases"))
            {
                if (!seen.Add(phase))
                    problems.Add($"Turn[{key}].phases: \"{phase}\" is listed twice; the turn would go back to the phase after its first place each time it reached the second");
            }
        }
        CheckSetupTurns(turns, modes, problems);
        foreach (var (mode, row) in modes.Data)
        {
            var list = Keys(row, "turns");
            if (list.Count > 0 && !list.Contains(ShotTurn))
                problems.Add($"GameplayGameMode[{mode}].turns: does not list {ShotTurn}, which a board change, the boss and a continue go back to");
            if (list.Count > 0 && turns.Data.TryGetValue(list[^1], out var last) && last.Data["loop"] is not true)
                problems.Add($"GameplayGameMode[{mode}].turns: its last turn \"{list[^1]}\" does not loop, so the level would stop after it");
            foreach (var field in new[] { "winTurn", "loseTurn", "changeBoardTurn" })
            {
                if (row.Data[field] is not string { Length: > 0 })
                    problems.Add($"GameplayGameMode[{mode}].{field}: empty; the check that ends a turn this way would have no turn to go to");
            }
            foreach (var turn in ReachableTurns(row, turns))
            {
                foreach (var phase in Keys(turns.Data[turn], "phases"))
                {
                    foreach (var (field, target) in CheckTargets(row, phase))
                    {
                        if (target == turn)
                            problems.Add($"Turn[{turn}].phases: \"{phase}\" would end the turn only to start it again ({field} of GameplayGameMode[{mode}] is \"{turn}\")");
                    }
                }
            }
        }
        if (database.Tables.TryGetValue("MetagameGameMode", out var menus))
        {
            foreach (var (mode, row) in menus.Data)
            {
                if (Keys(row, "turns").Count == 0)
                    problems.Add($"MetagameGameMode[{mode}].turns: a game mode without turns starts no turn");
            }
        }
        CheckTuning(database, problems);
    }

    private static void CheckTuning(GameDBBase database, List<string> problems)
    {
        if (!database.Tables.TryGetValue("GameConfig", out var tuning))
            return;
        foreach (var (key, row) in tuning.Data)
        {
            foreach (var field in PositiveTuningFields)
            {
                if (row.Data.TryGetValue(field, out var value) && value is IConvertible number && !(number.ToDouble(null) > 0))
                    problems.Add($"GameConfig[{key}].{field}: {value} must be above 0");
            }
        }
    }

    private static void CheckRunnablePhases(GameDBBase database, IReadOnlySet<string> runnablePhases, List<string> problems)
    {
        if (!database.Tables.TryGetValue("Turn", out var turns) || !database.Tables.TryGetValue("GameplayGameMode", out var modes))
            return;
        var reported = new HashSet<string>(StringComparer.Ordinal);
        foreach (var row in modes.Data.Values)
        {
            foreach (var turn in ReachableTurns(row, turns))
            {
                foreach (var phase in Keys(turns.Data[turn], "phases"))
                {
                    if (!runnablePhases.Contains(phase) && reported.Add(turn + "/" + phase))
                        problems.Add($"Turn[{turn}].phases: no phase logic system of a level runs \"{phase}\", so the turn would wait at it for ever");
                }
            }
        }
    }

    /// <summary>The turns a check phase may switch to, by the game-mode field (or fixed turn) that names them.</summary>
    private static IEnumerable<(string Field, string? Target)> CheckTargets(RowBase mode, string phase)
    {
        switch (phase)
        {
            case "WinCheck":
                yield return ("winTurn", mode.Data["winTurn"] as string);
                yield return ("changeBoardTurn", mode.Data["changeBoardTurn"] as string);
                break;
            case "LoseCheck":
                yield return ("loseTurn", mode.Data["loseTurn"] as string);
                break;
            case "CheckMultiBoard":
                yield return ("changeBoardTurn", mode.Data["changeBoardTurn"] as string);
                break;
            case "BossCheck":
                yield return ("the boss turn", "TurnBoss");
                break;
            case "ContinueLose":
            case "ChangeBoardFinished":
            case "BossActions":
                yield return ("the shot turn", ShotTurn);
                break;
        }
    }

    /// <summary>Every turn a level of the game mode can run: its list, its win, lose and board-change turns, the
    /// default next turns and the turns its check phases switch to.</summary>
    private static List<string> ReachableTurns(RowBase mode, TableBase turns)
    {
        var found = new List<string>();
        var queue = new Queue<string>(Keys(mode, "turns"));
        foreach (var field in new[] { "winTurn", "loseTurn", "changeBoardTurn" })
        {
            if (mode.Data[field] is string { Length: > 0 } key)
                queue.Enqueue(key);
        }
        while (queue.Count > 0)
        {
            var turn = queue.Dequeue();
            if (found.Contains(turn) || !turns.Data.TryGetValue(turn, out var row))
                continue;
            found.Add(turn);
            if (row.Data["defaultNextTurn"] is string { Length: > 0 } next)
                queue.Enqueue(next);
            foreach (var phase in Keys(row, "phases"))
            {
                foreach (var (_, target) in CheckTargets(mode, phase))
                {
                    if (!string.IsNullOrEmpty(target))
                        queue.Enqueue(target);
                }
            }
        }
        return found;
    }

    private static List<string> Keys(RowBase row, string field) =>
        row.Data.TryGetValue(field, out var value) && value is System.Collections.IList list
            ? list.OfType<string>().ToList()
            : [];
}
