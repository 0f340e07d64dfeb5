using System.Text.Json.Serialization;

namespace Vantor.Korv;

/// <summary>Geometry and shape of one board of a level.</summary>
public class BoardConfigData
{
    /// <summary>Rows of the level's own cells, below the ceiling row.</summary>
    [JsonPropertyName("r")] public int rows = 10;
    /// <summary>Cells in an even row; odd rows hold one more.</summary>
    [JsonPropertyName("c")] public int columns = 10;
    [JsonPropertyName("vr")] public int maxVisibleRows = 10;
    /// <summary>Rows added below the level's rows; the last of them is not attachable.</summary>
    [JsonPropertyName("xr")] public int extraRows = 5;
    /// <summary>Adds one row to the grid height for the ceiling (row 0 is made of ceiling cells either way).</summary>
    [JsonPropertyName("cr")] public bool ceilRows = true;
    [JsonPropertyName("bT")] public BoardType type;
    [JsonPropertyName("bS")] public BoardStructure structure;
    [JsonPropertyName("cH")] public float cellHeight = 1;
    /// <summary>Distance of the stage's side walls beyond the outer columns; not part of the cell layout.</summary>
    [JsonPropertyName("cW")] public float cellWidth = 1;

    /// <summary>Rows of the grid in play: rows + extra rows + the ceiling row when there is one.</summary>
    [JsonIgnore] public int RealRows => rows + extraRows + (ceilRows ? 1 : 0);

    public BoardConfigData Clone() => (BoardConfigData)MemberwiseClone();
}

public enum BoardType
{
    Normal = 0,
}

public enum BoardStructure
{
    Default = 0,
}
