namespace Vantor.Korv;

/// <summary>Lets a tile go from the board: it becomes a free stage element with the configured life time.</summary>
internal static class TileBoardRelease
{
    /// <summary>Nothing for a missing, destroyed or disabled tile.</summary>
    public static void Detach(Contexts contexts, GameEntity? tile)
    {
        if (tile == null || !tile.isEnabled || tile.isDestroyed)
            return;
        if (tile.hasAttached && tile.attached.entity != null)
            RemoveTileFrom(contexts.game, tile.attached.entity);
        if (tile.hasShape && tile.shape.cells != null)
            foreach (var cell in tile.shape.cells)
                if (cell != null)
                    RemoveTileFrom(contexts.game, cell);
        if (tile.hasAttached)
            tile.RemoveAttached();
        if (tile.hasHealth)
            tile.RemoveHealth();
        if (tile.hasBoardPosition)
            tile.RemoveBoardPosition();
        tile.isBoardElement = false;
        tile.isStageElement = true;
        float lifeTime = contexts.gameState.hasGameConfig && contexts.gameState.gameConfig.data != null ? contexts.gameState.gameConfig.data.tileLifeTime : 0f;
        tile.ReplaceLifeTime(lifeTime);
    }

    private static void RemoveTileFrom(GameContext game, GameEntity cell) => game.CreateCellRemoveTileCommand(cell);
}
