/*
 * Second half of the explosive booster: the marks left by ShowExplosiveBoosterSystem choose the
 * cells, and one fixed tile id replaces whatever colour was there.
 */
namespace Vantor.Korv;

/// <summary>Turns the tile of every marked cell into the default explosive and clears the mark.</summary>
public sealed class ApplyExplosiveBoosterActionsSystem : ApplyBoosterSystem
{
    public const string ExplosiveTileId = "TileExplosiveDefault";

    public ApplyExplosiveBoosterActionsSystem(Contexts contexts) : base(contexts)
    {
    }

    protected override bool IsApply(GameEntity entity) => entity.isApplyExplosiveBooster;

    protected override void Apply()
    {
        var game = _contexts.game;
        foreach (var cell in MarkedCells(GameMatcher.BoosterExplosiveCell))
        {
            if (cell.hasAttached && cell.attached.entity is { hasTile: true })
                game.CreateTileCreateByBoosterCommand(ExplosiveTileId, cell, "", BoardId(cell));
            // Cleared even when the tile is gone, so a later explosive booster does not pick this
            // cell up again.
            cell.isBoosterExplosiveCell = false;
        }
    }
}
