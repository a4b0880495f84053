using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>
/// Where a raster is wholly opaque, as one run of columns for each band of rows: whatever lies under those pixels is
/// painted over, so it need not be drawn. Worked out once, when the raster is made.
/// </summary>
/// <remarks>
/// Each run is one pixel in from any pixel that is not wholly opaque, on every side, so that smoothing, which blends a
/// point with its neighbours, still meets only opaque pixels anywhere inside a run.
/// </remarks>
internal sealed class OpaqueBands : BandRuns
{
    public const int BandRows = 4;
    private const uint OpaqueAlpha = 0xFF000000;

    public static readonly OpaqueBands None = new([], 0, 0);

    private OpaqueBands(short[] runs, int width, int height)
        : base(runs, BandRows, width, height)
    {
    }

    public bool IsEmpty => HasNone;

    public static OpaqueBands Of(SKImage image) => Read(image, None, premultipliedOnly: true, Of);

    /// <summary>From pixels whose alpha is the top byte, <paramref name="stride"/> to a row.</summary>
    public static OpaqueBands Of(ReadOnlySpan<uint> pixels, int width, int height, int stride)
    {
        var bands = (height + BandRows - 1) / BandRows;
        var runs = new short[2 * bands];
        var opaque = new bool[width];
        var any = false;
        for (var band = 0; band < bands; band++)
        {
            // The band's own rows and one on either side; a band at the picture's edge has a side that is not there.
            var (first, last) = (band * BandRows - 1, Math.Min(height, (band + 1) * BandRows));
            if (first < 0 || last >= height)
                continue;
            opaque.AsSpan().Fill(true);
            for (var row = first; row <= last; row++)
            {
                var line = pixels.Slice(row * stride, width);
                for (var x = 0; x < width; x++)
                    opaque[x] &= (line[x] & OpaqueAlpha) == OpaqueAlpha;
            }
            var (left, right) = LongestRun(opaque);
            if (right - left > 2)
            {
                (runs[2 * band], runs[2 * band + 1]) = ((short)(left + 1), (short)(right - 1));
                any = true;
            }
        }
        return any ? new OpaqueBands(runs, width, height) : None;
    }

    private static (int Left, int Right) LongestRun(ReadOnlySpan<bool> opaque)
    {
        var (bestLeft, bestRight, start) = (0, 0, -1);
        for (var x = 0; x <= opaque.Length; x++)
        {
            if (x < opaque.Length && opaque[x])
            {
                if (start < 0)
                    start = x;
                continue;
            }
            if (start >= 0 && x - start > bestRight - bestLeft)
                (bestLeft, bestRight) = (start, x);
            start = -1;
        }
        return (bestLeft, bestRight);
    }
}
