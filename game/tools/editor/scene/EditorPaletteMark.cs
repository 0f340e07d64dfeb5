using System.Numerics;
using Platform.Core;
using Platform.Drawing;
using Platform.UI;
using Vantor.Common.UI;

namespace Vantor.Korv.Editor;

/// <summary>
/// The mark of a tile's kind on a palette slot: the board's own mark (built by the tile art) turned into
/// interface pieces over the slot's ball, so the palette shows a tile as the board does. A ring of the
/// board's mark becomes a disc of its colour.
/// </summary>
public static class EditorPaletteMark
{
    /// <summary>Fills <paramref name="mark"/> (emptied first) with the mark of <paramref name="look"/>, for a ball
    /// <paramref name="unit"/> interface units wide.</summary>
    public static void Show(RectTransform mark, TileArt.Look look, float unit)
    {
        foreach (var child in mark.Transform.Children.ToArray())
            EngineObject.DestroyImmediate(child.GameObject);
        if (look.Mark == TileMark.None)
            return;
        var board = new GameObject("PaletteMark");
        try
        {
            TileArt.BuildMark(board.Transform, look);
            var pieces = board.GetComponentsInChildren<Renderer>(true).OrderBy(r => r.SortingOrder).ToList();
            foreach (var piece in pieces)
                Add(mark, piece, unit);
        }
        finally
        {
            EngineObject.DestroyImmediate(board);
        }
    }

    private static void Add(RectTransform mark, Renderer piece, float unit)
    {
        var at = new Vector2(piece.Transform.LocalPosition.X, piece.Transform.LocalPosition.Y) * unit;
        switch (piece)
        {
            case SpriteRenderer { Sprite: { } sprite } icon:
            {
                var size = sprite.WorldSize * new Vector2(icon.Transform.LocalScale.X, icon.Transform.LocalScale.Y) * unit;
                var rect = UiKit.Place(icon.GameObject.Name, mark, UiKit.Centre, at, size);
                rect.Transform.LocalEulerAngles = icon.Transform.LocalEulerAngles;
                UiKit.Sprite(rect, sprite);
                break;
            }
            case ShapeRenderer shape:
            {
                var size = shape.Size * unit;
                var rect = UiKit.Place(shape.GameObject.Name, mark, UiKit.Centre, at, size);
                UiKit.Paint(rect, shape.Filled ? shape.Color : shape.OutlineColor, size.X / 2);
                break;
            }
            case TextRenderer text:
                UiKit.Write(UiKit.Place("Text", mark, UiKit.Centre, at, new Vector2(unit, unit)), text.Text, text.FontSize * unit, text.Color, bold: text.Bold);
                break;
        }
    }
}
