/*
 * Checks how a match grows from a tile, at two levels. The first tests run MatchesFinderSystem on
 * start-match commands and read the Match entities it leaves, before any rule has accepted or
 * refused them. The later ones call EngineMatchesFinderService directly: isCellMatched decides on
 * a single neighbour, findMatchFrom runs a whole fill, and getFilteredNeighbours lists the cells
 * around one. Boards are mostly a single row of tiles, so a tile that refuses to join also cuts
 * off whatever lies behind it.
 */
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>The flood fill and the candidate matches of one start-match command, judged by the rules.</summary>
public class MatchSearchTests
{
    /// <summary>
    /// Cells keep the order the search stored them in, so the tests that compare whole lists also
    /// fix that order, source first.
    /// </summary>
    private static List<List<(int, int)>> Matches(TileBoardFixture board) =>
        board.Game.GetGroup(GameMatcher.Match).GetEntities()
            .Select(m => m.match.matchedCells.Select(c => ((int)c.boardPosition.value.X, (int)c.boardPosition.value.Y)).ToList()).ToList();

    /// <summary>
    /// Builds the finder before the command and executes it once; the candidates stay on the board
    /// for Matches to read, since no rule system runs to destroy them.
    /// </summary>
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
        // The reds at (2, 0) and (3, 0) are of the right colour but can be reached only through
        // the blocker.
        Assert.Equal(new[] { (0, 0), (1, 0) }, Assert.Single(Matches(board)));
    }

    [Fact]
    public void AMatchedByAnyTileJoinsAndCarriesTheFillToItsNeighbours()
    {
        using var board = new TileBoardFixture(" R B G Y", ". . . . .");
        board.TileAt(1, 0)!.isMatchedByAny = true;
        Search(board, 0, 0);
        // The blue joins the red because it matches anything, and the green then joins through the
        // blue; the yellow is left out because the green is an ordinary tile and does not match
        // it.
        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0) }, Assert.Single(Matches(board)));
    }

    [Fact]
    public void AnAlreadyMatchedTileNeverJoinsASecondMatch()
    {
        using var board = new TileBoardFixture(" R R R .", ". . . . .");
        board.TileAt(1, 0)!.AddMatched("", 1);
        Search(board, 0, 0);
        // The red at (2, 0) is lost as well, being reachable only through the matched tile. A
        // candidate of one cell is still created; refusing it for its size is left to the rules.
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
        // Two special matches, one for each neighbour, and the ordinary match of the source.
        Assert.Equal(3, matches.Length);
        var specials = matches.Where(m => m.match.isSpecial).ToList();
        Assert.Equal(2, specials.Count);
        Assert.All(specials, m => Assert.Equal(2, m.match.matchedCells.Count));
        // The source comes first in a special match and the neighbour second.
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

        // Sorted by size because the order of entities in the group is not part of what is tested.
        var found = Matches(board).OrderBy(m => m.Count).ToList();
        // The second command still gets a candidate holding its own source, so (2, 0) appears in
        // both matches, but it cannot grow into (1, 0), which the first search has taken.
        Assert.Equal(new[] { (2, 0) }, found[0]);
        Assert.Equal(new[] { (0, 0), (1, 0), (2, 0) }, found[1]);
    }

    /// <summary>
    /// The command asks for its source tile to be destroyed in both rows; with a damage of 0 no
    /// TileMatch is created for it.
    /// </summary>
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
    /// <summary>One judgement of the match search: may the neighbour join a match grown from the source? The
    /// board is " S N M": the source, its neighbour and a third tile that stands for the match's origin.</summary>
    public record Judgement(string Name, Action<GameEntity, GameEntity, GameEntity> Arrange, bool Expected, bool BySource = false,
        bool ByNeighbours = false, bool FromThird = false)
    {
        /// <summary>
        /// The test runner shows a theory's argument by this text, so a failing judgement is named
        /// by its sentence.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Fixture tiles match by colour from the start; with that off, only the flag a case sets
    /// afterwards can let the tile join.
    /// </summary>
    private static void Plain(GameEntity tile) => tile.isMatchedByColor = false;

    /// <summary>
    /// Turns a tile into a multicolour one: its own colour becomes the Multicolor marker and the
    /// real colours go into a separate component. The remaining tile data is passed through
    /// unchanged.
    /// </summary>
    private static void Colours(GameEntity tile, params TileColor[] colours)
    {
        tile.ReplaceTile(tile.tile.id, tile.tile.type, TileColor.Multicolor, tile.tile.velocityModifier, tile.tile.effectConfig, tile.tile.soundConfig);
        tile.AddMulticolor(colours.ToList(), false, "");
    }

    /// <summary>
    /// Replaces type and colour together, so a case that varies only one must repeat the other's
    /// starting value, Normal or Red.
    /// </summary>
    private static void Kind(GameEntity tile, TileType type, TileColor color) =>
        tile.ReplaceTile(tile.tile.id, type, color, tile.tile.velocityModifier, tile.tile.effectConfig, tile.tile.soundConfig);

    /// <summary>
    /// In each case s is the source, n the neighbour and m the third tile, and all start as normal
    /// reds. Unless FromThird is set, the source is its own origin and m plays no part. From a
    /// third origin, a multicolour source and the neighbour need a colour the origin has too: {Red,
    /// Blue} and {Blue} join from {Blue, Yellow}, but not from {Red, Yellow}, although both hold
    /// Blue.
    /// </summary>
    public static TheoryData<Judgement> Judgements => new()
    {
        new("the same colour joins", (s, n, m) => { }, true),
        new("another colour does not", (s, n, m) => Kind(n, TileType.Normal, TileColor.Blue), false),
        new("a tile matched only by type joins one of its type whatever the colour",
            (s, n, m) => { Plain(n); n.isMatchedByType = true; Kind(n, TileType.Normal, TileColor.Blue); }, true),
        new("a tile matched only by type does not join one of another type",
            (s, n, m) => { Plain(n); n.isMatchedByType = true; Kind(n, TileType.Blocker, TileColor.Red); }, false),
        new("a tile matched by type and colour needs both", (s, n, m) => { Plain(n); n.isMatchedByTypeAndColor = true; }, true),
        new("a tile matched by type and colour refuses another colour",
            (s, n, m) => { Plain(n); n.isMatchedByTypeAndColor = true; Kind(n, TileType.Normal, TileColor.Blue); }, false),
        new("a tile matched by type and colour refuses another type",
            (s, n, m) => { Plain(n); n.isMatchedByTypeAndColor = true; Kind(n, TileType.Blocker, TileColor.Red); }, false),
        new("a neighbour matched by anything joins", (s, n, m) => { Kind(n, TileType.Normal, TileColor.Blue); n.isMatchedByAny = true; }, true),
        new("a source matched by anything takes any neighbour", (s, n, m) => { Kind(n, TileType.Normal, TileColor.Blue); s.isMatchedByAny = true; }, true),
        new("a tile matched by source joins where the source may", (s, n, m) => { Plain(n); n.isMatchedBySource = true; }, true, BySource: true),
        new("a tile matched by source stays out where it may not", (s, n, m) => { Plain(n); n.isMatchedBySource = true; }, false),
        new("a tile matched by neighbours joins when they are asked for", (s, n, m) => { Plain(n); n.isMatchedByNeighbours = true; }, true, ByNeighbours: true),
        new("a tile matched by neighbours stays out otherwise", (s, n, m) => { Plain(n); n.isMatchedByNeighbours = true; }, false),
        new("a tile already matched never joins", (s, n, m) => n.AddMatched("", 1), false),
        new("a multicolour neighbour holding the source's colour joins", (s, n, m) => Colours(n, TileColor.Green, TileColor.Red), true),
        new("a multicolour neighbour without it does not", (s, n, m) => Colours(n, TileColor.Green, TileColor.Blue), false),
        new("a multicolour source takes a neighbour of one of its colours", (s, n, m) => Colours(s, TileColor.Blue, TileColor.Red), true),
        new("a multicolour source refuses a neighbour of none of them", (s, n, m) => Colours(s, TileColor.Blue, TileColor.Green), false),
        new("a multicolour source from a plain origin takes the origin's colour",
            (s, n, m) => Colours(s, TileColor.Blue, TileColor.Red), true, FromThird: true),
        new("a multicolour source from a plain origin refuses another colour",
            (s, n, m) => { Colours(s, TileColor.Blue, TileColor.Red); Kind(m, TileType.Normal, TileColor.Blue); }, false, FromThird: true),
        new("two multicolour tiles from a plain origin share its colour",
            (s, n, m) => { Colours(s, TileColor.Red, TileColor.Blue); Colours(n, TileColor.Green, TileColor.Red); }, true, FromThird: true),
        new("two multicolour tiles from a plain origin without its colour do not",
            (s, n, m) => { Colours(s, TileColor.Green, TileColor.Blue); Colours(n, TileColor.Green, TileColor.Blue); }, false, FromThird: true),
        new("two multicolour tiles from a plain origin do not join when only the source holds its colour",
            (s, n, m) => { Colours(s, TileColor.Red, TileColor.Blue); Colours(n, TileColor.Green, TileColor.Blue); }, false, FromThird: true),
        new("two multicolour tiles from a plain origin do not join when only the neighbour holds its colour",
            (s, n, m) => { Colours(s, TileColor.Green, TileColor.Blue); Colours(n, TileColor.Red, TileColor.Blue); }, false, FromThird: true),
        new("a multicolour source from a multicolour origin takes a plain neighbour of a colour both hold",
            (s, n, m) => { Colours(s, TileColor.Red, TileColor.Blue); Colours(m, TileColor.Red, TileColor.Yellow); }, true, FromThird: true),
        new("a multicolour source from a multicolour origin refuses a plain neighbour only the source holds",
            (s, n, m) => { Colours(s, TileColor.Red, TileColor.Blue); Colours(m, TileColor.Blue, TileColor.Yellow); }, false, FromThird: true),
        new("a multicolour source from a multicolour origin refuses a plain neighbour only the origin holds",
            (s, n, m) => { Colours(s, TileColor.Green, TileColor.Blue); Colours(m, TileColor.Red, TileColor.Yellow); }, false, FromThird: true),
        new("two multicolour tiles from a multicolour origin share a colour of all three",
            (s, n, m) => { Colours(s, TileColor.Red, TileColor.Blue); Colours(n, TileColor.Blue); Colours(m, TileColor.Blue, TileColor.Yellow); }, true, FromThird: true),
        new("two multicolour tiles whose shared colour the origin lacks do not",
            (s, n, m) => { Colours(s, TileColor.Red, TileColor.Blue); Colours(n, TileColor.Blue); Colours(m, TileColor.Red, TileColor.Yellow); }, false, FromThird: true),
        new("a butterfly's target colour held by both joins them",
            (s, n, m) =>
            {
                Colours(s, TileColor.Red, TileColor.Blue);
                Colours(n, TileColor.Blue, TileColor.Green);
                // The origin's own colour is held by neither of the others, so only its butterfly
                // target, Blue, can join them.
                Colours(m, TileColor.Yellow);
                m.AddButterflyTarget(TileColor.Blue, "TileBlue");
            }, true, FromThird: true),
        new("a butterfly's target colour held by the source alone joins nothing",
            (s, n, m) =>
            {
                Colours(s, TileColor.Red, TileColor.Blue);
                // Source and neighbour do share Red, but the target is Blue and the neighbour
                // lacks it, so the shared colour does not help.
                Colours(n, TileColor.Green, TileColor.Red);
                Colours(m, TileColor.Yellow);
                m.AddButterflyTarget(TileColor.Blue, "TileBlue");
            }, false, FromThird: true),
        new("a butterfly's target colour held by the neighbour alone joins nothing",
            (s, n, m) =>
            {
                // The mirrored case: Red is shared again, and this time the source lacks Blue.
                Colours(s, TileColor.Green, TileColor.Red);
                Colours(n, TileColor.Red, TileColor.Blue);
                Colours(m, TileColor.Yellow);
                m.AddButterflyTarget(TileColor.Blue, "TileBlue");
            }, false, FromThird: true),
    };

    [Theory]
    [MemberData(nameof(Judgements))]
    public void TheRulesOfWhoJoinsAMatch(Judgement judgement)
    {
        using var board = new TileBoardFixture(" R R R", ". . . .");
        var (source, neighbour, third) = (board.TileAt(0, 0)!, board.TileAt(1, 0)!, board.TileAt(2, 0)!);
        // The tiles must be arranged before the finder is asked, as the judgement reads their
        // present flags and colours.
        judgement.Arrange(source, neighbour, third);
        var finder = new EngineMatchesFinderService(board.Contexts);
        // The origin is the cell the match started from; using the source's own cell judges the
        // first step of a fill, using the third cell a later one.
        var origin = judgement.FromThird ? board.Cell(2, 0) : board.Cell(0, 0);

        Assert.Equal(judgement.Expected, finder.isCellMatched(board.Cell(1, 0), board.Cell(0, 0), origin, judgement.BySource, judgement.ByNeighbours));
        // Judging also changes the tiles: when the pair joins through a butterfly's target, both
        // receive a butterfly target of their own. After a refusal the two must not both have one.
        if (third.hasButterflyTarget)
            Assert.Equal(judgement.Expected, source.hasButterflyTarget && neighbour.hasButterflyTarget);
    }

    /// <summary>
    /// Runs a fill with the start cell as its own origin and sorts the result by X, then Y, so the
    /// tests do not depend on the order of the fill.
    /// </summary>
    private static List<(int, int)> Fill(TileBoardFixture board, int x, int y) =>
        new EngineMatchesFinderService(board.Contexts).findMatchFrom(board.Cell(x, y), board.Cell(x, y), matchNeighbours: true)
            .Select(c => ((int)c.boardPosition.value.X, (int)c.boardPosition.value.Y)).OrderBy(p => p).ToList();

    [Fact]
    public void AFillNeverTakesATileMatchedOnlyByItsNeighbours()
    {
        // The rescue tile is of another colour and matches by neighbours: a plain fill of two reds leaves it out.
        using var board = new TileBoardFixture(" R R B .", ". . . . .");
        var rescue = board.TileAt(2, 0)!;
        rescue.isMatchedByColor = false;
        rescue.isMatchedByNeighbours = true;
        // Fill passes matchNeighbours as true, and the tile still stays out: that argument does
        // not admit tiles that match only by their neighbours.
        Assert.Equal(new[] { (0, 0), (1, 0) }, Fill(board, 0, 0));
    }

    [Fact]
    public void ATileOfTwoCellsJoinsAFillOnceThroughTheCellItIsReachedBy()
    {
        // (1, 0) and (2, 0) hold one tile; the fill reaches it from (0, 0) and goes on to (3, 0) past its shape.
        using var board = new TileBoardFixture(" R R R R", ". . . . .");
        var big = board.TileAt(1, 0)!;
        // The red that stood on (2, 0) has to go first, so that the cell can be attached to the
        // big tile instead.
        board.TileAt(2, 0)!.Destroy();
        board.Cell(2, 0).ReplaceAttached(big);
        // Offsets and cells are paired by index: (0, 0) belongs to the cell (1, 0), and (1, 0) to
        // the cell (2, 0).
        big.AddShape(new List<System.Numerics.Vector2> { System.Numerics.Vector2.Zero, new(1, 0) },
            new List<GameEntity> { board.Cell(1, 0), board.Cell(2, 0) });

        // The cell (2, 0) is missing because its tile is already in through (1, 0). The red at (3,
        // 0) touches only (2, 0), so finding it shows that the fill goes on from the whole shape
        // and not just from the cell it entered by.
        Assert.Equal(new[] { (0, 0), (1, 0), (3, 0) }, Fill(board, 0, 0));
    }

    [Fact]
    public void NothingAboveTheVisibleRowsJoinsAndNothingJoinsAnEmptyCell()
    {
        using var board = new TileBoardFixture(" R R R", ". R . .");
        var finder = new EngineMatchesFinderService(board.Contexts);
        // The accepted case comes first, so each refusal below is due to the one thing it changes.
        Assert.True(finder.isCellMatched(board.Cell(1, 0), board.Cell(0, 0), board.Cell(0, 0), false, false));
        // The cell (-1, 1), first in the second row, is empty: it is refused here as the neighbour
        // and in the next call as the source. A null neighbour gives false and does not throw.
        Assert.False(finder.isCellMatched(board.Cell(-1, 1), board.Cell(0, 0), board.Cell(0, 0), false, false));
        Assert.False(finder.isCellMatched(board.Cell(0, 0), board.Cell(-1, 1), board.Cell(0, 0), false, false));
        Assert.False(finder.isCellMatched(null, board.Cell(0, 0), board.Cell(0, 0), false, false));

        // Hides row 0, so the call that was accepted at the start is now refused with the same
        // tiles and arguments.
        board.BoardEntity.ReplaceCurrentVisibleRow(0);
        Assert.False(finder.isCellMatched(board.Cell(1, 0), board.Cell(0, 0), board.Cell(0, 0), false, false));
    }

    [Fact]
    public void TheNeighboursOfACellLeaveOutThoseAlreadyInTheMatch()
    {
        using var board = new TileBoardFixture(" R R R", ". R . .");
        var finder = new EngineMatchesFinderService(board.Contexts);
        // A null list leaves nothing out, and the last argument keeps empty cells in the result.
        var all = finder.getFilteredNeighbours(board.Cell(0, 0), 1, null, true);
        var rest = finder.getFilteredNeighbours(board.Cell(0, 0), 1, [board.Cell(1, 0)], true);
        Assert.Contains(board.Cell(1, 0), all);
        // Leaving a cell out must not disturb the order of the others, as the sequences are
        // compared element by element.
        Assert.Equal(all.Where(c => c != board.Cell(1, 0)), rest);
        // With the last argument false only occupied cells remain: below (0, 0), the red at (0, 1)
        // is kept and the empty (-1, 1) is dropped.
        Assert.Equal(all.Count(c => !c.isEmpty), finder.getFilteredNeighbours(board.Cell(0, 0), 1, null, false).Count);
    }
}
