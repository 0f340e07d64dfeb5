using Platform.Ecs;
using Vantor.Korv;

namespace Tests.gameplay.tiles;

/// <summary>
/// The tile systems in their frame order, with small stand-ins for the loop's delay, damage, cell and destroy
/// steps. Steps the frame with a fixed delta time.
/// </summary>
internal sealed class TilePipeline
{
    public const float DeltaTime = 1f / 60f;

    private readonly Systems _systems = new();
    private readonly TileBoardFixture _board;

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
            .Add(new CellRemoveTileStandIn(contexts))
            .Add(new TileMatchDamageSystem(contexts))
            .Add(new TileNearbyMatchDamageSystem(contexts))
            .Add(new TileDetachSystem(contexts))
            .Add(new TileDestroySystem(contexts))
            .Add(new MatchEffectsSystem(contexts, matchEffects ?? (() => new List<MatchEffectData?>())))
            .Add(new TileDamageSystem(contexts))
            .Add(new DamageStandIn(contexts))
            .Add(new TileDamagedSystem(contexts))
            .Add(new DelayStandIn(contexts))
            .Add(new DestroyStandIn(contexts));
        _systems.Initialize();
    }

    public int Frames { get; private set; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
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
        while (busy.GetEntities().Any(e => !e.isDestroyed || e.isCommand) && Frames < limit)
            Step();
        Step();
        Assert.True(Frames < limit, "The board did not settle.");
    }

    private sealed class DelayStandIn : IExecuteSystem
    {
        private readonly IGroup<GameEntity> _delays;

        public DelayStandIn(Contexts contexts) => _delays = contexts.game.GetGroup(GameMatcher.Delay);

        public void Execute()
        {
            foreach (var entity in _delays.GetEntities())
            {
                float left = entity.delay.value - DeltaTime;
                if (left <= 0f)
                    entity.RemoveDelay();
                else
                    entity.ReplaceDelay(left);
            }
        }
    }

    private sealed class DamageStandIn : ReactiveSystem<GameEntity>
    {
        public DamageStandIn(Contexts contexts) : base(contexts.game) { }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Damage.Added());

        protected override bool Filter(GameEntity entity) => entity.hasDamage && !entity.isDestroyed;

        protected override void Execute(List<GameEntity> entities)
        {
            foreach (var entity in entities)
            {
                if (entity.hasHealth)
                    entity.ReplaceHealth(entity.health.value - entity.damage.value);
                entity.isDamaged = true;
                entity.RemoveDamage();
            }
        }
    }

    private sealed class CellRemoveTileStandIn : ReactiveSystem<GameEntity>
    {
        public CellRemoveTileStandIn(Contexts contexts) : base(contexts.game) { }

        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CellRemoveTile.Added());

        protected override bool Filter(GameEntity entity) => entity.hasCellRemoveTile;

        protected override void Execute(List<GameEntity> entities)
        {
            foreach (var command in entities)
            {
                var cell = command.cellRemoveTile.cellEntity;
                if (cell.hasAttached)
                    cell.RemoveAttached();
                cell.isEmpty = true;
                command.isConsumed = true;
            }
        }
    }

    private sealed class DestroyStandIn : IExecuteSystem
    {
        private readonly IGroup<GameEntity> _consumed;
        private readonly IGroup<GameEntity> _destroyed;

        public DestroyStandIn(Contexts contexts)
        {
            _consumed = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Command, GameMatcher.Consumed));
            _destroyed = contexts.game.GetGroup(GameMatcher.Destroyed);
        }

        public void Execute()
        {
            foreach (var command in _consumed.GetEntities())
                command.isDestroyed = true;
            foreach (var entity in _destroyed.GetEntities())
                entity.Destroy();
        }
    }
}
