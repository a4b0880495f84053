using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>
/// Where a raster shows anything, as one run of columns for each band of rows: drawing it as those runs alone leaves
/// every pixel of the picture as drawing it whole would, and spares the graphics card the empty corners of furniture,
/// trees and figures. Worked out once, when the raster is made.
/// </summary>
/// <remarks>
/// Each run holds every column with a pixel that is not wholly clear in the band's rows or in the <see cref="Reach"/>
/// rows either side, and <see cref="Reach"/> columns more on either side, so that smoothing, which blends a point with
/// its neighbours, finds only clear pixels anywhere outside the runs.
/// </remarks>
internal sealed class VisibleBands : BandRuns
{
    public const int BandRows = 8;
    public const int Reach = 2;

    // Below this share of the picture's area kept, drawing it as runs is worth the extra pieces.
    private const float WorthTrimming = 0.85f;

    /// <summary>A picture drawn whole: it shows something near every corner, or it could not be read.</summary>
    public static readonly VisibleBands Whole = new([], 0, 0);

    private VisibleBands(short[] runs, int width, int height)
        : base(runs, BandRows, width, height)
    {
    }

    public bool IsWhole => HasNone;

    public static VisibleBands Of(SKImage image) => Read(image, Whole, premultipliedOnly: false, Of);

    /// <summary>From pixels whose alpha is the top byte, <paramref name="stride"/> to a row.</summary>
    public static VisibleBands Of(ReadOnlySpan<uint> pixels, int width, int height, int stride)
    {
        // Each row's first and last column that is not clear, found once; the bands then read them with their reach.
        var (firsts, lasts) = (new int[height], new int[height]);
        for (var row = 0; row < height; row++)
            (firsts[row], lasts[row]) = Shown(pixels.Slice(row * stride, width));

        var bands = (height + BandRows - 1) / BandRows;
        var runs = new short[2 * bands];
        long kept = 0;
        for (var band = 0; band < bands; band++)
        {
            var (first, last) = (int.MaxValue, -1);
            for (var row = Math.Max(0, band * BandRows - Reach); row < Math.Min(height, (band + 1) * BandRows + Reach); row++)
                (first, last) = (Math.Min(first, firsts[row]), Math.Max(last, lasts[row]));
            if (last < 0)
                continue;
            var (left, right) = (Math.Max(0, first - Reach), Math.Min(width, last + 1 + Reach));
            (runs[2 * band], runs[2 * band + 1]) = ((short)left, (short)right);
            kept += (long)(right - left) * (Math.Min(height, (band + 1) * BandRows) - band * BandRows);
        }
        return kept < WorthTrimming * width * height ? new VisibleBands(runs, width, height) : Whole;
    }

    private static (int First, int Last) Shown(ReadOnlySpan<uint> line)
    {
        const uint alpha = 0xFF000000;
        var first = 0;
        while (first < line.Length && (line[first] & alpha) == 0)
            first++;
        if (first == line.Length)
            return (int.MaxValue, -1);
        var last = line.Length - 1;
        while ((line[last] & alpha) == 0)
            last--;
        return (first, last);
    }
}
