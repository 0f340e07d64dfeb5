/*
 * Sweeps the board when a PartyTime component is added. It walks the active cells and makes an
 * isolated-match command for what is attached to each; TileIsolatedMatchedSystem then turns these
 * into tile matches and passes over tiles that are busy. Without a game config the sweep still
 * runs, with a delay of 0 and no effect.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The party-time sweep at the end of a level: every tile left on an active cell is taken, and the party-time effect shows.</summary>
public sealed class PartyTimeMatchAllTilesSystem : ReactiveSystem<GameEntity>
{
    /// <summary>Damage of the sweep.</summary>
    public const int PartyTimeDamage = 1000;

    private readonly GameContext _game;
    private readonly GameStateContext _gameState;
    private readonly IGroup<GameEntity> _activeCells;
    private readonly List<GameEntity> _buffer = new();

    public PartyTimeMatchAllTilesSystem(Contexts contexts)
        : base(contexts.game)
    {
        _game = contexts.game;
        _gameState = contexts.gameState;
        _activeCells = _game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Active));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PartyTime.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        var config = _gameState.hasGameConfig ? _gameState.gameConfig.data : null;
        float delay = config?.tilesDestroyDelay ?? 0f;
        // Two PartyTime entities in one batch give each tile two commands. The first turns the
        // tile NotReady, so the second is consumed without hitting it again.
        foreach (var _ in entities)
        {
            foreach (var cell in _activeCells.GetEntities(_buffer))
            {
                if (!cell.hasAttached)
                    continue;
                var tile = cell.attached.entity;
                // The attached entity may be null. The command is made all the same, and
                // TileIsolatedMatchedSystem consumes it without a match.
                string id = tile != null && tile.hasTile ? tile.tile.id ?? "" : "";
                var position = ActiveBoard.SourcePosition(tile, cell, Vector3.Zero);
                _game.CreateTileIsolatedMatchedCommand(tile, id, position, PartyTimeDamage, delay);
            }
        }
        // Placed after the loop, so the effect shows once per batch, however many entities
        // triggered it.
        var effectId = config?.partyTimeEffectId;
        if (!string.IsNullOrEmpty(effectId) && _game.hasEffectService)
            _game.effectService.instance?.CreateEffect(effectId, Vector3.Zero, null, true);
    }
}
