using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A kind of board cell: its view, thumbnail and type.</summary>
public class CellData : DBDataThumbnail, IEnumeration, ICloneable
{
    public CellType type;

    /// <summary>The keys of the "Cell" table, for the level editor.</summary>
    public virtual string[]? getItemIds() => DataManager.instance?.GetCellsData()?.Where(c => c != null).Select(c => c!.id).ToArray();

    public object Clone() => new CellData { id = id, resourcePath = resourcePath, thumbnailPath = thumbnailPath, type = type };
}
