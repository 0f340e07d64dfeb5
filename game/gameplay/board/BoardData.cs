using System.Text.Json.Serialization;
using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>One board of a level as the level file stores it; the level's first board is the one it starts on.</summary>
public class BoardData : DBData
{
    /// <summary>The board's id within the level; entities, cells, tiles and conditions name their board by it.</summary>
    [JsonPropertyName("bId")] public string? boardId;

    /// <summary>An independent copy: every stored field, nested records and lists included.</summary>
    public virtual BoardData Clone() => LevelJsonSerializer.DeepCopy(this);
}
