using System.Numerics;

namespace Vantor.Korv;

/// <summary>The grid offsets (column, row) a tile covers beside its own cell.</summary>
public class ShapeData : IEnumeration
{
    public string id = "";
    public List<Vector2> offsets = new();

    public ShapeData Clone()
    {
        var clone = new ShapeData { id = id };
        if (offsets is not null)
            clone.offsets.AddRange(offsets);
        return clone;
    }

}
