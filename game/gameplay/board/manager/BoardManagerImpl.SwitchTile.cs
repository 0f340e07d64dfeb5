namespace Vantor.Korv;

public partial class BoardManagerImpl
{
    /// <summary>
    /// Gives the tile standing in a cell the look of another tile. Tile views draw their look from their entity
    /// (see <see cref="GameTile"/>), so the same view stays and redraws; with <paramref name="replaceEntity"/>
    /// the tile entity takes the new record too, and with <paramref name="replaceControllers"/> the view sets
    /// its effect controllers up again. The layers on the tile stay.
    /// </summary>
    public void SwitchTile(string? newTileId, GameEntity? cellEntity, bool replaceEntity, bool replaceControllers, bool showPoppulating, bool keepLayer) =>
        TileSwitch.SwitchTile(Contexts.sharedInstance, newTileId, cellEntity, replaceEntity, replaceControllers, showPoppulating, keepLayer);
}
