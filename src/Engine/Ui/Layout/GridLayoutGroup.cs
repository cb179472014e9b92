/*
 * Lays children out in equal cells; the children's own layout sizes play no part. The calculate
 * methods turn the child count and the constraint into columns and rows and report the padded size
 * these need, then the set methods size and place the children. The width has to be settled before
 * the vertical calculation, because a flexible grid derives its rows from the current width. Final
 * positions on both axes are written in the vertical pass.
 */
using System.Numerics;

namespace Engine.Ui.Layout;

public enum GridCorner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }

public enum GridAxis { Horizontal = 0, Vertical = 1 }

public enum GridConstraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

/// <summary>Places children in cells of one size, filling rows (or columns) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100), spacing;
    private GridCorner startCorner;
    private GridAxis startAxis;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize { get => cellSize; set => Set(ref cellSize, value); }
    public Vector2 Spacing { get => spacing; set => Set(ref spacing, value); }
    public GridCorner StartCorner { get => startCorner; set => Set(ref startCorner, value); }
    public GridAxis StartAxis { get => startAxis; set => Set(ref startAxis, value); }
    public GridConstraint Constraint { get => constraint; set => Set(ref constraint, value); }

    /// <summary>The number of columns or rows for the fixed constraints; at least 1.</summary>
    public int ConstraintCount { get => constraintCount; set => Set(ref constraintCount, Math.Max(1, value)); }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = RectChildren.Count;
        int minColumns, preferredColumns;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(count, constraintCount);
                break;
            default:
                minColumns = 1;
                // A flexible grid can shrink to one column but prefers a near-square: 10 children
                // give ceil(3.16) = 4 columns.
                preferredColumns = (int)Math.Ceiling(Math.Sqrt(count));
                break;
        }
        // Span leaves out the gap after the last cell: 3 cells of 100 with spacing 10 and no
        // padding make 320.
        SetLayoutInputForAxis(Span(0, minColumns), Span(0, preferredColumns), -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = RectChildren.Count;
        int rows = constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, constraintCount),
            GridConstraint.FixedRowCount => constraintCount,
            _ => CeilDiv(count, CellsThatFit(0)),
        };
        float space = Span(1, rows);
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // Position 0 is provisional: when lines run vertically a child's column can depend on the
        // group's height, so SetLayoutVertical writes the real one.
        foreach (var child in RectChildren) SetChildAlongAxis(child, 0, 0, cellSize.X);
    }

    public override void SetLayoutVertical()
    {
        int count = RectChildren.Count;
        if (count == 0) return;
        int columns, rows;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                rows = CeilDiv(count, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = constraintCount;
                columns = CeilDiv(count, rows);
                break;
            default:
                columns = CellsThatFit(0);
                rows = CellsThatFit(1);
                break;
        }

        int perLine = startAxis == GridAxis.Horizontal ? columns : rows;
        int usedColumns, usedRows;
        if (startAxis == GridAxis.Horizontal)
        {
            // The block is trimmed to the cells in use so that alignment moves only those: with
            // room for 5 columns but 3 children, usedColumns is 3.
            usedColumns = Math.Clamp(columns, 1, count);
            usedRows = Math.Clamp(rows, 1, CeilDiv(count, perLine));
        }
        else
        {
            usedRows = Math.Clamp(rows, 1, count);
            usedColumns = Math.Clamp(columns, 1, CeilDiv(count, perLine));
        }

        float startX = GetStartOffset(0, usedColumns * cellSize.X + (usedColumns - 1) * spacing.X);
        float startY = GetStartOffset(1, usedRows * cellSize.Y + (usedRows - 1) * spacing.Y);
        // The corner's value holds two flags: odd means right, 2 and above means bottom, so
        // LowerRight (3) sets both.
        bool fromRight = (int)startCorner % 2 == 1, fromBottom = (int)startCorner / 2 == 1;
        for (int i = 0; i < count; i++)
        {
            // With a horizontal start axis and 3 per line, child 5 gets x 2 and y 1; starting from
            // the right turns that x into 0.
            int x = startAxis == GridAxis.Horizontal ? i % perLine : i / perLine;
            int y = startAxis == GridAxis.Horizontal ? i / perLine : i % perLine;
            if (fromRight) x = usedColumns - 1 - x;
            if (fromBottom) y = usedRows - 1 - y;
            SetChildAlongAxis(RectChildren[i], 0, startX + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(RectChildren[i], 1, startY + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }

    /// <summary>The padded length of <paramref name="cells"/> cells along an axis.</summary>
    private float Span(int axis, int cells) =>
        axis == 0 ? Padding.Horizontal + (cellSize.X + spacing.X) * cells - spacing.X
                  : Padding.Vertical + (cellSize.Y + spacing.Y) * cells - spacing.Y;

    /// <summary>How many cells fit across the group's current size along an axis (at least 1).</summary>
    private int CellsThatFit(int axis)
    {
        float cell = axis == 0 ? cellSize.X + spacing.X : cellSize.Y + spacing.Y;
        if (cell <= 0) return int.MaxValue;
        // One spacing is added because n cells need only n - 1 gaps: a width of 320 with cells of
        // 100 and spacing 10 gives 330 / 110 = 3.
        float size = axis == 0 ? Size.X - Padding.Horizontal + spacing.X : Size.Y - Padding.Vertical + spacing.Y;
        // The small margin keeps an exact fit from losing a cell to float rounding.
        return Math.Max(1, (int)Math.Floor((size + 0.001f) / cell));
    }

    /// <summary>
    /// Rounds up so that a part-filled line counts: 7 children by 3 give 9 / 3 = 3 lines.
    /// </summary>
    private static int CeilDiv(int count, int by) => by <= 0 ? count : (count + by - 1) / by;
}
