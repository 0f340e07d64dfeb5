using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Finishes the running phase when the fill of the board coming into play ends. The fill of a waiting next
/// board finishes nothing: it ends whenever its cells are made, during the set-up or in the middle of a board
/// change, and would otherwise cut short whichever phase runs at that moment.
/// </summary>
public sealed class SetupBoardFinishedPhaseLogicSystem : CommandFinishedPhaseLogicSystem
{
    public SetupBoardFinishedPhaseLogicSystem(Contexts contexts) : base(contexts, GameMatcher.BoardFillFinish.Added())
    {
    }

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && !(entity.hasBoardFill && entity.boardFill.isNextBoard);
}
