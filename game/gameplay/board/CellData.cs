using Vantor.Common.Data;

namespace Vantor.Korv;

/// <summary>A kind of board cell: its view, thumbnail and type.</summary>
public class CellData : DBDataThumbnail
{
    public CellType type;
}
