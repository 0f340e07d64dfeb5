/*
 * Runs a board's tile systems frame by frame, so a test decides when time passes. The constructor
 * registers the systems on the board's contexts and initialises them; each Step then writes the
 * tick, executes the systems and cleans up. StepUntilSettled repeats Step while the board's busy
 * group still holds live work. Frames ties these together, as it numbers the ticks and also bounds
 * the settling.
 */
using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// The tile systems in their frame order with the loop's cell, delay and destroy systems. Steps the frame with
/// a fixed delta time.
/// </summary>
internal sealed class TilePipeline
{
    public const float DeltaTime = 1f / 60f;

    private readonly Systems _systems = new();
    private readonly TileBoardFixture _board;

    /// <summary>
    /// Without a matchEffects supplier the effects system gets one that answers a new empty list on
    /// each call, so it never sees null from the default.
    /// </summary>
    public TilePipeline(TileBoardFixture board, Func<List<MatchEffectData?>?>? matchEffects = null)
    {
        _board = board;
        var contexts = board.Contexts;
        _systems.Add(new SpecialTilesMatchActionsSystem(contexts))
            .Add(new StartDelayedMatchSystem(contexts))
            .Add(new MatchesFinderSystem(contexts))
            .Add(new IslandMatchRuleSystem(contexts))
            .Add(new SpecialMatchRuleSystem(contexts))
            .Add(new NearbyMatchesFinderSystem(contexts))
            .Add(new TileIsolatedMatchedSystem(contexts))
            .Add(new TileMatchSystem(contexts))
            .Add(new TileMatchActionsSystem(contexts))
            .Add(new TileNearbyMatchDamageSystem(contexts))
            .Add(new CleanMatchesFinderSystem(contexts))
            .Add(new IsolatedIslandFinderSystem(contexts))
            .Add(new ConsumeIsolatedIslandSystem(contexts))
            .Add(new CleanNonAttachableCellsSystem(contexts))
            .Add(new PartyTimeMatchAllTilesSystem(contexts))
            .Add(new CellRemoveTileSystem(contexts))
            .Add(new CellAddTileSystem(contexts))
            .Add(new TileMatchDamageSystem(contexts))
            .Add(new TileNearbyMatchDamageSystem(contexts))
            .Add(new TileDetachSystem(contexts))
            .Add(new TileDestroySystem(contexts))
            .Add(new MatchEffectsSystem(contexts, matchEffects ?? (() => new List<MatchEffectData?>())))
            .Add(new TileDamageSystem(contexts))
            .Add(new DamageSystem(contexts))
            .Add(new TileDamagedSystem(contexts))
            .Add(new DelaySystem(contexts))
            .Add(new ScoreFeature(contexts, "ScoreSystem"))
            .Add(new DestroySystem(contexts))
            .Add(new CommandConsumedSystem(contexts));
        _systems.Initialize();
    }

    public int Frames { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            // The tick is written before Execute so the systems read this frame's number and
            // delta; Frames grows afterwards, so the first tick is 0.
            _board.Contexts.gameState.ReplaceTick(Frames, DeltaTime);
            _systems.Execute();
            _systems.Cleanup();
            Frames++;
        }
    }

    /// <summary>Steps until no tile or command is busy any more (at most <paramref name="limit"/> frames).</summary>
    public void StepUntilSettled(int limit = 600)
    {
        var game = _board.Game;
        var busy = game.GetGroup(GameMatcher.AnyOf(GameMatcher.NotReady, GameMatcher.Command, GameMatcher.Matched, GameMatcher.TileMatch));
        Step();
        // Destroyed entities no longer count as busy unless they are commands. Frames runs from
        // construction, so frames stepped before this call also use up the limit.
        while (busy.GetEntities().Any(e => !e.isDestroyed || e.isCommand) && Frames < limit)
            Step();
        Step();
        // The closing Step counts too: with a limit of 600, a loop that ends at 598 passes with
        // 599, while one that ends at 599 fails.
        Assert.True(Frames < limit, "The board did not settle.");
    }
}
