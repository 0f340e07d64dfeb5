/*
 * Runs a table of special tiles through the full chain of SpecialTileFixture, one fresh board per
 * case. The test puts the case's special at its address, hits it, steps until nothing is pending
 * and compares the rendered rows, the count of exploded tiles and, where the case names it, the
 * moves left. Expected rows show '.' both for tiles the special took and for tiles that fell
 * because they lost their link to the ceiling.
 */
using System.Numerics;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// One case per special kind on a small text board: the special at an address is hit (as another special
/// would hit it) and the board settles; what is left, what was counted and what changed is checked.
/// </summary>
public class SpecialTileKindTests
{
    /// <summary>
    /// Addresses are skewed: x is (character - 1 - row) / 2. So (1, 1) is the B at character 4 of
    /// row 1, (0, 3) the first R of the last row and (2, 3) its G.
    /// </summary>
    private static readonly string[] Board =
    {
        " R B R B",
        ". R B G B",
        " G R B Y",
        ". B R R G",
    };

    /// <summary>
    /// Special is a function because Put changes the record it gets, so each run needs a new one.
    /// Moves is checked only when it is given.
    /// </summary>
    public record KindCase(string Name, Func<TileData> Special, (int X, int Y) At, string[] After, int Counted, int? Moves = null,
        Action<SpecialTileFixture, GameEntity>? Arrange = null)
    {
        public override string ToString() => Name;
    }

    private static TileData Explosive(float range) => new ExplosiveTileData { id = "Bomb" + range, type = TileType.Explosive, color = TileColor.None, range = range, damage = 1 };

    /// <summary>
    /// The initial direction and the single entry of the list share one id and one vector, so the
    /// tile has no other direction to turn to.
    /// </summary>
    private static TileData Directional(Vector2 direction) => new DestroyDirectionalLineTileData
    {
        id = "Arrow", type = TileType.DestroyDirectionalLine, color = TileColor.None, damage = 1,
        initialDirection = new DirectionData { id = "D", direction = direction },
        directions = new List<DirectionData> { new() { id = "D", direction = direction } },
    };

    /// <summary>
    /// Counted leaves out the special itself and fallen tiles. The line of range -1 takes R, G and
    /// B of row 1, which makes 3, while the eight tiles below lose their hold and vanish uncounted.
    /// The vertical line from (0, 3) takes two tiles in row 2, one in row 1 and two in row 0, which
    /// makes 5. Moves start at 5, so -2 leaves 3, -9 stops at 0 and 3 gives 8.
    /// </summary>
    public static TheoryData<KindCase> Cases => new()
    {
        new("an explosive of range 1 takes its six neighbours",
            () => Explosive(1), (1, 1),
            new[]
            {
                " R . . B",
                ". . . . B",
                " G . . Y",
                ". B R R G",
            }, Counted: 6),
        new("a line of range -1 takes its whole row",
            () => new DestroyLineTileData { id = "Line", type = TileType.DestroyLine, color = TileColor.None, range = -1, damage = 1 }, (1, 1),
            new[]
            {
                " R B R B",
                ". . . . .",
                " . . . .",
                ". . . . .",
            }, Counted: 3),
        new("a line of range 1 takes its two row neighbours",
            () => new DestroyLineTileData { id = "Line", type = TileType.DestroyLine, color = TileColor.None, range = 1, damage = 1 }, (1, 1),
            new[]
            {
                " R B R B",
                ". . . . B",
                " G R B Y",
                ". B R R G",
            }, Counted: 2),
        new("a vertical line takes the column above it up to the top row, each tile once",
            () => new DestroyVerticalLineTileData { id = "Vertical", type = TileType.DestroyVerticalLine, color = TileColor.None, range = 0, damage = 1 }, (0, 3),
            new[]
            {
                " R . . B",
                ". R . G B",
                " G . . Y",
                ". B . R G",
            }, Counted: 5),
        new("a directional tile pointing east takes the tiles to its right",
            () => Directional(new Vector2(1, 0)), (0, 1),
            new[]
            {
                " R B R B",
                ". . . . .",
                " . . . .",
                ". . . . .",
            }, Counted: 3),
        new("a directional tile pointing nowhere on the grid takes nothing",
            () => Directional(new Vector2(1, 1)), (0, 1),
            new[]
            {
                " R B R B",
                ". . B G B",
                " G R B Y",
                ". B R R G",
            }, Counted: 0),
        new("a more-less tile of -2 takes two moves",
            () => new MoreLessTileData { id = "MoreLess", type = TileType.MoreLess, color = TileColor.None, amount = -2 }, (2, 3),
            new[]
            {
                " R B R B",
                ". R B G B",
                " G R B Y",
                ". B R R .",
            }, Counted: 0, Moves: 3),
        new("a more-less tile never takes the moves below zero",
            () => new MoreLessTileData { id = "MoreLess", type = TileType.MoreLess, color = TileColor.None, amount = -9 }, (2, 3),
            new[]
            {
                " R B R B",
                ". R B G B",
                " G R B Y",
                ". B R R .",
            }, Counted: 0, Moves: 0),
        new("an add-moves tile of 3 adds three moves",
            () => new AddMovesTileData { id = "AddMoves", type = TileType.AddMoves, color = TileColor.None, amount = 3 }, (2, 3),
            new[]
            {
                " R B R B",
                ". R B G B",
                " G R B Y",
                ". B R R .",
            }, Counted: 0, Moves: 8),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASpecialActsAsItsKindSays(KindCase kind)
    {
        using var fixture = new SpecialTileFixture(Board);
        var special = fixture.Put(kind.At.X, kind.At.Y, kind.Special());
        // Runs with the special in place but not yet hit, so a case can still change the board or
        // the tile.
        kind.Arrange?.Invoke(fixture, special);

        fixture.Hit(special);
        fixture.StepUntilSettled();

        // A special that survived would have colour None and render as '?', so the '.' at its
        // address also proves that it is gone.
        Assert.Equal(kind.After, fixture.Render());
        Assert.Equal(kind.Counted, (int)fixture.Stats.totalBubblesExploded);
        if (kind.Moves is { } moves)
            Assert.Equal(moves, fixture.Contexts.gameState.moves.count);
    }
}
