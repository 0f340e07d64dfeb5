using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>How the cells of a board are filled with tiles.</summary>
public class SpawnSettingsData
{
    /// <summary>The alternative fills of the board; one is chosen when the board is filled.</summary>
    [JsonPropertyName("cfgs")] public List<SpawnConfigurationData?>? configurations = new();
    [JsonPropertyName("gs")] public List<SpawnGroupData?>? groups = new();
    [JsonPropertyName("mcf")] public List<TileMulticolorConfigData?>? multicolorConfigs = new();
    /// <summary>The tiles the board's random fill may use.</summary>
    [JsonPropertyName("aT")] public List<AvailableTile?>? availableTiles = new();
    [JsonIgnore] public object? specialConfig;

    /// <summary>The non-empty tile ids of the available tiles in list order; null when there are none.</summary>
    public List<string>? getAvailableTilesIds()
    {
        if (availableTiles == null || availableTiles.Count == 0)
            return null;
        var ids = new List<string>(availableTiles.Count);
        foreach (var tile in availableTiles)
            if (!string.IsNullOrEmpty(tile?.tileId))
                ids.Add(tile.tileId);
        return ids;
    }

    /// <summary>New lists holding the same elements; <see cref="specialConfig"/> is shared.</summary>
    public SpawnSettingsData Clone() => new()
    {
        configurations = configurations == null ? null : new(configurations),
        groups = groups == null ? null : new(groups),
        multicolorConfigs = multicolorConfigs == null ? null : new(multicolorConfigs),
        availableTiles = availableTiles == null ? null : new(availableTiles),
        specialConfig = specialConfig,
    };

    /// <summary>A tile the board's random fill may use; the two limits are stored and edited only.</summary>
    public class AvailableTile
    {
        [EnumType(typeof(TileData), false)] [JsonPropertyName("id")] public string? tileId;
        [JsonPropertyName("mS")] public int maxInSession;
        [JsonPropertyName("mB")] public int maxInBoard;
    }
}

/// <summary>One alternative fill of a board.</summary>
public class SpawnConfigurationData : IEnumeration
{
    [JsonPropertyName("id")] public string Id = "";
    [JsonPropertyName("hc")] public int Handicap;

}

/// <summary>A spawn group of a board.</summary>
public class SpawnGroupData : IEnumeration
{
    [JsonPropertyName("id")] public string? Id;
    [JsonPropertyName("tT")] public List<TileType>? TileTypes;
    [JsonPropertyName("tC")] public List<TileColor>? TileColors;
    [EnumType(typeof(TileData), true)] [JsonPropertyName("tIds")] public List<string>? TileIds;
    [EnumType(typeof(SpawnGroupData), true)] [JsonPropertyName("eG")] public List<string>? ExcludingGroups;
    [EnumType(typeof(TileMulticolorConfigData), true)] [JsonPropertyName("mc")] public List<string>? multicolorConfig;

    /// <summary>The id and new lists with the same elements; an absent list becomes an empty one.</summary>
    public SpawnGroupData Clone() => new()
    {
        Id = Id,
        TileTypes = TileTypes == null ? new() : new(TileTypes),
        TileColors = TileColors == null ? new() : new(TileColors),
        TileIds = TileIds == null ? new() : new(TileIds),
        ExcludingGroups = ExcludingGroups == null ? new() : new(ExcludingGroups),
        multicolorConfig = multicolorConfig == null ? new() : new(multicolorConfig),
    };

}
