using System.Numerics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>
/// The pixels of a view that what is drawn later paints over wholly, one bit each, gathered from the front backwards:
/// a piece whose every pixel is set would be painted over, and need not be drawn.
/// </summary>
internal sealed class CoverMask
{
    // A point this close to an edge counts as outside it, as the rounding of the graphics driver may put it either side.
    private const float Edge = 1f / 64;

    /// <summary>The rows of the window in each band that <see cref="Uncovered"/> gives a rectangle for.</summary>
    public const int StripRows = 8;

    private ulong[] bits = [];
    private int left, top, width, height, words;

    // The view at hand, in the mask's columns and rows: marks reach no further, and questions look no further.
    private int viewLeft, viewTop, viewRight, viewBottom;

    public bool IsEmpty { get; private set; } = true;

    /// <summary>Starts over, for views drawn within <paramref name="clip"/>; pixels outside it are never drawn.</summary>
    public void Begin(SKRect clip)
    {
        (left, top) = (Centred(clip.Left), Centred(clip.Top));
        (width, height) = (Math.Max(0, Centred(clip.Right) - left), Math.Max(0, Centred(clip.Bottom) - top));
        words = (width + 63) / 64;
        if (!IsEmpty)
            bits.AsSpan().Clear();
        if (bits.Length < words * height)
            bits = new ulong[words * height];
        IsEmpty = true;
        (viewLeft, viewTop, viewRight, viewBottom) = (0, 0, width, height);
    }

    /// <summary>
    /// Takes up one view, drawn within <paramref name="view"/>: what it marks stays inside it, as its clip keeps what it
    /// draws there, and to what it asks every pixel outside it counts as set, as none of its own is drawn there. What
    /// earlier views marked is kept.
    /// </summary>
    public void Confine(SKRect view)
    {
        (viewLeft, viewRight) = (Math.Clamp(Centred(view.Left) - left, 0, width), Math.Clamp(Centred(view.Right) - left, 0, width));
        (viewTop, viewBottom) = (Math.Clamp(Centred(view.Top) - top, 0, height), Math.Clamp(Centred(view.Bottom) - top, 0, height));
    }

    /// <summary>Sets the pixels whose centres lie inside <paramref name="area"/>, in the window's pixels.</summary>
    public void Mark(SKRect area)
    {
        var (fromX, toX) = (Math.Max(viewLeft, Centred(area.Left + Edge) - left), Math.Min(viewRight, Centred(area.Right - Edge) - left));
        var (fromY, toY) = (Math.Max(viewTop, Centred(area.Top + Edge) - top), Math.Min(viewBottom, Centred(area.Bottom - Edge) - top));
        if (fromX >= toX || fromY >= toY)
            return;
        for (var row = fromY; row < toY; row++)
            SetRun(bits.AsSpan(row * words, words), fromX, toX);
        IsEmpty = false;
    }

    /// <summary>The pixels that anything drawn within an area could touch, with a pixel to spare for smoothed edges.</summary>
    public static SKRect Reach(SKRect area) => new(
        MathF.Floor(area.Left) - 1, MathF.Floor(area.Top) - 1, MathF.Ceiling(area.Right) + 1, MathF.Ceiling(area.Bottom) + 1);

