using System.Numerics;
using System.Text.Json.Serialization;
using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>One board of a level file: its id, geometry, fill settings, boss and the cells that differ from the defaults.</summary>
public class BoardData : DBData, IEnumeration
{
    [EnumType(typeof(LevelConfig), false)] [JsonPropertyName("bId")] public string? boardId;
    [JsonPropertyName("bcd")] public BoardConfigData? config = new();
    [JsonPropertyName("scd")] public SpawnSettingsData? spawnSettings = new();
    [JsonPropertyName("bscd")] public BossConfigData? bossConfig = new();
    [JsonPropertyName("cells")] public List<CellJson?>? cells = new();

    [JsonIgnore] private Dictionary<Vector2, CellJson?>? _cellsByPosition;
    /// <summary>The list the position map was built from: a new cell list (the level editor's) starts a new map.</summary>
    [JsonIgnore] private List<CellJson?>? _cellsIndexed;

    /// <summary>
    /// The cell entry at a board position, or null. Entries are indexed lazily while the list is walked, so a
    /// whole board looks its cells up without scanning the list for each address; an entry that shares its
    /// position with an earlier one is never returned.
    /// </summary>
    public CellJson? GetCellJson(Vector2 position)
    {
        if (!ReferenceEquals(_cellsIndexed, cells))
        {
            _cellsByPosition = null;
            _cellsIndexed = cells;
        }
        if (_cellsByPosition != null && _cellsByPosition.TryGetValue(position, out var known))
            return known;
        if (cells == null || cells.Count == 0)
            return null;
        _cellsByPosition ??= new Dictionary<Vector2, CellJson?>();
        foreach (var cell in cells)
        {
            if (cell == null)
                continue;
            var at = cell.boardPosition?.value ?? Vector2.Zero;
            _cellsByPosition.TryAdd(at, cell);
            if (Vector2.DistanceSquared(at, position) < 1e-10f)
                return _cellsByPosition[at];
        }
        return null;
    }

    /// <summary>A copy with its own config, boss and spawn records; the cell entries themselves are shared.</summary>
    public virtual BoardData Clone() => new()
    {
        boardId = boardId,
        config = config?.Clone(),
        bossConfig = bossConfig?.Clone(),
        spawnSettings = spawnSettings?.Clone(),
        cells = cells == null ? new List<CellJson?>() : new List<CellJson?>(cells),
    };

}
