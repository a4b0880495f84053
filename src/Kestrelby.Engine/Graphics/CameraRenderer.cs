using System.Runtime.InteropServices;
using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>
/// Draws the views of a frame, each camera's and the overlays': clears each, keeps what it can see, and paints that from
/// back to front.
/// </summary>
internal sealed class CameraRenderer(
    HashSet<Renderer> renderers,
    SortingGroups groups,
    List<SpriteMask> masks,
    Func<DrawCensus?> census,
    Func<bool> skipsHidden)
{
    private readonly DrawList topLevel = new();
    private readonly List<(Renderer Renderer, SortingGroup? Group)> inOrder = [];
    private readonly List<int> viewStarts = [];
    private readonly List<Fate> fates = [];
    private readonly List<SKRectI> openings = [];
    private readonly List<Raster> promised = [];
    private Painter? painter;

    /// <summary>
    /// Draws the views in order, within <paramref name="screen"/>, each in its own pixels: a view without a camera draws
    /// the overlays.
    /// </summary>
    public void Render(SKCanvas canvas, SKRect screen, RasterSupply? rasters, List<View> views)
    {
        painter ??= new Painter();
        painter.Census = census();
        painter.DrawsWhole = !skipsHidden();
        try
        {
            foreach (var view in views)
            {
                viewStarts.Add(inOrder.Count);
                Cull(view.Camera);
                Order(topLevel, null);
            }
            viewStarts.Add(inOrder.Count);
            if (painter.DrawsWhole)
            {
                CollectionsMarshal.SetCount(fates, inOrder.Count);
                CollectionsMarshal.AsSpan(fates).Clear();
            }
            else
            {
                FindCovered(painter, screen, rasters, views);
            }
            for (var v = 0; v < views.Count; v++)
                Draw(canvas, rasters, views[v], viewStarts[v], viewStarts[v + 1]);
        }
        finally
        {
            (painter.IsConcealed, painter.Promised, painter.Uncovered) = (false, null, null);
            inOrder.Clear();
            viewStarts.Clear();
            fates.Clear();
            openings.Clear();
            promised.Clear();
        }
    }

    /// <summary>Draws one view, the renderers from <paramref name="first"/> up to <paramref name="end"/>, each to its fate.</summary>
    private void Draw(SKCanvas canvas, RasterSupply? rasters, View view, int first, int end)
    {
        var saved = canvas.SaveCount;
        painter!.BeginView(canvas, rasters, view.Camera, view.WorldToClip, view.Pixels);
        if (view.Camera?.Background is { } background)
            canvas.Clear(background.ToSkia());
        for (var i = first; i < end; i++)
        {
            var (renderer, group) = inOrder[i];
            var fate = fates[i];
            (painter.IsConcealed, painter.Promised, painter.Uncovered) = (fate.IsCovered, fate.Promise, fate.Uncovered);
            DrawGuarded(renderer, group, painter);
        }
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// From the front backwards, through the last view to the first, finds the renderers that those drawn after them
    /// paint over wholly, in their own view or a later one; notes for each that covers anything the rasters it counted
    /// on, and for each large one what is left uncovered of it.
    /// </summary>
    private void FindCovered(Painter painter, SKRect screen, RasterSupply? rasters, List<View> views)
    {
        var cover = painter.Cover;
        cover.Begin(screen);
        CollectionsMarshal.SetCount(fates, inOrder.Count);
        for (var v = views.Count - 1; v >= 0; v--)
        {
            var (camera, pixels, worldToClip) = views[v];
            if (camera is { DrawsUnderCover: true })
            {
                CollectionsMarshal.AsSpan(fates)[viewStarts[v]..viewStarts[v + 1]].Clear();
                continue;
            }
            painter.Aim(rasters, camera, worldToClip, pixels);
            cover.Confine(pixels);
            for (var i = viewStarts[v + 1] - 1; i >= viewStarts[v]; i--)
                fates[i] = FateOf(inOrder[i].Renderer, painter, cover, pixels);
        }
    }

    private Fate FateOf(Renderer renderer, Painter painter, CoverMask cover, SKRect pixels)
    {
        if (renderer.Masking != Masking.None)
            return default;

        // What has no area of its own is never painted over, but may still cover what lies behind it.
        if (renderer.LocalArea is not { } area)
            return new Fate(false, MarkCover(renderer, painter), null);

        // What lies wholly outside the view is culled as it is drawn, and has nothing to cover.
        if (!painter.Measure(renderer.Placement) || painter.InWindow(area) is not { } seen || !seen.IntersectsWith(pixels))
            return default;
        if (cover.Hides(seen))
            return new Fate(true, null, null);
        var uncovered = Uncovered(cover, seen);
        var covering = seen.Width * seen.Height >= Painter.LeastCovering ? MarkCover(renderer, painter) : null;
        return new Fate(false, covering, uncovered);
    }

    /// <summary>What later renderers leave uncovered of a large one's area, worked out before it marks its own cover.</summary>
    private Uncovered? Uncovered(CoverMask cover, SKRect seen)
    {
        if (cover.IsEmpty || seen.Width * seen.Height < Painter.LeastTrimmed)
            return null;
        var (within, first) = (CoverMask.Reach(seen), openings.Count);
        cover.Uncovered(within, openings);
        return new Uncovered(openings, first, openings.Count - first, within);
    }

    /// <summary>
    /// The rasters a renderer marked its cover from; those it marked before failing are kept, as their marks are. Its
    /// draw says what is wrong.
    /// </summary>
    private Promises? MarkCover(Renderer renderer, Painter painter)
    {
        var first = promised.Count;
        try
        {
            renderer.MarkCover(painter, promised);
        }
        catch (Exception)
        {
        }
        return promised.Count > first ? new Promises(promised, first, promised.Count - first) : null;
    }

    private void Cull(Camera? camera)
    {
        var view = camera?.WorldToView ?? Matrix4x4.Identity;
        foreach (var renderer in renderers)
        {
            if (camera is null ? !renderer.IsOverlay : renderer.IsOverlay || !renderer.IsSeenBy(camera))
                continue;
            var distance = Vector3.Transform(renderer.Placement.Translation, view).Z;
            if (camera is null || renderer.LocalArea is null || (distance >= camera.Near && distance <= camera.Far))
                ListFor(groups.Above(renderer.Owner, ref renderer.Group), view).Add(renderer, distance);
        }
    }

    /// <summary>The list that a group's members go in; a group joins the level above it with its first member.</summary>
    private DrawList ListFor(SortingGroup? group, in Matrix4x4 view)
    {
        if (group is null)
            return topLevel;
        if (group.Members.IsEmpty)
        {
            ListFor(groups.Above(group.Owner.Parent, ref group.GroupAbove), view)
                .Add(group, Vector3.Transform(group.Owner.Position, view).Z);
        }
        return group.Members;
    }

    /// <summary>Lists a level's renderers in the order they are drawn, each with the group it is drawn in.</summary>
    private void Order(DrawList level, SortingGroup? owner)
    {
        foreach (var entry in level.Sorted())
        {
            if (entry.Item is SortingGroup group)
                Order(group.Members, group);
            else
                inOrder.Add(((Renderer)entry.Item, owner));
        }
        level.Clear();
    }

    private void DrawGuarded(Renderer renderer, SortingGroup? group, Painter painter)
    {
        var saved = painter.Canvas.SaveCount;
        try
        {
            var area = renderer.LocalArea;
            var placed = painter.Place(renderer.Placement);
            if (area is not null && !(placed && painter.CanSee(area.Value)))
                return;
            if (renderer.Masking == Masking.None)
                renderer.Draw(painter);
            else
                DrawMasked(renderer, area, group, painter);
        }
        catch (Exception failure)
        {
            painter.Canvas.RestoreToCount(saved);
            Log.Error($"{renderer} could not be drawn", failure);
        }
    }

    private void DrawMasked(Renderer renderer, Rect? area, SortingGroup? group, Painter painter)
    {
        painter.PushMask(area ?? painter.VisibleArea);
        renderer.Draw(painter);
        painter.BeginCut(keepInside: renderer.Masking == Masking.Inside);
        foreach (var mask in masks)
        {
            if (groups.Above(mask.Owner) is var scope && (scope is null || scope == group))
                mask.Draw(painter);
        }
        painter.EndCut();
    }
}

/// <summary>What the later renderers leave of one: nothing, or what of it is uncovered, and the rasters counted on.</summary>
internal readonly record struct Fate(bool IsCovered, Promises? Promise, Uncovered? Uncovered);

/// <summary>The rasters that a renderer marked its cover from, <see cref="Count"/> of them from <see cref="First"/> on.</summary>
internal readonly record struct Promises(List<Raster> All, int First, int Count);

/// <summary>One camera's view, or the overlays' without a camera, and where on the canvas it is drawn.</summary>
internal readonly record struct View(Camera? Camera, SKRect Pixels, Matrix4x4 WorldToClip);

/// <summary>
/// What the renderers in front of one leave uncovered of the window's pixels that it could touch, <see cref="Within"/>:
/// upright rectangles from the top, <see cref="Count"/> of them from <see cref="First"/> on; any other pixel there is
/// painted over later.
/// </summary>
internal readonly record struct Uncovered(List<SKRectI> All, int First, int Count, SKRect Within);
