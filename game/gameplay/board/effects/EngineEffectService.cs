/*
 * Makes effect entities through the effect manager and then sets what depends on the request:
 * rotation, flight target, tint or start delay. Creating an effect and activating it are separate
 * calls, so the caller can still adjust the returned entity in between. For preloading, it gathers
 * effect ids from the tiles, layers, unlocked power-ups, game configuration and match records into
 * one list, which the manager loads in a coroutine. Without a manager, creation returns null, and
 * activation and preloading do nothing.
 */
using System.Numerics;
using Platform.Ecs;

namespace Vantor.Korv;

/// <summary>The gameplay effect service of the level: creates effects through the effect manager and preloads the level's effects.</summary>
public class EngineEffectService : IEffectService
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _tiles;
    private readonly IGroup<GameEntity> _layers;
    /// <summary>
    /// Scratch list for CollectEffectIds, cleared at its start: the tile ids against which effects
    /// tied to a source tile are filtered.
    /// </summary>
    private readonly List<string> _allTileIds = new();

    public EngineEffectService(Contexts contexts)
    {
        _contexts = contexts;
        _tiles = contexts.game.GetGroup(GameMatcher.Tile);
        // Either component admits an entity, so a holder without a tile layer list must have a
        // cell layer list.
        _layers = contexts.game.GetGroup(GameMatcher.AnyOf(GameMatcher.TileLayerList, GameMatcher.CellLayerList));
    }

    private static EffectManagerImpl? Manager => EffectManager.instance;

    public GameEntity? CreateEffect(string? id, Vector3 position, IViewController? parentView, bool playSound) =>
        Manager?.CreateEffectEntity(id, position, parentView, playSound);

    public GameEntity? CreateDirectionalEffect(string? id, Vector3 position, Vector3 rotation, IViewController? parentView, bool playSound)
    {
        var entity = CreateEffect(id, position, parentView, playSound);
        // Rotation belongs to the view, so an entity without one is returned unrotated.
        if (entity is { hasView: true })
            entity.view.instance.Rotation = rotation;
        return entity;
    }

    public GameEntity? CreateDestinyEffect(string? id, Vector3 position, Vector3 destiny, float lifetime, float velocity, IViewController? parentView, bool playSound, float delay)
    {
        var entity = CreateEffect(id, position, parentView, playSound);
        if (entity == null)
            return null;
        // The target is set only on a GameEffect with this controller on the same object, as
        // BuildFlyer makes it. Other effects are still returned, with their delay.
        if (entity.hasView && entity.view.instance is GameEffect effect && effect.GameObject.GetComponent<Vantor.Taliq.MovableEffectController>() is { } moving)
        {
            // A flight of no length keeps its template's, so it is seen at all.
            if (lifetime > 0f)
                moving.lifeTime = lifetime;
            // Init follows the lifetime and the destiny so that it can use both. With the flyer's
            // template time of 0.4, a lifetime of 0 keeps 0.4 and one of 0.6 replaces it.
            moving.destiny = destiny;
            moving.Init();
        }
        if (delay > 0f)
            entity.ReplaceDelay(delay);
        return entity;
    }

    public GameEntity? CreateDestroyColorEffect(string? id, Vector3 position, Vector3 destiny, float lifetime, float velocity, TileColor color, IViewController? parentView, bool playSound, float delay)
    {
        var entity = CreateEffect(id, position, parentView, playSound);
        if (entity == null)
            return null;
        if (entity.hasView && entity.view.instance is GameEffect effect)
        {
            // Tint replaces red, green and blue but keeps each part's alpha: the colour trail's
            // outer glow stays at 0.35 and its inner mark at 1.
            effect.Tint(StageArt.Of(color));
            effect.GameObject.GetComponent<Vantor.Taliq.MovableCurveEffectController>()?.SetData(position, destiny, color);
        }
        if (delay > 0f)
            entity.ReplaceDelay(delay);
        return entity;
    }

    public void ActivateEffect(GameEntity entity) => Manager?.ActivateEffect(entity);

    /// <summary>The effect ids the level can show, in preload order, without repeats.</summary>
    public List<string> CollectEffectIds()
    {
        _allTileIds.Clear();
        var game = _contexts.game;
        var board = game.hasLevel ? game.level.activeBoardEntity : null;
        if (board is { hasBoard: true } && BoardManager.instance?.GetBoardAvailableTilesIds(board.board.boardId, true, true) is { } available)
            _allTileIds.AddRange(available);
        var ids = new List<string>();
        void Add(string? id)
        {
            // The first mention of an id fixes its place in the preload order; null or empty ids
            // are dropped, so config fields can be passed unchecked.
            if (!string.IsNullOrEmpty(id) && !ids.Contains(id))
                ids.Add(id);
        }
        if (_tiles.count > 0)
        {
            var configs = new List<TileEffectConfigData>();
            var seen = new HashSet<string>();
            foreach (var tile in _tiles.GetEntities())
            {
                // The first tile met with an id supplies the config for that id, so ten equal
                // tiles add one config.
                if (string.IsNullOrEmpty(tile.tile.id) || !seen.Add(tile.tile.id))
                    continue;
                _allTileIds.Add(tile.tile.id);
                if (tile.tile.effectConfig is { } config)
                    configs.Add(config);
            }
            // AddRange runs the iterator to its end here, placing power-up configs after those of
            // the board's tiles.
            configs.AddRange(PowerUpTileEffectConfigs());
            foreach (var config in configs)
            {
                Add(config.attachEffectId);
                Add(config.collectEffectId);
                Add(config.damageEffectId);
                Add(config.destroyEffectId);
                Add(config.detachEffectId);
                Add(config.lateralCollisionId);
                Add(config.matchedEffectId);
                // This filter needs the complete tile id list, which is why the loop over the
                // tiles runs first. An entry whose source tile is not in that list is skipped.
                if (_allTileIds.Count > 0 && config.bySourceEffectIds is { } bySource)
                    foreach (var (source, entry) in bySource)
                        if (_allTileIds.Contains(source) && !string.IsNullOrEmpty(entry?.effectId))
                            ids.Add(entry.effectId);
            }
            var layerIds = new HashSet<string>();
            foreach (var holder in _layers.GetEntities())
            {
                var layers = holder.hasTileLayerList
                    ? (holder.tileLayerList.tileLayers ?? new()).Concat(holder.tileLayerList.cellLayers ?? new())
                    : holder.cellLayerList.cellLayers ?? new();
                foreach (var layer in layers)
                {
                    // A layer id shared by many cells is looked up once.
                    if (layer is not { hasLayer: true } || !layerIds.Add(layer.layer.layerId))
                        continue;
                    var effects = DataManager.instance?.GetLayerData(layer.layer.layerId)?.effectConfig;
                    Add(effects?.showEffectId);
                    Add(effects?.destroyEffectId);
                }
            }
        }
        // From here on nothing depends on tiles, so these effects are collected even when the tile
        // group is empty.
        if (_contexts.gameState.GetGameConfig()?.partyTimeEffectId is { Length: > 0 } party)
            ids.Add(party);
        if (DataManager.instance?.GetMatchEffectsData() is { } matchEffects)
        {
            // OfType drops null records and ToList makes a new list, so sorting leaves the source
            // collection's order alone.
            var sorted = matchEffects.OfType<MatchEffectData>().ToList();
            sorted.Sort((a, b) => a.CompareTo(b));
            foreach (var record in sorted)
                Add(record.effectId);
        }
        return ids;
    }

    /// <summary>The effect configurations of the tiles the player's unlocked power-ups shoot, once per tile id.</summary>
    private static IEnumerable<TileEffectConfigData> PowerUpTileEffectConfigs()
    {
        var seen = new HashSet<string>();
        foreach (var owned in Vantor.Taliq.PlayerManager.instance?.GetCurrentPlayerPowerUps() ?? new())
        {
            // Locked power-ups add nothing to the preload.
            if (owned is null || owned.locked)
                continue;
            string? tileId = DataManager.instance?.GetPowerUpData(owned.powerUpId)?.tileId;
            if (string.IsNullOrEmpty(tileId) || !seen.Add(tileId))
                continue;
            if (BoardManager.instance?.GetTileData(tileId)?.effectConfig is { } config)
                yield return config;
        }
    }

    /// <summary>
    /// The ids are gathered during this call, so the board's tiles and layers must already exist;
    /// loading continues in the manager's coroutine afterwards.
    /// </summary>
    public void PreloadEffects() => Manager?.PreloadEffects(CollectEffectIds());
}
