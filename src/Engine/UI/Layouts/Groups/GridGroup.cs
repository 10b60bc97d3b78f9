/*
 * Lays children out in equal cells, going by how many there are and not by the sizes they ask for.
 * Measure reports the room the cells take, and Arrange places each child by its index. Both go
 * through Columns, which can read the group's own width, so the width must be settled before
 * heights are measured.
 */
namespace Engine.UI.Layouts.Groups;

/// <summary>Puts children into cells of one size, row by row from the top left.</summary>
public sealed class GridGroup : LayoutGroup
{
    // Keeps a column that fits but for a rounding error.
    private const float Slack = 0.01f;

    [field: Stored]
    public Vector2 CellSize
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    } = new(100);

    [field: Stored]
    public Vector2 Spacing
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    [field: Stored]
    public GridConstraint Constraint
    {
        get;
        set => Set(ref field, value, Affects.Layout);
    }

    /// <summary>The number of columns or rows that the constraint fixes.</summary>
    [field: Stored]
    public int ConstraintCount
    {
        get;
        set => Set(ref field, Math.Max(value, 1), Affects.Layout);
    } = 2;

    public override bool DependsOnChildSize(Axis axis) => false;

    public override LayoutSize Measure(Axis axis)
    {
        int count = FindMembers().Length;
        float padding = Padding.Total.Along(axis);
        // One column is the least it can do with, since the others can move to further rows; the
        // preferred width holds all in one row.
        if (axis == Axis.Horizontal && Constraint == GridConstraint.Width)
            return new LayoutSize(padding + Span(axis, Math.Min(count, 1)), padding + Span(axis, count), 0);

        float size = padding + Span(axis, CellsAlong(axis, count));
        return new LayoutSize(size, size, 0);
    }

    public override void Arrange(Axis axis)
    {
        var children = FindMembers();
        int columns = Columns(children.Length);
        float start = AlignedStart(axis, Span(axis, CellsAlong(axis, children.Length)));
        for (int i = 0; i < children.Length; i++)
        {
            int cell = axis == Axis.Horizontal ? i % columns : i / columns;
            Place(children[i], axis, start + cell * (CellSize + Spacing).Along(axis), CellSize.Along(axis));
        }
    }

    private static int DivideUp(int count, int by) => (count + by - 1) / by;

    /// <summary>
    /// A row of n cells has n - 1 gaps, so one spacing is added before dividing: a width of 320
    /// with cells of 100 and gaps of 10 gives 330 / 110 = 3. The result is at least 1 because
    /// callers divide by it. A row count is a ceiling: 4 children at 3 rows get 2 columns and fill
    /// only 2 rows.
    /// </summary>
    private int Columns(int count) =>
        Math.Max(
            1,
            Constraint switch
            {
                GridConstraint.ColumnCount => ConstraintCount,
                GridConstraint.RowCount => DivideUp(count, ConstraintCount),
                _ => Math.Min(
                    count,
                    (int)((InnerSize(Axis.Horizontal) + Spacing.X + Slack) / (CellSize.X + Spacing.X))
                ),
            }
        );

    /// <summary>
    /// Counts cells in use, so 3 children in 5 fixed columns are aligned as a block 3 wide.
    /// </summary>
    private int CellsAlong(Axis axis, int count) =>
        axis == Axis.Horizontal ? Math.Min(count, Columns(count)) : DivideUp(count, Columns(count));

    private float Span(Axis axis, int cells) =>
        cells == 0 ? 0 : (cells * (CellSize + Spacing) - Spacing).Along(axis);
}
