using System.Diagnostics;
using System.Runtime.InteropServices;
using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>
/// Draws the views of a frame, each camera's and the overlays': keeps what each can see, and paints that from back to
/// front.
/// </summary>
/// <remarks>
/// A frame takes every view's <see cref="Cull"/> first, and then its walk for cover, which goes through all of them
/// from the front, before any view is drawn; each view is then drawn by <see cref="Render"/>, in order.
/// </remarks>
internal sealed class CameraRenderer(
    HashSet<Renderer> renderers,
    SortingGroups groups,
    List<SpriteMask> masks,
    Func<DrawCensus?> census,
    Func<bool> skipsHidden)
{
    /// <summary>What a failure to draw is reported under.</summary>
    private const string bufferName = "Render Camera";

    // A renderer is met for the first time under a still cover (Camera.MeetsInTurns) only while this little of the frame
    // has gone, its logic and drawing so far included; a frame whose logic took longer meets none, and leaves them to
    // the next. The dear first meetings, the driver's programs for a level's bricks at 4 to 10 ms each, are paid ahead
    // now. Half this gave a level's start a lower 99th percentile, but the way back to the house, whose textures are
    // met again, then kept a frame of over 20 ms in every run, where this had one in three runs of five.
    private static readonly TimeSpan MeetingDeadline = TimeSpan.FromMilliseconds(8);

    // The painter holds an area against the view's clip, rounded out to whole pixels and widened by one for smoothed
    // edges; the cull leaves out only what lies a pixel beyond that, so that rounding never takes away what the painter
    // would have drawn.
    private const float CullingMargin = 3;

    private readonly DrawList topLevel = new();
    private readonly List<(Renderer Renderer, SortingGroup? Group)> inOrder = [];
    private readonly List<int> viewStarts = [];
    private readonly List<Fate> fates = [];

    // Beside each fate, the placement that the walk measured, where its fate says it did.
    private readonly List<Placing> placings = [];
    private readonly List<SKRectI> openings = [];
    private readonly List<Raster> promised = [];
    private Painter? painter;
    private RenderContext context;
    private View camera;
    private (int First, int End) cullingResults;
    private int savedCount;

    // The views that held renderers back in the last frame drawn in a window.
    private readonly List<Camera> holding = [];

    private Painter Painter => painter ??= new Painter();

    /// <summary>Readies a frame: the census to count it in, and empty lists.</summary>
    public void BeginFrame()
    {
        Painter.Census = census();
        Painter.DrawsWhole = !skipsHidden();
        viewStarts.Add(0);
    }

    /// <summary>
    /// Keeps what a view can see, as the next view's renderers, in the order they are drawn; a view with no pixels to
    /// draw in keeps nothing.
    /// </summary>
    public void Cull(View view)
    {
        if (HasCullingParameters(view))
        {
            CullRenderers(view);
            Order(topLevel, null);
        }
        viewStarts.Add(inOrder.Count);
    }

    /// <summary>Finds, for the views culled so far, what is painted over, before any is drawn.</summary>
    public void FindCovered(RenderContext frame, List<View> views)
    {
        if (frame.Submit is not null)
        {
            foreach (var view in holding)
                view.HoldsBack = false;
            holding.Clear();
        }

        if (Painter.DrawsWhole)
        {
            CollectionsMarshal.SetCount(fates, inOrder.Count);
            CollectionsMarshal.AsSpan(fates).Clear();
        }
        else
        {
            FindCovered(Painter, frame.Screen, frame.Rasters, views);
        }
    }

    /// <summary>Draws the view culled <paramref name="index"/>th, within its pixels; one with nothing to draw in is left untouched.</summary>
    public void Render(RenderContext frame, View view, int index)
    {
        (context, camera, cullingResults) = (frame, view, (viewStarts[index], viewStarts[index + 1]));
        if (!HasCullingParameters(view) || (view.Camera is { OnlyMeets: true } && frame.Submit is null))
            return;
        Setup();
        DrawVisibleGeometry();
        Submit();
    }

    /// <summary>Empties the frame's lists, whether drawing it went well or not.</summary>
    public void EndFrame()
    {
        if (painter is not null)
            (painter.IsConcealed, painter.Promised, painter.Uncovered) = (false, null, null);
        inOrder.Clear();
        viewStarts.Clear();
        fates.Clear();
        openings.Clear();
        promised.Clear();
        context = default;
        camera = default;
    }

    /// <summary>Whether a view has pixels to draw in, and a projection to them that is a number in every place.</summary>
    private static bool HasCullingParameters(View view)
    {
        var m = view.WorldToClip;
        return view.Pixels is { Width: > 0, Height: > 0 }
            && float.IsFinite(m.M11 + m.M12 + m.M13 + m.M14 + m.M21 + m.M22 + m.M23 + m.M24
                + m.M31 + m.M32 + m.M33 + m.M34 + m.M41 + m.M42 + m.M43 + m.M44);
    }

    /// <summary>Takes up the view on the canvas, within its pixels, and clears them to the camera's background if it has one.</summary>
    private void Setup()
    {
        savedCount = context.Canvas.SaveCount;
        Painter.BeginView(context.Canvas, context.Rasters, camera.Camera, camera.WorldToClip, camera.Pixels);
        if (camera.Camera?.Background is { } background)
            context.Canvas.Clear(background.ToSkia());
    }

    /// <summary>Draws the view's renderers, from back to front, each to its fate.</summary>
    private void DrawVisibleGeometry()
    {
        if (camera.Camera is { MeetsInTurns: true } meeting && context.Submit is { } submit)
        {
            DrawMeeting(meeting, submit);
            return;
        }

        var painter = Painter;
        var measured = CollectionsMarshal.AsSpan(placings);
        for (var i = cullingResults.First; i < cullingResults.End; i++)
        {
            var (renderer, group) = inOrder[i];
            var fate = fates[i];
            (painter.IsConcealed, painter.Promised, painter.Uncovered) = (fate.IsCovered, fate.Promise, fate.Uncovered);
            DrawGuarded(renderer, group, painter, fate.IsMeasured ? measured.Slice(i, 1) : default);
        }
    }

    /// <summary>
    /// Draws what the view has met before as any view does; of what it has not, has the pictures ordered the first time,
    /// and from the next frame on hands each to the driver on its own, as much as the frame's time lets, so that the
    /// driver's first meeting with it is paid there and is seen in the time; and holds the rest back for a later frame.
    /// </summary>
    private void DrawMeeting(Camera meeting, Action submit)
    {
        var painter = Painter;
        var measured = CollectionsMarshal.AsSpan(placings);
        var holdsBack = false;
        for (var i = cullingResults.First; i < cullingResults.End; i++)
        {
            var (renderer, group) = inOrder[i];
            var fate = fates[i];
            (painter.IsConcealed, painter.Promised, painter.Uncovered) = (fate.IsCovered, fate.Promise, fate.Uncovered);
            var placing = fate.IsMeasured ? measured.Slice(i, 1) : default;
            if (meeting.Met.Contains(renderer))
            {
                if (!meeting.OnlyMeets)
                    DrawGuarded(renderer, group, painter, placing);
                continue;
            }
            if (!Meet(meeting, renderer, group, placing, submit))
                holdsBack = true;
        }
        meeting.HasMetAll = !holdsBack;
        if (holdsBack)
        {
            meeting.HoldsBack = true;
            holding.Add(meeting);
        }
    }

    /// <summary>
    /// Orders a renderer's pictures the first time it is seen, and hands it to the driver alone in a later frame that is
    /// still young; true once it has been handed over with all its pictures there, or has nothing to draw.
    /// </summary>
    private bool Meet(Camera meeting, Renderer renderer, SortingGroup? group, ReadOnlySpan<Placing> placing, Action submit)
    {
        var painter = Painter;

        // A picture that is painted on the frame loop as it is first drawn, as the panels of a screen's buttons are, is
        // made by the workers meanwhile.
        if (meeting.Foreseen.Add(renderer))
        {
            painter.Flush();
            painter.BeginReadying();
            DrawGuarded(renderer, group, painter, placing);
            painter.EndReadying();
            return false;
        }
        if (Stopwatch.GetElapsedTime(context.FrameStarted) >= MeetingDeadline)
            return false;

        // What waits in a run was met before; this one is handed over on its own.
        painter.Flush();
        var missing = context.Rasters?.Missing;
        painter.OrdersWhatIsMissing = true;
        DrawGuarded(renderer, group, painter, placing);
        painter.OrdersWhatIsMissing = false;
        painter.Flush();
        submit();
        if (context.Rasters?.Missing != missing)
            return false;
        meeting.Met.Add(renderer);
        return true;
    }

    /// <summary>Hands the canvas what still waits to be drawn, and leaves the view.</summary>
    private void Submit()
    {
        ExecuteBuffer();
        context.Canvas.RestoreToCount(savedCount);
    }

    /// <summary>Draws the sprites that still wait in a run, and empties it.</summary>
    private void ExecuteBuffer() => Painter.Flush();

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
        CollectionsMarshal.SetCount(placings, inOrder.Count);
        var measured = CollectionsMarshal.AsSpan(placings);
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
                fates[i] = FateOf(inOrder[i].Renderer, painter, cover, pixels, ref measured[i]);
        }
    }

    private Fate FateOf(Renderer renderer, Painter painter, CoverMask cover, SKRect pixels, ref Placing placing)
    {
        if (renderer.Masking != Masking.None)
            return default;

        // What has no area of its own is never painted over, but may still cover what lies behind it.
        if (renderer.LocalArea is not { } area)
            return new Fate(false, MarkCover(renderer, painter), null);

        // What lies wholly outside the view is culled as it is drawn, and has nothing to cover.
        if (!painter.Measure(renderer.Placement) || painter.InWindow(area) is not { } seen)
            return default;
        placing = painter.Placing(area, seen);
        if (!seen.IntersectsWith(pixels))
            return new Fate(false, null, null, IsMeasured: true);
        if (cover.Hides(seen))
            return new Fate(true, null, null, IsMeasured: true);
        var uncovered = Uncovered(cover, seen);
        var covering = seen.Width * seen.Height >= Painter.LeastCovering ? MarkCover(renderer, painter) : null;
        return new Fate(false, covering, uncovered, IsMeasured: true);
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

    /// <summary>
    /// Gathers the renderers that the view may show. One whose area lies wholly outside the view's pixels is left out
    /// here, before it is sorted and walked, as its drawing would find it unseen and paint nothing of it.
    /// </summary>
    private void CullRenderers(in View view)
    {
        var camera = view.Camera;
        var toView = camera?.WorldToView ?? Matrix4x4.Identity;
        var toPixels = Painter.WorldToPixels(view.WorldToClip, view.Pixels);
        var reach = SKRect.Inflate(view.Pixels, CullingMargin, CullingMargin);
        foreach (var renderer in renderers)
        {
            if (camera is null ? !renderer.IsOverlay : renderer.IsOverlay || !renderer.IsSeenBy(camera))
                continue;
            var placement = renderer.Placement;
            var distance = Vector3.Transform(placement.Translation, toView).Z;
            if (renderer.LocalArea is not { } area
                || ((camera is null || (distance >= camera.Near && distance <= camera.Far))
                    && MayShow(area, placement * toPixels, reach)))
                ListFor(groups.Above(renderer.Owner, ref renderer.Group), toView).Add(renderer, distance);
        }
    }

    /// <summary>
    /// Whether an area, placed in the window's pixels, reaches into <paramref name="reach"/>; a placement seen in
    /// perspective, or one that gives no number, is left to the painter's own test.
    /// </summary>
    private static bool MayShow(Rect area, in Matrix4x4 toPixels, SKRect reach)
    {
        var m = toPixels;
        if (m.M14 != 0 || m.M24 != 0 || !(m.M44 > 0))
            return true;
        var (halfWidth, halfHeight) = (area.Width / 2, area.Height / 2);
        var (midX, midY) = (area.X + halfWidth, area.Y + halfHeight);
        var x = (m.M11 * midX + m.M21 * midY + m.M41) / m.M44;
        var y = (m.M12 * midX + m.M22 * midY + m.M42) / m.M44;
        var across = (MathF.Abs(m.M11) * halfWidth + MathF.Abs(m.M21) * halfHeight) / m.M44;
        var down = (MathF.Abs(m.M12) * halfWidth + MathF.Abs(m.M22) * halfHeight) / m.M44;
        return !(x + across < reach.Left || x - across > reach.Right || y + down < reach.Top || y - down > reach.Bottom);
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

    /// <summary>
    /// Draws a renderer where it is placed, or at the one placement in <paramref name="measured"/>, which the walk for
    /// cover measured for it; the walk measures most renderers, and this spares measuring them again.
    /// </summary>
    private void DrawGuarded(Renderer renderer, SortingGroup? group, Painter painter, ReadOnlySpan<Placing> measured)
    {
        var saved = painter.SaveCount;
        try
        {
            Rect? area;
            bool placed;
            if (measured is [var placing])
            {
                painter.Place(placing);
                (area, placed) = (placing.Area, true);
            }
            else
            {
                (area, placed) = (renderer.LocalArea, painter.Place(renderer.Placement));
            }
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
            Log.Error($"{bufferName}: {renderer} could not be drawn", failure);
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
/// <remarks>Where it <see cref="IsMeasured"/>, the walk's measure of the renderer's placement is kept beside it.</remarks>
internal readonly record struct Fate(bool IsCovered, Promises? Promise, Uncovered? Uncovered, bool IsMeasured = false);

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
