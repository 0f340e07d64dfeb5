/*
 * Carries a board's boss settings and the weighted tiles it may place, read from JSON through
 * short keys. Both classes only hold values: each Clone turns null strings into empty ones, and
 * CompareTo lets tile records be sorted by weight.
 */
using System.Text.Json.Serialization;
using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>The boss of a board; a board is a boss board when <see cref="DBData.id"/> is not empty.</summary>
public class BossConfigData : DBData
{
    [JsonPropertyName("as")] public bool affectedBySpecials;
    [JsonPropertyName("ap")] public bool affectedByPowerUps;
    [JsonPropertyName("mba")] public int movesBetweenAttacks;
    [JsonPropertyName("mxr")] public int maxSpawnRange;
    [JsonPropertyName("mnr")] public int minSpawnRange;
    [JsonPropertyName("dzt")] public string damageZoneTileId = "";
    [JsonPropertyName("ccl")] public bool canChangeLayers;
    [JsonPropertyName("tac")] public List<string?>? tilesAvailablesToChange = new();
    [JsonPropertyName("tbc")] public List<BossTileConfigData?>? bossTiles = new();

    /// <summary>
    /// The copy gets its own two lists, so adding or removing entries leaves the source alone, but
    /// the BossTileConfigData records inside are shared, and a changed weight shows in both.
    /// </summary>
    public BossConfigData Clone() => new()
    {
        id = id ?? "",
        affectedBySpecials = affectedBySpecials,
        affectedByPowerUps = affectedByPowerUps,
        movesBetweenAttacks = movesBetweenAttacks,
        maxSpawnRange = maxSpawnRange,
        minSpawnRange = minSpawnRange,
        damageZoneTileId = damageZoneTileId ?? "",
        canChangeLayers = canChangeLayers,
        tilesAvailablesToChange = tilesAvailablesToChange == null ? null : new(tilesAvailablesToChange),
        bossTiles = bossTiles == null ? null : new(bossTiles),
    };
}

/// <summary>A tile the boss may place; records order by weight, ascending.</summary>
public class BossTileConfigData : IComparable
{
    [JsonPropertyName("ti")] public string tileId = "";
    [JsonPropertyName("lci")] public string layerConfigId = "";
    [JsonPropertyName("w")] public float weight;

    /// <summary>
    /// A null or an object of another type yields 1, so this record sorts after it; weight 1
    /// against 3 gives a negative result, placing 1 first.
    /// </summary>
    public int CompareTo(object? obj) => obj is BossTileConfigData other ? weight.CompareTo(other.weight) : 1;

    public BossTileConfigData Clone() => new() { tileId = tileId ?? "", layerConfigId = layerConfigId ?? "", weight = weight };
}
