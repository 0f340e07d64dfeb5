namespace Vantor.Korv;

/// <summary>The layer commands the tiles issue.</summary>
public static class TileLayers
{
    /// <summary>A command that destroys the layer entity.</summary>
    public static GameEntity CreateLayerDestroyCommand(GameContext game, GameEntity layer)
    {
        var command = game.CreateEntity();
        command.isCommand = true;
        command.AddDestroyLayer(layer);
        return command;
    }

    /// <summary>
    /// Whether a tile switched to another kind keeps its layers (and its health and match flags): under a
    /// blocker layer, or when the last golem layer on it is closed.
    /// </summary>
    public static bool KeepsLayers(GameEntity? tile)
    {
        if (tile == null || !tile.hasTileLayerList || tile.tileLayerList.tileLayers == null)
            return false;
        bool keep = false;
        foreach (var layer in tile.tileLayerList.tileLayers)
        {
            if (layer == null)
                continue;
            if (layer.isBlockerLayer)
                return true;
            if (layer.isGolemLayer)
                keep = !layer.isGolemLayerOpen;
        }
        return keep;
    }
}
