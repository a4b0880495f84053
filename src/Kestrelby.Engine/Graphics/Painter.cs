using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>Draws flat things in the z = 0 plane of the matrix last given to <see cref="Place"/>, with y up.</summary>
public sealed partial class Painter
{
    private readonly SKPaint shapePaint = new() { StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    private readonly SKPathBuilder outline = new();
    private readonly ColorFilters filters = new();
    private Matrix4x4 worldToPixels;
    private SKMatrix placement;
    private Vector2 axisScale;
    private RasterSupply? supply;
    private SKCanvas canvas = null!;
    private bool placementPending;

    // The clip's bounds in the window's pixels, read from the canvas again after anything else has used it.
    private SKRect clipBounds;
    private bool clipKnown;

    // When the view began, as the pictures drawn in it were last used: read once, not for each of them.
    private long frameTime = Environment.TickCount64;

    internal Painter()
    {
    }

    /// <summary>The camera being drawn; none for an overlay, whose world is the screen.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>How many real pixels one unit of the current placement covers.</summary>
    public float PixelScale => MathF.Max(axisScale.X, axisScale.Y);

    /// <summary>Whether the current placement shows its front, rather than its back or its mirror image.</summary>
    public bool FacesCamera { get; private set; }

    /// <summary>The part of the current placement that the clip lets through, or a little more.</summary>
    public Rect VisibleArea => Placed.LocalClipBounds.ToRect();

    internal DrawCensus? Census { get; set; }

    /// <summary>
    /// The canvas under the current placement, except that its y points down: (x, y) is drawn at (x, -y). What is drawn
    /// on it comes after the sprites still waiting in a run, which are drawn first.
    /// </summary>
    internal SKCanvas Canvas
    {
        get
        {
            if (!run.IsEmpty)
                ExecuteRun();
            clipKnown = false;
            return Placed;
        }
    }

    /// <summary>
    /// The canvas with the current placement set on it. A placement reaches the canvas only once something is drawn
    /// through it, as a sprite that joins a run needs none, and each setting is a call into the library.
    /// </summary>
    private SKCanvas Placed
    {
        get
        {
            if (placementPending)
            {
                canvas.SetMatrix(in placement);
                placementPending = false;
            }
            return canvas;
        }
    }

    /// <summary>How deep the canvas's saved states go, read without drawing what waits.</summary>
    internal int SaveCount => canvas.SaveCount;

    private bool IsUpright => placement is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };

    /// <summary>Sets the space that following calls draw in; false when it has no area, so that nothing would show.</summary>
    public bool Place(in Matrix4x4 localToWorld)
    {
        // The sprites of a run are kept in the canvas's pixels, so that a change of placement leaves them as they are.
        var placed = Measure(localToWorld);
        placementPending = true;
        return placed;
    }

    /// <summary>
    /// Whether any of an area of the current placement falls within the clip. An area that the placement keeps flat in
    /// the window is held against the clip's bounds here, as the library would, without a call into it.
    /// </summary>
    public bool CanSee(Rect area)
    {
        if (PixelScale <= 0)
            return false;
        if (placement is not { Persp0: 0, Persp1: 0, Persp2: > 0 })
            return !Placed.QuickReject(area.ToSkia());
        if (!clipKnown)
        {
            // Like the library, widened by a pixel for smoothed edges.
            var bounds = canvas.DeviceClipBounds;
            clipBounds = new SKRect(bounds.Left - 1, bounds.Top - 1, bounds.Right + 1, bounds.Bottom + 1);
            clipKnown = true;
        }
        var seen = Seen(area.ToSkia());
        return float.IsFinite(seen.Left + seen.Top + seen.Right + seen.Bottom) && seen.IntersectsWith(clipBounds)
            && seen.Left < seen.Right && seen.Top < seen.Bottom;
    }

    public void FillRect(Rect area, Color color, Material? material = null, float cornerRadius = 0)
    {
        var paint = ShapePaint(color, material);
        Count(area.ToSkia());
        if (IsConcealed)
            return;
        if (cornerRadius > 0)
        {
            Canvas.DrawRoundRect(area.ToSkia(), cornerRadius, cornerRadius, paint);
            return;
        }
        paint.IsAntialias = !IsUpright;
        Canvas.DrawRect(area.ToSkia(), paint);
    }

