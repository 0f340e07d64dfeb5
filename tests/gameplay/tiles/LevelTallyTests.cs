using Tests.ecs;
using Vantor;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// The level's statistics over a whole game of the aiming player: on a won level whose goal is to clear the board,
/// every tile of the board and every shot is counted once, as matched, fallen or hit by a special tile.
/// </summary>
[Collection(SharedContextsCollection.Name)]
public class LevelTallyTests
{
    [Theory]
    [InlineData("Level_0001", 1)]
    [InlineData("Level_0001", 2)]
    [InlineData("Level_0003", 1)]
    [InlineData("Level_0012", 1)]
    [InlineData("Level_0012", 3)]
    // Lines, bombs, colour bombs, mimics and vertical lines: set off by the shot, and hitting tiles matched with them.
    [InlineData("Level_0024", 1)]
    [InlineData("Level_0024", 2)]
    [InlineData("Level_0076", 2)]
    [InlineData("Level_0076", 3)]
    [InlineData("Level_0106", 1)]
    [InlineData("Level_0106", 3)]
    [InlineData("Level_0061", 2)]
    [InlineData("Level_0081", 1)]
    // A power-up the level gives (a bomb, a line): its shot uses no move and counts as a shot.
    [InlineData("Level_0009", 1)]
    [InlineData("Level_0009", 2)]
    [InlineData("Level_0019", 2)]
    public void EveryTileAndShotOfAClearedBoardIsCountedOnce(string level, int seed)
    {
        using var host = new HeadlessHost(seed: seed);
        Tests.meta.world.MenuRun.MarkStoriesSeen(host.Engine);
        Contexts.sharedInstance = new Contexts();
        Singleton<LevelManagerImpl>.instance!.RequestLevel(level);
        host.Engine.Scenes.LoadSceneAsync(LevelScene.BuildIndex);
        var player = new AutoPlayer(Contexts.sharedInstance);
        var game = Contexts.sharedInstance.game;
        var onBoard = game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.BoardElement, GameMatcher.Attached));
        // The statistics count a tile once however often rules reach it; a tile dropped twice is still a fault.
        var drops = new List<int>();
        game.GetGroup(GameMatcher.TileIsolatedMatched).OnEntityAdded += (_, command, _, _) => drops.Add(command.tileIsolatedMatched.tileEntity.creationIndex);
        int tiles = -1;
        AutoPlayResult? result = null;
        Assert.True(host.StepUntil(() =>
        {
            result = player.Update();
            // The board as the first shot leaves the shooter: set up, nothing taken from it yet.
            if (tiles < 0 && player.Shots == 1)
                tiles = onBoard.count;
            return result is not null;
        }, maxFrames: 60 * 60 * 10), "The level was not decided.");
        Assert.True(result!.Won);
        Assert.True(tiles > 0);

        var stats = Contexts.sharedInstance.gameState.stats;
        Assert.Equal(0, onBoard.count);
        Assert.Equal(drops.Count, drops.Distinct().Count());
        // The level's report gives the matched count less one: its own (totalBubblesSimple + 1) is this sum's first term.
        Assert.Equal(tiles + player.Shots, stats.totalBubblesSimple + stats.totalBubblesFallen + stats.totalBubblesExploded);
    }

    public record ShotCase(string Name, string[] Rows, (int X, int Y) At, string Shot, int Simple, int Fallen, int Exploded)
    {
        public override string ToString() => Name;
    }

    public static TheoryData<ShotCase> ShotCases => new()
    {
        // The bomb counts among the matched; the two tiles beside it and under it, and the shot, among the exploded;
        // the yellow that hung from the red under it falls.
        new("a bomb the shot sets off",
            new[] { " ^ ^ ^ ^", ". R X B .", " Y R . .", ". . . . ." }, (1, 2), "TileGreen", Simple: 1, Fallen: 1, Exploded: 4),
        // The shot's group and the colour bomb are matched; the reds beyond the bomb are hit by it.
        new("a colour bomb the shot sets off beside the group it completes",
            new[] { " ^ ^ ^ ^ ^ ^", ". R R C R R R", " . . . . . .", ". . . . . . ." }, (1, 2), "TileRed", Simple: 4, Fallen: 0, Exploded: 3),
        // The vertical line goes off in the frame the reds above it are matched: they stay matched, counted once.
        new("a vertical line hitting the group matched with it",
            new[] { " ^ ^ ^ ^ ^ ^", ". B R R B B B", " . . V . . .", ". . . . . . ." }, (0, 2), "TileRed", Simple: 4, Fallen: 0, Exploded: 0),
        new("a vertical line hitting the group matched with it and a tile beyond",
            new[] { " ^ ^ ^ ^ ^ ^", ". B R R B B B", " . V . . . .", ". . . . . . ." }, (1, 2), "TileRed", Simple: 4, Fallen: 0, Exploded: 1),
    };

    /// <summary>
    /// One shot beside a special tile on a small board: each tile it takes off (the shot, the special it sets off,
    /// what the special hits, what falls) is counted once, in its own statistic.
    /// </summary>
    [Theory]
    [MemberData(nameof(ShotCases))]
    public void EachTileAShotTakesIsCountedOnceWhereItBelongs(ShotCase shot)
    {
        using var play = new BoardPlayFixture(shot.Rows);
        var onBoard = play.Game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.BoardElement, GameMatcher.Attached));
        int before = onBoard.count;

        play.Shoot(shot.At.X, shot.At.Y, shot.Shot);
        play.StepUntilSettled();

        var stats = play.Stats;
        Assert.Equal((shot.Simple, shot.Fallen, shot.Exploded), ((int)stats.totalBubblesSimple, (int)stats.totalBubblesFallen, (int)stats.totalBubblesExploded));
        Assert.Equal(before + 1 - onBoard.count, shot.Simple + shot.Fallen + shot.Exploded);
    }
}
