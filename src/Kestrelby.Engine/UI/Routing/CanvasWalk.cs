using Kestrelby.Engine.Graphics.Pictures;

namespace Kestrelby.Engine.UI.Routing;

/// <summary>Goes through a canvas's objects: forwards to draw them, backwards to find the one under a point.</summary>
internal static class CanvasWalk
{
    public static void Draw(Canvas canvas, Painter painter) =>
        Draw(canvas, canvas.Owner, painter, UiGroup.Over(canvas.Owner.Parent).Alpha, Vector3.Zero);

    /// <summary>
    /// Marks in the painter's cover what the canvas's images paint over wholly, as <see cref="Draw"/> would place them,
    /// from the front backwards, adding to <paramref name="promised"/> each raster that a mark was worked out from.
    /// </summary>
    public static void MarkCover(Canvas canvas, Painter painter, List<Raster> promised) =>
        MarkCover(canvas, canvas.Owner, painter, promised, UiGroup.Over(canvas.Owner.Parent).Alpha, Vector3.Zero);

    public static SceneObject? Hit(Canvas canvas, Vector2 screenPoint) =>
        UiGroup.Over(canvas.Owner.Parent).Blocks ? Hit(canvas, canvas.Owner, canvas.RayThrough(screenPoint), true) : null;

    private static void Draw(Canvas canvas, SceneObject target, Painter painter, float alpha, Vector3 shift)
    {
        var node = new UiNode(target);
        alpha *= node.Group?.Alpha ?? 1;
        if (node.IsOutside(canvas))
            return;

        // What is wholly clear is more often than not about to show: a popup fades in from nothing, and a frame that paints
        // all its texts and panels at once would stall. Walked without drawing, it orders them from the workers instead.
        if (alpha <= 0 && !painter.IsReadying)
        {
            painter.BeginReadying();
            Draw(canvas, target, painter, alpha, shift);
            painter.EndReadying();
            return;
        }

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

        var mask = painter.IsReadying ? null : node.Mask;
        mask?.Begin(painter, area);
        if (!painter.IsReadying)
            node.Emitter?.Draw(painter, alpha);
        foreach (var child in target.ChildList)
        {
            if (child.ActiveInHierarchy)
                Draw(canvas, child, painter, alpha, shift);
        }

        if (mask is not null)
        {
            painter.Place(placement);
            mask.End(painter, area);
        }
    }

    /// <summary>Follows <see cref="Draw"/> through one object, but with its children last to first and then its own image.</summary>
    private static void MarkCover(Canvas canvas, SceneObject target, Painter painter, List<Raster> promised, float alpha, Vector3 shift)
    {
        var node = new UiNode(target);
        alpha *= node.Group?.Alpha ?? 1;
        if (alpha <= 0 || node.IsOutside(canvas))
            return;

        var placement = target.LocalToWorld;
        placement.Translation += shift;
        var graphic = node.Graphic is { Alpha: > 0 } shown && painter.Measure(placement) ? shown : null;
        if (graphic is not null)
            shift -= new Vector3(placement.M21, placement.M22, placement.M23) * graphic.ChildSink;

        // What a mask cuts is left unmarked: the cut may take any shape.
        if (node.Mask is null)
        {
            for (var i = target.ChildList.Count - 1; i >= 0; i--)
            {
                if (target.ChildList[i] is { ActiveInHierarchy: true } child)
                    MarkCover(canvas, child, painter, promised, alpha, shift);
            }
        }

        if (graphic is UiImage image && target.Rect is { } rect)
        {
            // The children's walk placed the painter elsewhere.
            painter.Measure(placement);
            image.MarkCover(painter, rect.Bounds, graphic.Color.WithAlpha(graphic.Alpha * alpha), promised);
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
