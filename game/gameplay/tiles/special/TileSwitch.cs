namespace Vantor.Korv;

/// <summary>
/// The board's tile switch: the tile on a cell becomes another kind in place. The entity and its view stay;
/// the entity takes the new record's configuration and the view redraws from it and sets up its effects again.
/// </summary>
public static class TileSwitch
{
    /// <summary>False (nothing changed) without a cell, a tile on it, or the new kind's record.</summary>
    public static bool SwitchTile(Contexts contexts, string? newTileId, GameEntity? cellEntity, bool replaceEntity, bool replaceControllers, bool showPopulating, bool keepLayer)
    {
        var tile = ActiveBoard.TileOn(cellEntity);
        if (tile == null || string.IsNullOrEmpty(newTileId))
            return false;
        var data = GetTileData(contexts.game, newTileId);
        if (data == null)
            return false;
        var view = tile.hasView ? tile.view.instance as GameTile : null;
        if (replaceEntity && tile.hasBoardPosition)
            TileConfig.AddTileConfig(contexts, tile, data, tile.boardPosition.value, null, applyBoardPosition: true, keepLayer);
        if (view != null && replaceControllers)
        {
            view.showPopulatingEffect = showPopulating;
            view.ResetEffectControllers();
            if (!showPopulating)
                view.setInitialScale(System.Numerics.Vector3.One);
        }
        if (view != null)
            TileKindViews.Attach(view.GameObject, contexts, tile);
        view?.RefreshArt();
        return true;
    }

    /// <summary>The end of a switch: the tile loses <c>Switch</c> and is ready again.</summary>
    public static void Finish(GameEntity? tile)
    {
        if (tile == null || !tile.isEnabled)
            return;
        if (tile.hasSwitch)
            tile.RemoveSwitch();
        tile.isNotReady = false;
    }

    /// <summary>A tile record through the level's board service, else the board manager.</summary>
    public static TileData? GetTileData(GameContext game, string? tileId)
    {
        if (string.IsNullOrEmpty(tileId))
            return null;
        if (game.hasBoardService && game.boardService.instance is { } service)
            return service.GetTileData(tileId);
        return BoardManager.instance?.GetTileData(tileId);
    }
}
