namespace Tools.LevelCurve;

/// <summary>
/// Draws the level curve from a table of per-level win rates and moves left (format: <see cref="CurveTable"/>):
/// <c>dotnet run --project tools/LevelCurve -- TABLE [OUT.png]</c>; the plot goes beside the table by default.
/// The steps of tighten.sh, which sets the saga's moves (<see cref="MovesTightener"/>):
/// <c>stale PLAN PLAYS SEEDS</c> prints "LEVEL SIGNATURE" for each level whose probe plays are missing or stale;
/// <c>probe-plan PLAN</c> prints the plan with the probe's generous moves on every line;
/// <c>tighten PLAN PLAYS [PREDICTED [ONLY]]</c> writes the chosen moves into the plan and the curve they predict into
/// PREDICTED (and fails when a level could not be set); ONLY, a regular expression, sets only the levels it matches.
/// </summary>
public static class Program
{
    private const string Usage = "usage: LevelCurve TABLE [OUT.png] | stale PLAN PLAYS SEEDS | probe-plan PLAN | tighten PLAN PLAYS [PREDICTED [ONLY]]";

    public static int Main(string[] args)
    {
        try
        {
            switch (args)
            {
                case ["stale", var plan, var plays, var seedText] when int.TryParse(seedText, out int seeds) && seeds > 0:
                    var signatures = MovesTightener.Signatures(File.ReadAllText(plan)).ToDictionary(l => l.Level, l => l.Signature);
                    foreach (var level in MovesTightener.Stale(File.ReadAllText(plan), ReadPlays(plays), seeds))
                        Console.WriteLine(level + " " + signatures[level]);
                    return 0;
                case ["probe-plan", var plan]:
                    string text = File.ReadAllText(plan);
                    Console.Write(MovesTightener.WriteMoves(text,
                        MovesTightener.Signatures(text).ToDictionary(l => l.Level, _ => MovesTightener.ProbeMoves)));
                    return 0;
                case ["tighten", var plan, var plays, ..] when args.Length <= 5:
                    var only = args.Length == 5 ? new System.Text.RegularExpressions.Regex(args[4], System.Text.RegularExpressions.RegexOptions.CultureInvariant) : null;
                    var tightened = MovesTightener.Tighten(File.ReadAllText(plan), ReadPlays(plays), out var chosen, out var problems, only);
                    File.WriteAllText(plan, tightened);
                    int seedCount = MovesTightener.ParsePlays(File.ReadAllText(plays)).Select(p => p.Seed).DefaultIfEmpty(0).Max();
                    if (args.Length >= 4)
                        File.WriteAllText(args[3], MovesTightener.CurveText(chosen, seedCount));
                    foreach (var problem in problems)
                        Console.Error.WriteLine("LevelCurve: " + problem);
                    Console.WriteLine($"{chosen.Count - problems.Count} of {chosen.Count} levels' moves set in {plan}");
                    return problems.Count == 0 ? 0 : 1;
                case [_] or [_, _] when args[0] is not ("stale" or "probe-plan" or "tighten"):
                    string table = args[0];
                    var output = args.Length == 2 ? args[1] : Path.ChangeExtension(table, ".png");
                    var rows = CurveTable.Parse(File.ReadAllText(table));
                    File.WriteAllBytes(output, CurvePlot.RenderPng(rows));
                    Console.WriteLine($"{rows.Count} levels drawn to {output}");
                    return 0;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        catch (Exception e) when (e is InvalidDataException or FormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"LevelCurve: {string.Join(' ', args)}: {e.Message}");
            return 1;
        }
    }

    private static List<ProbePlay> ReadPlays(string path) =>
        File.Exists(path) ? MovesTightener.ParsePlays(File.ReadAllText(path)) : new List<ProbePlay>();
}