    /// <summary>Whether every pixel that anything drawn within <paramref name="area"/> could touch is set; false for an
    /// area wholly outside the view, which is left to culling.</summary>
    public bool Hides(SKRect area)
    {
        if (IsEmpty || !float.IsFinite(area.Width + area.Height))
            return false;
        var (fromX, toX, fromY, toY) = Within(Reach(area));
        if (fromX >= toX || fromY >= toY)
            return false;
        for (var row = fromY; row < toY; row++)
        {
            if (!IsRunSet(bits.AsSpan(row * words, words), fromX, toX))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Adds, from the top, for each band of <see cref="StripRows"/> rows of the window, the smallest rectangle round the
    /// pixels within <paramref name="reach"/> that are not set, bands alike merged; adds none where all are. Pixels
    /// outside the view are never drawn, and count as set.
    /// </summary>
    public void Uncovered(SKRect reach, List<SKRectI> into)
    {
        if (!float.IsFinite(reach.Width + reach.Height))
            return;
        var (fromX, toX, fromY, toY) = Within(reach);
        var (firstX, lastX, firstY, lastY, mine) = (int.MaxValue, -1, -1, -1, into.Count);
        for (var row = fromY; row < toY; row++)
        {
            var line = bits.AsSpan(row * words, words);
            if (FirstClear(line, fromX, toX) is >= 0 and var first)
            {
                (firstX, lastX) = (Math.Min(firstX, first), Math.Max(lastX, LastClear(line, first, toX)));
                (firstY, lastY) = (firstY < 0 ? row : firstY, row);
            }
            if ((row + top + 1) % StripRows != 0 && row + 1 < toY)
                continue;

            if (firstY >= 0)
            {
                var strip = new SKRectI(firstX + left, firstY + top, lastX + 1 + left, lastY + 1 + top);
                if (into.Count > mine && into[^1] is var above && above.Bottom == strip.Top && above.Left == strip.Left && above.Right == strip.Right)
                    into[^1] = above with { Bottom = strip.Bottom };
                else
                    into.Add(strip);
            }
            (firstX, lastX, firstY, lastY) = (int.MaxValue, -1, -1, -1);
        }
    }

    /// <summary>The columns and rows of the view at hand that an area in whole window pixels takes in.</summary>
    private (int FromX, int ToX, int FromY, int ToY) Within(SKRect pixels) => (
        Math.Max(viewLeft, (int)Math.Clamp(pixels.Left, -1 << 20, 1 << 20) - left), Math.Min(viewRight, (int)Math.Clamp(pixels.Right, -1 << 20, 1 << 20) - left),
        Math.Max(viewTop, (int)Math.Clamp(pixels.Top, -1 << 20, 1 << 20) - top), Math.Min(viewBottom, (int)Math.Clamp(pixels.Bottom, -1 << 20, 1 << 20) - top));

    /// <summary>The first column from <paramref name="from"/> on, before <paramref name="to"/>, that is not set; -1 where none.</summary>
    private static int FirstClear(ReadOnlySpan<ulong> row, int from, int to)
    {
        for (var x = from; x < to; x = (x | 63) + 1)
        {
            if (~row[x >> 6] >> (x & 63) is not 0 and var clear)
            {
                var found = x + BitOperations.TrailingZeroCount(clear);
                return found < to ? found : -1;
            }
        }
        return -1;
    }

    /// <summary>The last column before <paramref name="to"/>, from <paramref name="from"/> on, that is not set; -1 where none.</summary>
    private static int LastClear(ReadOnlySpan<ulong> row, int from, int to)
    {
        for (var x = to - 1; x >= from; x = (x & ~63) - 1)
        {
            if (~row[x >> 6] << (63 - (x & 63)) is not 0 and var clear)
            {
                var found = x - BitOperations.LeadingZeroCount(clear);
                return found >= from ? found : -1;
            }
        }
        return -1;
    }

    /// <summary>The first pixel whose centre is at or after <paramref name="edge"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Centred(float edge) => (int)Math.Clamp(MathF.Ceiling(edge - 0.5f), -1 << 20, 1 << 20);

    private static void SetRun(Span<ulong> row, int from, int to)
    {
        var (first, last) = (from >> 6, (to - 1) >> 6);
        var (head, tail) = (ulong.MaxValue << (from & 63), ulong.MaxValue >> (63 - ((to - 1) & 63)));
        if (first == last)
        {
            row[first] |= head & tail;
            return;
        }
        row[first] |= head;
        row[(first + 1)..last].Fill(ulong.MaxValue);
        row[last] |= tail;
    }

    private static bool IsRunSet(ReadOnlySpan<ulong> row, int from, int to)
    {
        var (first, last) = (from >> 6, (to - 1) >> 6);
        var (head, tail) = (ulong.MaxValue << (from & 63), ulong.MaxValue >> (63 - ((to - 1) & 63)));
        if (first == last)
            return (row[first] & head & tail) == (head & tail);
        if ((row[first] & head) != head || (row[last] & tail) != tail)
            return false;
        foreach (var word in row[(first + 1)..last])
        {
            if (word != ulong.MaxValue)
                return false;
        }
        return true;
    }
}
