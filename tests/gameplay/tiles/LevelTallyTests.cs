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
        // The level's report gives the matched count less one: its own (totalBubblesSimple + 1) is this sum's first term.
        Assert.Equal(tiles + player.Shots, stats.totalBubblesSimple + stats.totalBubblesFallen + stats.totalBubblesExploded);
    }
}
