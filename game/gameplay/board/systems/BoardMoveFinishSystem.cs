/*
 * Answers the BoardMoveFinish command that BoardTargetReachedSystem creates: it marks the
 * collected commands consumed and destroyed, then clears isMovable on the board named by the
 * first.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Ends a board's scroll: the commands are used up and the board stops being movable.</summary>
public sealed class BoardMoveFinishSystem : ReactiveSystem<GameEntity>
{
    public BoardMoveFinishSystem(Contexts contexts) : base(contexts.game) { }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardMoveFinish);

    protected override bool Filter(GameEntity entity) => entity.isEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            command.isConsumed = true;
            command.isDestroyed = true;
        }
        var board = entities[0].boardMoveFinish.boardEntity;
        // BoardTargetReachedSystem passes null when there is no level, and the board may have been
        // disabled since.
        if (board != null && board.isEnabled)
            board.isMovable = false;
    }
}
