/*
 * Arranges children in equally sized cells and reports the sizes such a grid asks for. SetLayout
 * gets the column and row counts from Cells, aligns the block as a whole, then turns each child's
 * index into a cell position. The preferred sizes rest on the same arithmetic, but with a flexible
 * constraint PreferredHeight counts rows from the rect's current size, so when rows fill first the
 * width must be settled before that height is read.
 */
using System.Numerics;
using Platform.Drawing;

namespace Platform.UI;

public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }
public enum GridAxis { Horizontal, Vertical }
public enum GridConstraint { Flexible, FixedColumnCount, FixedRowCount }

/// <summary>
/// Places children in cells of <see cref="CellSize"/> with <see cref="Spacing"/>, filling rows first
/// (<see cref="GridAxis.Horizontal"/>) or columns first from <see cref="StartCorner"/>. With a flexible
/// constraint as many columns as fit the width are used; the block of cells is aligned by the child alignment.
/// Children are always sized to the cell.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;
    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    /// <summary>
    /// Divisions round up so that a partly filled last row or column still gets its place: 7
    /// children in 3 fixed columns give (7 + 2) / 3 = 3 rows. The (0, 0) for no children makes
    /// SetLayout stop early.
    /// </summary>
    private (int Columns, int Rows) Cells(int count)
    {
        if (count == 0) return (0, 0);
        int n = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                return (Math.Min(n, count), (count + n - 1) / n);
            case GridConstraint.FixedRowCount:
                return ((count + n - 1) / n, Math.Min(n, count));
        }
        var size = RectTransform.Size;
        if (StartAxis == GridAxis.Horizontal)
        {
            // n cells have n - 1 gaps, so one spacing is added to the room before dividing: width
            // 320 without padding, cells of 100 and spacing 10 give 330 / 110 = 3 columns. The
            // 0.001 keeps rounding from losing a column that fits exactly.
            int cols = Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));
            cols = Math.Min(cols, count);
            return (cols, (count + cols - 1) / cols);
        }
        int rows = Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
        rows = Math.Min(rows, count);
        return ((count + rows - 1) / rows, rows);
    }

    public override void SetLayout()
    {
        var children = LayoutChildren();
        var (cols, rows) = Cells(children.Count);
        if (cols == 0)
        {
            Release(children);
            return;
        }
        var required = new Vector2(cols * CellSize.X + (cols - 1) * Spacing.X, rows * CellSize.Y + (rows - 1) * Spacing.Y);
        float startX = StartOffset(0, required.X), startY = StartOffset(1, required.Y);
        bool right = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight;
        bool lower = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight;
        for (int i = 0; i < children.Count; i++)
        {
            int col, row;
            if (StartAxis == GridAxis.Horizontal) { col = i % cols; row = i / cols; }
            else { row = i % rows; col = i / rows; }
            // Mirrored within the full column count: with 3 columns filled by rows, child 3 moves
            // from column 0 to column 2, so an incomplete last row sits at the right.
            if (right) col = cols - 1 - col;
            if (lower) row = rows - 1 - row;
            SetChildAlongAxis(children[i], 0, startX + col * (CellSize.X + Spacing.X), CellSize.X);
            SetChildAlongAxis(children[i], 1, startY + row * (CellSize.Y + Spacing.Y), CellSize.Y);
        }
        Release(children);
    }

    private int Count
    {
        get
        {
            var children = LayoutChildren();
            int count = children.Count;
            Release(children);
            return count;
        }
    }

    /// <summary>
    /// The flexible case ignores the current width and aims at a roughly square grid: 7 children
    /// ask for ceil(2.65) = 3 columns.
    /// </summary>
    private int PreferredColumns => Constraint switch
    {
        GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
        GridConstraint.FixedRowCount => (Count + Math.Max(1, ConstraintCount) - 1) / Math.Max(1, ConstraintCount),
        _ => (int)MathF.Ceiling(MathF.Sqrt(Count)),
    };

    public override float MinWidth => Padding.Horizontal + CellSize.X;
    public override float MinHeight => Padding.Vertical + CellSize.Y;
    public override float PreferredWidth => Padding.Horizontal + Math.Max(1, PreferredColumns) * (CellSize.X + Spacing.X) - Spacing.X;
    public override float PreferredHeight
    {
        get
        {
            int rows = Math.Max(1, Cells(Count).Rows);
            return Padding.Vertical + rows * (CellSize.Y + Spacing.Y) - Spacing.Y;
        }
    }
}
