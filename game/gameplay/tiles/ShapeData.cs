using System.Numerics;

namespace Vantor.Korv;

/// <summary>The grid offsets a tile covers beside its own cell.</summary>
public class ShapeData
{
    public string id = "";
    public List<Vector2> offsets = new();
}