    public void FillCircle(Vector2 centre, float radius, Color color, Material? material = null)
    {
        var middle = centre.ToSkia();
        Count(SKRect.Create(middle.X - radius, middle.Y - radius, 2 * radius, 2 * radius));
        if (!IsConcealed)
            Canvas.DrawCircle(middle, radius, ShapePaint(color, material));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> corners, Color color, Material? material = null)
    {
        using var path = Trace(corners, closed: true);
        Count(path.Bounds);
        if (!IsConcealed)
            Canvas.DrawPath(path, ShapePaint(color, material));
    }

    /// <summary>Draws triangles coloured at their corners, from the first <paramref name="count"/> points and the first
    /// <paramref name="indices"/> corners of <paramref name="triangles"/>.</summary>
    internal void DrawColored(SKPoint[] points, SKColor[] colors, int count, ushort[] triangles, int indices)
    {
        if (Census is not null && count > 0)
        {
            var bounds = new SKRect(points[0].X, points[0].Y, points[0].X, points[0].Y);
            foreach (var point in points.AsSpan(0, count))
                bounds.Union(new SKRect(point.X, point.Y, point.X, point.Y));
            Count(bounds);
        }
        if (!IsConcealed)
            ColoredTriangles.Draw(Canvas, points, colors, count, triangles, indices, ShapePaint(Color.White, null));
    }

    internal void Stroke(SKPath path, float width, Color color, Material? material)
    {
        var paint = ShapePaint(color, material);
        (paint.IsStroke, paint.StrokeWidth) = (true, width);
        Count(path.Bounds);
        if (!IsConcealed)
            Canvas.DrawPath(path, paint);
    }

    internal SKPath Trace(ReadOnlySpan<Vector2> points, bool closed)
    {
        for (var i = 0; i < points.Length; i++)
        {
            if (i == 0)
                outline.MoveTo(points[i].ToSkia());
            else
                outline.LineTo(points[i].ToSkia());
        }
        if (closed)
            outline.Close();
        return outline.Detach();
    }

    /// <summary>Starts a view, given as a projection to -1..1 and its place among the canvas's pixels.</summary>
    internal void BeginView(SKCanvas canvas, RasterSupply? rasters, Camera? camera, in Matrix4x4 worldToClip, SKRect pixels)
    {
        run.Clear();
        (this.canvas, placementPending, clipKnown) = (canvas, false, false);
        frameTime = Environment.TickCount64;
        Aim(rasters, camera, worldToClip, pixels);
        canvas.Save();
        canvas.ClipRect(pixels);
    }

    /// <summary>Draws what still waits in a run, as the view's drawing ends.</summary>
    internal void Flush() => ExecuteRun();

    /// <summary>A run is drawn in the canvas's pixels, which leaves the placement to be set again before it is used.</summary>
    private void ExecuteRun()
    {
        if (run.IsEmpty)
            return;
        run.Execute(canvas);
        placementPending = true;
    }

    /// <summary>Takes up a view for working out alone, as <see cref="BeginView"/> does but without the canvas.</summary>
    internal void Aim(RasterSupply? rasters, Camera? camera, in Matrix4x4 worldToClip, SKRect pixels)
    {
        (supply, Camera) = (rasters, camera);
        worldToPixels = WorldToPixels(worldToClip, pixels);
    }

    /// <summary>From the world to the window's pixels of a view, with y down, as the painter places what it draws.</summary>
    internal static Matrix4x4 WorldToPixels(in Matrix4x4 worldToClip, SKRect pixels) =>
        worldToClip
            * Matrix4x4.CreateScale(pixels.Width / 2, -pixels.Height / 2, 1)
            * Matrix4x4.CreateTranslation(pixels.MidX, pixels.MidY, 0);

    /// <summary>Notes an area about to be drawn, in the window's pixels.</summary>
    private void Count(SKRect area) => Census?.Add(Placed.TotalMatrix.MapRect(area));

    private SKPaint ShapePaint(Color color, Material? material)
    {
        shapePaint.Color = Material.Tinted(color, material).ToSkia();
        shapePaint.BlendMode = BlendOf(material);
        shapePaint.ColorFilter = filters.For(SKColors.White, material);
        (shapePaint.IsStroke, shapePaint.IsAntialias) = (false, true);
        return shapePaint;
    }

    private static SKBlendMode BlendOf(Material? material) => material?.Blend switch
    {
        Blend.Additive => SKBlendMode.Plus,
        Blend.Multiply => SKBlendMode.Multiply,
        _ => SKBlendMode.SrcOver,
    };
}
