using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// The view of a tile entity: the scene object the tile factory makes from the tile's template. Besides its
/// looks it carries three rules of the game, which run headless too: a landing shot's rebound passes on to the
/// tiles around it, a destroyed tile is tallied in the level statistics, and a tile that has landed after a fall
/// loses its layers.
/// </summary>
public class GameTile : EngineViewController, IReboundListener, IGameDestroyedListener, ILandedRemovedListener
{
    private const float ZeroDistance = 0.00001f;

    /// <summary>Whether the board's populating effect plays when the tile appears.</summary>
    public bool showPopulatingEffect;

    public override void InitializeView(Contexts contexts, Platform.Ecs.Entity entity)
    {
        if (IsInitialized)
            return;
        base.InitializeView(contexts, entity);
        if (entity is not GameEntity tile)
            return;
        tile.AddReboundListener(this);
        tile.AddGameDestroyedListener(this);
        tile.AddLandedRemovedListener(this);
    }

    /// <summary>The tile's own shake is the look's business; a source rebound passes a weaker one on to the tiles within range.</summary>
    public virtual void OnRebound(GameEntity entity, float amplitude, Vector3 direction, int range, float time, bool source)
    {
        var game = Contexts.sharedInstance.game;
        var cell = entity.hasAttached ? entity.attached.entity : null;
        if (source && range > 0 && cell != null && cell.hasPosition && ActiveBoard.Controller(game) is { } board)
        {
            int visibleRow = ActiveBoard.VisibleRow(game);
            foreach (var around in board.GetCellNeighbours(cell, range, false))
            {
                var tile = ActiveBoard.TileOn(around);
                if (around == cell || tile == null || !tile.hasView || tile.hasRebound || !around.hasBoardPosition
                    || around.boardPosition.value.Y <= visibleRow || !around.hasPosition)
                    continue;
                var offset = around.position.value - cell.position.value;
                float distance = offset.Length();
                var away = distance > ZeroDistance ? offset / distance : Vector3.Zero;
                tile.AddRebound(amplitude * (1f - distance / range), away, range, time, false);
            }
        }
        if (entity.hasRebound)
            entity.RemoveRebound();
    }

    /// <summary>The level statistics count destroyed tiles by type and colour.</summary>
    public virtual void OnDestroyed(GameEntity entity)
    {
        var state = Contexts.sharedInstance.gameState;
        if (!entity.hasTile || !state.hasStats)
            return;
        var tally = state.stats.tilesDestoyed ??= new List<TileDestroyedData>();
        var entry = tally.Find(e => e != null && e.tileColor == entity.tile.color && e.tileType == entity.tile.type);
        if (entry != null)
            entry.amount++;
        else
            tally.Add(new TileDestroyedData { tileType = entity.tile.type, tileColor = entity.tile.color, amount = 1 });
    }

    /// <summary>A tile that has landed after its fall loses its tile layers (blocker layers stay).</summary>
    public virtual void OnLandedRemoved(GameEntity entity)
    {
        if (!entity.hasTileLayerList || entity.tileLayerList.tileLayers == null)
            return;
        var game = Contexts.sharedInstance.game;
        foreach (var layer in entity.tileLayerList.tileLayers.ToArray())
        {
            if (layer == null || layer.isDestroyed || layer.isLayerDestroyed || layer.isBlockerLayer)
                continue;
            var command = game.CreateEntity();
            command.AddDestroyLayer(layer);
            command.isCommand = true;
        }
    }
}
