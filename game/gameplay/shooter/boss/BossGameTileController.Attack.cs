using System.Numerics;
using Platform.Randomness;

namespace Vantor.Korv;

public partial class BossGameTileController
{
    /// <summary>
    /// The tiles an attack changes, in the order chosen: between <c>minSpawnRange</c> (inclusive) and
    /// <c>maxSpawnRange</c> (exclusive) of them, never more than there are candidates and never the boss tile.
    /// Candidates are the offered tiles at unchanged positions, else (unless repeats are allowed anyway) the
    /// offered tiles anywhere, else every board tile.
    /// </summary>
    public List<GameEntity> ChooseTiles(IReadOnlyList<GameEntity> board, BossConfigData config, IRandomSource random)
    {
        var candidates = board.Where(t => canChangeBoardTile(t, config.tilesAvailablesToChange, changeTilesAlreadyChanged)).ToList();
        if (candidates.Count == 0 && !changeTilesAlreadyChanged)
            candidates = board.Where(t => canChangeBoardTile(t, config.tilesAvailablesToChange, true)).ToList();
        if (candidates.Count == 0)
            candidates = board.ToList();
        var chosen = new List<GameEntity>();
        if (candidates.Count == 0)
            return chosen;
        int n = random.Range(config.minSpawnRange, config.maxSpawnRange);
        int target = Math.Min(n, candidates.Count);
        int draws = 10 * candidates.Count;
        for (int i = 0; i < draws && chosen.Count < target && candidates.Count > 0; i++)
        {
            var pick = candidates[random.Range(0, candidates.Count)];
            if (chosen.Contains(pick) || pick.hasBossTile)
                continue;
            chosen.Add(pick);
            candidates.Remove(pick);
        }
        return chosen;
    }

    /// <summary>
    /// Changes one tile into a weighted pick of the configuration's boss tiles: a layer configuration covers it,
    /// a tile id switches it (by the tile's switching effect, after <see cref="SwitchDelay"/>). Without an entry
    /// that can be picked, or without a boss record, the tile stays as it is.
    /// </summary>
    public virtual void changeTile(GameEntity tileToChange, BossConfigData config)
    {
        var entry = BossTilePick.Choose(config.bossTiles, RandomSource.Current);
        if (entry == null || bossData == null || _bossEntity is not { } boss)
            return;
        OnBossAttacking?.Invoke(boss);
        string trail = bossData.effectConfig?.attackTrailEffectId ?? "";
        if (trail.Length > 0 && tileToChange.hasPosition)
        {
            var from = boss.hasView && boss.view.instance != null ? boss.view.instance.Position : Vector3.Zero;
            ConditionFactory.Effects(Game)?.CreateDestroyColorEffect(trail, from, tileToChange.position.value, 1f, 1f, TileColor.None, null, true, 0f);
        }
        bool keepLayers = false;
        if (entry.layerConfigId is { Length: > 0 } layerConfigId
            && DataManager.instance?.GetCellLayerConfigData(layerConfigId) is { layersIds.Count: > 0 }
            && tileToChange.hasAttached && tileToChange.attached.entity is { } cell)
        {
            Game.CreateLayerCreateCommand(layerConfigId, tileToChange, cell);
            keepLayers = true;
        }
        if (entry.tileId is { Length: > 0 } tileId)
        {
            if (tileToChange.hasSwitch)
                tileToChange.ReplaceSwitch(tileId, 0f, 0f, SwitchDelay, keepLayers);
            else
                tileToChange.AddSwitch(tileId, 0f, 0f, SwitchDelay, keepLayers);
        }
        if (tileToChange.hasBoardPosition)
            (tilesChanged ??= new List<Vector2>()).Add(tileToChange.boardPosition.value);
    }

    /// <summary>
    /// The boss's damage zones on the board: each zone's offsets from the boss tile's position, as the cells
    /// found there (positions off the board give none), in offset order. A zone with no cell is left out; every
    /// cell kept becomes a persistent hook, so what hangs from it stays up like the ceiling's tiles.
    /// </summary>
    public static List<List<GameEntity>> BuildZones(GameEntity boss, List<List<Vector2>>? offsets, IBoardController? board)
    {
        var zones = new List<List<GameEntity>>();
        if (offsets == null || board == null || !boss.hasBoardPosition)
            return zones;
        var at = boss.boardPosition.value;
        foreach (var zone in offsets)
        {
            if (zone is not { Count: > 0 })
                continue;
            var cells = new List<GameEntity>();
            foreach (var offset in zone)
                if (board.GetGameEntityFromPosition(at + offset) is { } cell)
                    cells.Add(cell);
            if (cells.Count == 0)
                continue;
            foreach (var cell in cells)
            {
                cell.isHook = true;
                cell.isPersistentHook = true;
            }
            zones.Add(cells);
        }
        return zones;
    }
}
