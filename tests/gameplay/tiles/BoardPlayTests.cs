/*
 * Plays whole shots, bonus shots and group spawns on a board that BoardPlayFixture has already
 * filled and scrolled when its constructor returns. Tuning and board edits therefore go in as
 * callbacks, which the fixture runs before the fill. Each test then steps frames and reads the
 * board, the statistics or the entities.
 */
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>Shots played through the level's own systems on a board they built and filled.</summary>
public class BoardPlayTests
{
    /// <summary>
    /// When matched tiles fall, the three reds drop with the yellow, giving four falling tiles and
    /// no score. Otherwise the reds are destroyed for 30 points and the yellow falls alone.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0)]
    [InlineData(false, 30f, 3)]
    public void AShotCompletingAGroupClearsItAndDropsWhatHungFromIt(bool matchedTilesFall, float score, int destroyed)
    {
        using var play = new BoardPlayFixture(tuning => tuning.detachByMatchEnabled = matchedTilesFall,
            " ^ ^ ^ ^",
            ". R R B B",
            " Y . . .",
            ". . . . .");
        Assert.Equal(new[] { " ^ ^ ^ ^", ". R R B B", " Y . . .", ". . . . ." }, play.Render());

        // In row 1 the column is (character index - 2) / 2, so the leading dot is x = -1, next to
        // the reds at 0 and 1. The shot makes a group of three, and the yellow below loses its
        // hold.
        play.Shoot(-1, 1, "TileRed");
        play.StepUntilSettled();

        Assert.Equal(new[] { " ^ ^ ^ ^", ". . . B B", " . . . .", ". . . . ." }, play.Render());
        Assert.Equal(3f, play.Stats.totalBubblesSimple);
        Assert.Equal(1f, play.Stats.totalBubblesFallen);
        Assert.Equal(score, play.Score.CurrentScore);
        Assert.Equal(destroyed, play.Stats.tilesDestoyed.Where(t => t.tileColor == TileColor.Red).Sum(t => t.amount));
        var falling = play.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.StageElement)).GetEntities();
        Assert.Equal(4 - destroyed, falling.Length);
        Assert.Contains(falling, t => t.tile.color == TileColor.Yellow);
    }

    [Fact]
    public void ABonusShotStartsAtItsPositionAimedAtTheTopRowAfterItsDelay()
    {
        using var play = new BoardPlayFixture(tuning => tuning.partyTimeShooterAngle = 0,
            " ^ ^ ^ ^",
            ". R R B B",
            " . . . .");
        var tiles = play.Game.GetGroup(GameMatcher.PartyTimeTile);
        play.Game.CreateTileCreateByPartyTimeCommand("TileBlue", new System.Numerics.Vector3(0, -8, 0), 0.5f);

        // Two frames of 1/60 s are far less than the 0.5 s delay, so the shot exists but is still
        // waiting.
        play.Step(2);

        var shot = Assert.Single(tiles.GetEntities());
        Assert.Equal(TileColor.Blue, shot.tile.color);
        Assert.True(shot.isActive && !shot.isBoardElement);
        Assert.Equal(BoardPlayFixture.BoardId, shot.boardId.value);
        Assert.Equal(1f, shot.direction.value.Length(), 4);
        Assert.True(shot.direction.value.Y > 0, "aimed up at the board");
        Assert.True(shot.hasDelay);
    }

    [Fact]
    public void AllCellsOfASpawnGroupAreFilledWithTheOneTileItsMainCellDrew()
    {
        using var play = new BoardPlayFixture(null, board =>
        {
            board.spawnSettings!.groups!.Add(new SpawnGroupData { Id = "Plate", TileTypes = new() { TileType.Normal }, TileColors = new() { TileColor.Any } });
            bool main = true;
            // These are the four empty cells under the hooks. They are made fillable through the
            // group alone, and the first in the list becomes the main cell.
            foreach (var cell in board.cells!.Where(c => c!.boardPosition!.value.Y == 2))
            {
                var config = cell!.configurations![0]!;
                config.isEmpty = false;
                config.spawnRule = null;
                config.groupSpawn = new GroupSpawnData { groupId = "Plate", isMainTile = main };
                main = false;
            }
        },
            " ^ ^ ^ ^",
            ". R R B B",
            " . . . .",
            ". . . . .");

        // Row 2 starts at x = -1, so the range covers -1 to 2. Which tile was drawn is left open;
        // the ids must merely agree.
        var row = Enumerable.Range(-1, 4).Select(x => play.TileAt(x, 2)).ToList();
        Assert.All(row, tile => Assert.NotNull(tile));
        Assert.Single(row.Select(t => t!.tile.id).Distinct());
    }
}
