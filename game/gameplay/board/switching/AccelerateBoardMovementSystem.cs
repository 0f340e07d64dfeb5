/*
 * Reacts to BoardAccelerate by rescaling the velocity of the level's active board, then retires
 * the first command of the batch.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>A tap while the board travels multiplies its speed by the board acceleration, up to the cap (one per frame).</summary>
public sealed class AccelerateBoardMovementSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AccelerateBoardMovementSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardAccelerate);

    protected override bool Filter(GameEntity entity) => entity.isEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var board = game.hasLevel ? game.level.activeBoardEntity : null;
        if (board != null && board.hasBoard && board.hasVelocity && board.hasAcceleration)
        {
            // Without a game config the cap falls back to float.MaxValue. With velocity 10,
            // acceleration 1.5 and a cap of 12, the product 15 is cut to 12.
            float cap = _contexts.gameState.GetGameConfig()?.boardMaxVelocity ?? float.MaxValue;
            board.ReplaceVelocity(MathF.Min(board.velocity.value * board.acceleration.value, cap));
        }
        // Runs even when no board qualified, so a tap without a travelling board is used up too.
        entities[0].isConsumed = true;
        entities[0].isDestroyed = true;
    }
}
