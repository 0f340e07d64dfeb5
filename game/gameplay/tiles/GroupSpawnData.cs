using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>Membership of a cell in a spawn group of its board.</summary>
public class GroupSpawnData
{
    [EnumType(typeof(SpawnGroupData), false)] [JsonPropertyName("gId")] public string? groupId;
    [JsonPropertyName("mt")] public bool isMainTile;
}
