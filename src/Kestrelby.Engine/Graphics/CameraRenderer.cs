using System.Runtime.InteropServices;
using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Draws one camera's view: clears it, keeps what the camera can see, and paints that from back to front.</summary>
internal sealed class CameraRenderer(
    HashSet<Renderer> renderers,
    SortingGroups groups,
    List<SpriteMask> masks,
    Func<DrawCensus?> census)
{
    private readonly DrawList topLevel = new();
    private readonly List<(Renderer Renderer, SortingGroup? Group)> inOrder = [];
    private readonly List<Fate> fates = [];
    private readonly List<SKRectI> openings = [];
    private Painter? painter;

    /// <summary>Without a camera it draws the overlays.</summary>
    public void Render(SKCanvas canvas, SKRect pixels, RasterSupply? rasters, Camera? camera, in Matrix4x4 worldToClip)
    {
        var saved = canvas.SaveCount;
        painter ??= new Painter();
        painter.BeginView(canvas, rasters, camera, worldToClip, pixels);
        painter.Census = census();
        if (camera?.Background is { } background)
            canvas.Clear(background.ToSkia());
        Cull(camera);
        Order(topLevel, null);
        if (camera is not null)
            FindCovered(painter, pixels);
        for (var i = 0; i < inOrder.Count; i++)
        {
            var (renderer, group) = inOrder[i];
            var fate = i < fates.Count ? fates[i] : default;
            (painter.IsConcealed, painter.Promised, painter.Uncovered) = (fate.IsCovered, fate.Promise, fate.Uncovered);
            DrawGuarded(renderer, group, painter);
        }
        (painter.IsConcealed, painter.Promised, painter.Uncovered) = (false, null, null);
        inOrder.Clear();
        fates.Clear();
        openings.Clear();
        canvas.RestoreToCount(saved);
    }

    /// <summary>
    /// From the front backwards, finds the renderers that those drawn after them paint over wholly, notes for each that
    /// covers anything the raster it counted on, and for each large one what is left uncovered of it.
    /// </summary>
    private void FindCovered(Painter painter, SKRect pixels)
    {
        var cover = painter.Cover;
        cover.Begin(pixels);
        CollectionsMarshal.SetCount(fates, inOrder.Count);
        for (var i = inOrder.Count - 1; i >= 0; i--)
        {
            var renderer = inOrder[i].Renderer;
            fates[i] = default;
            // What lies wholly outside the view is culled as it is drawn, and has nothing to cover.
            if (renderer.Masking != Masking.None || renderer.LocalArea is not { } area || !painter.Measure(renderer.Placement)
                || painter.InWindow(area) is not { } seen || !seen.IntersectsWith(pixels))
                continue;
            if (cover.Hides(seen))
            {
                fates[i] = new Fate(true, null, null);
                continue;
            }
            var uncovered = Uncovered(cover, seen);
            var covering = seen.Width * seen.Height >= Painter.LeastCovering ? MarkCover(renderer, painter) : null;
            fates[i] = new Fate(false, covering, uncovered);
        }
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

    /// <summary>Nothing is counted on from a renderer that fails here; its draw says what is wrong.</summary>
    private static Raster? MarkCover(Renderer renderer, Painter painter)
    {
        try
        {
            return renderer.MarkCover(painter);
        }
        catch (Exception)
        {
            return null;
        }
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

/// <summary>What the view's later renderers leave of one: nothing, or what of it is uncovered, and the raster counted on.</summary>
internal readonly record struct Fate(bool IsCovered, Raster? Promise, Uncovered? Uncovered);

/// <summary>
/// What the renderers in front of one leave uncovered of the window's pixels that it could touch, <see cref="Within"/>:
/// upright rectangles from the top, <see cref="Count"/> of them from <see cref="First"/> on; any other pixel there is
/// painted over later.
/// </summary>
internal readonly record struct Uncovered(List<SKRectI> All, int First, int Count, SKRect Within);
