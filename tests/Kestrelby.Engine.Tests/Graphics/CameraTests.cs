/*
 * Checks how a camera maps between world, screen, window and picture, and what it draws. The Easel
 * base provides the camera, the game and the helpers that show a sprite and read a pixel. Most
 * expected numbers follow from a screen of 1080 by 1920 that shows 9.6 units to half its height,
 * which makes 100 screen units to a world unit with y going up. A square sprite reaches 1 unit
 * from its middle to each side.
 */
using Kestrelby.Engine.Graphics;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class CameraTests : Easel
{
    [Fact]
    public void AUnitIsAHundredPixelsWithYUpAndTheSizeIsHalfTheHeight()
    {
        // The middle of the screen is (540, 960), so (1, 2) lands at (540 + 100, 960 + 200).
        Assert.Equal(new Vector2(640, 1160), Vector2.Round(Camera.WorldToScreen(new(1, 2, 0)).XY()));

        Camera.OrthographicSize = 5;
        Assert.Equal(5, Camera.ScreenToWorld(Screen.Size).Y, 0.001f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PictureConversionsAndRaysAgreeForATurnedCameraInPartOfTheScreen(bool orthographic)
    {
        (Camera.Orthographic, Camera.Viewport) = (orthographic, new Rect(0.1f, 0.3f, 0.8f, 0.6f));
        Camera.Owner.Angles = new(-18, 6, 10);
        var place = new Vector3(2, 5, 3);
        var card = Show(Square("red"), place).Owner;
        card.Angles = new(30, 40, 0);

        var onScreen = Camera.WorldToScreen(place);
        var ray = Camera.RayThrough(onScreen.XY());
        // In the card's own space the square ends at 1, so 0.8 lies on it and 1.3 beside it. Both
        // points go through the card's turn, so the drawn picture has to agree with the
        // conversions.
        var (inside, outside) = (card.ToWorld(new(0.8f, 0.8f, 0)), card.ToWorld(new(1.3f, 0.8f, 0)));

        Assert.Equal(0, Vector3.Distance(place, Camera.ScreenToWorld(onScreen)), 0.001f);
        // The distance from the ray's origin leads back to the place only if the ray's direction
        // has length 1.
        Assert.Equal(0, Vector3.Distance(place, ray.At(Vector3.Distance(place, ray.Origin))), 0.01f);
        Assert.Equal(["FF0000", "000000"], [At(inside.X, inside.Y, inside.Z), At(outside.X, outside.Y, outside.Z)]);
    }

    [Fact]
    public void CamerasDrawTheirOwnLayersInOrderOfDepthAndCaptureAlone()
    {
        var second = new SceneObject("Second") { Position = new(0, 0, -10) }.AddComponent<Camera>();
        (second.Layers, Camera.HiddenLayers) = (["UI"], ["UI"]);
        Show(Square("red"), new(0, 0, -1));
        Show(Square("blue"), new(1, 0, 0)).Owner.Layer = "UI";
        // Red spans x from -1 to 1 and stands nearer, yet blue wins at 0.5 because the second
        // camera draws after the first.
        Assert.Equal(["FF0000", "0000FF"], [At(-0.5f, 0), At(0.5f, 0)]);

        // Now the second camera draws first, and the black ground of the other covers the blue
        // that lay at 1.5.
        second.Depth = -1;
        Assert.Equal("000000", At(1.5f, 0));

        var capture = second.Capture(192, 192);
        // The capture has 10 pixels to a unit around column 96, so column 91 is near x = -0.5 and
        // column 111 near 1.5. Where the red square would be it is clear, since that layer belongs
        // to the other camera.
        Assert.Equal([Color.Clear, new Color(0, 0, 1)], [capture[91, 96], capture[111, 96]]);
    }

    [Theory]
    [InlineData(-1, 0, 0, false)]
    [InlineData(1, 0, 0, false)]
    [InlineData(0, 1, 0, false)]
    [InlineData(0, -1, 0, false)]
    [InlineData(-1, 0, 45, false)]
    [InlineData(1, 0, 20, true)]
    [InlineData(0, 1, 30, true)]
    [InlineData(0, -1, 70, true)]
    public void APictureReachingIntoAViewByTwoPixelsIsDrawnThereAndOneJustOutsideIsNot(
        int across, int up, float degrees, bool inPart)
    {
        if (inPart)
            Camera.Viewport = new Rect(0.5f, 0.25f, 0.5f, 0.5f);
        var area = Camera.ScreenArea;
        // The view's height holds twice the orthographic size, so one pixel is 2 * size / height
        // and two are 4 * size / height: 0.02 units for 9.6 over 1920 pixels.
        var (side, turn, twoPixels) = (new Vector2(across, up), degrees * MathF.PI / 180, 4 * Camera.OrthographicSize / area.Height);
        // Half the width of a square turned by an angle, with half a side of 1: 1 at 0 degrees and
        // about 1.41 at 45.
        var halfExtent = MathF.Cos(turn) + MathF.Sin(turn);
        var edge = Camera.ViewportToWorld(new Vector3(new Vector2(0.5f) + side / 2, 10)).XY();
        var (reaching, beyond) = (Show(Square("red")).Owner, Show(Square("blue")).Owner);
        reaching.Position = (edge + side * (halfExtent - twoPixels)).WithZ(0);
        // The blue square is also moved 3 units along the edge, so that the red one cannot hide it
        // if it is wrongly drawn.
        beyond.Position = (edge + side * (halfExtent + twoPixels) + new Vector2(up, across) * 3).WithZ(0);
        reaching.Angles = beyond.Angles = new(0, 0, degrees);

        // The row or column of the view's pixels along that edge.
        var shot = Game.Runtime.Screenshot();
        // Of x and y, only the one across the tested edge is used. Right and Top lie one past the
        // last pixel, hence the 1 taken off.
        var x = (int)(across < 0 ? area.X : area.Right - 1);
        var y = (int)(up < 0 ? area.Y : area.Top - 1);
        var line = across != 0
            ? Enumerable.Range((int)area.Y, (int)area.Height).Select(row => shot[x, row])
            : Enumerable.Range((int)area.X, (int)area.Width).Select(column => shot[column, y]);
        Assert.Contains(line, pixel => pixel.R > 0);
        Assert.DoesNotContain(line, pixel => pixel.B > 0);
    }

    [Theory]
    [InlineData(1080, 1920, 1080, 1920)]
    [InlineData(1920, 1080, 3413, 1920)]
    [InlineData(9000, 19500, 1080, 2340)]
    [InlineData(3, 4, 1440, 1920)]
    [InlineData(21, 9, 4480, 1920)]
    [InlineData(9, 21, 1080, 2520)]
    [InlineData(8192, 180, 4480, 1920)]
    [InlineData(180, 8192, 1080, 2520)]
    [InlineData(0, 0, 1080, 1920)]
    public void TheScreenTakesTheWindowsShapeAndKeepsAllOfTheReference(int windowWidth, int windowHeight, int width, int height) =>
        Assert.Equal((width, height), Screen.ShapedLike(windowWidth, windowHeight));

    /// <summary>
    /// The mouse counts down from the window's top and the screen up from its bottom. A window of
    /// 8192 by 180 is wider than the widest screen, 4480 by 1920, which at a scale of 180 / 1920
    /// takes 420 pixels and leaves bars of 3886, so the mouse at (3886, 180) is at the screen's (0,
    /// 0).
    /// </summary>
    [Theory]
    [InlineData(540, 960, 270, 480, 540, 960)]
    [InlineData(1600, 900, 0, 0, 0, 1920)]
    [InlineData(1600, 900, 1600, 450, 3413, 960)]
    [InlineData(1000, 640, 500, 320, 1500, 960)]
    [InlineData(270, 1000, 270, 185, 1080, 2520)]
    [InlineData(8192, 180, 3886, 180, 0, 0)]
    [InlineData(8192, 180, 4096, 90, 2240, 960)]
    public void TheScreenFillsAWindowOfAnyShapeWithBarsOnlyBeyondTheShapesItTakes(
        int width, int height, int mouseX, int mouseY, int x, int y) =>
        Assert.Equal(new Vector2(x, y), Vector2.Round(Letterbox.Fit(width, height).ToScreen(new(mouseX, mouseY))));

    [Fact]
    public void AReshapedScreenShowsMoreWorldAcrossWithNothingStretched()
    {
        Show(Square("red"), new(7, 0, 0));
        Assert.True(Camera.WorldToScreen(new(6, 0, 0)).X > Screen.Width);

        Game.Runtime.Reshape(1920, 1080);
        Game.Step();
        Assert.Equal((3413, 1920), (Screen.Width, Screen.Height));
        Assert.Equal("FF0000", At(7, 0));
        // Half of 3413 is 1706.5, and 7 units add 700; the scale of 100 to a unit is unchanged.
        Assert.Equal(new Vector2(2406.5f, 1060), Camera.WorldToScreen(new(7, 1, 0)).XY());
    }
}
