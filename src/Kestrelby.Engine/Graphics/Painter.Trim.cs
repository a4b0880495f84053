using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>
/// Spares the graphics card pixels that would not change: a picture's clear corners, and what later pictures paint over.
/// </summary>
/// <remarks>
/// A picture is drawn as a few upright pieces of itself, each through the very mapping of the whole, so that every pixel a
/// piece covers is drawn as before, to the last bit, and every pixel left out would have stayed as it was. Only
/// sharp-edged, upright pictures are cut: a smoothed edge between two pieces would show as a seam.
/// <see cref="Runtime.SkipsHidden"/> turns this off, and <c>shots</c> holds every picture against it.
/// </remarks>
public sealed partial class Painter
{
    // Below this many window pixels a picture is drawn whole: its pieces would cost more than the pixels they spare.
    internal const float LeastTrimmed = 4096;

    // Below this many a line of text that can join a run is drawn whole in it: its pieces would each be a call of their
    // own, and would end the run, which costs more than the clear pixels they spare. Other pictures keep to the rule
    // above, as the house's frame pays for their pixels more than for their calls.
    internal const float LeastTrimmedInRun = 128 * 128;

    // Two neighbouring pieces are drawn as one where that paints at most this many window pixels more.
    private const float MergeSlack = 1536;

    private readonly List<SKRect> pieces = [];
    private readonly List<SKRect> kept = [];
    private Uncovered? uncovered;

    /// <summary>Set to draw every picture whole and nothing concealed, as the pieces must look when put together.</summary>
    internal bool DrawsWhole { get; set; }

    /// <summary>
    /// For the renderer at hand, what the renderers drawn after it leave uncovered: a picture's pixels elsewhere in the
    /// area it was worked out for would be painted over, and need not be drawn.
    /// </summary>
    internal Uncovered? Uncovered
    {
        set => uncovered = value;
    }

    /// <summary>
    /// Cuts the part of a raster that is drawn, <paramref name="source"/> in its pixels, into the pieces that show
    /// anything within the rectangles <paramref name="keep"/>, from the top, which lie one below another. Pieces that
    /// meet are merged where that draws at most <see cref="MergeSlack"/> window pixels more, at
    /// <paramref name="pixelsPerTexel"/>.
    /// </summary>
    internal static void Cut(VisibleBands shown, SKRect source, List<SKRect> keep, float pixelsPerTexel, List<SKRect> into)
    {
        var piece = SKRect.Empty;
        foreach (var strip in keep)
        {
            var kept = SKRect.Intersect(strip, source);
            if (kept.IsEmpty)
                continue;
            if (shown.IsWhole)
            {
                Add(kept);
                continue;
            }
            var (first, last) = ((int)(kept.Top / VisibleBands.BandRows), (int)MathF.Ceiling(kept.Bottom / VisibleBands.BandRows) - 1);
            for (var band = Math.Max(0, first); band <= Math.Min(shown.Count - 1, last); band++)
            {
                var (top, bottom, left, right) = shown[band];
                if (SKRect.Intersect(kept, new SKRect(left, top, right, bottom)) is { IsEmpty: false } next)
                    Add(next);
            }
        }
        if (!piece.IsEmpty)
            into.Add(piece);

        void Add(SKRect next)
        {
            var merged = new SKRect(MathF.Min(piece.Left, next.Left), piece.Top, MathF.Max(piece.Right, next.Right), next.Bottom);
            var spare = merged.Width * merged.Height - piece.Width * piece.Height - next.Width * next.Height;
            if (!piece.IsEmpty && piece.Bottom == next.Top && spare * pixelsPerTexel <= MergeSlack)
            {
                piece = merged;
                return;
            }
            if (!piece.IsEmpty)
                into.Add(piece);
            piece = next;
        }
    }

    private void DrawShown(SKImage image, SKPoint corner, Raster raster, SKRect source, SKRect target)
    {
        var onScreen = Seen(target);
        var pixels = onScreen.Width * onScreen.Height;
        if ((raster.Shown.IsWhole && uncovered is null) || DrawsWhole || spriteSmooth || !IsUpright
            || source.Width <= 0 || source.Height <= 0 || pixels < LeastTrimmed
            || (pixels < LeastTrimmedInRun && raster.Artwork.KeepsShape && uncovered is null && CanJoinRun(source, target)))
        {
            source.Offset(corner);
            DrawWhole(image, source, target);
            return;
        }

        // The raster's pixels that may show: all, or those under what later pictures leave uncovered, from its top.
        var (across, down) = (target.Width / source.Width, target.Height / source.Height);
        if (uncovered is { } open && open.Within.Contains(onScreen))
        {
            for (var i = 0; i < open.Count; i++)
            {
                var strip = open.All[open.First + i];
                if (!placement.TryUnmapUpright(SKRect.Create(strip.Left, strip.Top, strip.Width, strip.Height), out var seen))
                {
                    kept.Clear();
                    kept.Add(source);
                    break;
                }
                kept.Add(new SKRect(
                    source.Left + (seen.Left - target.Left) / across, source.Top + (seen.Top - target.Top) / down,
                    source.Left + (seen.Right - target.Left) / across, source.Top + (seen.Bottom - target.Top) / down));
            }
            if (placement.ScaleY < 0)
                kept.Reverse();
        }
        else
        {
            kept.Add(source);
        }

        Cut(raster.Shown, source, kept, onScreen.Width * onScreen.Height / (source.Width * source.Height), pieces);

        // Each piece is drawn through the very mapping of the whole, so that its pixels are the whole's to the last bit.
        var whole = source;
        whole.Offset(corner);
        var (scaleX, scaleY) = (target.Width / whole.Width, target.Height / whole.Height);
        var mapping = SKMatrix.CreateScaleTranslation(scaleX, scaleY, target.Left - whole.Left * scaleX, target.Top - whole.Top * scaleY);
        Canvas.Save();
        Canvas.Concat(in mapping);
        foreach (var piece in pieces)
        {
            var from = piece;
            from.Offset(corner);
            Canvas.DrawImage(image, from, from, Smooth, SpritePaint);
        }
        Canvas.Restore();
        pieces.Clear();
        kept.Clear();
    }

    /// <summary>
    /// Draws a picture, or a part of it, whole: in a window, as one of a run of like sprites where it can be, which the
    /// library draws in one call; in memory alone, so that a capture's pixels stay those of each picture drawn by itself.
    /// </summary>
    private bool CanJoinRun(SKRect source, SKRect target) =>
        supply is not null && !spriteSmooth && SpriteRun.TryPlace(source, target, placement, out _);

    private void DrawWhole(SKImage image, SKRect source, SKRect target)
    {
        if (supply is null || spriteSmooth || !SpriteRun.TryPlace(source, target, placement, out var where))
        {
            Canvas.DrawImage(image, source, target, Smooth, SpritePaint);
            return;
        }
        if (!run.Takes(image, spriteLook))
            ExecuteRun();
        run.Add(image, spriteLook, source, where);
    }
}
