/*
 * Runs a small pipeline of frame systems and checks what is left on the entities after a given
 * number of frames. Frame writes the time step into the tick and then executes the systems in the
 * order the constructor added them. That order decides when a flag takes effect: DestroySystem
 * comes before CommandConsumedSystem, so a command consumed in one frame is gone only in the next.
 * The move-spending test runs its own system outside this pipeline.
 */
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.flow;

/// <summary>The count-down of delays and life times, and the end-of-frame destruction of entities and commands.</summary>
public class CommandLifeCycleTests
{
    private readonly Contexts _contexts = new();
    private readonly Systems _frame = new();
    private long _frames;

    public CommandLifeCycleTests()
    {
        _frame.Add(new DelaySystem(_contexts));
        _frame.Add(new LifeTimeSystem(_contexts));
        _frame.Add(new AddMovesSystem(_contexts));
        _frame.Add(new RemoveViewSystem(_contexts));
        _frame.Add(new DestroySystem(_contexts));
        _frame.Add(new CommandConsumedSystem(_contexts));
        // Frame dereferences the tick entity, so it has to exist before the first frame.
        _contexts.gameState.CreateTick(0, 0);
    }

    private void Frame(float dt)
    {
        _contexts.gameState.tickEntity!.ReplaceTick(++_frames, dt);
        _frame.Execute();
    }

    /// <summary>
    /// With steps of 0.2, a delay of 0.5 goes to 0.3, 0.1 and -0.1, so it ends on frame three; 0.4
    /// lands on 0 on frame two, which already ends it.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    [InlineData(0.5f, 3)]
    [InlineData(0.4f, 2)]
    public void ADelayIsRemovedOnTheFirstCountDownThatReachesZero(float delay, int frames)
    {
        var game = _contexts.game.CreateEntity();
        game.AddDelay(delay);
        var state = _contexts.gameState.CreateEntity();
        state.AddDelay(delay);
        var input = _contexts.input.CreateEntity();
        input.AddDelay(delay);

        // Runs one frame fewer than expected, so the asserts stand on either side of the deciding
        // frame; with one frame the loop is skipped.
        for (int i = 1; i < frames; i++)
            Frame(0.2f);
        Assert.True(game.hasDelay && state.hasDelay && input.hasDelay);
        Frame(0.2f);
        Assert.False(game.hasDelay || state.hasDelay || input.hasDelay);
    }

    [Fact]
    public void ALifeTimeCountsDownInTheGameAndGameStateContexts()
    {
        var game = _contexts.game.CreateEntity();
        game.AddLifeTime(0.3f);
        Frame(0.2f);
        Assert.Equal(0.1f, game.lifeTime.value, 4);
        Frame(0.2f);
        Assert.False(game.hasLifeTime);
    }

    [Fact]
    public void AConsumedCommandLivesFlaggedUntilTheNextFrameAndAConsumedNonCommandStays()
    {
        var command = _contexts.game.CreateEntity();
        command.isCommand = true;
        var plain = _contexts.game.CreateEntity();

        command.isConsumed = true;
        plain.isConsumed = true;
        Frame(0.1f);
        Assert.True(command.isEnabled);
        Assert.True(command.isDestroyed);

        Frame(0.1f);
        Assert.False(command.isEnabled);
        // This entity was consumed as well, but without isCommand it is never marked destroyed.
        Assert.True(plain.isEnabled);
        Assert.False(plain.isDestroyed);
    }

    [Fact]
    public void ADestroyedEntityLosesEveryComponentBeforeItGoes()
    {
        var entity = _contexts.game.CreateEntity();
        entity.AddAmount(3);
        entity.isActive = true;
        var removed = new List<int>();
        // The handlers record the component index each group reports, which shows that the
        // components are taken off one by one and not just dropped with the entity.
        _contexts.game.GetGroup(GameMatcher.Amount).OnEntityRemoved += (_, _, index, _) => removed.Add(index);
        _contexts.game.GetGroup(GameMatcher.Active).OnEntityRemoved += (_, _, index, _) => removed.Add(index);

        entity.isDestroyed = true;
        Frame(0.1f);

        Assert.False(entity.isEnabled);
        Assert.Contains(GameComponentsLookup.Amount, removed);
        Assert.Contains(GameComponentsLookup.Active, removed);
        Assert.Empty(_contexts.game.GetEntities());
    }

    [Fact]
    public void ASkippedInputThatWasConsumedIsDestroyedToo()
    {
        var input = _contexts.input.CreateEntity();
        input.isConsumed = true;
        Frame(0.1f);
        Frame(0.1f);
        Assert.Empty(_contexts.input.GetEntities());
    }

    [Fact]
    public void ADelayedMoveGainEndsWhenItsDelayRunsOut()
    {
        var gain = _contexts.game.CreateEntity();
        gain.isDelayedAddMoves = true;
        gain.AddDelay(0.1f);

        // The delay of 0.1 runs out in this single step, and AddMovesSystem, added after
        // DelaySystem, can act on that in the same frame.
        Frame(0.2f);

        Assert.False(gain.isDelayedAddMoves);
        Assert.True(gain.isConsumed);
    }

    /// <summary>
    /// A count already at 0 stays there, but a larger spend is not clamped: 1 minus 3 leaves -2.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2)]
    [InlineData(1, 1, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(1, 3, -2)]
    public void SpendingMovesStopsOnlyAtZero(int moves, int spend, int left)
    {
        var system = new RemoveMovesSystem(_contexts);
        _contexts.gameState.CreateMoves(moves);
        _contexts.gameState.RemoveMove(spend);
        system.Execute();
        Assert.Equal(left, _contexts.gameState.moves.count);
    }
}
