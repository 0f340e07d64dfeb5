using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Tools.LevelGen;

namespace Tools.LevelCurve;

/// <summary>
/// One play of a level by the aiming player with the probe's generous moves: won or lost, the moves left at the
/// end and the fewest moves left at any moment of the play (smaller than the end's when the level gave moves back).
/// </summary>
public sealed record ProbePlay(string Level, string Signature, int Seed, bool Won, int MovesLeft, int FewestMovesLeft)
{
    /// <summary>The moves the play needs at the start not to run out: every move it made less those it got back
    /// at the moment it had the fewest.</summary>
    public int Needed => MovesTightener.ProbeMoves - Math.Min(MovesLeft, FewestMovesLeft);

    /// <summary>The moves the play used in the end, moves given back counted off.</summary>
    public int Used => MovesTightener.ProbeMoves - MovesLeft;
}

/// <summary>The moves chosen for a level and what its probe plays predict of them.</summary>
public sealed record TightenedLevel(string Level, int Moves, double WinRate, double? MovesLeft, int? SafeSeed);

/// <summary>
/// Sets the saga's moves from plays of every level with generous moves (<see cref="ProbeMoves"/>): a play that
/// needed N moves wins whenever the level starts with more than N, and the play itself does not depend on the
/// moves as long as a few are left (the shooter only keeps fewer balls waiting on the last move). For each level
/// the moves are the count that brings its win rate over the probe's seeds and the winners' mean moves left
/// closest to a curve that tightens along the saga (see <see cref="TargetWinRate"/>, <see cref="TargetMovesLeft"/>),
/// never fewer than one of seeds 1 to 3 needs plus <see cref="SafetyMargin"/>.
/// </summary>
public static class MovesTightener
{
    /// <summary>The moves every level gets for the probe plays: the most a plan line may have.</summary>
    public const int ProbeMoves = 99;
    /// <summary>Moves the safe seed keeps at its lowest point, so a small difference on another machine cannot lose it.</summary>
    public const int SafetyMargin = 2;
    /// <summary>The seeds of which one must win every level (the continuous-integration check plays them).</summary>
    public const int SafeSeeds = 3;
    /// <summary>The index of the MOVES field in a plan line.</summary>
    public const int MovesField = 5;

    /// <summary>The win rate wanted at a place of the saga (0 the first level, 1 the last): every play won over
    /// the first levels, which teach, then falling evenly to a little over half at the end.</summary>
    public static double TargetWinRate(double progress) =>
        progress < 0.07 ? 1.0 : 1.0 - 0.45 * (progress - 0.07) / 0.93;

    /// <summary>The winners' mean moves left wanted at a place of the saga; boss and multi-board levels, which
    /// are longer, keep two more.</summary>
    public static double TargetMovesLeft(double progress, bool longLevel) => 6.0 - 3.5 * progress + (longLevel ? 2.0 : 0.0);

