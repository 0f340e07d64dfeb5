/*
 * Checks how MovesTightener turns recorded probe plays into a move count for each level of a plan
 * text. A play counts only for the board signature it was made on, so the helper Play reads that
 * signature from the shared Plan before building its record. Predict gives the win rate and moves
 * left for one move count, Choose picks a count for a level's place along the saga, and Tighten
 * writes the chosen counts back into the text. Stale and ParsePlays cover the plays themselves:
 * which levels lack current ones, and how their table is read.
 */
using Tools.LevelCurve;

namespace Tests.tools;

public class MovesTightenerTests
{
    /// <summary>
    /// The moves are the sixth column, here 11, 8 and 99. The spacing matters, because tests
    /// compare whole lines after a rewrite and replace pieces such as "11  77" by their exact text.
    /// </summary>
    private const string Plan =
        "# head\n" +
        "Level_0001   8   3   RB     clean_board              11  77\n" +
        "Level_0002   9   5   RBYG   clean_board              8   70  shape=2   # bank shots\n" +
        "Level_0003   10  6   RBYGP  listen_enemyhit:6        99  36  boss=1\n";

    /// <summary>A probe play of <paramref name="level"/> that needed <paramref name="needed"/> moves (null: lost).</summary>
    private static ProbePlay Play(string level, int seed, int? needed, int givenBack = 0)
    {
        // Taking the signature from Plan keeps the play current for that line. Single throws when
        // the level is not in Plan, so a level added only to a test's own plan needs its signature
        // read from that plan.
        string signature = MovesTightener.Signatures(Plan).Single(l => l.Level == level).Signature;
        return needed is { } n
            ? new ProbePlay(level, signature, seed, true, MovesTightener.ProbeMoves - n + givenBack, MovesTightener.ProbeMoves - n)
            : new ProbePlay(level, signature, seed, false, 0, 0);
    }

    [Fact]
    public void MovesGivenBackMidPlayCountAsNeededAtTheStartButNotAsUsed()
    {
        // 99 moves, 60 at the fewest, 80 at the end: the play ran 39 down and got 20 back.
        var play = new ProbePlay("Level_0001", "sig", 1, true, 80, 60);
        // Needed comes from the lowest point, 99 - 60 = 39, and Used from the end, 99 - 80 = 19.
        // The two differ only when moves were given back during the play.
        Assert.Equal((39, 19), (play.Needed, play.Used));
        // With exactly 39 moves the play would touch zero at its lowest point, which counts as a
        // loss. A win takes at least one move more than Needed.
        Assert.Equal(0, MovesTightener.Predict("Level_0001", new[] { play }, 39).WinRate);
        var won = MovesTightener.Predict("Level_0001", new[] { play }, 40);
        // Moves left are counted from Used, not Needed: 40 - 19 = 21.
        Assert.Equal((1.0, 21.0), (won.WinRate, won.MovesLeft));
    }

    [Fact]
    public void ALateLevelIsSetTightButOneOfTheFirstThreeSeedsKeepsItsMargin()
    {
        // Seeds 4 and 5 would win with far fewer moves; only seed 3 of the first three wins at all.
        var plays = new[] { Play("Level_0003", 1, null), Play("Level_0003", 2, null), Play("Level_0003", 3, 30), Play("Level_0003", 4, 12), Play("Level_0003", 5, 14) };
        // Progress 1 is the saga's end, where counts are tightest. The cheap wins of seeds 4 and 5
        // pull the count towards 15, and only the margin for seed 3 holds it above 30.
        var level = MovesTightener.Choose("Level_0003", plays, progress: 1, longLevel: false)!;
        Assert.True(level.Moves >= 30 + MovesTightener.SafetyMargin, $"{level.Moves} moves leave seed 3 no margin");
        Assert.Equal(3, level.SafeSeed);
        // Choose must report the same figures Predict gives for its count and safe seed, so the
        // two cannot drift apart.
        Assert.Equal(MovesTightener.Predict("Level_0003", plays, level.Moves, 3), level);
    }

    [Fact]
    public void AnEarlyLevelIsWonOnEverySeedWhileALateOneLosesSome()
    {
        // The seeds need 11, 12, 13, 14 and 15 moves.
        var early = Enumerable.Range(1, 5).Select(s => Play("Level_0001", s, 10 + s)).ToList();
        var first = MovesTightener.Choose("Level_0001", early, progress: 0, longLevel: false)!;
        Assert.Equal(1.0, first.WinRate);
        // 16 is the smallest count that beats the 15 of seed 5; the upper bound stops the level
        // from becoming too loose.
        Assert.InRange(first.Moves, 16, 22);

        var last = MovesTightener.Choose("Level_0001", early, progress: 1, longLevel: false)!;
        // With five seeds this range means two to four wins. A seed is won when the count exceeds
        // its need, so 13 moves win two seeds and 15 win four.
        Assert.InRange(last.WinRate, 0.4, 0.8);
        Assert.True(last.Moves < first.Moves);
    }

