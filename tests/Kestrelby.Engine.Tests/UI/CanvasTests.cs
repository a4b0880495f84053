/*
 * Checks how a canvas is placed, laid out and painted, by comparing bounds, hits and pixel colours
 * with values worked out by hand. Most tests show a small scene through the UiBench base class,
 * change something, step a frame if layout must catch up, and then sample the result. Two go
 * beneath those helpers: one draws with a raster supply onto its own surface, and one counts the
 * bytes allocated by idle frames.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Tests.UI;

public sealed class CanvasTests : UiBench
{
    [Fact]
    public void ACanvasLivesInItsCamerasWorldAndFollowsIt()
    {
        Show("- { name: Corner, rect: { anchor: top-right }, UiImage: {} }");
        // The camera looks at (3, 4) and sees 5 units up, so 5 * 9 / 16 to the side on an upright
        // screen. Its top right corner is therefore (5.8125, 9).
        Assert.True(Vector3.Distance(new(3 + 5 * 9 / 16f, 9, 0), Find("Corner").Position) < 0.001f);

        Find("Camera").Position = new(-20, 7, -10);
        Find<Camera>("Camera").Orthographic = false;
        Game.Step();
        // The image is 100 wide and centred on the corner, 540 right and 960 up from the middle,
        // so it starts at (490, 910). The point (500, 920) lies in the quarter of it that is still
        // on the screen.
        Assert.Equal(new Rect(490, 910, 100, 100), OnScreen("Corner"));
        Assert.Equal(("Corner", "FFFFFF"), (HitAt(500, 920), ColorAt(500, 920)));

        Find<Canvas>("Canvas").Mode = CanvasMode.Overlay;
        Game.Step();
        // As an overlay the canvas leaves the camera's world, and its positions become screen
        // pixels.
        Assert.Equal(new Vector3(1080, 1920, 0), Find("Corner").Position);
        Assert.Equal(("Corner", "FFFFFF"), (HitAt(500, 920), ColorAt(500, 920)));
    }

    [Fact]
    public void AReshapedScreenLaysTheCanvasOutAgainAtTheNextFrame()
    {
        Show("""
            - { name: Corner, rect: { anchor: top-right }, UiImage: {} }
            - { name: Middle, rect: { size: [200, 200] }, UiImage: {} }
            - { name: Cover, rect: { anchor: stretch }, UiImage: { color: "#00000000" } }
            """);
        // Wide, very large and then upright again: the corner and cover must follow each shape
        // while the middle keeps its size of 200.
        foreach (var (width, height) in new[] { (1920, 1080), (9000, 19500), (1080, 1920) })
        {
            Game.Runtime.Reshape(width, height);
            Game.Step();
            var screen = Screen.Area;
            AssertClose(screen.Max, Find<UiRect>("Corner").ScreenBounds().Center);
            AssertClose(screen.Center, Find<UiRect>("Middle").ScreenBounds().Center);
            AssertClose(new Vector2(200), Find<UiRect>("Middle").ScreenBounds().Size);
            AssertClose(screen.Size, Find<UiRect>("Cover").ScreenBounds().Size);
        }
    }

    [Fact]
    public void GroupsMultiplyAlphaEvenIntoACanvasThatSortsItself()
    {
        Show("""
            - name: Outer
              UiGroup: { alpha: 0.5 }
              children: [{ name: Inner, rect: {}, Canvas: { overrideSorting: true }, UiGroup: { alpha: 0.4 }, UiImage: {} }]
            """);
        // 0.5 * 0.4 = 0.2, and white at a fifth over black is 0.2 * 255 = 51, or 33 in hex.
        Assert.Equal("333333", ColorAt(0, 0));
    }

    [Fact]
    public void AWhollyClearPanelDrawsNothingInAWindowButHasItsPicturesMadeForWhenItShows()
    {
        Show("""
            - name: Panel
              UiGroup: { alpha: 0 }
              children: [{ name: Picture, rect: { size: [200, 200] }, UiImage: {} }]
            """);
        var sprite = Sprite.FromSvg(
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 200'><rect width='200' height='200' fill='red'/></svg>");
        Find<UiImage>("Picture").Sprite = sprite;
        Game.Step();

        // As a window draws, with rasters from a supply, on a canvas in memory.
        var supply = new RasterSupply();
        using var surface = SKSurface.Create(new SKImageInfo(108, 192, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The raster need not be ready after one draw, so frames are drawn until the artwork has
        // one at some step, for a minute at most. Each pass clears first, so the surface holds
        // just the last frame.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                supply.BeginFrame();
                surface.Canvas.Clear(SKColors.Black);
                Game.Runtime.Drawing.Draw(surface.Canvas, SKRect.Create(108, 192), supply);
                return Enumerable.Range(0, Artwork.Steps).Any(step => sprite.Artwork.Find(step) is not null);
            },
            TimeSpan.FromMinutes(1)));

        using var image = surface.Snapshot();
        var pixels = Pixels.Of(image);
        // Walks the surface row by row and counts the pixels that aren't black: the picture was
        // made, yet none of it may show.
        Assert.Equal(0, Enumerable.Range(0, 108 * 192).Count(at => pixels[at % 108, at / 108] != Color.Black));
    }

    /// <summary>
    /// The bar spans -50 to 50, so a fill of 0.3 to the right ends at -20, which shows -40 and
    /// hides 40. Clockwise it covers 108 degrees from the top, which takes in the upper right
    /// corner at 45 but not the upper left at 315.
    /// </summary>
    [Theory]
    [InlineData("right", -40, 40, 40, 40)]
    [InlineData("left", 40, 40, -40, 40)]
    [InlineData("up", 40, -40, 40, 40)]
    [InlineData("down", 40, 40, 40, -40)]
    [InlineData("clockwise", 40, 40, -40, 40)]
    [InlineData("anticlockwise", -40, 40, 40, 40)]
    public void AFillUncoversFromItsSide(string fill, float shownX, float shownY, float hiddenX, float hiddenY)
    {
        Show($$"""- { name: Bar, rect: {}, UiImage: { fill: {{fill}}, fillAmount: 0.3 } }""");
        Assert.Equal(("FFFFFF", "000000"), (ColorAt(shownX, shownY), ColorAt(hiddenX, hiddenY)));
    }

    [Fact]
    public void ASlabSinksWithItsChildrenAndIsDulledOnlyByItsOwnLock()
    {
        Show("""
            - name: Slab
              rect: { size: [600, 100] }
              UiGroup: {}
              UiButton: {}
              UiSlab: { style: { color: "#00FF00", radius: 20, lip: 20, lipColor: "#0000FF" } }
              children: [{ name: Dot, rect: { x: 200, size: 16 }, UiImage: {} }]
            """);
        // The face spans -50 to 50 and the lip hangs 20 below it, so -60 falls on the lip.
        Assert.Equal(("00FF00", "0000FF", "FFFFFF"), (ColorAt(0, 44), ColorAt(0, -60), ColorAt(200, 0)));
        PressAt(0, 0);
        // Once pressed, the face's top has dropped below 44. The dot reached only to -8 before, so
        // finding it at -14 shows that it sank too.
        Assert.Equal(("000000", "FFFFFF"), (ColorAt(0, 44), ColorAt(200, -14)));
        Release();

        // Locking the group leaves the slab's colour alone; only the button's own lock dulls it.
        Find<UiGroup>("Slab").Interactable = false;
        Assert.Equal("00FF00", ColorAt(0, 0));
        Find<UiButton>("Slab").Interactable = false;
        Assert.NotEqual("00FF00", ColorAt(0, 0));
    }

    [Fact]
    public void AnIdleScreenAllocatesNothing()
    {
        Show("""
            - name: List
              rect: { size: 400 }
              UiScrollView: { content: Items }
              children:
              - name: Items
                rect: { size: 400 }
                UiColumn: { fit: both }
                UiSizeFitter: {}
                children: [{ name: Row, rect: {}, UiButton: {}, UiText: { text: Words enough to need a second line } }]
            """);
        // Puts the pointer over the row and lets hovering and layout settle, so that one-off costs
        // fall before the count.
        MoveTo(0, 0);
        Game.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the runtime directly, since Game.Step would also count what waiting for background
        // work costs.
        for (var i = 0; i < 10; i++)
            Game.Runtime.Step(TestRuntime.FrameSeconds);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
