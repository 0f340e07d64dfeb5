/*
 * Handle works out the current board, fetches the record from the level service and has that
 * service create the goal.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Creates a win condition on request, active when its board is the one in play.</summary>
public sealed class WinConditionCreateSystem : ConditionCommandSystem
{
    public WinConditionCreateSystem(Contexts contexts) : base(contexts, GameMatcher.WinConditionCreate)
    {
    }

    protected override void Handle(GameEntity command)
    {
        var create = command.winConditionCreate;
        // The active board's id comes first, and the level's first board id is used only when no
        // active board is set. An active board with a null id gives an empty string, not the first
        // id.
        string current = _game.hasLevel && _game.level.activeBoardEntity is { hasBoard: true } board
            ? board.board.boardId ?? ""
            : _game.hasLevel && _game.level.boardIds is { Count: > 0 } ids ? ids[0] ?? "" : "";
        // Without a current board nothing is created, whereas ConditionsCreateSystem makes its
        // goals active in that case.
        if (current.Length == 0)
            return;
        var service = _game.levelServiceEntity?.levelService.instance;
        var data = service?.GetWinConditionData(create.winConditionId);
        if (data is null)
        {
            Debug.LogWarning(PhaseFlow.Tag(this) + " There is no win condition " + create.winConditionId + "; it is skipped.");
            return;
        }
        // With b1 in play, a goal for b2 is still created, but inactive.
        service!.CreateWinCondition(data, create.amount, create.boardId, current == create.boardId);
    }
}
