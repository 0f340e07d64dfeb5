using System.Numerics;
using Vantor.Common.Data;

namespace Vantor.Korv.Editor;

/// <summary>The level editor's tile: gives its record the one-cell shape when it has none.</summary>
public class EditorTile : DBGameObject<TileData>
{
    public override void Populate()
    {
        base.Populate();
        if (Data != null && (Data.shape == null || Data.shape.offsets == null || Data.shape.offsets.Count == 0))
            Data.shape = new ShapeData { id = "", offsets = new List<Vector2> { Vector2.Zero } };
    }
}
