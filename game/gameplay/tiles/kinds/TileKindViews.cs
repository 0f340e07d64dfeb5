using Platform.Core;

namespace Vantor.Korv;

/// <summary>The kind views some special tiles carry beside their tile view, attached by the tile's kind.</summary>
public static class TileKindViews
{
    public const string DefaultTurn = "TurnDefault";

    /// <summary>Gives the tile's object the kind view of its type (once) and initialises it on the entity.</summary>
    public static void Attach(GameObject tileObject, Contexts contexts, GameEntity entity)
    {
        if (!entity.hasTile)
            return;
        var view = TileKinds.Of(entity.tile.type)?.View(tileObject);
        view?.InitializeView(contexts, entity);
    }

    /// <summary>A landed tile that goes: it is falling, its layers (blockers too) get destroy commands, and it is destroyed with its effect.</summary>
    public static void DestroyLanded(GameContext game, GameEntity tile)
    {
        tile.isFalling = true;
        if (tile.hasTileLayerList && tile.tileLayerList.tileLayers != null)
            foreach (var layer in tile.tileLayerList.tileLayers.ToArray())
                if (layer != null && !layer.isDestroyed && !layer.isLayerDestroyed)
                    TileLayers.CreateLayerDestroyCommand(game, layer);
        game.CreateTileDestroyCommand(tile, true);
    }

    public static bool InDefaultTurn(Contexts? contexts) =>
        contexts != null && contexts.gameState.hasTurn && contexts.gameState.turn.id == DefaultTurn;
}
