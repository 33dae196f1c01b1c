namespace Vexmar.Engine;

/// <summary>Children in equal cells, row by row from the top.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => SetAndLayOut(ref field, value); } = new(100);

    /// <summary>Unset: as many as fit.</summary>
    public int? Columns { get; set => SetAndLayOut(ref field, value); }

    /// <summary>Centres a last row that is not full.</summary>
    public bool CentresLastRow { get; set => SetAndLayOut(ref field, value); }

    internal override Vector2 Measure(float availableWidth) => Extent(Members().Count, ColumnsIn(availableWidth));

    internal override void Arrange(Rect room)
    {
        var members = Members();
        var columns = ColumnsIn(room.Width);
        var extent = Extent(members.Count, columns);
        var step = CellSize + new Vector2(Spacing);
        var left = room.Min.X + (room.Width - extent.X) * Alignment.Min.X;
        var top = room.Max.Y - (room.Height - extent.Y) * (1 - Alignment.Max.Y);
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var indent = CentresLastRow ? Math.Max((row + 1) * columns - members.Count, 0) / 2f : 0;
            var corner = new Vector2(left + (column + indent) * step.X, top - row * step.Y - CellSize.Y);
            members[i].PlaceIn(new Rect(corner, CellSize), members[i].Anchor ?? Anchor.Fill);
        }
    }

    // The slack keeps a grid that was measured for exactly n columns from rounding down to n - 1.
    int ColumnsIn(float width) =>
        Columns ?? Math.Max(1, float.IsFinite(width) ? (int)((width + Spacing) / (CellSize.X + Spacing) + 1e-3f) : Members().Count);

    Vector2 Extent(int count, int columns)
    {
        var rows = (count + columns - 1) / columns;
        return new Vector2(columns * CellSize.X + Gaps(columns), rows * CellSize.Y + Gaps(rows));
    }
}
