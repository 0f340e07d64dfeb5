/*
 * Marks boards, tiles and active cells with isSync and finishes in the same call, so the phase
 * itself moves nothing and does not wait for the flags to be handled.
 */
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>Phase "BoardElementSync": boards, tiles and active cells read their positions back from their views; finishes at once.</summary>
public sealed class BoardElementSyncPhaseLogicSystem : PhaseLogicSystem
{
    private readonly IGroup<GameEntity> _elements;
    private readonly IGroup<GameEntity> _cells;

    public BoardElementSyncPhaseLogicSystem(Contexts contexts) : base(contexts)
    {
        _elements = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.Board, GameMatcher.Tile));
        // Cells must also be Active to be marked, while boards and tiles are taken whether active
        // or not.
        _cells = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Cell, GameMatcher.Active));
    }

    public override string key => "BoardElementSync";

    protected override void OnPhase(GameStateEntity phaseEntity)
    {
        foreach (var entity in _elements.GetEntities())
            entity.isSync = true;
        foreach (var entity in _cells.GetEntities())
            entity.isSync = true;
        FinishPhase(phaseEntity);
    }
}
