using System.Numerics;

namespace Vantor.Korv;

/// <summary>
/// The grid-to-world map of one fill: the cell centre of (x, y) relative to the board entity's position,
/// including the one alignment and pivot offset of the whole board, computed when the map is built.
/// </summary>
public sealed class BoardGridMap
{
    public BoardGridMap(int columns, int rows, Vector3 offset)
    {
        Columns = columns;
        Rows = rows;
        Offset = offset;
    }

    public int Columns { get; }
    public int Rows { get; }

    /// <summary>The alignment and pivot offset T added to every cell.</summary>
    public Vector3 Offset { get; }

    public Vector3 GridToWorld(Vector3 point) => HexBoardGeometry.GridToLocal(point.X, point.Y) + Offset;

    public Vector3 GridToWorld(int x, int y) => HexBoardGeometry.GridToLocal(x, y) + Offset;

    /// <summary>
    /// Builds the map of a W × H board. Each cell gets a 1 × 1 box whose lower left corner is its centre; the
    /// box around all of them is aligned against the screen rectangle (centred on the origin, height twice the
    /// camera's orthographic size, the screen's aspect), then the pivot moves every cell within its box.
    /// </summary>
    public static BoardGridMap Build(int columns, int rows, HorizontalAlignment horizontal, VerticalAlignment vertical,
        HorizontalAlignment horizontalPivot, VerticalAlignment verticalPivot, float orthographicSize, float screenAspect)
    {
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        for (int y = 0; y < rows; y++)
        {
            var first = HexBoardGeometry.GridToLocal(HexBoardGeometry.RowStart(y), y);
            var last = HexBoardGeometry.GridToLocal(HexBoardGeometry.RowEnd(y, columns), y);
            minX = MathF.Min(minX, first.X);
            maxX = MathF.Max(maxX, last.X + 1f);
            minY = MathF.Min(minY, first.Y);
            maxY = MathF.Max(maxY, first.Y + 1f);
        }
        float screenHeight = 2f * orthographicSize;
        float screenWidth = screenHeight * screenAspect;
        float shiftX = horizontal switch
        {
            HorizontalAlignment.Left => -screenWidth / 2f - minX,
            HorizontalAlignment.Center => -(minX + maxX) / 2f,
            HorizontalAlignment.Right => screenWidth / 2f - maxX,
            _ => 0f,
        };
        float shiftY = vertical switch
        {
            VerticalAlignment.Top => screenHeight / 2f - maxY,
            VerticalAlignment.Center => -(minY + maxY) / 2f,
            VerticalAlignment.Bottom => -screenHeight / 2f - minY,
            _ => 0f,
        };
        shiftX += horizontalPivot switch
        {
            HorizontalAlignment.Center => 0.5f,
            HorizontalAlignment.Right => 1f,
            _ => 0f,
        };
        shiftY += verticalPivot switch
        {
            VerticalAlignment.Top => 1f,
            VerticalAlignment.Center => 0.5f,
            _ => 0f,
        };
        if (rows < 1 || columns < 1)
            shiftX = shiftY = 0f;
        return new BoardGridMap(columns, rows, new Vector3(shiftX, shiftY, 0f));
    }
}
