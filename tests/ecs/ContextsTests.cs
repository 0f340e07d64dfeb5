/*
 * Checks the container of the four entity contexts: identity, order, reset, binding to the main
 * thread, and the clean-up system that runs over it. Apart from the first test, which reads the
 * static shared instance, each test builds its own Contexts, so entities made in one do not show
 * up in another.
 */
using Platform.Threading;

namespace Tests.ecs;

public class ContextsTests
{
    [Fact]
    public void SharedInstanceAndItsContextsStayTheSame()
    {
        var root = Contexts.sharedInstance;
        Assert.Same(root, Contexts.sharedInstance);
        Assert.Same(root.game, Contexts.sharedInstance.game);
        Assert.Same(root.metaGame, Contexts.sharedInstance.metaGame);
    }

    [Fact]
    public void AllContextsIsAFreshArrayInRootOrder()
    {
        var contexts = new Contexts();
        var first = contexts.allContexts;
        Assert.NotSame(first, contexts.allContexts);
        Assert.Equal(new object[] { contexts.game, contexts.gameState, contexts.input, contexts.metaGame }, first);
        Assert.Equal(new[] { "Game", "GameState", "Input", "MetaGame" }, first.Select(c => c.ToString()));
    }

    [Fact]
    public void ResetEmptiesEveryContext()
    {
        var contexts = new Contexts();
        contexts.game.CreateEntity();
        contexts.metaGame.CreateEntity();
        contexts.Reset();
        Assert.All(contexts.allContexts, c => Assert.Equal(0, c.count));
        // The index starts again at 0; without the reset this second entity would get 1.
        Assert.Equal(0, contexts.game.CreateEntity().creationIndex);
    }

    [Fact]
    public void BoundContextsRefuseWorkerThreadsAndTakePostedWork()
    {
        var contexts = new Contexts();
        var dispatcher = new MainThreadDispatcher();
        contexts.BindMainThread(dispatcher);

        Assert.IsType<InvalidOperationException>(OnWorker(() => _ = contexts.game));
        Assert.Null(OnWorker(() => contexts.Post(c => c.game.CreateEntity())));
        // Post only queued the work. The entity appears when Drain runs it on this thread.
        Assert.Equal(0, contexts.game.count);
        dispatcher.Drain();
        Assert.Equal(1, contexts.game.count);
    }

    /// <summary>
    /// Runs the action on a new thread and returns what it threw, or null. An exception left
    /// uncaught there would end the test process, and Join makes sure the result is set before it
    /// is read.
    /// </summary>
    private static Exception? OnWorker(Action action)
    {
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try { action(); }
            catch (Exception e) { failure = e; }
        });
        worker.Start();
        worker.Join();
        return failure;
    }

    [Fact]
    public void CleanupClearsActionAppliedOnEveryEntity()
    {
        var contexts = new Contexts();
        var cleanup = new GameCleanupSystems(contexts);
        // A pass with no entities at all must work too.
        cleanup.Cleanup();
        var tiles = Enumerable.Range(0, 3).Select(_ => contexts.game.CreateEntity()).ToList();
        // Tiles 0 and 2 carry the flag and tile 1 does not. Tile 2 has a second flag, which must
        // survive the clean-up.
        tiles[0].wasActionApplied = true;
        tiles[2].wasActionApplied = true;
        tiles[2].isExplosiveTile = true;

        cleanup.Cleanup();

        Assert.All(tiles, t => Assert.False(t.wasActionApplied));
        Assert.True(tiles[2].isExplosiveTile);
        Assert.Empty(contexts.game.GetGroup(GameMatcher.ActionApplied));
    }
}
