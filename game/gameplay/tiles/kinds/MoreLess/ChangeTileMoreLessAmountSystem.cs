/*
 * Flips the amounts of more-less tiles whenever a special-actions component is added. The trigger
 * only says when: the tiles come from a group kept since construction. The amount changes first,
 * then tiles with an animator and a more-less record play the change.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>At every special-actions step each more-less tile on the board flips the sign of its amount.</summary>
public sealed class ChangeTileMoreLessAmountSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _tiles;

    public ChangeTileMoreLessAmountSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _tiles = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.SpecialTile, GameMatcher.MoreLessTile, GameMatcher.Amount));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SpecialActions.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        // Looping over the group rather than the triggers flips a tile once however many triggers
        // arrive together; two flips would cancel out.
        foreach (var tile in _tiles.GetEntities())
        {
            if (tile.hasMatched || tile.isIsolatedMatched || !tile.isBoardElement)
                continue;
            // An amount of 2 becomes -2 and fires the go-to-less trigger; 0 stays 0 and fires that
            // one too.
            int value = -tile.amount.value;
            tile.ReplaceAmount(value);
            if (tile.hasAnimator && tile.animator.instance is { } animator && SpecialTileTargets.Record(_game, tile).ToMoreLessTileData() is { } data)
            {
                animator.Activate(true);
                animator.SetTrigger(value > 0 ? data.goToMoreTrigger : data.goToLessTrigger);
            }
        }
    }
}
