/*
 * Tests how BossGameTileController selects the board tiles for a boss attack. ChooseTiles is given
 * a board, a range and offered ids, and is run over many seeds where the outcome must hold for any
 * random draw. The controller remembers changed places in tilesChanged, and
 * changeTilesAlreadyChanged lets those be used again; canChangeBoardTile is the check for a single
 * tile.
 */
using System.Numerics;
using Platform.Randomness;
using Vantor.Korv;

namespace Tests.gameplay.shooter.boss;

/// <summary>Which board tiles an attack changes: the offered ids first, at unchanged positions, never the boss.</summary>
public class BossAttackTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case begins with an
    /// empty context.
    /// </summary>
    private readonly GameContext _game = new Contexts().game;

    /// <summary>
    /// The row defaults to 2, so a tile made with x = 1 stands at (1, 2), the place the last test
    /// lists as changed.
    /// </summary>
    private GameEntity Tile(string id, int x, int y = 2)
    {
        var tile = _game.CreateEntity();
        tile.AddTile(id, TileType.Normal, TileColor.Red, 1f, null!, null!);
        tile.AddBoardPosition(new Vector2(x, y));
        return tile;
    }

    private static BossConfigData Config(int min, int max, params string[] offered) => new()
    {
        minSpawnRange = min,
        maxSpawnRange = max,
        tilesAvailablesToChange = offered.Select(s => (string?)s).ToList(),
    };

    private static BossGameTileController Controller() => new();

    /// <summary>
    /// The upper bound is exclusive: 2 to 4 gives 2 or 3. Equal bounds give exactly that number, an
    /// upper bound below the lower one gives the lower (4 and 2 give 4), and a board with one
    /// offered tile limits a wish for 2 to 1.
    /// </summary>
    [Theory]
    // min, max, offered tiles on the board -> how many an attack may change
    [InlineData(2, 2, 5, 2, 2)]
    [InlineData(2, 4, 5, 2, 3)]
    [InlineData(2, 2, 1, 1, 1)]
    [InlineData(4, 2, 6, 4, 4)]
    public void AnAttackChangesFromTheLowerUpToButNotIncludingTheUpperCountAndNoMoreThanThereAre(int min, int max, int tiles, int least, int most)
    {
        var board = Enumerable.Range(0, tiles).Select(i => Tile("TileRed", i)).ToList();
        var controller = Controller();
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 40; seed++)
        {
            var chosen = controller.ChooseTiles(board, Config(min, max, "TileRed"), new SeededRandom(seed));
            Assert.Equal(chosen.Count, chosen.Distinct().Count());
            seen.Add(chosen.Count);
        }
        // Comparing sets demands both that no count falls outside the range and that each count
        // within it turns up among the 40 seeds.
        Assert.Equal(Enumerable.Range(least, most - least + 1).ToHashSet(), seen);
    }

    [Fact]
    public void WithNoOfferedTileOnTheBoardAnyTileButTheBossIsChanged()
    {
        var boss = Tile("TileBoss", 0);
        boss.AddBossTile("KitchenBellBoss", null!);
        var board = new List<GameEntity> { boss, Tile("TileBlue", 1), Tile("TileGreen", 2) };
        for (int seed = 1; seed <= 20; seed++)
        {
            // No TileRed is present, so the choice falls back to the other tiles. Three are
            // wanted, but without the boss only two remain, hence the count of 2.
            var chosen = Controller().ChooseTiles(board, Config(3, 3, "TileRed"), new SeededRandom(seed));
            Assert.DoesNotContain(boss, chosen);
            Assert.Equal(2, chosen.Count);
        }
    }

    [Fact]
    public void TilesAtChangedPlacesAreTakenOnlyWhenNoOtherOfferedTileIsLeft()
    {
        var changed = Tile("TileRed", 1);
        var fresh = Tile("TileRed", 2);
        var other = Tile("TileBlue", 3);
        var controller = Controller();
        controller.tilesChanged = new List<Vector2> { changed.boardPosition.value };
        // Two wanted, one offered tile at an unchanged place: only that one, though fewer than wanted.
        for (int seed = 1; seed <= 20; seed++)
            Assert.Equal(new[] { fresh }, controller.ChooseTiles(new[] { changed, fresh, other }, Config(2, 2, "TileRed"), new SeededRandom(seed)));
        // Once every offered tile stands at a changed place, those are taken again.
        Assert.Equal(new[] { changed }, controller.ChooseTiles(new[] { changed, other }, Config(1, 1, "TileRed"), new SeededRandom(3)));
        // With repeats allowed, the changed red tile counts like the fresh one, so both wanted
        // tiles come from the offered id and the blue one is not needed.
        controller.changeTilesAlreadyChanged = true;
        Assert.Equal(2, controller.ChooseTiles(new[] { changed, fresh, other }, Config(2, 2, "TileRed"), new SeededRandom(4)).Count(t => t.tile.id == "TileRed"));
    }

    /// <summary>
    /// A tile at x = 1 stands at a changed place and is refused unless repeats is true; one at x =
    /// 5 depends on its id alone.
    /// </summary>
    [Theory]
    [InlineData("TileRed", false, 5, true)]
    [InlineData("TileBlue", false, 5, false)]
    [InlineData("TileRed", false, 1, false)]
    [InlineData("TileRed", true, 1, true)]
    public void ATileMayBeChangedWhenItsIdIsOfferedAndItsPlaceIsNewUnlessRepeatsAreAllowed(string id, bool repeats, int x, bool expected)
    {
        var controller = Controller();
        controller.tilesChanged = new List<Vector2> { new(1, 2) };
        Assert.Equal(expected, controller.canChangeBoardTile(Tile(id, x), new List<string?> { "TileRed" }, repeats));
        // A null tile and an entity without a tile component are refused even with repeats
        // allowed, so neither may throw.
        Assert.False(controller.canChangeBoardTile(null, new List<string?> { "TileRed" }, true));
        Assert.False(controller.canChangeBoardTile(_game.CreateEntity(), new List<string?> { "TileRed" }, true));
    }
}
