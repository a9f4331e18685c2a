/*
 * Arrange asks Shape for the column and row counts, measures the block of cells they make, resizes
 * the group to it when FitContent is set, then turns each child's index into a cell. Shape runs
 * before that resize, so a grid with no fixed count wraps by the size the group had on entry.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// Children in cells of one size. <see cref="FillColumnsFirst"/> fills top to bottom before moving right
/// (rows first by default). With <see cref="LayoutGroup.FitContent"/> the grid sizes itself to its cells.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize = new(100f, 100f);
    public Vector2 Spacing;
    public GridConstraint Constraint;
    public int ConstraintCount = 2;
    public bool FillColumnsFirst;

    public override void Arrange()
    {
        if (RectTransform is not { } rect) return;
        var children = LaidOutChildren();
        var n = children.Count;
        var (columns, rows) = Shape(rect, n);
        // Gaps lie only between cells: three columns of 100 with spacing 10 make 320. Max keeps an
        // empty grid at zero instead of minus one gap.
        var block = new Vector2(columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X, rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
        if (FitContent)
        {
            Resize(rect, 0, block.X + Padding.Horizontal);
            Resize(rect, 1, block.Y + Padding.Vertical);
        }
        // Read after the resize, so the alignment below works with the new size.
        var size = rect.Size;
        var inner = new Vector2(size.X - Padding.Horizontal, size.Y - Padding.Vertical);
        var align = AlignmentFactors();
        // A block larger than the inner area gets no alignment shift and starts at the padding.
        var start = new Vector2(Padding.Left + MathF.Max(0f, inner.X - block.X) * align.X, Padding.Top + MathF.Max(0f, inner.Y - block.Y) * align.Y);
        for (var i = 0; i < n; i++)
        {
            int column, row;
            if (FillColumnsFirst)
            {
                row = i % Math.Max(1, rows);
                column = i / Math.Max(1, rows);
            }
            else
            {
                column = i % Math.Max(1, columns);
                row = i / Math.Max(1, columns);
            }
            Place(children[i], start.X + column * (CellSize.X + Spacing.X), start.Y + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    /// <summary>Columns and rows for <paramref name="count"/> cells.</summary>
    public (int Columns, int Rows) Shape(RectTransform rect, int count)
    {
        if (count == 0) return (0, 0);
        var fixedCount = Math.Max(1, ConstraintCount);
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                // Adding fixedCount - 1 rounds the division up: 7 cells in 3 columns need 9 / 3 =
                // 3 rows. Min drops unused columns, so 2 cells are aligned as a block 2 wide.
                return (Math.Min(fixedCount, count), (count + fixedCount - 1) / fixedCount);
            case GridConstraint.FixedRowCount:
                return ((count + fixedCount - 1) / fixedCount, Math.Min(fixedCount, count));
            default:
            {
                var size = rect.Size;
                if (FillColumnsFirst)
                {
                    var fitRows = Math.Max(1, (int)MathF.Floor((size.Y - Padding.Vertical + Spacing.Y) / MathF.Max(CellSize.Y + Spacing.Y, 1e-3f)));
                    fitRows = Math.Min(fitRows, count);
                    return ((count + fitRows - 1) / fitRows, fitRows);
                }
                // One spacing is added because the last cell has no gap after it: inner width 320,
                // cells 100 and spacing 10 give 330 / 110 = 3. A group too narrow for one cell
                // still gets one column.
                var fit = Math.Max(1, (int)MathF.Floor((size.X - Padding.Horizontal + Spacing.X) / MathF.Max(CellSize.X + Spacing.X, 1e-3f)));
                fit = Math.Min(fit, count);
                return (fit, (count + fit - 1) / fit);
            }
        }
    }
}
