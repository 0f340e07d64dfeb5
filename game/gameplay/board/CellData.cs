using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A kind of board cell: its view, thumbnail and type.</summary>
public class CellData : DBDataThumbnail, IEnumeration, ICloneable
{
    public CellType type;


    public object Clone() => new CellData { id = id, resourcePath = resourcePath, thumbnailPath = thumbnailPath, type = type };
}
