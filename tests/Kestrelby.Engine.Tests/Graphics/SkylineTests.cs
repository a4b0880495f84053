/*
 * Checks that Skyline packs rectangles into a square page without overlap or much waste, and that
 * Clear empties it. One test feeds it random sizes and keeps its own list of placements to compare
 * against; the other uses exact fits.
 */
using CsCheck;
using Kestrelby.Engine.Graphics.Pictures;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class SkylineTests
{
    private const int Side = 512;

    [Fact]
    public void RectanglesOfMixedSizesFillMostOfThePageWithoutOverlapping()
    {
        // Sides of 1 to 64 average about 1,056 pixels in area, so even 400 of them usually exceed
        // the page's 262,144 and the page is driven to refuse one.
        var size = Gen.Select(Gen.Int[1, Side / 8], Gen.Int[1, Side / 8]);
        size.Array[400, 600].Sample(iter: 200, assert: sizes =>
        {
            var (room, placed) = (new Skyline(Side), new List<(int X, int Y, int Width, int Height)>());
            foreach (var (width, height) in sizes)
            {
                if (room.TryPlace(width, height) is not { } at)
                    break;
                Assert.True(at.X >= 0 && at.Y >= 0 && at.X + width <= Side && at.Y + height <= Side, $"{at} lies outside");
                // The strict comparisons let neighbours share an edge.
                Assert.DoesNotContain(placed, other =>
                    at.X < other.X + other.Width && other.X < at.X + width && at.Y < other.Y + other.Height && other.Y < at.Y + height);
                placed.Add((at.X, at.Y, width, height));
            }

            // Only a page that is nearly full turns a small rectangle away.
            if (placed.Count < sizes.Length)
                Assert.True(placed.Sum(each => each.Width * each.Height) > 0.7 * Side * Side, $"full with {placed.Count} placed");
        });
    }

    [Fact]
    public void AClearedPageTakesItsWholeSideAgain()
    {
        var room = new Skyline(Side);
        Assert.Equal((0, 0), room.TryPlace(Side, Side));
        // Null is the answer for no room, rather than an exception.
        Assert.Null(room.TryPlace(1, 1));

        room.Clear();
        Assert.Equal((0, 0), room.TryPlace(Side, Side));
        Assert.Null(room.TryPlace(Side + 1, 1));
    }
}
