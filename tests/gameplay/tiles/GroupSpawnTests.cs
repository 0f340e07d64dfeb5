/*
 * Puts cells into spawn groups, runs GroupSpawnSystem once and reads the spawn rule each cell ends
 * up with. The constructor supplies what the system draws from: three tiles, three group
 * definitions and a seeded random source. Tests add cells with Join, execute, and use RuleTile to
 * get the single tile id of a cell's rule. The random source is set outside the instance, so
 * Dispose has to clear it again.
 */
using Platform.Diagnostics;
using Platform.Randomness;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>Spawn groups: one drawn tile for all cells of a group, and groups that avoid each other's tiles.</summary>
public sealed class GroupSpawnTests : IDisposable
{
    private readonly TileBoardFixture _board = new(" . . . . .", ". . . . . .");
    private readonly GroupSpawnSystem _system;

    public GroupSpawnTests()
    {
        RandomSource.SetLocal(new SeededRandom(7));
        // The groups below ask for Normal tiles, so TileBomb fits none of them and would stand out
        // in a result.
        _board.Service.Tiles.AddRange(new[]
        {
            new TileData { id = "TileRed", color = TileColor.Red },
            new TileData { id = "TileBlue", color = TileColor.Blue },
            new TileData { id = "TileBomb", type = TileType.Explosive, color = TileColor.Any },
        });
        // A can only be red. B may be red or blue but excludes A's tile, which leaves blue once A
        // has drawn. C may only be red and also excludes A, so nothing is left for it and it must
        // fall back.
        _board.BoardEntity.AddBoardSpawnSetting(new SpawnSettingsData
        {
            groups = new()
            {
                new SpawnGroupData { Id = "A", TileTypes = new() { TileType.Normal }, TileColors = new() { TileColor.Red } },
                new SpawnGroupData { Id = "B", TileTypes = new() { TileType.Normal }, TileColors = new() { TileColor.Red, TileColor.Blue }, ExcludingGroups = new() { "A" } },
                new SpawnGroupData { Id = "C", TileTypes = new() { TileType.Normal }, TileColors = new() { TileColor.Red }, ExcludingGroups = new() { "A" } },
            },
        });
        _system = new GroupSpawnSystem(_board.Contexts);
    }

    public void Dispose()
    {
        _board.Dispose();
        RandomSource.SetLocal(null);
    }

    private GameEntity Join(int x, int y, string group, bool main)
    {
        var cell = _board.Cell(x, y);
        // The layer id differs with x, so a test can tell that a rule carries the layer of its own
        // cell and not that of the main tile.
        cell.AddGroupSpawn(new GroupSpawnData { groupId = group, isMainTile = main }, "Layer" + x, null!);
        return cell;
    }

    /// <summary>
    /// Assert.Single returns the element it finds, so this also fails when a rule lists no tile or
    /// several.
    /// </summary>
    private static string RuleTile(GameEntity cell) => Assert.Single(cell.spawnRule.data.tileIds!);

    [Fact]
    public void EveryCellOfAGroupGetsOneRuleForTheSameTile()
    {
        var cells = new[] { Join(0, 0, "B", true), Join(1, 0, "B", false), Join(2, 0, "B", false), Join(3, 0, "B", false), Join(4, 0, "B", false) };
        _system.Execute();
        var tile = RuleTile(cells[0]);
        // No cell belongs to A here, so B's exclusion removes nothing and both colours are
        // possible. Accepting either keeps the test independent of what the seed yields.
        Assert.Contains(tile, new[] { "TileRed", "TileBlue" });
        Assert.All(cells, c =>
        {
            Assert.Equal(tile, RuleTile(c));
            Assert.Equal(1, c.spawnRule.data.maxOccurrences);
            Assert.Equal(c.groupSpawn.layerConfigId, c.spawnRule.layerConfigId);
        });
    }

    [Fact]
    public void AGroupAvoidsTheTileOfTheGroupItExcludesAndFallsBackWhenNothingElseFits()
    {
        using var log = Log.Capture();
        Join(0, 0, "A", true);
        var b = Join(1, 0, "B", true);
        var c = Join(2, 0, "C", true);
        _system.Execute();

        Assert.Equal("TileBlue", RuleTile(b));
        Assert.Equal("TileRed", RuleTile(c));
        // The predicate counts only this message, so C must fall back exactly once, while other
        // warnings would not fail the test.
        Assert.Single(log.Messages(LogLevel.Warning), m => m == "[GroupSpawnSystem] Trying random spawn data for group: C. Cause: unable to find compatible tile with excluding groups.");
    }

    [Fact]
    public void AnUnknownGroupWarnsTwiceAndGetsNoRules()
    {
        using var log = Log.Capture();
        var cell = Join(0, 0, "Nowhere", true);
        _system.Execute();
        Assert.False(cell.hasSpawnRule);
        Assert.Equal(new[]
        {
            "[GroupSpawnSystem] Unable to find spawn group data for groupId: Nowhere",
            "[GroupSpawnSystem] Unable to find a tile to spawn for group: Nowhere",
        }, log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void ACellWithARuleOfItsOwnKeepsIt()
    {
        var own = _board.Cell(1, 0);
        var rule = new SpawnRuleData { tileIds = new() { "TileBomb" } };
        // The rule is in place before the cell joins A. Group A could never yield TileBomb, and
        // Assert.Same also catches a replacement by an equal copy.
        own.AddSpawnRule(rule, "", null!);
        Join(0, 0, "A", true);
        Join(1, 0, "A", false);
        _system.Execute();
        Assert.Same(rule, own.spawnRule.data);
        Assert.Equal("TileRed", RuleTile(_board.Cell(0, 0)));
    }
}
