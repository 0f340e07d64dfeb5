/*
 * Turns a match command for a same-colour tile into a series of delayed match commands for other
 * tiles. Execute screens the commanded tile, lets Act do the work and marks the tile consumed. Act
 * settles the colour, collects the targets from the group, shuffles them and gives each its
 * damage, delay and effect. The shot is the command's source entity, and without one carrying a
 * tile Act logs an error and stops.
 */
using Platform.Core;
using Platform.Ecs;
using Platform.Randomness;

namespace Vantor.Korv;

/// <summary>
/// As soon as a same-colour tile is to be matched, every visible tile of the shot's colour (or of a random
/// visible colour when the shot has none) on the active board gets a delayed match, one after the other in a
/// shuffled order; the tile then acts no more.
/// </summary>
public sealed class DestroySameColorTileMatchSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _targets;

    public DestroySameColorTileMatchSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        // Tiles already commanded, matched or damaged are kept out, so a target is not given a
        // second match on top of a running one.
        _targets = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Tile, GameMatcher.BoardId, GameMatcher.BoardPosition, GameMatcher.ApplySpecialActions)
            .NoneOf(GameMatcher.TileMatch, GameMatcher.Matched, GameMatcher.Damaged));
    }

    /// <summary>
    /// The trigger is the command, not the Matched component the line tiles wait for; the command
    /// also carries the source that decides the colour.
    /// </summary>
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TileMatch.Added());

    protected override bool Filter(GameEntity entity) => entity.hasTileMatch && entity.tileMatch.tile is { hasTile: true, isDestroySameColorTile: true };

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var command in entities)
        {
            var tile = command.tileMatch.tile;
            // Two commands for the same tile can arrive in one run; isConsumed, set after the
            // first, makes the second one pass.
            if (tile.isConsumed || tile.isIsolatedMatched || !tile.canApplySpecialActions)
                continue;
            Act(tile, command.tileMatch.source);
            tile.isConsumed = true;
        }
    }

    private void Act(GameEntity tile, GameEntity? source)
    {
        var game = _contexts.game;
        if (SpecialTileTargets.Record(game, tile).ToDestroyColorTileData() is not { } data)
        {
            Debug.LogError("[" + nameof(DestroySameColorTileMatchSystem) + "] Unable to get DestroyColorTileData from id: " + tile.tile.id);
            return;
        }
        if (source == null || !source.hasTile)
        {
            Debug.LogError("[" + nameof(DestroySameColorTileMatchSystem) + "] Source entity is NULL");
            return;
        }
        // Any and None name no real colour, so a random one stands in; a Multicolor source is kept
        // as it is.
        var color = source.tile.color is TileColor.Any or TileColor.None ? RandomColor(game) : source.tile.color;
        string boardId = ActiveBoard.Id(game);
        int visibleRow = ActiveBoard.VisibleRow(game);
        var targets = new List<GameEntity>();
        foreach (var t in _targets.GetEntities())
        {
            // The row test is strict: with visible row 5, a tile at Y 5 is left out and one at Y 6
            // is taken.
            if (t.hasTileMatch || t.hasMatched || t.isDamaged || t.boardId.value != boardId || t.boardPosition.value.Y <= visibleRow)
                continue;
            // A multicolour tile counts as soon as the chosen colour is among its colours.
            bool ofColor = t.tile.color == color
                || (t.tile.color == TileColor.Multicolor && t.hasMulticolor && t.multicolor.colors != null && t.multicolor.colors.Contains(color));
            if (ofColor)
                targets.Add(t);
        }
        if (targets.Count == 0)
            return;
        var random = RandomSource.Current;
        // Swaps each place with a random one from itself onward, so each target stays in the list
        // exactly once. With three targets j is drawn from 0 to 2, then from 1 to 2, and the last
        // place needs no draw.
        for (int i = 0; i < targets.Count - 1; i++)
        {
            int j = random.Range(i, targets.Count);
            (targets[i], targets[j]) = (targets[j], targets[i]);
        }
        // Grows by delayOffset per target. With delay 0.2, offset 0.1 and no delay of the tile's
        // own, the matches come at 0.2, 0.3 and 0.4.
        float running = 0f;
        var effects = game.hasEffectService ? game.effectService.instance : null;
        var from = SpecialTileTargets.PositionOf(tile);
        foreach (var target in targets)
        {
            var record = SpecialTileTargets.Record(game, target);
            // The target's own record decides first: an entry under this tile's id in
            // damageBySource overrides the general damage. A missing table, key or entry falls
            // back to data.damage.
            int damage = record?.damageConfig?.damageBySource != null && record.damageConfig.damageBySource.TryGetValue(data.id ?? "", out var bySource) && bySource != null
                ? bySource.damage
                : data.damage;
            // An active blocker layer costs one point more, so damage 1 becomes 2. This is worked
            // out before the blockers of a multicolour target are ordered destroyed below.
            if (HasActiveBlocker(target))
                damage += 1;
            if (target.hasMulticolor)
                DestroyActiveBlockers(game, target);
            target.isSelected = true;
            game.CreateTileDelayedMatchedCommand(target, source, source.tile.id ?? "", SpecialTileTargets.PositionOf(source),
                damage, data.delay + SpecialTileTargets.OwnDelay(tile) + running, false, false);
            target.isNotReady = true;
            // The effect receives the common delay and the running offset separately, whereas the
            // match command above gets them summed together with the tile's own delay.
            effects?.CreateDestroyColorEffect(data.specialEffectId, from, SpecialTileTargets.PositionOf(target), data.delay, 1f, color,
                source.hasView ? source.view.instance : null, true, running);
            SpecialTileTargets.Count(_contexts, target);
            running += data.delayOffset;
        }
    }

    /// <summary>A colour of the visible tiles, else of the board's tiles; None (with an error) when there is none.</summary>
    private static TileColor RandomColor(GameContext game)
    {
        var service = game.hasBoardService ? game.boardService.instance : null;
        // Visible colours come first; the board's available colours are asked for only when no
        // plain colour is visible.
        var colors = Plain(service?.GetBoardVisibleColors());
        if (colors.Count == 0)
            colors = Plain(service?.GetBoardAvailableColors());
        if (colors.Count == 0)
        {
            Debug.LogError("[" + nameof(DestroySameColorTileMatchSystem) + "] Invalid Tile Color selected");
            return TileColor.None;
        }
        return colors[RandomSource.Current.Range(0, colors.Count)];
    }

    /// <summary>
    /// Distinct gives each colour the same chance however often it is listed, and a null list
    /// becomes an empty one.
    /// </summary>
    private static List<TileColor> Plain(List<TileColor>? colors) =>
        colors?.Where(c => c is not (TileColor.Any or TileColor.None or TileColor.Multicolor)).Distinct().ToList() ?? new List<TileColor>();

    public static bool HasActiveBlocker(GameEntity tile) =>
        tile.hasTileLayerList && tile.tileLayerList.tileLayers != null && tile.tileLayerList.tileLayers.Any(l => l != null && l.isBlockerLayer && l.isActive && !l.isDestroyed);

    public static void DestroyActiveBlockers(GameContext game, GameEntity tile)
    {
        if (!tile.hasTileLayerList || tile.tileLayerList.tileLayers == null)
            return;
        // Walks a copy, so a command that changes the layer list cannot break the loop.
        foreach (var layer in tile.tileLayerList.tileLayers.ToArray())
            if (layer != null && layer.isBlockerLayer && layer.isActive && !layer.isDestroyed)
                TileLayers.CreateLayerDestroyCommand(game, layer);
    }
}
