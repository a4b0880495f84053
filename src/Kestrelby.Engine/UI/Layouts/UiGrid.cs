/*
 * Works out a column count from the owner's width or the fixed setting, then measures and places
 * equal cells from it, so the width must be settled before the height is measured.
 */
namespace Kestrelby.Engine.UI.Layouts;

/// <summary>Lays its children out in equal cells, row by row.</summary>
public sealed class UiGrid : UiLayoutGroup
{
    [Authored] public Vector2 CellSize { get; set; } = new(100);
    [Authored] public Vector2 Spacing { get; set; }

    /// <summary>Zero for as many as fit.</summary>
    [Authored] public int Columns { get; set; }

    private protected override float Measure(List<UiRect> children, int axis)
    {
        var columns = ColumnsFor(children.Count);
        var cells = axis == Across ? columns : (children.Count + columns - 1) / columns;
        // Seven children in three columns make three rows; cells of 100 with gaps of 10 need 3 *
        // 110 - 10 = 320. With no rows the result would be negative without the floor.
        return MathF.Max(0, cells * (CellSize + Spacing)[axis] - Spacing[axis]);
    }

    private protected override void Arrange(List<UiRect> children, int axis, float room)
    {
        var (columns, lead) = (ColumnsFor(children.Count), Lead(axis, room - Measure(children, axis)));
        for (var i = 0; i < children.Count; i++)
            Place(i, axis, lead + (axis == Across ? i % columns : i / columns) * (CellSize + Spacing)[axis], CellSize[axis]);
    }

    private int ColumnsFor(int count)
    {
        var room = (Owner.Rect?.Width ?? 0) - Padding.X - Padding.Z;
        // The last column needs no gap after it, hence the added Spacing.X; the 0.01 absorbs
        // rounding when cells fit exactly.
        var fitting = Columns > 0 ? Columns : (int)((room + Spacing.X + 0.01f) / (CellSize.X + Spacing.X));
        return Math.Max(1, Math.Min(fitting, count));
    }
}