    [Fact]
    public void TightenWritesTheMovesColumnOnlyAndKeepsLevelsItCannotSet()
    {
        // Needing 98 of the 99 probe moves leaves a single move over. Seed 4 of Level_0002 needs
        // only 20, but it lies outside the first three seeds and so cannot make the level
        // settable.
        var plays = Enumerable.Range(1, 3).Select(s => Play("Level_0001", s, 3))
            .Concat(Enumerable.Range(1, 3).Select(s => Play("Level_0002", s, 98)))
            .Append(Play("Level_0002", 4, 20)).ToList();
        var text = MovesTightener.Tighten(Plan, plays, out var chosen, out var problems);

        var lines = text.Split('\n');
        Assert.Equal("# head", lines[0]);
        // Every seed needed 3 moves: the first level keeps the six moves left wanted at the saga's start; the
        // columns after the moves stay where they were.
        Assert.Equal((9, 1.0, 6.0), (chosen[0].Moves, chosen[0].WinRate, chosen[0].MovesLeft));
        // The count shrinks from two digits to one, so a space is added after it to hold 77 in its
        // column.
        Assert.Equal("Level_0001   8   3   RB     clean_board              9   77", lines[1]);
        // Level 2: no seed of the first three won with moves to spare; level 3 was never probed.
        Assert.Equal(Plan.Split('\n')[2], lines[2]);
        Assert.Equal(Plan.Split('\n')[3], lines[3]);
        Assert.Equal(2, problems.Count);
        // Problems follow the order of the plan's lines, and a level with a problem is reported
        // instead of stopping the run.
        Assert.Contains("Level_0002: none of seeds 1-3", problems[0]);
        Assert.Contains("Level_0003: no probe plays", problems[1]);
    }

    [Fact]
    public void ALevelOffTheSagaSitsOnTheCurveBesideItsSagaLevelAndOnlyTheMatchedLevelsAreSet()
    {
        // The at= value names the saga level a line sits beside: at=3 takes the progress of
        // Level_0003, which is 1, and at=2 takes 0.5.
        string plan = Plan
            + "LevelC001_R01_01   8   3   RB   clean_board   30  77  at=3\n"
            + "LevelE001_01       8   3   RB   clean_board   30  77  at=2\n";
        var progress = MovesTightener.Progress(Tools.LevelGen.LevelPlan.Parse(plan));
        // The saga's three lines keep their places; the others take their saga level's.
        Assert.Equal([0, 0.5, 1, 1, 0.5], new[] { "Level_0001", "Level_0002", "Level_0003", "LevelC001_R01_01", "LevelE001_01" }.Select(id => progress[id]));
        // Lines off the saga must not stretch the scale, or adding one would shift the target of
        // each saga level after it.
        Assert.Equal(MovesTightener.Progress(Tools.LevelGen.LevelPlan.Parse(Plan))["Level_0002"], progress["Level_0002"]);

        string Signature(string level) => MovesTightener.Signatures(plan).Single(l => l.Level == level).Signature;
        var plays = new[] { "Level_0001", "LevelC001_R01_01" }
            .SelectMany(level => Enumerable.Range(1, 3).Select(seed => new ProbePlay(level, Signature(level), seed, true, MovesTightener.ProbeMoves - 3, MovesTightener.ProbeMoves - 3)));
        // Level_0001 has plays too, yet the pattern leaves it out. LevelE001_01 has none, but is
        // not reported because it does not match either.
        var text = MovesTightener.Tighten(plan, plays, out var chosen, out var problems, new System.Text.RegularExpressions.Regex("^LevelC"));
        // The challenge level is set at the saga's end (2.5 moves left wanted), the saga's lines are left alone.
        Assert.Empty(problems);
        Assert.Equal("LevelC001_R01_01", Assert.Single(chosen).Level);
        // Each seed needed 3 moves, so 5 leaves 2 and 6 would leave 3, equally far from 2.5; the
        // lower count is expected.
        Assert.Equal(5, chosen[0].Moves);
        Assert.Equal(Plan.TrimEnd('\n').Split('\n'), text.Split('\n').Take(4));
    }

    [Fact]
    public void PlaysOfALineWhoseBoardChangedAreStaleButAChangeOfMovesIsNot()
    {
        var plays = Enumerable.Range(1, 2).SelectMany(s => new[] { Play("Level_0001", s, 5), Play("Level_0002", s, 6), Play("Level_0003", s, 7) }).ToList();
        Assert.Empty(MovesTightener.Stale(Plan, plays, 2));
        // Each level has plays for two seeds only, so asking for three makes all of them stale.
        Assert.Equal(new[] { "Level_0001", "Level_0002", "Level_0003" }, MovesTightener.Stale(Plan, plays, 3));

        // The first replacement touches only the moves of Level_0001, which are not part of the
        // signature; the second changes the board of Level_0002, so its plays no longer match.
        string changed = Plan.Replace("11  77", "40  77").Replace("shape=2", "shape=3");
        Assert.Equal(new[] { "Level_0002" }, MovesTightener.Stale(changed, plays, 2));
    }

    /// <summary>
    /// The rows cover missing fields, a seed that is not a number, an unknown result, and moves
    /// left above the 99 a probe starts with. Line numbers in the message count from 1.
    /// </summary>
    [Theory]
    [InlineData("Level_0001 1 won 80\n", "line 1: expected")]
    [InlineData("Level_0001 1 won 80 70 sig\nLevel_0001 x won 80 70 sig\n", "line 2: expected")]
    [InlineData("Level_0001 1 draw 80 70 sig\n", "line 1: expected")]
    [InlineData("Level_0001 1 won 100 100 sig\n", "line 1: expected")]
    public void RefusesAMalformedPlaysTable(string text, string start) =>
        Assert.StartsWith(start, Assert.Throws<InvalidDataException>(() => MovesTightener.ParsePlays(text)).Message);

    [Fact]
    public void ALaterPlayOfTheSameLevelAndSeedReplacesTheEarlierOne()
    {
        // Level and seed alone form the key, so the later play wins although its signature
        // differs. The signature is the rest of the line, spaces included, and comment and blank
        // lines are skipped.
        var plays = MovesTightener.ParsePlays("# probe\nLevel_0001 1 won 80 70 Level_0001 8 3\n\nLevel_0001 1 lost 0 0 Level_0001 8 4\n");
        Assert.Equal(new[] { new ProbePlay("Level_0001", "Level_0001 8 4", 1, false, 0, 0) }, plays);
    }
}
