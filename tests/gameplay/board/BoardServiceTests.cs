/*
 * Tests the board service's own work: choosing a tile for a spawn rule, ordering entities by
 * distance, finding tiles on boards and creating board entities. Local helper functions build bare
 * entities with just the components a query reads, so most tests need no running level. Two
 * effects outlast a call: a spawn rule is changed by being used, and a created board entity takes
 * the active or the next slot.
 */
using System.Numerics;
using Tests.ecs;
using Vantor.Korv;

namespace Tests.gameplay.board;

[Collection(SharedContextsCollection.Name)]
public class BoardServiceTests
{
    [Fact]
    public void SpawnRuleIsCompletedToAnyAndLosesOneOccurrencePerUse()
    {
        using var fixture = new BoardFixture();
        var rule = new SpawnRuleData { maxOccurrences = 3 };
        var byIds = new SpawnRuleData { tileIds = new() { "Nothing" }, maxOccurrences = 0 };

        // The service writes into the rule it is given: missing types and colours become Any, and
        // maxOccurrences falls from 3 to 2.
        var tile = fixture.Service.GetSpawnRuleTileData(rule, "B1", new() { "TestRed" }, null);
        Assert.Equal("TestRed", tile!.id);
        Assert.Equal(new[] { TileType.Any }, rule.tileTypes);
        Assert.Equal(new[] { TileColor.Any }, rule.tileColors);
        Assert.Equal(2, rule.maxOccurrences);
        Assert.Null(fixture.Service.GetSpawnRuleTileData(rule, "B1", new() { "NoSuchTile" }, null));
        // An occurrence is used up even when no tile was found, so the failed call takes the count
        // from 2 to 1.
        Assert.Equal(1, rule.maxOccurrences);

        Assert.Null(fixture.Service.GetSpawnRuleTileData(byIds, "B1", null, null));
        // A rule that lists tile ids is not widened to Any, as that would let in tiles beyond the
        // list. Its count is already 0 and stays there instead of going negative.
        Assert.Empty(byIds.tileTypes!);
        Assert.Equal(0, byIds.maxOccurrences);
    }

    [Fact]
    public void EntitiesAreOrderedNearestFirstAndTiesKeepTheirOrder()
    {
        using var fixture = new BoardFixture();
        GameEntity At(float x)
        {
            var entity = fixture.Game.CreateEntity();
            entity.AddPosition(new Vector3(x, 0, 0));
            return entity;
        }
        var source = At(0);
        var three = At(3);
        var one = At(-1);
        // Stands as far from the source as the entity at 3 and comes later in the input, so a sort
        // that is not stable could swap the two.
        var threeAgain = At(-3);
        var two = At(2);

        Assert.Equal(new[] { one, two, three, threeAgain }, fixture.Service.OrderEntitiesByDistance(new() { three, one, threeAgain, two }, source));
        Assert.Empty(fixture.Service.OrderEntitiesByDistance(null, source));
    }

    [Fact]
    public void TilesDestroyedEarlierInTheFrameAreLeftOutOfTheDistanceOrder()
    {
        // A destroy-line tile's row: the cells still link a tile destroyed before the line acts.
        using var fixture = new BoardFixture();
        GameEntity At(float x)
        {
            var entity = fixture.Game.CreateEntity();
            entity.AddPosition(new Vector3(x, 0, 0));
            return entity;
        }
        var line = At(0);
        var near = At(1);
        var gone = At(-0.5f);
        var far = At(-2);
        // At distance 0.5 this entity would come first if it still counted. Once destroyed it has
        // no position to measure, so the order must skip it.
        gone.Destroy();

        Assert.Equal(new[] { near, far }, fixture.Service.OrderEntitiesByDistance(new() { far, gone, near }, line));
        line.Destroy();
        // With the source itself destroyed there is nothing to measure from; the living entities
        // keep their input order, far before near.
        Assert.Equal(new[] { far, near }, fixture.Service.OrderEntitiesByDistance(new() { far, gone, near }, line));
    }

    [Fact]
    public void BoardTilesAreFoundByBoardTypeAndColour()
    {
        using var fixture = new BoardFixture();
        GameEntity Tile(string board, TileColor color, TileType type = TileType.Normal)
        {
            var tile = fixture.Game.CreateEntity();
            tile.AddTile("t", type, color, 0, new TileEffectConfigData(), new TileSoundConfigData());
            tile.AddAttached(fixture.Game.CreateEntity());
            tile.isBoardElement = true;
            tile.AddBoardId(board);
            return tile;
        }
        var red = Tile("A", TileColor.Red);
        var any = Tile("A", TileColor.Any);
        Tile("A", TileColor.Blue);
        Tile("B", TileColor.Red);

        // A tile of colour Any answers a search for red, while the blue tile and the red one on
        // board B are left out.
        Assert.Equal(new[] { red, any }, fixture.Service.GetBoardTiles("A", TileType.Any, TileColor.Red));
        Assert.Equal(3, fixture.Service.GetBoardTiles("A").Count);
        Assert.Equal(4, fixture.Service.GetBoardTilesAmount());
    }

    [Fact]
    public void BoardEntitiesTakeTheirLevelSlotAndDestroyedOnesAreNotFound()
    {
        using var fixture = new BoardFixture();
        fixture.StartLevel(BoardFixture.Board("A"), BoardFixture.Board("B"));
        // The last argument picks the slot: false makes the board the active one, true the next
        // one.
        var a = fixture.Service.CreateBoardEntity(BoardFixture.Board("A"), null, null, false)!;
        var b = fixture.Service.CreateBoardEntity(BoardFixture.Board("B"), null, null, true)!;

        Assert.Same(a, fixture.ActiveBoard);
        Assert.Same(b, fixture.NextBoard);
        Assert.Equal((6, 4), (a.grid.realRows, a.grid.realColumns));
        Assert.Equal(a, fixture.Service.GetBoardEntity("A"));
        Assert.Null(fixture.Service.GetBoardEntity(""));
        // Setting the flag is enough to hide the board from lookups, even though the entity itself
        // still exists.
        a.isDestroyed = true;
        Assert.Null(fixture.Service.GetBoardEntity("A"));
        Assert.Null(fixture.Service.CreateBoardEntity(null, null, null, false));
    }
}
