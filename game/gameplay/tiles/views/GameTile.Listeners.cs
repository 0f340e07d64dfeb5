/*
 * Turns component changes on the tile's entity into effects on its view, through the listener
 * methods that InitializeView registers. Most of them only drive a controller copy or recentre the
 * main view, and do nothing when that copy or view is missing. Others write back to the game: a
 * source rebound adds Rebound to neighbouring tiles, the loss of Landed issues layer destroy
 * commands, and destruction adds to the level's stats.
 */
using System.Numerics;

namespace Vantor.Korv;

public partial class GameTile
{
    public const float SelectedEffectDelay = 0.05f;

    public virtual void OnBoardElement(GameEntity entity)
    {
        if (_tileVisibleEffectController == null)
            return;
        _tileVisibleEffectController.applyVerticalMovement = true;
        _tileVisibleEffectController.applyScaleEffect = false;
    }

    /// <summary>
    /// InitializeView also calls this directly for a tile that starts off the board, so it has to
    /// cope with controllers that do not exist yet.
    /// </summary>
    public virtual void OnBoardElementRemoved(GameEntity entity)
    {
        if (_tileVisibleEffectController != null)
        {
            _tileVisibleEffectController.applyVerticalMovement = false;
            _tileVisibleEffectController.applyScaleEffect = true;
        }
        // The rebound ends before the view and the physics object are put back on the tile's
        // origin.
        _reboundEffectController?.StopReboundEffect();
        if (mainView != null && !mainView.IsDestroyed)
        {
            mainView.LocalPosition = Vector3.Zero;
            if (physicsController != null)
                physicsController.Transform.LocalPosition = Vector3.Zero;
        }
    }

    public virtual void OnShooterTileRemoved(GameEntity entity)
    {
        if (trail != null && !trail.IsDestroyed)
            trail.Transform.SetParent(null, true);
    }

    public virtual void OnMatched(GameEntity entity, string source, int damage) =>
        _tileMatchedEffectController?.StartMatchEffect(entity.hasDelay ? entity.delay.value : 0f);

    public virtual void OnMovable(GameEntity entity)
    {
        if (entity.isShooterTile && trail != null && !trail.IsDestroyed)
            trail.SetActive(true);
    }

    public virtual void OnDamaged(GameEntity entity) => _reboundEffectController?.StopReboundEffect();

    public virtual void OnDamagedRemoved(GameEntity entity) => _reboundEffectController?.StopReboundEffect();

    /// <summary>
    /// Plays the rebound; a source rebound passes a weaker one to the tiles within range, weaker with world
    /// distance (a tile farther than the range in world units shakes the other way).
    /// </summary>
    public virtual void OnRebound(GameEntity entity, float amplitude, Vector3 direction, int range, float time, bool source)
    {
        if (_reboundEffectController != null && mainView != null && !mainView.IsDestroyed && showReboundEffect)
            _reboundEffectController.StartReboundEffect(mainView, this, amplitude, direction, time);
        // Only a source rebound spreads. The passed ones carry false for source, so the wave stops
        // after one step instead of bouncing between tiles.
        if (source && entity.hasAttached && entity.attached.entity is { } cell && _contexts != null)
            PassRebound(_contexts.game, cell, amplitude, range, time);
        // PassRebound skips tiles that still have Rebound, so leaving the component on would shut
        // this tile out of later waves.
        if (entity.hasRebound)
            entity.RemoveRebound();
    }

    public static void PassRebound(GameContext game, GameEntity sourceCell, float amplitude, int range, float time)
    {
        var board = ActiveBoard.Controller(game);
        if (board == null || range <= 0)
            return;
        int visibleRow = ActiveBoard.VisibleRow(game);
        var from = sourceCell.hasPosition ? sourceCell.position.value : Vector3.Zero;
        foreach (var neighbour in board.GetCellNeighbours(sourceCell, range, false))
        {
            var tile = ActiveBoard.TileOn(neighbour);
            // Passes over the source itself, empty cells, tiles already rebounding, and tiles not
            // below the visible row. A tile without a view is skipped too, since it is the view's
            // OnRebound that takes the component off again.
            if (neighbour == sourceCell || tile == null || !tile.hasView || tile.hasRebound || !tile.hasBoardPosition || tile.boardPosition.value.Y <= visibleRow)
                continue;
            var to = neighbour.hasPosition ? neighbour.position.value : Vector3.Zero;
            float d = Vector3.Distance(to, from);
            // Cells at practically the same position have no direction between them; zero avoids
            // dividing by nothing.
            var dir = d > 0.00001f ? (to - from) / d : Vector3.Zero;
            // With amplitude 0.3 and range 2, a tile at distance 1 gets 0.15, one at distance 2
            // gets 0, and a diagonal one at about 2.83 gets roughly -0.12.
            tile.AddRebound(ReboundAmplitude(amplitude, d, range), dir, range, time, false);
        }
    }

