using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>
/// Phase "FindIsolatedIsland": issues the island search from the shot's landing point, holds the board
/// NotReady until the search is done, releases the delayed-match tiles and finishes at once.
/// </summary>
public sealed class FindIsolatedIslandPhaseLogicSystem : PhaseLogicSystem
{
    private readonly IGroup<GameEntity> _waiting;

    public FindIsolatedIslandPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _waiting = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.WaitingForDelayedMatch).NoneOf(GameMatcher.Destroyed));
    }

    public override string key => "FindIsolatedIsland";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var position = Vector3.Zero;
        if (_context.hasFindMatchSource && _context.findMatchSource.entity is { hasPosition: true } source)
            position = source.position.value;
        var game = _contexts.game;
        var command = game.CreateEntity();
        command.AddFindIsolatedIsland("", position);
        command.isCommand = true;
        if (game.currentLevelBoardEntity is { } board)
            board.isNotReady = true;
        foreach (var tile in _waiting.GetEntities())
            tile.isWaitingForDelayedMatch = false;
        FinishPhase(phaseEntity);
    }
}
