using Kestrelby.Engine.Values;

namespace Kestrelby.Game.House.Chooser;

/// <summary>Where the house camera stands, and how far out it looks, to show the thing being chosen whole in the band of
/// the view between the counters at the top and the chooser's tray at the bottom, at any shape of window.</summary>
internal static class ChooserFraming
{
    /// <summary>The most of the band's height that the thing may fill, so that some room shows round it. Its width is not
    /// fitted: a floor or a wall is wider than a phone's view, and is seen well enough by its middle.</summary>
    private const float MostFilled = 0.85f;

    /// <summary>The camera's position and size for a thing that covers <paramref name="shown"/> in the world.</summary>
    /// <param name="band">The free band as fractions of the camera's view, from its bottom: the tray's top and the counters' bottom.</param>
    /// <param name="size">The size the chooser zooms to; larger only where the thing would not fit the band at it.</param>
    /// <param name="largest">The camera's largest size.</param>
    /// <param name="padlocks">The areas of locked rooms' padlocks, which are moved fully into view or out of it where that
    /// leaves the thing in the band.</param>
    public static (Vector2 At, float Size) Frame(
        Rect shown, (float Bottom, float Top) band, float aspect, float size, float largest, IEnumerable<Rect> padlocks)
    {
        var (bottom, top) = (Math.Clamp(band.Bottom, 0, 1), Math.Clamp(band.Top, 0, 1));
        if (top - bottom <= 0)
            (bottom, top) = (0, 1);

        var share = top - bottom;
        size = Math.Min(largest, Math.Max(size, shown.Height / (2 * share * MostFilled)));

        // The thing's middle sits at the band's middle; the view's middle is half a view above its bottom.
        var middle = (bottom + top) / 2;
        var at = new Vector2(shown.Center.X, shown.Center.Y - (middle - 0.5f) * 2 * size);
        return (Clear(at, shown, bottom, top, aspect, size, padlocks), size);
    }

    private static Vector2 Clear(
        Vector2 at, Rect shown, float bottom, float top, float aspect, float size, IEnumerable<Rect> padlocks)
    {
        var halfWidth = size * aspect;
        foreach (var padlock in padlocks)
        {
            var (viewTop, clear) = (at.Y + size, at.Y - size + 2 * size * top);
            if (padlock.Top <= clear || padlock.Bottom >= viewTop || padlock.Right <= at.X - halfWidth || padlock.Left >= at.X + halfWidth)
                continue;

            // The room the thing has above and below it in the band, in world units.
            var below = shown.Bottom - (at.Y - size + 2 * size * bottom);
            var above = clear - shown.Top;
            var (lower, lift) = (padlock.Top - clear, viewTop - padlock.Bottom);
            if (lower <= below)
                at.Y += lower;
            else if (lift <= above)
                at.Y -= lift;
        }

        return at;
    }
}
