using Platform.Randomness;

namespace Vantor.Korv;

public partial class BoardManagerImpl
{
    public TileData? GetTileData(string? tileId)
    {
        if (string.IsNullOrEmpty(tileId))
            return null;
        if (allTiles != null && allTiles.TryGetValue(tileId, out var cached))
            return cached;
        return DataManager.instance?.GetTileData(tileId);
    }

    public TileData? GetTileData(TileType type, TileColor color)
    {
        foreach (var tile in Cache().Values)
            if (tile.type == type && tile.color == color)
                return tile;
        return null;
    }

    /// <summary>A new list of every tile record (a later duplicate id replaces the earlier one).</summary>
    public List<TileData> GetAllTiles() => new(Cache().Values);

    private Dictionary<string, TileData> Cache()
    {
        if (allTiles != null)
            return allTiles;
        var cache = new Dictionary<string, TileData>(StringComparer.Ordinal);
        var records = DataManager.instance?.GetTiles();
        if (records != null)
            foreach (var tile in records)
                if (tile != null && !string.IsNullOrEmpty(tile.id))
                    cache[tile.id] = tile;
        return allTiles = cache;
    }

    /// <summary>The ids of the cached tiles that pass the filter, in cache order; null without tile records.</summary>
    public List<string>? GetTilesIds(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds, bool excludeMulticolor)
    {
        var cache = Cache();
        if (cache.Count == 0)
            return null;
        var result = new List<string>();
        foreach (var tile in cache.Values)
            if (PassesFilter(tile, tileTypes, tileColors, tileIds, excludeMulticolor))
                result.Add(tile.id);
        return result;
    }

    private static bool PassesFilter(TileData tile, List<TileType>? types, List<TileColor>? colors, List<string>? ids, bool excludeMulticolor)
    {
        bool anyColor = colors != null && colors.Contains(TileColor.Any);
        if (ids != null && ids.Contains(tile.id)
            && !(excludeMulticolor && anyColor && tile.color == TileColor.Multicolor))
            return true;
        if (types == null || colors == null)
            return false;
        bool typeMatches = types.Contains(TileType.Any) || types.Contains(tile.type) || tile.type == TileType.Any;
        bool colorMatches = anyColor
            ? !(excludeMulticolor && tile.color == TileColor.Multicolor)
            : colors.Contains(tile.color) || tile.color == TileColor.Any;
        return typeMatches && colorMatches;
    }

    public Dictionary<string, TileData>? GetTilesSet(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds)
    {
        var ids = GetTilesIds(tileTypes, tileColors, tileIds, false);
        return ids == null ? null : GetTilesSet(ids);
    }

    public Dictionary<string, TileData>? GetTilesSet(List<string>? ids)
    {
        if (ids == null || ids.Count == 0)
            return null;
        var result = new Dictionary<string, TileData>(StringComparer.Ordinal);
        foreach (var id in ids)
        {
            var tile = GetTileData(id);
            if (tile != null)
                result[id] = tile;
        }
        return result;
    }

    public TileData? GetRandomTileData(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds,
        List<string>? availableTiles, List<string>? excludingTiles, List<SpawnTileProbability?>? tilesProbability,
        List<TileMulticolorConfigData?>? multicolorConfigsData) =>
        GetTileData(GetRandomTileId(tileTypes, tileColors, tileIds, availableTiles, excludingTiles, tilesProbability,
            multicolorConfigsData == null || multicolorConfigsData.Count == 0));

    /// <summary>
    /// A tile id drawn among the tiles that pass the filter (narrowed to the available tiles, less the excluded
    /// ones): uniformly without weights, else by weight. When the weights name no candidate, the shooter's
    /// weights are refreshed and the draw is tried once more; when they still name none, the draw falls back to
    /// a uniform choice among the candidates.
    /// </summary>
    public string? GetRandomTileId(List<TileType>? tileTypes, List<TileColor>? tileColors, List<string>? tileIds,
        List<string>? availableTiles, List<string>? excludingTiles, List<SpawnTileProbability?>? tilesProbability, bool excludeMulticolor)
    {
        var candidates = Candidates(tileTypes, tileColors, tileIds, availableTiles, excludingTiles, excludeMulticolor);
        if (candidates == null || candidates.Count == 0)
            return null;
        var random = RandomSource.Current;
        if (tilesProbability == null || tilesProbability.Count == 0)
            return candidates[random.Next(candidates.Count)];
        var chosen = DrawByWeight(candidates, tilesProbability);
        if (chosen != null)
            return chosen;
        var shooterService = Game.hasShooterService ? Game.shooterService.instance : null;
        shooterService?.RefreshSpawnProbability();
        var refreshed = Game.hasShooter ? Game.shooter.tilesProbability : null;
        if (refreshed != null && refreshed.Count > 0)
        {
            var retryCandidates = Candidates(tileTypes, tileColors, tileIds, availableTiles, excludingTiles, false);
            if (retryCandidates != null && retryCandidates.Count > 0)
            {
                candidates = retryCandidates;
                chosen = DrawByWeight(candidates, refreshed!);
                if (chosen != null)
                    return chosen;
            }
        }
        Debug.LogWarning(LOG_PREFIX + "No tile weight names a candidate; drawing uniformly among " + candidates.Count + " tiles.");
        return candidates[random.Next(candidates.Count)];
    }

