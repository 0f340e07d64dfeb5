/*
 * Checks how the island and special rules accept candidate matches and which tiles they then hit.
 * A test builds Rules on a fixture, creates matches directly with MatchOf instead of searching for
 * them, and calls Judge once. The outcome is read from three places: isConsumed on the match tells
 * acceptance, Hits lists the tiles hit, and the board's statistics hold the counts. A judged match
 * ends up destroyed whether or not it was accepted.
 */
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>The island and special rules over candidate matches.</summary>
public class MatchRuleTests
{
    /// <summary>
    /// The first cell given is the match's origin, so at least one cell is required.
    /// </summary>
    private static GameEntity MatchOf(TileBoardFixture board, bool special, bool ignoreCount, params (int X, int Y)[] cells) =>
        board.Game.CreateMatch(board.Cell(cells[0].X, cells[0].Y), cells.Select(c => board.Cell(c.X, c.Y)).ToList(), special, false, ignoreCount, false);

    /// <summary>The two rule systems, made before the matches they judge.</summary>
    private sealed class Rules(TileBoardFixture board)
    {
        private readonly IslandMatchRuleSystem _island = new(board.Contexts);
        private readonly SpecialMatchRuleSystem _special = new(board.Contexts);

        public void Judge()
        {
            _island.Execute();
            _special.Execute();
        }
    }

    /// <summary>
    /// There is one entry per TileMatch entity, so a tile hit twice is listed twice.
    /// </summary>
    private static List<GameEntity> Hits(TileBoardFixture board) =>
        board.Game.GetGroup(GameMatcher.TileMatch).GetEntities().Select(c => c.tileMatch.tile).ToList();

    /// <summary>
    /// Three cells satisfy the rule and two do not; a match that ignores the count passes even with
    /// a single cell.
    /// </summary>
    [Theory]
    [InlineData(3, false, true)]
    [InlineData(2, false, false)]
    [InlineData(2, true, true)]
    [InlineData(1, true, true)]
    public void AnIslandRuleAcceptsEnoughCellsOrAMatchThatIgnoresTheCount(int size, bool ignoreCount, bool accepted)
    {
        using var board = new TileBoardFixture(" R R R .", ". . . . .");
        var rules = new Rules(board);
        var cells = new[] { (0, 0), (1, 0), (2, 0) }.Take(size).ToArray();
        var match = MatchOf(board, false, ignoreCount, cells);
        rules.Judge();
        Assert.Equal(accepted, match.isConsumed);
        Assert.Equal(accepted ? size : 0, Hits(board).Count);
        Assert.True(match.isDestroyed);
    }

    [Fact]
    public void ASpecialRuleHitsOnlyTheBySourceNeighbourOfAnExactSizeMatch()
    {
        using var board = new TileBoardFixture(" R B G .", ". . . . .");
        var rules = new Rules(board);
        board.TileAt(1, 0)!.isMatchedBySource = true;
        board.TileAt(2, 0)!.isMatchedBySource = true;
        var two = MatchOf(board, true, false, (0, 0), (1, 0));
        var three = MatchOf(board, true, false, (0, 0), (1, 0), (2, 0));
        // Without the island rules only the special rule can accept a match, so the three-cell one
        // cannot pass on its size.
        foreach (var island in board.Game.GetGroup(GameMatcher.IslandMatchRule).GetEntities())
            island.Destroy();
        rules.Judge();

        Assert.True(two.isConsumed);
        Assert.False(three.isConsumed);
        // The red source is a cell of the accepted match too, yet only its by-source neighbour is
        // hit.
        Assert.Equal(new[] { board.TileAt(1, 0) }, Hits(board));
    }

    [Fact]
    public void TwoSpecialRulesOfTheSameSizeHitTheTileOnceEach()
    {
        using var board = new TileBoardFixture(" R B . .", ". . . . .");
        var rules = new Rules(board);
        board.TileAt(1, 0)!.isMatchedBySource = true;
        // The fixture already has a special rule for two cells; this adds a second, so the one
        // match below is accepted by both and yields two hits.
        board.Game.CreateMatchRule(new MatchRuleData { type = MatchRuleType.Special, amount = 2 }, TileBoardFixture.BoardId);
        MatchOf(board, true, false, (0, 0), (1, 0));
        rules.Judge();
        Assert.Equal(2, Hits(board).Count(t => t == board.TileAt(1, 0)));
    }

    [Fact]
    public void RulesOfAnotherBoardDoNothing()
    {
        using var board = new TileBoardFixture(" R R R .", ". . . . .");
        var rules = new Rules(board);
        // The rules stay alive but now carry another board's id, so a match of three that would
        // otherwise pass finds no rule to accept it.
        foreach (var rule in board.Game.GetGroup(GameMatcher.MatchRule).GetEntities())
            rule.ReplaceBoardId("NextBoard");
        var match = MatchOf(board, false, false, (0, 0), (1, 0), (2, 0));
        rules.Judge();
        Assert.False(match.isConsumed);
        Assert.Empty(Hits(board));
        Assert.True(match.isDestroyed);
    }

    [Fact]
    public void AnAcceptedMatchIsCountedAndCountsForThePowerUpThatWasUsed()
    {
        using var board = new TileBoardFixture(" R R R .", ". . . . .");
        var rules = new Rules(board);
        // Set before judging, because the matched tiles are added to destroyedByPowerUp as the
        // match is accepted.
        board.Stats.powerUpUsed = true;
        MatchOf(board, false, false, (0, 0), (1, 0), (2, 0));
        rules.Judge();
        Assert.Equal(3f, board.Stats.totalBubblesSimple);
        Assert.Equal(3, board.Stats.destroyedByPowerUp);
    }
}
