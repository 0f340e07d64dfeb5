/*
 * Halts boards flagged SwitchTargetReached, then creates the BoardSwitchFinish command that
 * BoardSwitchFinishSystem consumes.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The incoming board has arrived: its motion stops and one switch-finish command follows.</summary>
public sealed class BoardSwitchTargetReachedSystem : ReactiveSystem<GameEntity>
{
    private readonly GameContext _game;

    public BoardSwitchTargetReachedSystem(Contexts contexts) : base(contexts.game) => _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SwitchTargetReached);

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var board in entities)
        {
            // Filter accepts everything, so disabled entities are dropped here; the finish command
            // below is created regardless.
            if (!board.isEnabled)
                continue;
            board.isMovable = false;
            // Each motion component is removed only if present, so a board holding just some of
            // them is handled as well.
            if (board.hasVelocity) board.RemoveVelocity();
            if (board.hasAcceleration) board.RemoveAcceleration();
            if (board.hasDirection) board.RemoveDirection();
            board.isSwitchTargetReached = false;
        }
        var level = _game.hasLevel ? _game.level : null;
        // Created after the loop, so two boards arriving together still yield one command. Without
        // a level both board references are null.
        var command = _game.CreateEntity();
        command.AddBoardSwitchFinish(level?.activeBoardEntity!, level?.nextBoardEntity!);
        command.isCommand = true;
    }
}