    private List<string>? Candidates(List<TileType>? types, List<TileColor>? colors, List<string>? ids,
        List<string>? availableTiles, List<string>? excludingTiles, bool excludeMulticolor)
    {
        var candidates = GetTilesIds(types, colors, ids, excludeMulticolor);
        if (availableTiles != null && availableTiles.Count > 0 && candidates != null && candidates.Count > 0)
        {
            var narrowed = new List<string>();
            foreach (var id in availableTiles)
                if (candidates.Contains(id))
                    narrowed.Add(id);
            candidates = narrowed;
        }
        if (excludingTiles != null && excludingTiles.Count > 0)
        {
            if (candidates == null || candidates.Count == 0)
                return null;
            foreach (var excluded in excludingTiles)
                if (!string.IsNullOrEmpty(excluded))
                    candidates.Remove(excluded);
        }
        return candidates;
    }

    /// <summary>One weighted draw among the entries that name a candidate (up to 10 tries per entry); null when none does.</summary>
    private string? DrawByWeight(List<string> candidates, List<SpawnTileProbability?> probabilities)
    {
        // Stable, so equal weights keep their list order and a seed replays the same draw.
        var sorted = probabilities.OrderBy(p => p?.tileWeight ?? 0f).ToList();
        probabilities.Clear();
        probabilities.AddRange(sorted);
        var random = RandomSource.Current;
        for (int attempt = 0; attempt < 10 * probabilities.Count; attempt++)
        {
            float total = 0f;
            foreach (var entry in probabilities)
                if (entry != null && candidates.Contains(entry.tileId))
                    total += entry.tileWeight;
            float r = random.Range(0f, total);
            float sum = 0f;
            foreach (var entry in probabilities)
            {
                if (entry == null || !candidates.Contains(entry.tileId))
                    continue;
                sum += entry.tileWeight;
                if (r <= sum)
                {
                    if (Game.hasShooterService)
                        Game.shooterService.instance?.ChangeTileProbability(entry.tileId);
                    return entry.tileId;
                }
            }
        }
        return null;
    }

    /// <summary>
    /// A colour list of at least two colours for a multicolour tile, drawn from the configurations (each tried
    /// configuration is taken out of the list); null when none gives two colours.
    /// </summary>
    public List<TileColor>? GetTileColorConfiguration(List<TileMulticolorConfigData?>? configs)
    {
        if (configs == null)
            return null;
        var random = RandomSource.Current;
        int rounds = configs.Count;
        for (int round = 0; round < rounds && configs.Count > 0; round++)
        {
            int index = random.Next(configs.Count);
            var slots = configs[index]?.configs == null ? null : new List<List<TileColor>?>(configs[index]!.configs!);
            List<TileColor>? result = null;
            bool empty = slots == null || slots.Count == 0;
            for (int attempt = 0; attempt < 10 && result == null && !empty; attempt++)
            {
                for (int slot = 0; slot < slots!.Count; slot++)
                {
                    var choices = FilteredSlot(slots[slot], result);
                    if (choices.Count == 0 && slot > 0)
                        choices = FilteredSlot(slots[slot - 1], result);
                    if (choices.Count == 0)
                        continue;
                    var color = choices[random.Next(choices.Count)];
                    result ??= new List<TileColor>();
                    if (!result.Contains(color))
                        result.Add(color);
                }
            }
            configs.RemoveAt(index);
            if (result != null && result.Count > 1)
                return result;
        }
        return null;
    }

    private List<TileColor> FilteredSlot(List<TileColor>? slot, List<TileColor>? taken)
    {
        var colors = slot == null ? new List<TileColor>() : new List<TileColor>(slot);
        if (colors.Contains(TileColor.Any))
        {
            var inPlay = GetBoardAvailableColors();
            if (inPlay.Count > 0)
                colors = inPlay;
        }
        if (taken != null)
            foreach (var color in taken)
                colors.Remove(color);
        return colors;
    }

    /// <summary>The tile factory's new tile entity with its view; null without a record or a factory.</summary>
    public GameEntity? GetNewGameTileEntity(TileData? tileData, System.Numerics.Vector2 boardPosition, string? layerConfigId,
        List<TileColor>? multicolorData, bool applyPopulatingEffect, bool applyBoardPosition) =>
        tileData == null ? null : TileFactory.CreateGameEntity(tileData, boardPosition, layerConfigId, multicolorData, applyPopulatingEffect, applyBoardPosition);

    /// <summary>The id form: the record is looked up by the tile factory, and the tile is placed on its board position
    /// with <paramref name="applyBoardPosition"/> deciding whether it plays its populating effect.</summary>
    public GameEntity? GetNewGameTileEntity(string? tileId, System.Numerics.Vector2 boardPosition, string? layerConfigId,
        List<TileColor>? multicolorData, bool applyBoardPosition) =>
        string.IsNullOrEmpty(tileId) ? null : TileFactory.CreateGameEntity(tileId, boardPosition, layerConfigId, multicolorData, applyBoardPosition);

    public GameTile? GetNewGameTile(TileData? tileData) => TileFactory.CreateGameObject(tileData);

    /// <summary>The tile factory's new tile object for a tile id; null for an unknown id.</summary>
    public GameTile? GetNewGameTile(string? tileId) => string.IsNullOrEmpty(tileId) ? null : TileFactory.CreateGameObject(tileId);
}
