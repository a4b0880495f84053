/*
 * Checks the sums that fit the view to the screen, for the canvas with its bars and for the house
 * camera in its frame, with plain numbers and no running game.
 */
using System.Numerics;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.View;
using Kestrelby.Game.UI.Widgets.Fitting;

namespace Kestrelby.Game.Tests.UI;

public sealed class FittingTests
{
    /// <summary>
    /// At 9 to 16, a width of 1080 calls for a height of 1920. On a screen 2340 high that is 1920 /
    /// 2340 = 0.8205, and the rest is halved into bars of 0.0897. Reversing flips the match but not
    /// the bars.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 1, 0, 1)]
    [InlineData(3413, 1920, false, 1, 0, 1)]
    [InlineData(1440, 1920, false, 1, 0, 1)]
    [InlineData(1080, 2340, false, 0, 0.0897f, 0.8205f)]
    [InlineData(1080, 2520, false, 0, 0.1190f, 0.7619f)]
    [InlineData(1080, 2340, true, 1, 0.0897f, 0.8205f)]
    [InlineData(3413, 1920, true, 0, 0, 1)]
    public void TheCanvasFollowsTheShortSideAndOnlyATallerScreenGetsBars(
        float width, float height, bool reversed, float match, float viewportY, float viewportHeight)
    {
        var (fitted, viewport) = CameraAspectFixer.Fit(new(width, height), 9, 16, reversed, scaleCameraRect: true);
        Assert.Equal(match, fitted);
        Assert.Equal(new Rect(0, viewportY, 1, viewportHeight), viewport!.Value with
        {
            Y = MathF.Round(viewport.Value.Y, 4),
            Height = MathF.Round(viewport.Value.Height, 4),
        });
        Assert.Null(CameraAspectFixer.Fit(new(width, height), 9, 16, reversed, scaleCameraRect: false).Viewport);
    }

    /// <summary>
    /// With a half width of 5 in a frame from -9 to 9, the centre may lie between -4 and 4, so 8
    /// becomes 4. A half width of 11.2 does not fit, and the view is centred at 0.
    /// </summary>
    [Theory]
    [InlineData(0, -9, 9, 5, 0)]
    [InlineData(8, -9, 9, 5, 4)]
    [InlineData(-8, -9, 9, 5, -4)]
    [InlineData(8, -9, 9, 11.2f, 0)]
    [InlineData(-3, -9, 9, 9, 0)]
    public void TheHouseViewKeepsInsideItsFrameOrCentresWhenWiderThanIt(float at, float min, float max, float half, float kept) =>
        Assert.Equal(kept, HouseCameraBounds.Inside(at, min, max, half));
}
