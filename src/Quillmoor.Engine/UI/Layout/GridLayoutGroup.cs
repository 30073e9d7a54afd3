/*
 * Measures and places children in a grid of equal cells. GetPreferredSize and Arrange both use
 * CountChildren, Shape and Span, so they agree on the grid for the same width and children.
 * Arrange hands each cell to its child through Drive, stamped with the pass number; the child's
 * own size is not read.
 */
using System.Numerics;
using Quillmoor.Engine.Core;

namespace Quillmoor.Engine.UI;

/// <summary>
/// Places children in equal cells, row by row from the upper left; the block of cells is
/// aligned inside the padding by <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int constraintCount = 2;
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridConstraint constraint;

    public Vector2 CellSize
    {
        get => cellSize;
        set => SetLayoutInput(ref cellSize, value);
    }

    public Vector2 Spacing
    {
        get => spacing;
        set => SetLayoutInput(ref spacing, value);
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set => SetLayoutInput(ref constraint, value);
    }

    public int ConstraintCount
    {
        get => constraintCount;
        // Kept at 1 or more because Shape divides by it.
        set => SetLayoutInput(ref constraintCount, Math.Max(1, value));
    }

    public override Vector2 GetPreferredSize(Rect current)
    {
        var (columns, rows) = Shape(current.Width, CountChildren());
        return new Vector2(
            Padding.Horizontal + Span(columns, CellSize.X, Spacing.X),
            Padding.Vertical + Span(rows, CellSize.Y, Spacing.Y));
    }

    internal override void Arrange(Rect rect, int pass)
    {
        var count = CountChildren();
        if (count == 0)
        {
            return;
        }

        var (columns, rows) = Shape(rect.Width, count);
        var innerWidth = rect.Width - Padding.Horizontal;
        var innerHeight = rect.Height - Padding.Vertical;
        // Free width times the alignment fraction: 500 inside, less two 100 cells and a 10 gap,
        // leaves 290, so 0.5 shifts by 145.
        var left = rect.X + Padding.Left + ((innerWidth - Span(columns, CellSize.X, Spacing.X)) * ChildAlignment.Horizontal());
        var top = rect.YMax - Padding.Top - ((innerHeight - Span(rows, CellSize.Y, Spacing.Y)) * (1 - ChildAlignment.Vertical()));
        var index = 0;
        for (var ci = 0; ci < Transform.ChildCount; ci++)
        {
            var t = Transform.GetChild(ci);
            if (LayoutChild(t) is not { } child)
            {
                continue;
            }

            var column = index % columns;
            var row = index / columns;
            var x = left + (column * (CellSize.X + Spacing.X));
            // Y points up and a Rect starts at its lower edge: top 400, cell 100, gap 10 puts row
            // 1 at 190.
            var y = top - (row * (CellSize.Y + Spacing.Y)) - CellSize.Y;
            Drive(child, new Rect(x, y, CellSize.X, CellSize.Y), pass);
            // Advances only for placed children, so skipped ones leave no empty cell.
            index++;
        }
    }

    /// <summary>
    /// Gaps are one fewer than cells: 3 of 100 with gap 10 span 320.
    /// </summary>
    private static float Span(int cells, float cell, float spacing) => cells <= 0 ? 0 : (cells * cell) + ((cells - 1) * spacing);

    private (int Columns, int Rows) Shape(float width, int count)
    {
        int columns;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up, yet filling stays row by row: 4 children with a count of 3 get 2
                // columns and 2 rows.
                columns = Math.Max(1, (count + constraintCount - 1) / constraintCount);
                break;
            default:
                var step = CellSize.X + Spacing.X;
                // One spacing is added back because the last cell has no gap after it: 320 fits
                // (320 + 10) / 110 = 3 columns, not 2.
                columns = step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((width - Padding.Horizontal + Spacing.X) / step));
                break;
        }

        var rows = count == 0 ? 0 : (count + columns - 1) / columns;
        return (columns, rows);
    }

    private int CountChildren()
    {
        var count = 0;
        for (var ci = 0; ci < Transform.ChildCount; ci++)
        {
            var t = Transform.GetChild(ci);
            if (LayoutChild(t) is not null)
            {
                count++;
            }
        }

        return count;
    }
}
