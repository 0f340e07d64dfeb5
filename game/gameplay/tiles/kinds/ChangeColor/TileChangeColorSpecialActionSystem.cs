/*
 * Uses the SpecialActions component purely as a signal: the entities that carry it are ignored,
 * and the change-colour tiles come from a separate group. Setting isChangingColor hands the work
 * to the tile's view, which changes the colour and clears the flag again.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>At each special-actions step every colour-changing tile still on the board and not taken turns to its next colour.</summary>
public sealed class TileChangeColorSpecialActionSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _changeColorTiles;
    /// <summary>
    /// Refilled at each step, so the loop runs over a list and not over the live group.
    /// </summary>
    private readonly List<GameEntity> _buffer = new();

    public TileChangeColorSpecialActionSystem(Contexts contexts)
        : base(contexts.game)
    {
        _changeColorTiles = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.TileChangeColor));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SpecialActions.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var tile in _changeColorTiles.GetEntities(_buffer))
        {
            if (tile.isEnabled && !tile.isDestroyed && !tile.hasMatched && !tile.isIsolatedMatched && tile.isBoardElement)
                tile.isChangingColor = true;
        }
    }
}
