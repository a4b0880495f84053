using Kestrelby.Engine.Graphics;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class CameraTests : Easel
{
    [Fact]
    public void AUnitIsAHundredPixelsWithYUpAndTheSizeIsHalfTheHeight()
    {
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
        var (inside, outside) = (card.ToWorld(new(0.8f, 0.8f, 0)), card.ToWorld(new(1.3f, 0.8f, 0)));

        Assert.Equal(0, Vector3.Distance(place, Camera.ScreenToWorld(onScreen)), 0.001f);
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
        Assert.Equal(["FF0000", "0000FF"], [At(-0.5f, 0), At(0.5f, 0)]);

        second.Depth = -1;
        Assert.Equal("000000", At(1.5f, 0));

        var capture = second.Capture(192, 192);
        Assert.Equal([Color.Clear, new Color(0, 0, 1)], [capture[91, 96], capture[111, 96]]);
    }

    [Theory]
    [InlineData(1000, 640, 500, 320, 540, 960)]
    [InlineData(1000, 640, 320, 0, 0, 1920)]
    [InlineData(270, 1000, 270, 740, 1080, 0)]
    public void TheScreenIsLetterboxedInAnyWindow(int width, int height, int mouseX, int mouseY, int x, int y) =>
        Assert.Equal(new Vector2(x, y), Letterbox.Fit(width, height).ToScreen(new(mouseX, mouseY)));
}
