using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>Colour sets for multicolour tiles of a board: each inner list is one colour slot.</summary>
public class TileMulticolorConfigData : IEnumeration
{
    [JsonPropertyName("i")] public string id = "";
    [JsonPropertyName("c")] public List<List<TileColor>?>? configs = new();

    /// <summary>A new outer list sharing the inner colour lists.</summary>
    public TileMulticolorConfigData Clone() => new() { id = id ?? "", configs = configs == null ? new() : new(configs) };

}
