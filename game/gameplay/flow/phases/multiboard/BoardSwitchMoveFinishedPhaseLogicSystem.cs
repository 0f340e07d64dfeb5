/*
 * Closes the slide that BoardSwitchMovePhaseLogicSystem opens. Boards that gain TargetReached come
 * through Execute, and the one matching the level's next board finishes the phase.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Ends "BoardSwitchMove" when the incoming board arrives (it gets SwitchTargetReached); any board arriving
/// during the phase has its TargetReached cleared and the elements stop following their views.
/// </summary>
public sealed class BoardSwitchMoveFinishedPhaseLogicSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _elements;

    public BoardSwitchMoveFinishedPhaseLogicSystem(Contexts contexts)
        : base(contexts.game.CreateCollector(GameMatcher.TargetReached.Added()))
    {
        _contexts = contexts;
        // The same matcher as in the system that sets isSync; if the two differ, some elements
        // keep following their views after the slide.
        _elements = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.Cell, GameMatcher.Board, GameMatcher.Tile));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.TargetReached.Added());

    protected override bool Filter(GameEntity entity) => entity.hasBoard;

    protected override void Execute(List<GameEntity> entities)
    {
        var context = _contexts.gameState;
        foreach (var board in entities)
        {
            // Outside the phase the board is skipped whole, so its TargetReached stays set.
            if (!PhaseFlow.IsCurrentPhase(context, "BoardSwitchMove"))
                continue;
            var game = _contexts.game;
            // Boards are matched by id, not by entity: with "b2" as the next board, the arrival of
            // "b1" skips this block and only runs the clearing below.
            if (game.hasLevel && game.level.nextBoardEntity is { hasBoard: true } next && next.board.boardId == board.board.boardId)
            {
                PhaseFlow.FinishCurrentPhase(context);
                board.isSwitchTargetReached = true;
            }
            // The trigger is the adding of TargetReached, so the mark has to go before a later
            // arrival can raise it again.
            board.isTargetReached = false;
            foreach (var element in _elements.GetEntities())
                element.isSync = false;
        }
    }
}
