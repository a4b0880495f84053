/*
 * Checks sprites from loading to the screen: sharpness, dithering, refusal of bad files, and the
 * life of their rasters. An Artwork holds rasters by step, found with Find and made with
 * Rasterise, while a RasterSupply decides for a window which one to draw now and which to make or
 * free in the background. Tests of the supply play the window's part, calling BeginFrame and Get
 * themselves. Waits on background work poll for up to a minute, a limit that matters just when the
 * work does not arrive.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class SpriteTests : Easel
{
    [Fact]
    public void VectorArtStaysSharpWhenZoomedAndBlurStaysSoft()
    {
        Show(Svg("<filter id='b' x='-2' width='5'><feGaussianBlur stdDeviation='8'/></filter>"
            + "<rect x='100' width='100' height='90' fill='white'/>"
            + "<rect x='100' y='120' width='100' height='80' fill='white' filter='url(#b)'/>"));
        // Drawing small first leaves a small raster behind, which the zoomed capture must not
        // simply enlarge.
        Screen.Capture(108, 192);
        // The view is now 2.4 units high over 1920 pixels, or 800 pixels a unit and 8 to each unit
        // of the SVG.
        Camera.OrthographicSize = 1.2f;

        var shot = Screen.Capture();

        // The left edges at x = 100 fall on pixel column 540, so columns 538 and 541 are either
        // side. Rows count up from the bottom, which puts row 1400 in the plain rectangle and 480
        // in the blurred one.
        Assert.Equal([Color.Black, Color.White], [shot[538, 1400], shot[541, 1400]]);
        // Column 520 is 2.5 SVG units outside the edge, where a blur of deviation 8 leaves a
        // little under 0.4 of the white.
        Assert.InRange(shot[520, 480].R, 0.2f, 0.5f);
    }

    [Fact]
    public void ACaptureSurvivesCroppingAndPng()
    {
        Show(Square("red"), new(1, 1, 0));
        var shot = Screen.Capture(108, 192);

        // At 10 pixels a unit the red square starts at (54, 96), so in a crop from (44, 86) it
        // fills the part where both x and y are 10 or more.
        var sprite = Sprite.FromBytes(shot.Crop(new Rect(44, 86, 20, 20)).ToPng())!;
        var pixels = sprite.ReadPixels(20, 20);

        Assert.Equal(new Vector2(20, 20), sprite.Size);
        Assert.Equal(["FF0000", "000000", "000000"], [pixels[15, 15].ToHex(), pixels[15, 5].ToHex(), pixels[5, 15].ToHex()]);
        // Taking the same capture again shows that cropping left the first untouched.
        Assert.Equal(shot.ToPng(), Screen.Capture(108, 192).ToPng());
    }

    [Theory]
    [InlineData("", 0, 12)]
    [InlineData(" data-dither='true'", 100, 600)]
    public void ADitheredGradientChangesShadeEveryFewPixelsWhereAPlainOneStepsInBands(string setting, int least, int most)
    {
        // Twelve shades of blue across 600 pixels: a band of fifty pixels for each, unless dithered. It is tall enough
        // to be dithered in three strips, each of which must come out as the others do.
        var sprite = Sprite.FromSvg($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 600 300'{setting}>"
            + "<linearGradient id='g'><stop stop-color='#1E1638'/><stop offset='1' stop-color='#1E1644'/></linearGradient>"
            + "<rect width='600' height='300' fill='url(#g)'/></svg>");
        var pixels = sprite.ReadPixels(600, 300);

        foreach (var y in new[] { 1, 150, 299 })
        {
            // Counts the places along the row where a pixel differs from its left neighbour: at
            // most 12 in plain bands, at least 100 when dithered.
            var changes = Enumerable.Range(1, pixels.Width - 1).Count(x => pixels[x, y] != pixels[x - 1, y]);
            // Averages blue over 40 pixels, because dithering may scatter the shades but must keep
            // their mean. Around the middle, for example, it should be near 0x3E, halfway between
            // 0x38 and 0x44.
            var mean = (int from) => Enumerable.Range(from, 40).Average(x => pixels[x, y].B * 255);

            Assert.InRange(changes, least, most);
            Assert.InRange(mean(0), 0x38, 0x39);
            Assert.InRange(mean(280), 0x3D, 0x3F);
            Assert.InRange(mean(560), 0x43, 0x44);
        }
    }

    [Theory]
    [InlineData("<svg viewBox='0 0 9 9' data-dither='yes'/>", "data-dither")]
    [InlineData("<svg viewBox='0 0 9 9'>\n<g>\n</svg>", "content/art/bad.svg:3:")]
    [InlineData("<svg/>", "needs a viewBox")]
    [InlineData("<svg viewBox='0 0 9 9' data-border='1 2'/>", "data-border")]
    [InlineData("<svg viewBox='0 0 9 9'><image href='file:///secret.png'/></svg>", "outside the picture")]
    [InlineData("<html/>", "not <svg>")]
    [InlineData("Not found", "not a picture")]
    [InlineData("", "not a picture")]
    public void ABrokenPictureIsRefusedWithItsReason(string text, string reason)
    {
        using var game = new TestRuntime(("art/bad.svg", text));

        Assert.Contains(reason, Assert.Throws<ContentException>(() => Assets.Load<Sprite>("bad")).Message);
        // The same content given as bytes yields null, where loading it as an asset throws.
        Assert.Null(Sprite.FromBytes(System.Text.Encoding.UTF8.GetBytes(text)));
    }

    [Fact]
    public void AWindowShowsANearbySizeUntilTheRightOneIsReady()
    {
        var (supply, artwork) = (new RasterSupply(), Square("red").Artwork);
        var small = artwork.Rasterise(artwork.StepFor(1));
        var step = artwork.StepFor(4);

        // The step for four times the size has no raster yet, so the supply hands out the small
        // one and starts on the other, which is 200 * 4 = 800 pixels wide.
        Assert.Same(small, supply.Get(artwork, step));
        Assert.True(SpinWait.SpinUntil(() => supply.Get(artwork, step)?.Width == 800, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void AWindowLeavesReadingVectorArtToTheBackground()
    {
        var (supply, artwork) = (new RasterSupply(), Square("green").Artwork);
        // The null expected below applies once IsWarm is true, so the test waits for that before
        // it asks.
        SvgArtwork.WarmUp();
        Assert.True(SpinWait.SpinUntil(() => SvgArtwork.IsWarm, TimeSpan.FromMinutes(1)));

        // Once read, a small first raster is made on the spot while the right size is on its way.
        Assert.Null(supply.Get(artwork, artwork.StepFor(1)));
        Assert.True(SpinWait.SpinUntil(() => supply.Get(artwork, artwork.StepFor(1)) is not null, TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void AWindowFreesASizeThatAnotherHasReplacedButKeepsThePictureItLastDrew()
    {
        var (supply, zoomed, alone) = (new RasterSupply(), Square("red").Artwork, Square("blue").Artwork);
        var (large, small) = (zoomed.Rasterise(zoomed.StepFor(4)), zoomed.Rasterise(zoomed.StepFor(1)));
        var last = alone.Rasterise(alone.StepFor(4));
        // Dates both large rasters a minute back so that they count as long unused. They differ
        // just in that zoomed also has a smaller raster to fall back on, while alone has nothing
        // else.
        large.LastUsed = last.LastUsed = Environment.TickCount64 - 60_000;

        // The first frame starts the window's freeing, the next frees what was let go meanwhile.
        supply.BeginFrame();
        supply.BeginFrame();

        Assert.Equal([null, small, last], [zoomed.Find(large.Step), zoomed.Find(small.Step), alone.Find(last.Step)]);
        // A zero handle shows that the native image was released, not merely dropped from the
        // artwork.
        Assert.Equal(IntPtr.Zero, large.Image.Handle);
        Assert.Same(small, supply.Get(zoomed, large.Step));
    }

    [Fact]
    public void AWindowMakesASmallerSizeOnlyOnceTheViewHasSettled()
    {
        var (supply, artwork) = (new RasterSupply(), Square("green").Artwork);
        var large = artwork.Rasterise(artwork.StepFor(4));
        var step = artwork.StepFor(1);

        // A zoom out passes each size in a few frames, and the larger picture serves for them.
        for (var frame = 0; frame < 5; frame++)
        {
            supply.BeginFrame();
            Assert.Same(large, supply.Get(artwork, step));
        }
        // Gives any raster wrongly started during those five frames time to finish, so that Find
        // would reveal it.
        Thread.Sleep(300);
        Assert.Null(artwork.Find(step));

        // Frames have to go on while waiting, since a view is seen to settle through repeated
        // requests for one step.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                supply.BeginFrame();
                return supply.Get(artwork, step)?.Step == step;
            },
            TimeSpan.FromMinutes(1)));
    }

    [Fact]
    public void APictureOrderedAheadIsMadeInTheBackgroundAtTheSizeItIsThenDrawnAt()
    {
        var (supply, sprite) = (new RasterSupply(), Square("teal"));
        var orders = Game.Runtime.Drawing.Orders;

        // Two units, at the hundred screen units to a unit of the default camera, in a window of half the screen's pixels.
        sprite.Order(new Vector2(200));
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                supply.BeginFrame();
                // The 200 screen units ordered become 100 pixels at a scale of 0.5. Meet is
                // repeated until the orders are empty, as the work is done in the background.
                supply.Meet(orders, 0.5f);
                return orders.Count == 0;
            },
            TimeSpan.FromMinutes(1)));
        // Looks through every step, so an extra raster of another size would fail the test too.
        var made = Assert.Single(Enumerable.Range(0, Artwork.Steps).Select(sprite.Artwork.Find).OfType<Raster>());

        Show(sprite);
        _ = Screen.Capture(Screen.Width / 2, Screen.Height / 2);
        // Two units at half the screen's pixels are again 100 pixels, so drawing must reuse the
        // raster made ahead and add none.
        Assert.Same(made, Assert.Single(Enumerable.Range(0, Artwork.Steps).Select(sprite.Artwork.Find).OfType<Raster>()));
    }

    [Fact]
    public void PixelsLetGoForTheAtlasArePaintedAgainTheSame()
    {
        // A see-through gradient and a blur make the repainting sensitive to small differences.
        var sprite = Svg("<linearGradient id='g'><stop stop-color='#f80'/><stop offset='1' stop-color='#08f' stop-opacity='.4'/></linearGradient>"
            + "<filter id='b'><feGaussianBlur stdDeviation='6'/></filter>"
            + "<circle cx='90' cy='110' r='70' fill='url(#g)'/><path d='M20 20Q180 0 170 180' stroke='#fff' stroke-width='9' filter='url(#b)'/>");
        Show(sprite);
        var shot = Screen.Capture(108, 192).ToPng();
        var kept = Enumerable.Range(0, Artwork.Steps).Select(sprite.Artwork.Find).OfType<Raster>().Single();
        // ToArray takes a copy, which stays valid when the raster lets its pixels go.
        var pixels = Pixels.Of(kept.Image).Bytes.ToArray();

        kept.DropPixels();

        // A capture paints a copy for itself and leaves the raster as the window keeps it; what draws it takes them back.
        Assert.Equal(shot, Screen.Capture(108, 192).ToPng());
        Assert.False(kept.IsInMemory);
        // Reading the image brings the pixels back into the same Raster, byte for byte, and
        // IsInMemory turns true again.
        Assert.Equal(pixels, Pixels.Of(kept.Image).Bytes.ToArray());
        Assert.True(kept.IsInMemory);
        Assert.Same(kept, sprite.Artwork.RasteriseInMemory(kept.Step));
    }

    [Fact]
    public void DrawingAStillSceneAllocatesNothing()
    {
        var group = new SceneObject("Group").AddComponent<SortingGroup>().Owner;
        Show(Square("red"), parent: group).Color = new Color(0.5f, 1, 1);
        Show(Square("blue")).Material = new Material { Sepia = 1 };
        Show(Square("blue"), parent: group);
        new SceneObject("Line").AddComponent<LineRenderer>().SetPoints([Vector3.Zero, Vector3.One]);
        using var surface = SKSurface.Create(new SKImageInfo(54, 96));
        var (canvas, area) = (surface.Canvas, SKRect.Create(54, 96));
        // The first drawing is left out of the measurement, since it may make rasters and grow
        // buffers that the second reuses.
        Game.Runtime.Drawing.Draw(canvas, area, null);

        // The counter covers the current thread alone, so allocations on background threads do not
        // disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Game.Runtime.Drawing.Draw(canvas, area, null);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
