/*
 * Starts the slide with one command carrying the active and the next board, then sets isSync on
 * the cells, boards and tiles. OnPhase leaves the phase open;
 * BoardSwitchMoveFinishedPhaseLogicSystem finishes it when the next board arrives and clears
 * isSync.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Phase "BoardSwitchMove": both boards slide; cells, boards and tiles follow their views meanwhile.</summary>
public sealed class BoardSwitchMovePhaseLogicSystem : PhaseLogicSystem
{
    private readonly IGroup<GameEntity> _elements;

    public BoardSwitchMovePhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _elements = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.Cell, GameMatcher.Board, GameMatcher.Tile));
    }

    public override string key => "BoardSwitchMove";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        var level = _contexts.game.level;
        PhaseFlow.CreateCommand(_contexts.game, e => e.AddBoardSwitchMove(level.activeBoardEntity, level.nextBoardEntity));
        foreach (var entity in _elements.GetEntities())
            entity.isSync = true;
    }
}
