using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>One configuration of a level cell, belonging to one spawn configuration of its board.</summary>
public class CellConfigData
{
    /// <summary>Id of the board's spawn configuration this entry belongs to.</summary>
    [EnumType(typeof(SpawnConfigurationData), false)] [JsonPropertyName("cId")] public string? configId = "";
    /// <summary>The cell is a hook; in rows 0 and 1 also a persistent hook.</summary>
    [JsonPropertyName("iH")] public bool isHook;
    /// <summary>The cell starts empty and gets no tile from its rule.</summary>
    [JsonPropertyName("iE")] public bool isEmpty;
    /// <summary>Key of a "CellLayerConfig" row; "Hook" in it makes the cell a hook.</summary>
    [EnumType(typeof(CellLayerConfigData), false)] [JsonPropertyName("lc")] public string? layerConfig = "";
    [JsonPropertyName("spr")] public SpawnRuleData? spawnRule = new();
    [EnumType(typeof(TileMulticolorConfigData), false)] [JsonPropertyName("mc")] public List<string?>? multicolorConfig = new();
    [JsonPropertyName("gsp")] public GroupSpawnData? groupSpawn = new();

    /// <summary>A copy with its own spawn rule and colour-id list; the group record is shared.</summary>
    public CellConfigData Clone()
    {
        var copy = new CellConfigData
        {
            isHook = isHook,
            isEmpty = isEmpty,
            layerConfig = layerConfig,
            spawnRule = spawnRule?.Clone(),
            multicolorConfig = multicolorConfig == null ? null : new(multicolorConfig),
            groupSpawn = groupSpawn,
        };
        if (!string.IsNullOrEmpty(configId))
            copy.configId = configId;
        return copy;
    }
}