    /// <summary>The passed-on amplitude at world distance <paramref name="distance"/>: linear, negative beyond the range;
    /// none without a range.</summary>
    public static float ReboundAmplitude(float amplitude, float distance, int range) =>
        range <= 0 ? 0f : amplitude * (1f - distance / range);

    public virtual void OnLanded(GameEntity entity) => Land();

    public virtual void OnLandedRemoved(GameEntity entity)
    {
        var game = _contexts?.game;
        // Layers already ending and blocker layers are left alone; the rest get a destroy command.
        if (game != null && entity.hasTileLayerList && entity.tileLayerList.tileLayers != null)
            foreach (var layer in entity.tileLayerList.tileLayers)
                if (layer != null && !layer.isDestroyed && !layer.isLayerDestroyed && !layer.isBlockerLayer)
                    TileLayers.CreateLayerDestroyCommand(game, layer);
        Land();
    }

    /// <summary>
    /// Runs both when Landed is gained and when it is lost. The effect starts only as its copy is
    /// made, so the second call just settles the view, and a later landing does not replay it until
    /// ResetEffectControllers clears the field.
    /// </summary>
    private void Land()
    {
        if (_landedEffectController == null && landedEffectController != null && mainView != null && !mainView.IsDestroyed && showLandedEffect)
        {
            _landedEffectController = Make(landedEffectController);
            _landedEffectController.StartLandedEffect(mainView);
        }
        if (_tileVisibleEffectController != null)
            _tileVisibleEffectController.applyVerticalMovement = false;
        if (mainView != null && !mainView.IsDestroyed)
            mainView.LocalPosition = Vector3.Zero;
    }

    public virtual void OnShowPopulatingEffectRemoved(GameEntity entity)
    {
        // Plays only for a tile attached to an active cell.
        if (_populatingEffectControllerInstance != null && entity.hasAttached && entity.attached.entity is { isActive: true })
            _populatingEffectControllerInstance.StartPopulatingEffect();
    }

    public virtual void OnDestroyed(GameEntity entity)
    {
        if (_contexts == null || !entity.hasTile || !_contexts.gameState.hasStats)
            return;
        var stats = _contexts.gameState.stats;
        // The list is created on the first destroyed tile.
        stats.tilesDestoyed ??= new List<TileDestroyedData>();
        CountDestroyed(stats.tilesDestoyed, entity.tile.type, entity.tile.color);
    }

    /// <summary>
    /// Keeps one entry per pair of type and colour: two tiles alike give one entry with amount 2,
    /// while a different colour adds an entry of its own.
    /// </summary>
    public static void CountDestroyed(List<TileDestroyedData> tally, TileType type, TileColor color)
    {
        foreach (var entry in tally)
        {
            if (entry != null && entry.tileType == type && entry.tileColor == color)
            {
                entry.amount++;
                return;
            }
        }
        tally.Add(new TileDestroyedData { tileType = type, tileColor = color, amount = 1 });
    }

    public virtual void OnPartyTimeTile(GameEntity entity)
    {
        if (_tileVisibleEffectController != null)
            _tileVisibleEffectController.applyVerticalMovement = false;
        if (mainView != null && !mainView.IsDestroyed)
            mainView.LocalPosition = Vector3.Zero;
    }

    public virtual void OnSelected(GameEntity entity) => _selectedEffectController?.StartSelectedEffect(SelectedEffectDelay);

    public virtual void OnSwitch(GameEntity entity, string changeToTile, float amplitude, float time, float delay, bool keepLayers)
    {
        // A switch effect still alive keeps running and the new request is ignored; once its
        // object is destroyed, another can start.
        if (_switchEffectController != null && !_switchEffectController.IsDestroyed)
            return;
        // TileSwitchFallbackSystem asks the same property and switches the tile itself when it is
        // false, so exactly one side should handle a switch. It also guarantees the template and
        // main view used below are not null.
        if (!CanPlaySwitch)
            return;
        _switchEffectController = Make(switchEffectController!);
        _switchEffectController.SetSwitchEffectData(mainView!, this, amplitude, time, changeToTile, delay, keepLayers);
        _switchEffectController.StartSwitchEffect();
    }
}
