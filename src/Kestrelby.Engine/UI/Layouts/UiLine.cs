namespace Kestrelby.Engine.UI.Layouts;

/// <summary>Lines its children up from left to right.</summary>
public sealed class UiRow() : UiLine(Across);

/// <summary>Lines its children up from top to bottom.</summary>
public sealed class UiColumn() : UiLine(Down);

/// <summary>What rows and columns share.</summary>
public abstract class UiLine : UiLayoutGroup
{
    private readonly int along;

    private protected UiLine(int along) => this.along = along;

    [Authored] public float Spacing { get; set; }

    /// <summary>The directions in which children get their preferred size; in the others they keep their own.</summary>
    [Authored] public Axes Fit { get; set; }

    /// <summary>Makes every child as tall as the row, or as wide as the column.</summary>
    [Authored] public bool Stretch { get; set; }

    private protected override float Measure(List<UiRect> children, int axis)
    {
        var (sum, largest) = (0f, 0f);
        foreach (var child in children)
        {
            var size = Wanted(child, axis);
            (sum, largest) = (sum + size, MathF.Max(largest, size));
        }

        return axis == along ? sum + Spacing * Math.Max(0, children.Count - 1) : largest;
    }

    private protected override void Arrange(List<UiRect> children, int axis, float room)
    {
        if (axis == along)
        {
            LineUp(children, room);
            return;
        }

        for (var i = 0; i < children.Count; i++)
        {
            var wanted = Stretch ? room : Wanted(children[i], axis);
            var size = Fit.Includes(axis) && axis == Across ? MathF.Min(wanted, room) : wanted;
            Place(i, axis, (room - size) * Align.Shares()[axis], size);
        }
    }

    private static float Share(UiRect child) =>
        child.GetComponent<UiLayoutElement>() is { Enabled: true } element ? element.Flexible : 0;

    private void LineUp(List<UiRect> children, float room)
    {
        var (spare, shares) = (room - Spacing * (children.Count - 1), 0f);
        foreach (var child in children)
        {
            shares += Share(child);
            spare -= Share(child) > 0 ? 0 : Wanted(child, along);
        }

        var start = shares > 0 ? 0 : Lead(along, spare);
        for (var i = 0; i < children.Count; i++)
        {
            var share = Share(children[i]);
            var size = share > 0 ? MathF.Max(0, spare) * share / shares : Wanted(children[i], along);
            Place(i, along, start, size);
            start += size + Spacing;
        }
    }

    private float Wanted(UiRect child, int axis) =>
        Fit.Includes(axis) || (child.GetComponent<UiSizeFitter>() is { Enabled: true } fitter && fitter.Fit.Includes(axis))
            ? Preferred(child, axis)
            : child.Size[axis];
}
