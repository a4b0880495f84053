using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

public sealed partial class Painter
{
    // Below this many window pixels a picture's cover is not marked: what little it could hide of the pictures behind it
    // would be drawn sooner than its bands could be marked.
    internal const float LeastCovering = 128 * 128;

    private Promises? promised;
    private int placementVersion;
    private (int Version, SKRect Area, SKRect Seen) mapped;

    /// <summary>What the renderers drawn after the one at hand paint over wholly, gathered before the view is drawn.</summary>
    internal CoverMask Cover { get; } = new();

    /// <summary>
    /// Set while a renderer is drawn that later ones paint over wholly. It picks its pictures as it would, so that the
    /// caches keep what they would have kept, and the census counts it, but nothing reaches the canvas.
    /// </summary>
    internal bool IsConcealed { get; set; }

    /// <summary>
    /// Set while a renderer is handed to the graphics driver ahead of its showing: a picture that is not made yet is
    /// ordered from the workers, as a concealed one's is, and never painted on the frame loop.
    /// </summary>
    internal bool OrdersWhatIsMissing { get; set; }

    /// <summary>The rasters that the cover of the renderer at hand was worked out from, which it must draw with.</summary>
    internal Promises? Promised
    {
        set => promised = value;
    }

    /// <summary>Sets the space that following calls draw in, as <see cref="Place"/> does, for working out alone.</summary>
    internal bool Measure(in Matrix4x4 localToWorld)
    {
        placementVersion++;
        var m = localToWorld * worldToPixels;
        placement = new SKMatrix(m.M11, -m.M21, m.M41, m.M12, -m.M22, m.M42, m.M14, -m.M24, m.M44);
        var origin = new Vector2(m.M41, m.M42) / m.M44;
        var right = (new Vector2(m.M11, m.M12) - origin * m.M14) / m.M44;
        var up = (new Vector2(m.M21, m.M22) - origin * m.M24) / m.M44;
        axisScale = new Vector2(right.Length(), up.Length());
        FacesCamera = right.X * up.Y - right.Y * up.X < 0;
        if (axisScale.X * axisScale.Y is > 0 and < float.PositiveInfinity)
            return true;
        axisScale = default;
        return false;
    }

    /// <summary>The window's pixels round an area of the current placement; none where it is seen in perspective.</summary>
    internal SKRect? InWindow(Rect area) => placement is { Persp0: 0, Persp1: 0, Persp2: > 0 } ? Seen(area.ToSkia()) : null;

    /// <summary>The current placement, measured, with an area of it that lies at <paramref name="seen"/> in the window.</summary>
    internal Placing Placing(Rect area, SKRect seen) => new(placement, axisScale, FacesCamera, area, seen);

    /// <summary>Takes up a placement measured earlier in the frame, as <see cref="Place"/> would.</summary>
    internal void Place(in Placing placing)
    {
        (placement, axisScale, FacesCamera, placementPending) = (placing.Placement, placing.AxisScale, placing.FacesCamera, true);
        mapped = (++placementVersion, placing.Area.ToSkia(), placing.Seen);
    }

    /// <summary>
    /// The window's pixels round an area of the current placement. A renderer's area is asked for several times as it is
    /// culled and drawn, so the last answer is kept until the placement changes.
    /// </summary>
    private SKRect Seen(SKRect area)
    {
        if (mapped.Version != placementVersion || mapped.Area != area)
            mapped = (placementVersion, area, placement.MapBounds(area));
        return mapped.Seen;
    }

    /// <summary>
    /// Marks in <see cref="Cover"/> where a sprite stretched over an area would be wholly opaque, and adds to
    /// <paramref name="promised"/> the raster that this was worked out from; marks nothing where it cannot be known, as
    /// for a raster not made yet or a see-through tint.
    /// </summary>
    internal void MarkCover(Sprite sprite, Rect area, Color tint, Material? material, List<Raster> promised)
    {
        var color = Material.Tinted(tint, material).ToSkia();
        if (color.Alpha != 255 || !IsUpright || !(area.Width > 0 && area.Height > 0) || !IsPlain(material))
            return;
        var scale = sprite.Size is { X: > 0, Y: > 0 } ? area.Size / sprite.Size * axisScale : default;
        var step = sprite.Artwork.StepFor(MathF.Max(scale.X, scale.Y));

        // Only a raster of the exact size is sure to be the one drawn: a nearer one may arrive meanwhile.
        var raster = supply is null ? sprite.Artwork.RasteriseInMemory(step) : sprite.Artwork.Find(step);
        // A raster that keeps its art's shape does not reach the area's far edges, which its bands are mapped over.
        if (raster is not { Opaque: { IsEmpty: false } opaque } || raster.ArtShare != Vector2.One)
            return;
        promised.Add(raster);

        // Upright, the placement maps a column of the raster's pixels by a scale and an offset, and a row likewise.
        var target = area.ToSkia();
        var w = placement.Persp2;
        var (acrossX, fromX) = (placement.ScaleX * target.Width / opaque.Width / w, (placement.ScaleX * target.Left + placement.TransX) / w);
        var (downY, fromY) = (placement.ScaleY * target.Height / opaque.Height / w, (placement.ScaleY * target.Top + placement.TransY) / w);
        for (var band = 0; band < opaque.Count; band++)
        {
            var (top, bottom, left, right) = opaque[band];
            if (left >= right)
                continue;
            Cover.Mark(Bounds(fromX + left * acrossX, fromY + top * downY, fromX + right * acrossX, fromY + bottom * downY));

            // Where two bands meet the picture goes on, opaque across what both runs share: the row of pixels on the seam,
            // which a mark keeps off either side of, is painted over too.
            var (_, _, aboveLeft, aboveRight) = band > 0 ? opaque[band - 1] : default;
            var (seamLeft, seamRight) = (Math.Max(left, aboveLeft), Math.Min(right, aboveRight));
            if (seamLeft < seamRight)
            {
                var seam = fromY + top * downY;
                Cover.Mark(Bounds(fromX + seamLeft * acrossX, seam - 0.5f, fromX + seamRight * acrossX, seam + 0.5f));
            }
        }
    }

    /// <summary>
    /// Marks in <see cref="Cover"/> the area of a rectangle that <see cref="FillRect"/> would fill, square-cornered,
    /// with an opaque colour; nothing where the colour or the placement would let anything through.
    /// </summary>
    internal void MarkCover(Rect area, Color color, Material? material)
    {
        if (Material.Tinted(color, material).ToSkia().Alpha == 255 && IsUpright && area.Width > 0 && area.Height > 0
            && IsPlain(material) && InWindow(area) is { } seen)
            Cover.Mark(seen);
    }

    /// <summary>The raster of a picture at a step that the renderer at hand marked its cover from, if it did.</summary>
    private Raster? PromisedFor(Artwork artwork, int step)
    {
        if (promised is not { } sure)
            return null;
        for (var i = sure.First; i < sure.First + sure.Count; i++)
        {
            if (sure.All[i] is var raster && raster.Artwork == artwork && raster.Step == step)
                return raster;
        }
        return null;
    }

    private static SKRect Bounds(float x0, float y0, float x1, float y1) =>
        new(MathF.Min(x0, x1), MathF.Min(y0, y1), MathF.Max(x0, x1), MathF.Max(y0, y1));

    /// <summary>Whether a material leaves a sprite's pixels as they are, but for a tint that keeps them opaque.</summary>
    private static bool IsPlain(Material? material) =>
        material is null || (material.IsWhole && material.Pixelate <= 0 && material.Blend == Blend.Normal);
}
