/*
 * Turns a Move command into the start of a match. Execute flags the source, makes a trigger
 * command for each special tile around it, and then a start-match command for MatchesFinderSystem.
 * Systems that react to the trigger commands have to run between Execute and Cleanup of the same
 * frame, because Cleanup consumes whatever the group still holds.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// A landed shot (the move command): marks the landing cell as the source, triggers the special tiles right
/// next to it and starts the match search from it. Trigger commands live only for the frame they were made in.
/// </summary>
public sealed class SpecialTilesMatchActionsSystem : ReactiveSystem<GameEntity>, ICleanupSystem
{
    private readonly GameContext _game;
    /// <summary>
    /// Holds every entity with SpecialTileMatchAction, wherever it was made, so Cleanup also
    /// consumes those created through the public method from outside.
    /// </summary>
    private readonly IGroup<GameEntity> _actions;
    private readonly List<GameEntity> _buffer = new();

    public SpecialTilesMatchActionsSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _actions = _game.GetGroup(GameMatcher.SpecialTileMatchAction);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Move.Added());

    protected override bool Filter(GameEntity entity) => entity.isEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            if (!command.hasMove)
                continue;
            var source = command.move.source;
            if (source == null)
            {
                // A move without a landing cell starts no search, but it is consumed like the
                // others.
                command.isConsumed = true;
                continue;
            }
            source.isSource = true;
            var board = ActiveBoard.Controller(_game);
            // Without a board the list is empty: no special tile is triggered, yet the match
            // search below is still requested.
            foreach (var cell in board?.GetCellNeighbours(source, 1, false) ?? new List<GameEntity>())
            {
                var tile = ActiveBoard.TileOn(cell);
                if (tile != null && tile.isSpecialTile)
                    createSpecialTileMatchActionCommand(source, tile);
            }
            command.isConsumed = true;
            // With no damage config the damage is 1. The source tile gets no direct hit, so it
            // goes only if a match takes it. Secondary matches are on, which gives the special
            // rules their two-cell matches.
            _game.CreateStartMatchCommand(source, triggerNearbyMatches: true, destroySourceTile: false,
                removeDetachableFromAllTilesAffected: false, findSecondaryMatches: true, ignoreMatchesCount: false, damageConfig: null);
        }
    }

    /// <summary>
    /// Execute passes the landing cell as sourceTile, while specialTile is the tile standing on the
    /// neighbouring cell.
    /// </summary>
    public GameEntity createSpecialTileMatchActionCommand(GameEntity sourceTile, GameEntity specialTile)
    {
        var entity = _game.CreateEntity();
        entity.AddSpecialTileMatchAction(sourceTile, specialTile);
        entity.isCommand = true;
        return entity;
    }

    public void Cleanup()
    {
        foreach (var entity in _actions.GetEntities(_buffer))
            entity.isConsumed = true;
    }
}
