using System.Runtime.InteropServices;

namespace Kestrelby.Engine.UI.Layouts;

/// <summary>Sizes or places rectangles each frame: all widths from the top of the tree down, then all heights.</summary>
public abstract class UiLayout : SceneComponent
{
    internal const int Across = 0;
    internal const int Down = 1;

    private int rank;

    /// <summary>Lays out everything on and below an object now, and puts back what was moved by hand.</summary>
    public static void Rebuild(SceneEntity root) =>
        Run(root.GetComponentsInChildren<UiLayout>().FindAll(layout => layout.Enabled), force: true);

    /// <summary>The room that an object asks of a layout; its height is for its present width.</summary>
    public static Vector2 PreferredSize(UiRect rect) => new(Preferred(rect, Across), Preferred(rect, Down));

    protected override void OnEnabled() => Runtime.Current.Ui.Layouts.Add(this);

    protected override void OnDisabled() => Runtime.Current.Ui.Layouts.Remove(this);

    internal static void Run(List<UiLayout> layouts, bool force)
    {
        foreach (var layout in layouts)
        {
            // An object takes its own size before it arranges its children.
            layout.rank = layout is UiSizeFitter ? 0 : 1;
            for (var above = layout.Owner.Parent; above is not null; above = above.Parent)
                layout.rank += 2;
        }

        CollectionsMarshal.AsSpan(layouts).Sort(static (a, b) => a.rank - b.rank);
        for (var axis = Across; axis <= Down; axis++)
        {
            foreach (var layout in layouts)
            {
                if (layout.Owner.Rect is { } rect)
                    layout.Apply(rect, axis, force);
            }
        }
    }

    /// <summary>Whether content alone settles an object's size, with no say for a layout, a canvas or a future parent.</summary>
    internal static bool HasFixedSize(SceneObject? target) =>
        target?.Rect is { } rect
        && target.GetComponent<UiSizeFitter>() is null
        && target.GetComponent<Canvas>() is null
        && target.Parent?.GetComponent<UiLayoutGroup>() is null
        && (rect.AnchorMin == rect.AnchorMax || HasFixedSize(target.Parent));

    internal static float Preferred(UiRect rect, int axis)
    {
        var element = rect.GetComponent<UiLayoutElement>() is { Enabled: true } enabled ? enabled : null;
        var wanted = (axis == Across ? element?.Width : element?.Height) ?? Content(rect, axis);
        return element is null ? wanted : MathF.Max(element.MinSize[axis], MathF.Min(wanted, element.MaxSize[axis]));
    }

    private protected static void Resize(UiRect rect, int axis, float size)
    {
        if (axis == Across)
            rect.Width = size;
        else
            rect.Height = size;
    }

    private protected abstract void Apply(UiRect rect, int axis, bool force);

    private static float Content(UiRect rect, int axis) =>
        rect.GetComponent<UiLayoutGroup>() is { Enabled: true } group ? group.Measure(axis)
        : rect.GetComponent<UiText>() is { } text ? axis == Across ? text.PreferredWidth : text.PreferredHeight
        : rect.Size[axis];
}
