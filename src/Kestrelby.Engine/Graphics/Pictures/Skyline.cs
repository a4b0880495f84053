namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>
/// Packs rectangles into a square, each where its far edge comes nearest the start, on the outline that those placed
/// before it left behind. Rows of equal height would leave most of a page empty when the heights vary.
/// </summary>
internal sealed class Skyline(int side)
{
    // The outline from left to right: each stretch starts at X, is Width wide, and is taken up to Y.
    private readonly List<(int X, int Y, int Width)> outline = [(0, 0, side)];

    /// <summary>Where a rectangle goes, and it is taken; none when it fits nowhere.</summary>
    public (int X, int Y)? TryPlace(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > side || height > side)
            return null;

        var (best, bestEnd) = (-1, int.MaxValue);
        for (var i = 0; i < outline.Count && outline[i].X + width <= side; i++)
        {
            var end = Floor(i, width) + height;
            if (end <= side && end < bestEnd)
                (best, bestEnd) = (i, end);
        }

        if (best < 0)
            return null;
        var x = outline[best].X;
        Raise(best, x, width, bestEnd);
        return (x, bestEnd - height);
    }

    public void Clear()
    {
        outline.Clear();
        outline.Add((0, 0, side));
    }

    /// <summary>How far the outline is taken under a rectangle that starts at stretch <paramref name="first"/>.</summary>
    private int Floor(int first, int width)
    {
        var (end, floor) = (outline[first].X + width, 0);
        for (var i = first; i < outline.Count && outline[i].X < end; i++)
            floor = Math.Max(floor, outline[i].Y);
        return floor;
    }

    private void Raise(int first, int x, int width, int y)
    {
        var end = x + width;
        var covered = first;
        while (covered < outline.Count && outline[covered].X + outline[covered].Width <= end)
            covered++;
        if (covered < outline.Count && outline[covered].X < end)
        {
            var (_, rest, restWidth) = outline[covered];
            outline[covered] = (end, rest, outline[covered].X + restWidth - end);
        }

        outline.RemoveRange(first, covered - first);
        outline.Insert(first, (x, y, width));
        if (first + 1 < outline.Count && outline[first + 1].Y == y)
            Merge(first);
        if (first > 0 && outline[first - 1].Y == y)
            Merge(first - 1);
    }

    private void Merge(int left)
    {
        outline[left] = (outline[left].X, outline[left].Y, outline[left].Width + outline[left + 1].Width);
        outline.RemoveAt(left + 1);
    }
}
