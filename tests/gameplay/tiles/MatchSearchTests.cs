using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>The flood fill and the candidate matches of one start-match command, judged by the rules.</summary>
public class MatchSearchTests
{
    private static List<List<(int, int)>> Matches(TileBoardFixture board) =>
        board.Game.GetGroup(GameMatcher.Match).GetEntities()
            .Select(m => m.match.matchedCells.Select(c => ((int)c.boardPosition.value.X, (int)c.boardPosition.value.Y)).ToList()).ToList();

    private static void Search(TileBoardFixture board, int x, int y, bool secondary = false)
    {
        var finder = new MatchesFinderSystem(board.Contexts);
        board.Game.CreateStartMatchCommand(board.Cell(x, y), false, false, false, secondary, false, null);
        finder.Execute();
    }

    [Fact]
    public void ABlockerJoinsTheMatchButTheFillStopsThere()
    {
        using var board = new TileBoardFixture(" R R R R", ". . . . .");
        board.TileAt(1, 0)!.isMatchFinderBlocker = true;
        Search(board, 0, 0);
        Assert.Equal(new[] { (0, 0), (1, 0) }, Assert.Single(Matches(board)));
    }

    [Fact]
    public void AMatchedByAnyTileJoinsAndCarriesTheFillToItsNeighbours()
    {
        using var board = new TileBoardFixture(" R B G Y", ". . . . .");
        board.TileAt(1, 0)!.isMatchedByAny = true;
        Search(board, 0, 0);
        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0) }, Assert.Single(Matches(board)));
    }

    [Fact]
    public void AnAlreadyMatchedTileNeverJoinsASecondMatch()
    {
        using var board = new TileBoardFixture(" R R R .", ". . . . .");
        board.TileAt(1, 0)!.AddMatched("", 1);
        Search(board, 0, 0);
        Assert.Equal(new[] { (0, 0) }, Assert.Single(Matches(board)));
    }

    [Fact]
    public void EachBySourceNeighbourOfAnotherColourGetsATwoCellSpecialMatch()
    {
        using var board = new TileBoardFixture(" B R G .", ". . . . .");
        board.TileAt(0, 0)!.isMatchedBySource = true;
        board.TileAt(2, 0)!.isMatchedBySource = true;
        Search(board, 1, 0, secondary: true);

        var matches = board.Game.GetGroup(GameMatcher.Match).GetEntities();
        Assert.Equal(3, matches.Length);
        var specials = matches.Where(m => m.match.isSpecial).ToList();
        Assert.Equal(2, specials.Count);
        Assert.All(specials, m => Assert.Equal(2, m.match.matchedCells.Count));
        Assert.All(specials, m => Assert.Same(board.Cell(1, 0), m.match.matchedCells[0]));
    }

    [Fact]
    public void ASecondSearchInTheSameFrameTakesNoneOfTheFirstOnesCells()
    {
        using var board = new TileBoardFixture(" R R R .", ". . . . .");
        var finder = new MatchesFinderSystem(board.Contexts);
        board.Game.CreateStartMatchCommand(board.Cell(0, 0), false, false, false, false, false, null);
        board.Game.CreateStartMatchCommand(board.Cell(2, 0), false, false, false, false, false, null);
        finder.Execute();

        var found = Matches(board).OrderBy(m => m.Count).ToList();
        Assert.Equal(new[] { (2, 0) }, found[0]);
        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0) }, found[1]);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void ASourceTileIsHitOnlyByADamageOfOneOrMore(int damage, bool hit)
    {
        using var board = new TileBoardFixture(" R . . .", ". . . . .");
        var finder = new MatchesFinderSystem(board.Contexts);
        board.Game.CreateStartMatchCommand(board.Cell(0, 0), false, destroySourceTile: true, false, false, false,
            new TileDamageConfigData.DamageBySourceConfigData { damage = damage });
        finder.Execute();
        Assert.Equal(hit, board.Game.GetGroup(GameMatcher.TileMatch).count == 1);
    }
}
