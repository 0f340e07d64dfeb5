/*
 * Plays one shot on a small board drawn as text, then checks the board, the tile counts and the
 * score it leaves. Each row of Cases runs through both theories: one compares the rendered board
 * and the statistics, the other turns detaching off and compares the board and the score. Both set
 * the visible row and the hooks on the fixture first, then build the pipeline, shoot and step
 * until settled, since the final board and totals exist only after that last step.
 */
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>Whole moves on small text boards: the shot, the match the rule accepts, the islands that fall.</summary>
public class MatchAndIslandBoardTests
{
    /// <summary>
    /// Cells are written (X, Y) with slanted X: the first cell of a row has X 0 in row 0, -1 in
    /// rows 1 and 2, and -2 in row 3, so a shot at (0, 2) lands in the second cell of the third
    /// row. Rows up to and including VisibleRow are hidden from matching; -1 hides none.
    /// </summary>
    public record BoardCase(string Name, string[] Before, (int X, int Y) Shot, TileColor Color, string[] After, int Matched, int Fallen,
        int VisibleRow = -1, (int X, int Y, bool Persistent)[]? Hooks = null)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Shared by the last two cases, so that only VisibleRow differs: with row 0 hidden the shot
    /// finds one red and stays, with it visible it finds two and completes three.
    /// </summary>
    private static readonly string[] ThreeRedsUnderTheCeiling = { " R . . .", ". R B . .", " . . . ." };

    /// <summary>
    /// In the case of two islands the shot at (1, 2) joins the reds at (1, 1), (2, 1) and (2, 0),
    /// which makes 4 matched; the two pairs of greens hung only from those reds, which makes 4
    /// fallen.
    /// </summary>
    public static TheoryData<BoardCase> Cases => new()
    {
        new("one short of the rule",
            new[] { " R B B B", ". . . . ." }, (-1, 1), TileColor.Red,
            new[] { " R B B B", "R . . . ." }, Matched: 0, Fallen: 0),
        new("exactly the rule",
            new[] { " R R B B", ". . . . ." }, (-1, 1), TileColor.Red,
            new[] { " . . B B", ". . . . ." }, Matched: 3, Fallen: 0),
        new("a group touching two islands",
            new[]
            {
                " . . R . .",
                ". . R R . .",
                " . G . G .",
                ". G . . G .",
            }, (1, 2), TileColor.Red,
            new[]
            {
                " . . . . .",
                ". . . . . .",
                " . . . . .",
                ". . . . . .",
            }, Matched: 4, Fallen: 4),
        new("an island held only by a hook cell stays, the unrelated one falls",
            new[]
            {
                " R . . . .",
                ". R . . . .",
                " Y . . . .",
                "Y . . . B .",
            }, (1, 1), TileColor.Red,
            new[]
            {
                " . . . . .",
                ". . . . . .",
                " . . . . .",
                ". . . . B .",
            }, Matched: 3, Fallen: 2, Hooks: new[] { (2, 3, true) }),
        new("a match across the visible-row boundary takes only the visible tiles",
            new[]
            {
                " R . . .",
                ". R R . .",
                " . . . .",
            }, (0, 2), TileColor.Red,
            new[]
            {
                " R . . .",
                ". . . . .",
                " . . . .",
            }, Matched: 3, Fallen: 0, VisibleRow: 0),
        new("the same three reds are one short when the top one is above the visible rows",
            ThreeRedsUnderTheCeiling, (0, 2), TileColor.Red,
            new[]
            {
                " R . . .",
                ". R B . .",
                " . R . .",
            }, Matched: 0, Fallen: 0, VisibleRow: 0),
        new("and all three go when every row is visible",
            ThreeRedsUnderTheCeiling, (0, 2), TileColor.Red,
            new[]
            {
                " . . . .",
                ". . . . .",
                " . . . .",
            }, Matched: 3, Fallen: 1),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AMovePlaysOutAsTheBoardSays(BoardCase board)
    {
        using var fixture = new TileBoardFixture(board.Before);
        fixture.BoardEntity.ReplaceCurrentVisibleRow(board.VisibleRow);
        foreach (var (x, y, persistent) in board.Hooks ?? Array.Empty<(int, int, bool)>())
            fixture.Hook(x, y, persistent);
        var pipeline = new TilePipeline(fixture);

        fixture.Shoot(board.Shot.X, board.Shot.Y, board.Color);
        pipeline.StepUntilSettled();

        Assert.Equal(board.After, fixture.Render());
        Assert.Equal(board.Matched, (int)fixture.Stats.totalBubblesSimple);
        Assert.Equal(board.Fallen, (int)fixture.Stats.totalBubblesFallen);
        // A finished move must not leave the level board flagged as not ready, even when the shot
        // matched nothing.
        Assert.False(fixture.LevelBoardEntity.isNotReady);
    }

    /// <summary>
    /// With both kinds of detaching off, the same tiles must still leave the board, and the score
    /// tells matched from cut off: 4 matched and 4 fallen give 400 + 600 = 1000, a shot that
    /// matches nothing gives 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void WhenNothingFallsOffTheBoardEveryTakenTileIsDestroyedAndPaysItsWorth(BoardCase board)
    {
        using var fixture = new TileBoardFixture(tuning =>
        {
            tuning.detachByMatchEnabled = false;
            tuning.detachByIslandEnabled = false;
        }, board.Before);
        Vantor.Singleton<DataManagerImpl>.instance!.Init(true);
        fixture.BoardEntity.ReplaceCurrentVisibleRow(board.VisibleRow);
        foreach (var (x, y, persistent) in board.Hooks ?? Array.Empty<(int, int, bool)>())
            fixture.Hook(x, y, persistent);
        fixture.Game.ReplaceScoreService(new EngineScoreService());
        var score = Vantor.Singleton<ScoreManagerImpl>.instance!;
        // The manager is a singleton and not part of the fixture, so it is restarted before the
        // shot for the exact total below to hold this move alone.
        score.Restart();
        var pipeline = new TilePipeline(fixture);

        fixture.Shoot(board.Shot.X, board.Shot.Y, board.Color);
        pipeline.StepUntilSettled();

        Assert.Equal(board.After, fixture.Render());
        // The shipped tiles' worth: base 10 times 10 for a matched tile, times 15 for one of a cut-off island.
        Assert.Equal(100f * board.Matched + 150f * board.Fallen, score.CurrentScore);
    }
}
