using GameDBLibrary;

namespace Vantor.Korv;

public static partial class DatabaseChecker
{
    /// <summary>Set-up phases that need another's work first, in any turn that lists both: the board needs the
    /// level, the next board, bounds, shooter, camera, stage and the board's appearance need the board, the
    /// conditions are made before they are initialised and shown, and the set-up ends after all of them.</summary>
    public static readonly (string First, string Then)[] SetupOrder =
    [
        ("SetupLevel", "SetupBoard"), ("SetupBoard", "SetUpNextBoard"), ("SetupBoard", "SetupBounds"),
        ("SetupBoard", "SetupShooter"), ("SetupBoard", "SetupCamera"), ("SetupBoard", "SetupStage"),
        ("SetupBoard", "BoardPopulating"), ("SetupConditions", "InitializeConditions"), ("InitializeConditions", "InitHUD"),
        ("SetupShooter", "SetupFinished"), ("SetupStage", "SetupFinished"), ("InitHUD", "SetupFinished"),
    ];

    private static void CheckSetupTurns(TableBase turns, TableBase modes, List<string> problems)
    {
        foreach (var (key, row) in turns.Data)
        {
            var phases = Keys(row, "phases");
            foreach (var (first, then) in SetupOrder)
            {
                int a = phases.IndexOf(first), b = phases.IndexOf(then);
                if (a >= 0 && b >= 0 && b < a)
                    problems.Add($"Turn[{key}].phases: \"{then}\" runs before \"{first}\", whose work it needs");
            }
            int next = phases.IndexOf("SetUpNextBoard");
            if (next >= 0 && (next == 0 || phases[next - 1] != "SetupBoard"))
                problems.Add($"Turn[{key}].phases: \"SetUpNextBoard\" must follow \"SetupBoard\" directly; the end of the next board's fill finishes the phase current at that moment");
        }
        foreach (var (mode, row) in modes.Data)
        {
            var list = Keys(row, "turns");
            if (list.Count > 0 && turns.Data.TryGetValue(list[0], out var setup) && !Keys(setup, "phases").Contains("SetUpNextBoard"))
                problems.Add($"GameplayGameMode[{mode}].turns: its first turn \"{list[0]}\" does not set up the next board, so a level of several boards could not change board");
        }
    }
}
