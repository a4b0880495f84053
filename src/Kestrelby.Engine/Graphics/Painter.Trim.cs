using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>
/// Spares the graphics card pixels that would not change: a picture's clear corners, and what later pictures paint over.
/// </summary>
/// <remarks>
/// A picture is drawn as a few upright pieces of itself, each mapped exactly as the whole would be, so that every pixel a
/// piece covers is drawn as before and every pixel left out would have stayed as it was. Only sharp-edged, upright
/// pictures are cut: a smoothed edge between two pieces would show as a seam.
/// </remarks>
public sealed partial class Painter
{
    // Below this many window pixels a picture is drawn whole: its pieces would cost more than the pixels they spare.
    private const float LeastTrimmed = 4096;

    // Two neighbouring pieces are drawn as one where that paints at most this many window pixels more.
    private const float MergeSlack = 1536;

    private SKRectI? open;
    private SKRect openWithin;

    /// <summary>
    /// For the renderer at hand, the window's pixels that nothing drawn after it paints over, as the smallest rectangle
    /// round them, and the area it was worked out for: a picture's pixels outside the first but inside the second would
    /// be painted over, and need not be drawn.
    /// </summary>
    internal (SKRectI Open, SKRect Within)? Uncovered
    {
        set => (open, openWithin) = value is { } known ? (known.Open, known.Within) : ((SKRectI?)null, SKRect.Empty);
    }

    private void DrawShown(SKImage image, SKPoint corner, Raster raster, SKRect source, SKRect target)
    {
        var shown = raster.Shown;
        if ((shown.IsWhole && open is null) || spritePaint.IsAntialias || !IsUpright || source.Width <= 0 || source.Height <= 0
            || placement.MapRect(target) is var onScreen && onScreen.Width * onScreen.Height < LeastTrimmed)
        {
            source.Offset(corner);
            Canvas.DrawImage(image, source, target, Smooth, spritePaint);
            return;
        }

        // From here on in the raster's pixels: what is kept, and the pieces drawn from it.
        var (across, down) = (target.Width / source.Width, target.Height / source.Height);
        var keep = source;
        if (open is { } uncovered && openWithin.Contains(onScreen) && placement.TryInvert(out var toLocal))
        {
            var seen = toLocal.MapRect(SKRect.Create(uncovered.Left, uncovered.Top, uncovered.Width, uncovered.Height));
            keep = SKRect.Intersect(keep, new SKRect(
                source.Left + (seen.Left - target.Left) / across, source.Top + (seen.Top - target.Top) / down,
                source.Left + (seen.Right - target.Left) / across, source.Top + (seen.Bottom - target.Top) / down));
            if (keep.IsEmpty)
                return;
        }

        var pixelsPerTexel = onScreen.Width * onScreen.Height / (source.Width * source.Height);
        var piece = SKRect.Empty;
        if (shown.IsWhole)
        {
            piece = keep;
        }
        else
        {
            var (first, last) = ((int)(keep.Top / VisibleBands.BandRows), (int)MathF.Ceiling(keep.Bottom / VisibleBands.BandRows) - 1);
            for (var band = Math.Max(0, first); band <= Math.Min(shown.Count - 1, last); band++)
            {
                var (top, bottom, left, right) = shown[band];
                var next = SKRect.Intersect(keep, new SKRect(left, top, right, bottom));
                if (next.IsEmpty)
                {
                    Flush(ref piece);
                    continue;
                }
                if (!piece.IsEmpty && piece.Bottom == next.Top && Merged(piece, next) is var merged
                    && (merged.Width * merged.Height - piece.Width * piece.Height - next.Width * next.Height) * pixelsPerTexel < MergeSlack)
                {
                    piece = merged;
                    continue;
                }
                Flush(ref piece);
                piece = next;
            }
        }
        Flush(ref piece);

        void Flush(ref SKRect from)
        {
            if (from.IsEmpty)
                return;
            var to = new SKRect(
                target.Left + (from.Left - source.Left) * across, target.Top + (from.Top - source.Top) * down,
                target.Left + (from.Right - source.Left) * across, target.Top + (from.Bottom - source.Top) * down);
            from.Offset(corner);
            Canvas.DrawImage(image, from, to, Smooth, spritePaint);
            from = SKRect.Empty;
        }
    }

    private static SKRect Merged(SKRect upper, SKRect lower) =>
        new(MathF.Min(upper.Left, lower.Left), upper.Top, MathF.Max(upper.Right, lower.Right), lower.Bottom);
}
