/*
 * Reacts to entities that receive a PowerUpActivate component and treats each as a one-time
 * command. A command has to pass three checks in turn: the power-up's record exists, the shooter
 * holds no power-up tile yet, and the board service can create the tile. Only then is the tile
 * marked, tied to the shooter and handed to the shooter service. Whatever the outcome, the command
 * is consumed and destroyed.
 */
using System.Numerics;
using Platform.Core;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Puts the power-up's tile first in the shooter and selects it; only one power-up may be in the shooter.
/// The player's stock is taken only when the shot attaches.
/// </summary>
public sealed class ActivatePowerUpSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public ActivatePowerUpSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.PowerUpActivate.Added());

    /// <summary>
    /// Passes over commands that were already handled or are no longer enabled by the time the
    /// system runs.
    /// </summary>
    protected override bool Filter(GameEntity entity) => entity.isEnabled && !entity.isConsumed;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        foreach (var command in entities)
        {
            string id = command.powerUpActivate.powerUpId;
            // Read anew for each command and may be null; the inventory check then does not apply,
            // and the tile gets no parent or position from a shooter.
            var shooter = game.shooterEntity;
            // The order of the checks matters: creating the tile comes last, so a command refused
            // for an unknown id or a second power-up leaves no unused tile on the board.
            if (game.powerUpServiceEntity?.powerUpService.instance?.GetPowerUpData(id) is not { } record)
                Debug.LogError("[" + GetType().Name + "] PowerUpDaTa with id " + id + " not found");
            else if (shooter is { hasShooterInventory: true } && shooter.shooterInventory.inventory.Any(t => t is { isPowerUpTile: true }))
                Debug.LogError("[" + GetType().Name + "] There is a power up activated. You can´t activate 2 power ups");
            else if (game.boardServiceEntity?.boardService.instance?.CreateTileEntity(record.tileId, Vector2.Zero, "", null, false, false) is not { } tile)
                Debug.LogError("[" + GetType().Name + "] PowerUp with id " + id + " not found");
            else
            {
                // Both marks are set before the tile is handed over. The power-up mark is what the
                // inventory check above looks for when it refuses a second one.
                tile.isPowerUpTile = true;
                tile.isShooterTile = true;
                if (shooter is not null)
                {
                    // Ties the tile to the shooter and starts it at the shooter's position,
                    // replacing the zero position it was created with.
                    ShooterQueries.SetParentEntity(tile, shooter);
                    if (shooter.hasPosition)
                        tile.ReplacePosition(shooter.position.value);
                }
                game.shooterServiceEntity?.shooterService.instance?.AddShooterTile(tile);
                // Reached only on success, so a refused command does not count as a power-up used
                // in the stats.
                if (_contexts.gameState.hasStats)
                    _contexts.gameState.stats.powerUpUsed = true;
            }
            // Also done after a failed check, so a refused command is not tried again; the player
            // has to activate the power-up anew.
            command.isConsumed = true;
            command.isDestroyed = true;
        }
    }
}