    /// <summary>
    /// A plan line's board, everything but its moves, whitespace collapsed: probe plays of a line whose board has
    /// changed since are stale.
    /// </summary>
    public static string Signature(string planLine)
    {
        int hash = planLine.IndexOf('#');
        var fields = (hash >= 0 ? planLine[..hash] : planLine).Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries).ToList();
        if (fields.Count > MovesField)
            fields.RemoveAt(MovesField);
        return string.Join(' ', fields);
    }

    /// <summary>
    /// The signature of every level line of the plan, by level id, in plan order: the line without its moves and
    /// a hash of the level file the generator writes from it (with the probe's moves), so that a change to the
    /// generator makes the plays of the levels it changes stale too.
    /// </summary>
    public static List<(string Level, string Signature)> Signatures(string planText)
    {
        var plans = LevelPlan.Parse(planText);
        var byId = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in planText.Split('\n'))
        {
            var sig = Signature(line);
            if (sig.Length > 0)
                byId[sig.Split(' ')[0]] = sig;
        }
        return plans.Select(p => (p.Id, byId[p.Id] + " file=" + FileHash(p with { Moves = ProbeMoves }))).ToList();
    }

    private static string FileHash(LevelPlan plan) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(LevelWriter.Write(plan))))[..12].ToLowerInvariant();

    /// <summary>
    /// The probe table, one play a line: <c>LEVEL SEED won|lost MOVES_LEFT FEWEST_MOVES_LEFT SIGNATURE...</c>.
    /// The moves left may end above the probe's (moves given back); the fewest cannot. Empty lines and lines
    /// starting with '#' are ignored; a later line for the same level and seed replaces an earlier one.
    /// </summary>
    /// <exception cref="InvalidDataException">A malformed line, with its number.</exception>
    public static List<ProbePlay> ParsePlays(string text)
    {
        var plays = new Dictionary<(string, int), ProbePlay>();
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var f = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (f.Length < 6 || !Int(f[1], out int seed) || f[2] is not ("won" or "lost") || !Int(f[3], out int left) || !Int(f[4], out int fewest)
                || fewest > ProbeMoves)
                throw new InvalidDataException($"line {i + 1}: expected LEVEL SEED won|lost MOVES_LEFT FEWEST_MOVES_LEFT SIGNATURE, got \"{line}\"");
            plays[(f[0], seed)] = new ProbePlay(f[0], string.Join(' ', f.Skip(5)), seed, f[2] == "won", left, fewest);
        }
        return plays.Values.ToList();
    }

    /// <summary>The levels of the plan whose plays for seeds 1 to <paramref name="seeds"/> are missing or stale.</summary>
    public static List<string> Stale(string planText, IEnumerable<ProbePlay> plays, int seeds)
    {
        var have = plays.Select(p => (p.Level, p.Signature, p.Seed)).ToHashSet();
        return Signatures(planText)
            .Where(l => Enumerable.Range(1, seeds).Any(s => !have.Contains((l.Level, l.Signature, s))))
            .Select(l => l.Level).ToList();
    }

    /// <summary>
    /// The moves of one level from its probe plays (seeds 1 and up, lost plays included) at its place in the
    /// saga; null when none of the safe seeds won with moves to spare even with the probe's moves, so no count of
    /// moves can be safe.
    /// </summary>
    public static TightenedLevel? Choose(string level, IReadOnlyList<ProbePlay> plays, double progress, bool longLevel)
    {
        var safe = plays.Where(p => p.Won && p.Seed <= SafeSeeds).OrderBy(p => p.Needed).ThenBy(p => p.Seed).FirstOrDefault();
        if (safe is null || safe.Needed + SafetyMargin > ProbeMoves)
            return null;
        int least = safe.Needed + SafetyMargin;
        double rate = TargetWinRate(progress), left = TargetMovesLeft(progress, longLevel);
        TightenedLevel? best = null;
        double bestCost = double.MaxValue;
        for (int moves = least; moves <= ProbeMoves; moves++)
        {
            var predicted = Predict(level, plays, moves, safe.Seed);
            // One seed in five off the wanted win rate weighs as much as 1.5 moves off the wanted moves left.
            double cost = Square((predicted.WinRate - rate) / 0.2) + Square(((predicted.MovesLeft ?? 0) - left) / 1.5);
            if (cost < bestCost - 1e-9)
            {
                bestCost = cost;
                best = predicted;
            }
        }
        return best;
    }

    /// <summary>What the probe plays predict of a level started with <paramref name="moves"/>: the plays that
    /// needed fewer win, each keeping its moves left less what it was given over <paramref name="moves"/>.</summary>
    public static TightenedLevel Predict(string level, IReadOnlyList<ProbePlay> plays, int moves, int? safeSeed = null)
    {
        var won = plays.Where(p => p.Won && p.Needed < moves).ToList();
        double? left = won.Count > 0 ? won.Average(p => (double)(moves - p.Used)) : null;
        return new TightenedLevel(level, moves, plays.Count == 0 ? 0 : (double)won.Count / plays.Count, left, safeSeed);
    }

    /// <summary>
    /// Chooses the moves of every level of the plan that has probe plays of its current board and writes them
    /// into the plan's MOVES column, keeping the rest of each line (the column's alignment where it fits).
    /// Levels it cannot set keep their moves and are named in <paramref name="problems"/>.
    /// </summary>
    /// <param name="only">When given, only the levels it matches are set; the others keep their moves unnamed.</param>
    public static string Tighten(string planText, IEnumerable<ProbePlay> plays, out List<TightenedLevel> chosen, out List<string> problems,
        System.Text.RegularExpressions.Regex? only = null)
    {
        var plans = LevelPlan.Parse(planText);
        var signatures = Signatures(planText).ToDictionary(l => l.Level, l => l.Signature);
        var byLevel = plays.GroupBy(p => p.Level).ToDictionary(g => g.Key, g => g.OrderBy(p => p.Seed).ToList());
        var moves = new Dictionary<string, int>(StringComparer.Ordinal);
        chosen = new List<TightenedLevel>();
        problems = new List<string>();
        var progressOf = Progress(plans);
        for (int i = 0; i < plans.Count; i++)
        {
            var plan = plans[i];
            if (only is not null && !only.IsMatch(plan.Id))
                continue;
            var mine = byLevel.TryGetValue(plan.Id, out var all) ? all.Where(p => p.Signature == signatures[plan.Id]).ToList() : new List<ProbePlay>();
            double progress = progressOf[plan.Id];
            bool longLevel = plan.Feature("boss") > 0 || plan.Feature("boards") > 1;
            var level = mine.Count == 0 ? null : Choose(plan.Id, mine, progress, longLevel);
            if (mine.Count == 0)
                problems.Add($"{plan.Id}: no probe plays of its current line; its moves stay {plan.Moves}");
            else if (level is null)
                problems.Add($"{plan.Id}: none of seeds 1-{SafeSeeds} won it with {SafetyMargin} moves to spare even with {ProbeMoves} moves; its moves stay {plan.Moves}");
            if (level is null)
                level = Predict(plan.Id, mine, plan.Moves);
            chosen.Add(level);
            moves[plan.Id] = level.Moves;
        }
        return WriteMoves(planText, moves);
    }

    /// <summary>
    /// Where each level of the plan sits on the saga's curve, from 0 (the first level) to 1 (the last): a saga level
    /// by its place among the saga's lines, a level off the main map (at=N) at the place of the saga level N it is
    /// met beside, so the recipe maps and the events tighten with the saga and leave its curve as it was.
    /// </summary>
    public static Dictionary<string, double> Progress(IReadOnlyList<LevelPlan> plans)
    {
        var saga = plans.Where(p => p.Feature(LevelPlan.CurvePlaceFeature) == 0).ToList();
        var progress = new Dictionary<string, double>(StringComparer.Ordinal);
        for (int i = 0; i < saga.Count; i++)
            progress[saga[i].Id] = saga.Count == 1 ? 0 : (double)i / (saga.Count - 1);
        var byNumber = saga.Where(p => p.IsSaga).GroupBy(p => p.Number).ToDictionary(g => g.Key, g => progress[g.First().Id]);
        int last = byNumber.Count == 0 ? 1 : byNumber.Keys.Max();
        foreach (var plan in plans.Where(p => p.Feature(LevelPlan.CurvePlaceFeature) > 0))
        {
            int at = plan.Feature(LevelPlan.CurvePlaceFeature);
            progress[plan.Id] = byNumber.TryGetValue(at, out double p) ? p : Math.Clamp((double)(at - 1) / Math.Max(1, last - 1), 0, 1);
        }
        return progress;
    }

    /// <summary>The plan with the MOVES field of the named levels replaced; other lines and fields stay as they are.</summary>
    public static string WriteMoves(string planText, IReadOnlyDictionary<string, int> moves)
    {
        var lines = planText.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            if (line.TrimStart().StartsWith('#'))
                continue;
            var fields = Fields(line);
            if (fields.Count <= MovesField || !moves.TryGetValue(line.Substring(fields[0].Start, fields[0].Length), out int value))
                continue;
            var (start, length) = fields[MovesField];
            string text = value.ToString(CultureInfo.InvariantCulture);
            // The spaces after the field absorb a change of width, leaving at least one.
            int end = start + length;
            int next = fields.Count > MovesField + 1 ? fields[MovesField + 1].Start : end;
            int width = Math.Max(text.Length + (next > end ? 1 : 0), next - start);
            lines[i] = line[..start] + (next > end ? text.PadRight(width) : text) + line[next..];
        }
        return string.Join('\n', lines);
    }

    /// <summary>The predicted curve in the table format the plot reads (and measure.sh writes).</summary>
    public static string CurveText(IEnumerable<TightenedLevel> levels, int seeds)
    {
        var text = new StringBuilder(string.Create(CultureInfo.InvariantCulture, $"# level  win_rate  moves_left   ({seeds} seeds each)\n"));
        foreach (var l in levels)
            text.Append(string.Create(CultureInfo.InvariantCulture,
                $"{l.Level} {l.WinRate:0.00} {(l.MovesLeft is { } m ? m.ToString("0.0", CultureInfo.InvariantCulture) : "-")}\n"));
        return text.ToString();
    }

    private static List<(int Start, int Length)> Fields(string line)
    {
        var fields = new List<(int, int)>();
        int hash = line.IndexOf('#');
        int stop = hash >= 0 ? hash : line.Length;
        for (int i = 0; i < stop;)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }
            int start = i;
            while (i < stop && !char.IsWhiteSpace(line[i]))
                i++;
            fields.Add((start, i - start));
        }
        return fields;
    }

    private static double Square(double x) => x * x;

    private static bool Int(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
