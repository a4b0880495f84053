namespace Kestrelby.Engine.UI.Routing;

/// <summary>Goes through a canvas's objects: forwards to draw them, backwards to find the one under a point.</summary>
internal static class CanvasWalk
{
    public static void Draw(Canvas canvas, Painter painter) =>
        Draw(canvas, canvas.Owner, painter, UiGroup.Over(canvas.Owner.Parent).Alpha, Vector3.Zero);

    public static SceneObject? Hit(Canvas canvas, Vector2 screenPoint) =>
        UiGroup.Over(canvas.Owner.Parent).Blocks ? Hit(canvas, canvas.Owner, canvas.RayThrough(screenPoint), true) : null;

    private static void Draw(Canvas canvas, SceneObject target, Painter painter, float alpha, Vector3 shift)
    {
        var node = new UiNode(target);
        alpha *= node.Group?.Alpha ?? 1;
        if (alpha <= 0 || node.IsOutside(canvas))
            return;

        var placement = target.LocalToWorld;
        placement.Translation += shift;
        var area = target.Rect?.Bounds ?? default;
        var placed = (node.Graphic is not null || node.Mask is not null) && painter.Place(placement);
        if (placed && node.Graphic is { Alpha: > 0 } graphic)
        {
            graphic.Draw(painter, area, graphic.Color.WithAlpha(graphic.Alpha * alpha));
            shift -= new Vector3(placement.M21, placement.M22, placement.M23) * graphic.ChildSink;
        }

        if (node.Mask is not null && !(placed && painter.CanSee(area)))
            return;

        node.Mask?.Begin(painter, area);
        node.Emitter?.Draw(painter, alpha);
        foreach (var child in target.ChildList)
        {
            if (child.ActiveInHierarchy)
                Draw(canvas, child, painter, alpha, shift);
        }

        if (node.Mask is not null)
        {
            painter.Place(placement);
            node.Mask.End(painter, area);
        }
    }

    private static SceneObject? Hit(Canvas canvas, SceneObject target, in Ray ray, bool receives)
    {
        var node = new UiNode(target);
        if (node.IsOutside(canvas) || node.Group is { BlocksPointer: false } || (node.Mask is not null && !Covers(target, ray)))
            return null;

        receives = node.Canvas?.ReceivesPointer ?? receives;
        for (var i = target.ChildList.Count - 1; i >= 0; i--)
        {
            if (target.ChildList[i] is { ActiveInHierarchy: true } child && Hit(canvas, child, ray, receives) is { } found)
                return found;
        }

        return receives && node.CatchesPointer && Covers(target, ray) ? target : null;
    }

    private static bool Covers(SceneObject target, in Ray ray) =>
        target.Rect is { } rect && UiSpace.Meet(target, ray) is { } point && rect.Bounds.Contains(point);
}
