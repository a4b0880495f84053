namespace Kestrelby.Engine.UI.Layouts;

/// <summary>Arranges its active children, moving one only when its place changes, so that it can be tweened.</summary>
public abstract class UiLayoutGroup : UiLayout
{
    private readonly List<(UiRect Child, Vector2 Place)> placed = [];
    private readonly List<UiRect> members = [];
    private bool forced;

    /// <summary>Left, top, right and bottom.</summary>
    [Authored] public Vector4 Padding { get; set; }

    [Authored] public Alignment Align { get; set; } = Alignment.Center;

    internal float Measure(int axis) => Padding[axis] + Padding[axis + 2] + Measure(Members(), axis);

    private protected abstract float Measure(List<UiRect> children, int axis);

    private protected abstract void Arrange(List<UiRect> children, int axis, float room);

    private protected sealed override void Apply(UiRect rect, int axis, bool force)
    {
        var children = Members();
        forced = force;
        if (placed.Count > children.Count)
            placed.RemoveRange(children.Count, placed.Count - children.Count);
        for (var i = 0; i < children.Count; i++)
        {
            if (i == placed.Count)
                placed.Add(default);
            if (placed[i].Child != children[i])
                placed[i] = (children[i], new Vector2(float.NaN));
        }

        Arrange(children, axis, rect.Size[axis] - Padding[axis] - Padding[axis + 2]);
    }

    /// <summary>Where content starts when this much room is spare; what is too large starts at the near side.</summary>
    private protected float Lead(int axis, float spare) => MathF.Max(0, spare) * Align.Shares()[axis];

    /// <summary>Puts a child this far from the padded left or top edge.</summary>
    private protected void Place(int index, int axis, float start, float size)
    {
        var (child, place) = placed[index];
        if (child.AnchorMin != Vector2.UnitY || child.AnchorMax != Vector2.UnitY)
            (child.AnchorMin, child.AnchorMax, child.SizeDelta) = (Vector2.UnitY, Vector2.UnitY, child.Size);
        Resize(child, axis, size);

        start += Padding[axis];
        var wanted = axis == Across ? start + size * child.Pivot.X : -start - size * (1 - child.Pivot.Y);
        if (place[axis] == wanted && !forced)
            return;

        placed[index] = (child, place.WithElement(axis, wanted));
        child.AnchoredPosition = child.AnchoredPosition.WithElement(axis, wanted);
    }

    private List<UiRect> Members()
    {
        members.Clear();
        foreach (var child in Owner.ChildList)
        {
            if (child is { ActiveSelf: true, IsDoomed: false, Rect: { } rect }
                && child.GetComponent<UiLayoutElement>() is not { Enabled: true, Ignore: true })
                members.Add(rect);
        }

        return members;
    }
}
