/*
 * Turns a BoardSwitchMove command into motion for two boards: Execute passes each to Slide, the
 * outgoing one with OutgoingTarget and the incoming one with the origin, then calls
 * CleanWinCondition on the current game mode, if there is one, and retires the command.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Slides the old board out to the left and the waiting board into the play area (first command of a frame).</summary>
public sealed class BoardSwitchMoveSystem : ReactiveSystem<GameEntity>
{
    public static readonly Vector3 OutgoingTarget = new(-30f, 0f, 0f);

    private readonly Contexts _contexts;

    public BoardSwitchMoveSystem(Contexts contexts) : base(contexts.game) => _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BoardSwitchMove);

    protected override bool Filter(GameEntity entity) => entity.isEnabled;

    protected override void Execute(List<GameEntity> entities)
    {
        var command = entities[0];
        var tuning = _contexts.gameState.GetGameConfig();
        Slide(command.boardSwitchMove.boardEntityFrom, OutgoingTarget, tuning);
        Slide(command.boardSwitchMove.boardEntityTo, Vector3.Zero, tuning);
        Singleton<GameManagerImpl>.instance?.CurrentGameplayGameMode?.CleanWinCondition();
        command.isConsumed = true;
        command.isDestroyed = true;
    }

    private static void Slide(GameEntity? board, Vector3 target, GameConfigData? tuning)
    {
        // Each board is checked separately, so a missing or disabled one does not keep the other
        // from sliding.
        if (board == null || !board.isEnabled)
            return;
        // Without a config the speed handed over is 0.
        board.StartBoardMotion(target, tuning?.boardMoveVelocity ?? 0f, tuning);
        board.ChangeDirection(target);
    }
}
