/*
 * Takes the removal of LifeTime as the sign that time is up, so removing it from a live tile for
 * another reason also destroys the tile. The destruction itself is left to a command.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A free tile whose life time ran out is destroyed without its effect.</summary>
public sealed class DestroyLifeTimeTileSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public DestroyLifeTimeTileSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LifeTime.Removed());

    protected override bool Filter(GameEntity entity) => entity.hasTile;

    protected override void Execute(List<GameEntity> entities)
    {
        // Tiles already marked destroyed are skipped, so they get no second command.
        foreach (var tile in entities)
            if (!tile.isDestroyed)
                _game.CreateTileDestroyCommand(tile, false);
    }
}
