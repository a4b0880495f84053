/*
 * Checks how opaque pictures spare the drawing of what lies behind them, and how a camera hands
 * over new renderers in turns. OpaqueBands finds the opaque parts of a raster, and CoverMask
 * gathers marked areas and answers whether a rectangle is hidden; both are tested alone first. The
 * other tests draw whole scenes, often with a Probe that notes at each real draw whether it was
 * concealed. Because it adds one entry per draw, comparing its list with a single value also
 * checks that there was just one draw. Tests of drawing in a window use a RasterSupply, whose
 * BeginFrame comes before each draw.
 */
using System.Diagnostics;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Graphics.Pictures;
using Kestrelby.Engine.UI;
using SkiaSharp;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class CoverTests : Easel
{
    private const uint Opaque = 0xFF102030;
    private const float SquashedScale = 4;
    private const int SlowStrokes = 4000;
    /// <summary>
    /// A red square of 200 pixels with a hole of 20 in its middle, which is 0.1 units to either
    /// side of the centre. The even-odd rule is what leaves the inner square empty.
    /// </summary>
    private const string Holed = "<path d='M0 0h200v200h-200z M90 90h20v20h-20z' fill-rule='evenodd' fill='red'/>";

    [Fact]
    public void ABandRunsOnePixelInFromAnythingNotWhollyOpaqueAndNoneTouchesTheEdge()
    {
        var pixels = Enumerable.Repeat(Opaque, 16 * 12).ToArray();
        // An alpha of 0xFE, one short of opaque, in row 5 and column 9 is enough to break the run.
        pixels[(5 * 16) + 9] = 0xFE102030;
        var bands = OpaqueBands.Of(pixels, 16, 12, 16);

        // The middle band's rows and one either side are opaque from column 0 to 8, or from 10 to 15.
        Assert.Equal(
            [(0, 4, 0, 0), (4, 8, 1, 8), (8, 12, 0, 0)],
            Enumerable.Range(0, bands.Count).Select(band => bands[band]));
        // With every pixel just short of opaque, no band is left.
        Assert.True(OpaqueBands.Of(Enumerable.Repeat(0xFEFFFFFFu, 16 * 12).ToArray(), 16, 12, 16).IsEmpty);
    }

    [Fact]
    public void AMaskHidesOnlyWhatItsMarksCoverWithAPixelToSpare()
    {
        var cover = new CoverMask();
        // The view is 200 by 100, and the last two numbers of each rectangle are its width and
        // height, not its far corner.
        cover.Begin(SKRect.Create(0, 0, 200, 100));
        Assert.False(cover.Hides(SKRect.Create(10, 10, 5, 5)));

        cover.Mark(SKRect.Create(10, 10, 50, 40));
        cover.Mark(SKRect.Create(60, 10, 200, 40));
        // The marks join at x = 60 and together cover 10 to 260. The asked area, 11 to 151 across
        // and 11 to 49 down, keeps one pixel from their outer edges.
        Assert.True(cover.Hides(SKRect.Create(11, 11, 140, 38)), "two marks side by side hide what spans both");
        Assert.False(cover.Hides(SKRect.Create(10.5f, 11, 20, 20)), "a smoothed edge may touch the pixel beside it");
        // The area runs to x = 350 but is judged only up to the view's edge at 200.
        Assert.True(cover.Hides(SKRect.Create(150, 20, 200, 20)), "what lies beyond the view is never drawn");
        Assert.False(cover.Hides(SKRect.Create(300, 20, 10, 10)), "what is wholly out of view is left to culling");

        // Beginning again drops the marks of the frame before; a mark that stayed would hide
        // things with nothing in front of them.
        cover.Begin(SKRect.Create(0, 0, 200, 100));
        Assert.False(cover.Hides(SKRect.Create(11, 11, 20, 20)));
    }

    [Theory]
    [InlineData("opaque, in front", true)]
    [InlineData("opaque, behind", false)]
    [InlineData("a little see-through", false)]
    [InlineData("added on", false)]
    [InlineData("beside it", false)]
    [InlineData("with a hole over it", false)]
    [InlineData("masked", false)]
    public void WhatAnOpaquePictureInFrontCoversWhollyIsCountedButNotDrawn(string cover, bool concealed)
    {
        var probe = new SceneObject("Probe", Enlarged()).AddComponent<Probe>();
        // A lower z is nearer to the camera, so -1 puts the picture before the probe and 1 behind
        // it. Sharing the enlarged parent keeps the two in proportion.
        var front = Show(
            cover == "with a hole over it" ? Svg(Holed) : Square("red"), new(0, 0, cover == "opaque, behind" ? 1 : -1), probe.Owner.Parent);
        if (cover == "a little see-through")
            front.Color = Color.White with { A = 0.99f };
        if (cover == "added on")
            front.Material = new Material { Blend = Blend.Additive };
        // Moved by 1.2, the picture starts at 0.2 and leaves the middle of the probe open.
        if (cover == "beside it")
            front.Owner.LocalPosition = new(1.2f, 0, -1);
        if (cover == "masked")
            front.Masking = Masking.Inside;

        var census = Game.Runtime.Census = new DrawCensus();
        At(0, 0);
        Assert.Equal([concealed], probe.Concealed);
        // Both pieces are counted in all cases, so the census tells what a scene asks to draw and
        // not what reaches the canvas.
        Assert.Equal(2, census.Pieces.Count);
    }

    [Fact]
    public void InAWindowACoveredPictureThatIsMissingIsPaintedByTheWorkersAndNotOnTheFrameLoop()
    {
        // Painting can happen on several threads, so their ids go into a collection that takes
        // concurrent adds.
        var painters = new System.Collections.Concurrent.ConcurrentBag<int>();
        var hidden = Sprite.Painted(new Vector2(100), canvas =>
        {
            painters.Add(Environment.CurrentManagedThreadId);
            canvas.Clear(SKColors.Green);
        });
        var parent = Enlarged();
        Show(Sprite.Painted(new Vector2(200), canvas => canvas.Clear(SKColors.Red)), new(0, 0, -1), parent);

        // As a window draws, with rasters from a supply, on a canvas in memory; the cover is in place before the
        // picture behind it first comes.
        var supply = new RasterSupply();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480, SKColorType.Rgba8888, SKAlphaType.Premul));
        void DrawFrame()
        {
            supply.BeginFrame();
            Game.Runtime.Drawing.Draw(surface.Canvas, SKRect.Create(270, 480), supply);
        }

        DrawFrame();
        Show(hidden, default, parent);
        // Drawing goes on inside the wait, since the supply is given its work by frames. SpinUntil
        // runs the condition on the calling thread, so that thread stands for the frame loop in
        // the check that follows.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                DrawFrame();
                return !painters.IsEmpty;
            },
            TimeSpan.FromMinutes(1)));
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, painters);
    }

    [Theory]
    [InlineData(0.44f)]
    [InlineData(0.5f)]
    public void APictureSquashedSoThatItsBandsMeetBetweenPixelsStillCoversWhatIsBehind(float squash)
    {
        var probe = new SceneObject("Probe", Enlarged(SquashedScale)).AddComponent<Probe>();
        // The probe is halved so that the cover, 0.44 or 0.5 units to half its height before the
        // parent's scale, still spans it.
        probe.Owner.LocalScale = new(0.5f, 0.5f, 1);
        Show(Square("red"), new(0, 0, -1), probe.Owner.Parent).Owner.LocalScale = new(1.3f, squash, 1);

        At(0, 0);
        Assert.Equal([true], probe.Concealed);
    }

    [Fact]
    public void WhatIsCoveredShowsAgainWhenTheCoverGoes()
    {
        Show(Square("blue"));
        var front = Show(Svg(Holed), new(0, 0, -1));
        // The centre shows blue through the hole, while (0.6, 0.6) lies on the red.
        Assert.Equal(["0000FF", "FF0000"], [At(0, 0), At(0.6f, 0.6f)]);

        // At x = 5 the cover spans 4 to 6 and no longer touches the point that is read again.
        front.Owner.Position = new(5, 0, -1);
        Assert.Equal("0000FF", At(0.6f, 0.6f));
    }

    [Theory]
    [InlineData("an opaque picture", true)]
    [InlineData("a plain colour", true)]
    [InlineData("a colour with round corners", false)]
    [InlineData("a little see-through", false)]
    [InlineData("in a group a little faded", false)]
    [InlineData("masked", false)]
    [InlineData("sliced with a border", false)]
    [InlineData("tiled", false)]
    [InlineData("partly filled", false)]
    [InlineData("too small to mark", false)]
    [InlineData("beside it", false)]
    public void AnOverlaysOpaqueImageConcealsWhatACameraDrawsUnderIt(string image, bool concealed)
    {
        var probe = new SceneObject("Probe").AddComponent<Probe>();
        var parent = Overlay().Owner;
        if (image == "in a group a little faded")
            parent.AddComponent<UiGroup>(group => group.Alpha = 0.99f);
        if (image == "masked")
        {
            // The masking parent is stretched over the whole canvas, so the mask itself, and not a
            // smaller area, is what differs in this case.
            parent = new SceneObject("Mask", parent).AddComponent<UiRect>(rect => rect.Stretch()).Owner;
            parent.AddComponent<UiMask>();
        }
        // At 640 units wide and moved by 600, the image spans 280 to 920 from the middle and
        // misses the probe there.
        var cover = Image(parent, image switch
        {
            "a plain colour" or "a colour with round corners" => null,
            "sliced with a border" => Svg("<rect width='200' height='200' fill='red'/>", "data-border='20'"),
            _ => Square("red"),
        }, new(image == "too small to mark" ? 480 : 640), new(image == "beside it" ? 600 : 0, 0));
        // Each property keeps its plain value except in its own case, so a failing case points to
        // one cause.
        cover.Color = image == "a little see-through" ? Color.White with { A = 0.99f } : Color.White;
        cover.Radius = image == "a colour with round corners" ? 20 : 0;
        cover.Tiled = image == "tiled";
        cover.FillAmount = image == "partly filled" ? 0.99f : 1;

        At(0, 0);
        Assert.Equal([concealed], probe.Concealed);
    }

    [Fact]
    public void ACameraThatDrawsUnderCoverIsDrawnBeneathAnOverlaysOpaqueImage()
    {
        // The overlay would conceal the probe otherwise, as the opaque picture does in the test
        // above.
        Camera.DrawsUnderCover = true;
        var probe = new SceneObject("Probe").AddComponent<Probe>();
        Image(Overlay().Owner, Square("red"), new(640), default);

        At(0, 0);
        Assert.Equal([false], probe.Concealed);
    }

    [Fact]
    public void AViewMeetingInTurnsHandsEachNewRendererOverAloneAndOnlyEarlyInAFrame()
    {
        (Camera.DrawsUnderCover, Camera.MeetsInTurns) = (true, true);
        var first = new SceneObject("First").AddComponent<Probe>();
        var second = new SceneObject("Second") { Position = new(3, 0, 0) }.AddComponent<Probe>();
        var supply = new RasterSupply();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The callback passed to Draw raises this count, and passing null stands for drawing where
        // nothing can be handed over. It and the probes' lists run on over all frames, so the
        // expected numbers are totals.
        var submitted = 0;
        (int First, int Second, int Submitted, bool HoldsBack) DrawFrame(double secondsGone, bool inWindow = true)
        {
            supply.BeginFrame();
            // Sets the frame's age: 1 makes it a second old already, while -60 puts its start a
            // minute ahead.
            Game.Runtime.Drawing.FrameStarted = Stopwatch.GetTimestamp() - (long)(secondsGone * Stopwatch.Frequency);
            Game.Runtime.Drawing.Draw(surface.Canvas, SKRect.Create(270, 480), supply, inWindow ? () => submitted++ : null);
            return (first.Concealed.Count, second.Concealed.Count, submitted, Camera.HoldsBack);
        }

        // The first frame that sees them only orders their pictures, however young it is; an old one meets none.
        // A frame that starts a minute from now stays young however slowly the machine paints its first renderer.
        Assert.Equal((0, 0, 0, true), DrawFrame(secondsGone: -60));
        Assert.Equal((1, 1), (first.Readied, second.Readied));
        Assert.Equal((0, 0, 0, true), DrawFrame(secondsGone: 1));
        Assert.False(Camera.HasMetAll);
        // Now that the pictures were ordered, a young frame draws both probes and submits once for
        // each, giving 2.
        Assert.Equal((1, 1, 2, false), DrawFrame(secondsGone: -60));
        // Both have been met, so even an old frame draws them, and without another submission.
        Assert.Equal((2, 2, 2, false), DrawFrame(secondsGone: 1));
        Assert.Equal((1, 1, true), (first.Readied, second.Readied, Camera.HasMetAll));

        // What is new is drawn whole where nothing can be handed over, as in memory.
        var third = new SceneObject("Third") { Position = new(-3, 0, 0) }.AddComponent<Probe>();
        DrawFrame(secondsGone: 1, inWindow: false);
        Assert.Single(third.Concealed);

        // A view that a frame does not draw holds nothing back in it.
        _ = new SceneObject("Fourth") { Position = new(0, 3, 0) }.AddComponent<Probe>();
        // The fourth probe is new and the frame is old, so it has to wait and the view reports
        // that it holds something back.
        Assert.True(DrawFrame(secondsGone: 1).HoldsBack);
        Camera.Enabled = false;
        Assert.False(DrawFrame(secondsGone: 1).HoldsBack);
    }

    [Fact]
    public void AViewThatOnlyMeetsWaitsForItsPictureAndThenDrawsNothing()
    {
        (Camera.DrawsUnderCover, Camera.MeetsInTurns, Camera.OnlyMeets, Camera.Background) = (true, true, true, null);
        // Slow enough to paint that a worker is still at it in the frame after it was ordered.
        var strokes = string.Concat(Enumerable.Range(0, SlowStrokes).Select(i => $"<circle cx='{i % 200}' cy='{i / 20}' r='90' fill='red' opacity='0.9'/>"));
        // The strokes are red on a red ground, so the pixel read is plain red however many of them
        // overlap.
        _ = Show(Svg($"<rect width='200' height='200' fill='red'/>{strokes}"));
        var supply = new RasterSupply();
        using var surface = SKSurface.Create(new SKImageInfo(270, 480, SKColorType.Rgba8888, SKAlphaType.Premul));
        var submitted = 0;
        string DrawFrame(bool inWindow = true)
        {
            supply.BeginFrame();
            // The camera has no background here, so without this the red of an earlier frame would
            // remain and be read as drawn.
            surface.Canvas.Clear(SKColors.Transparent);
            Game.Runtime.Drawing.FrameStarted = Stopwatch.GetTimestamp() + (60 * Stopwatch.Frequency);
            Game.Runtime.Drawing.Draw(surface.Canvas, SKRect.Create(270, 480), supply, inWindow ? () => submitted++ : null);
            using var image = surface.Snapshot();
            using var pixels = SKBitmap.FromImage(image);
            return pixels.GetPixel(135, 240).ToString();
        }

        var clear = SKColor.Empty.ToString();
        Assert.Equal(clear, DrawFrame(inWindow: false));
        // The tuple is evaluated from left to right, so the count is read after the frame. The
        // picture has only been ordered by then, hence nothing is drawn or submitted.
        Assert.Equal((clear, 0), (DrawFrame(), submitted));

        // The square is handed over in the frame in which its picture has come, and only in that one.
        var frames = 0;
        // The limit on frames ends the loop if the picture never comes, and the check after it
        // then fails.
        while (!Camera.HasMetAll && frames++ < 1000)
        {
            var drawn = DrawFrame();
            // HasMetAll is read after the frame is drawn, so red is expected in the very frame
            // that turns it true.
            Assert.Equal(Camera.HasMetAll ? SKColors.Red.ToString() : clear, drawn);
            Thread.Sleep(1);
        }
        Assert.True(Camera.HasMetAll);
        Assert.Equal((clear, false), (DrawFrame(), Camera.HoldsBack));
    }

    [Fact]
    public void WhatACurtainComingDownLeavesUncoveredStillShows()
    {
        var below = Show(Square("blue"));
        // The blue square becomes 12 by 20 units, more than the 10.8 by 19.2 in view, so it shows
        // wherever the curtain does not reach.
        below.Owner.LocalScale = new(6, 10, 1);
        // At y = 7 the probe is 1660 screen units up, well above the curtain's edge at 1100.
        var hidden = new SceneObject("Probe") { Position = new(0, 7, -1) }.AddComponent<Probe>();
        var curtain = Image(Overlay().Owner, Square("red"), default, default);
        curtain.Rect.Stretch();
        curtain.Rect.AnchoredPosition = new(0, 1100);

        // Its lower edge is 1,100 screen units up, on the 275th row of the picture read back from the bottom.
        var shot = Game.Runtime.Screenshot(Screen.Width / 4, Screen.Height / 4);
        Assert.Equal(
            ["FF0000", "FF0000", "0000FF", "0000FF", "0000FF"],
            [shot[135, 479].ToHex(), shot[135, 275].ToHex(), shot[135, 274].ToHex(), shot[2, 100].ToHex(), shot[267, 0].ToHex()]);
        Assert.Equal([true], hidden.Concealed);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ALaterCamerasOpaquePictureConcealsAnEarliersButOnlyWithinItsViewport(bool topHalf, bool concealed)
    {
        var second = new SceneObject("Second") { Position = new(0, 0, -10) }.AddComponent<Camera>();
        (second.Layers, Camera.HiddenLayers, second.Depth) = (["UI"], ["UI"], 1);
        // The upper half starts at 960 screen units, while the probe at y = -4 is at 560 and so
        // outside the second camera's view.
        if (topHalf)
            second.Viewport = new(0, 0.5f, 1, 0.5f);
        var probe = new SceneObject("Probe") { Position = new(0, -4, 0) }.AddComponent<Probe>();
        var front = Show(Square("red"));
        (front.Owner.Layer, front.Owner.LocalScale) = ("UI", new(20, 20, 1));

        Assert.Equal(concealed ? "FF0000" : "FFFFFF", At(0, -4));
        Assert.Equal([concealed], probe.Concealed);
    }

    /// <summary>A canvas drawn after all cameras.</summary>
    private static Canvas Overlay() =>
        new SceneObject("Overlay").AddComponent<Canvas>(canvas => canvas.Mode = CanvasMode.Overlay);

    /// <summary>An image on a canvas, of a size in screen units and placed from the middle.</summary>
    private static UiImage Image(SceneObject parent, Sprite? sprite, Vector2 size, Vector2 at)
    {
        var owner = new SceneObject("Image", parent);
        owner.AddComponent<UiRect>(rect => (rect.Size, rect.AnchoredPosition) = (size, at));
        return owner.AddComponent<UiImage>(image => image.Sprite = sprite);
    }

    /// <summary>Large enough on screen that a picture in it marks what it covers, as a small one does not.</summary>
    private static SceneObject Enlarged(float scale = 3) => new("Enlarged") { LocalScale = new(scale, scale, 1) };

    /// <summary>Notes whether each draw reached the canvas, and counts itself as a piece as a picture would.</summary>
    private sealed class Probe : Renderer
    {
        public List<bool> Concealed { get; } = [];

        /// <summary>How many times it was walked only for its pictures to be ordered.</summary>
        public int Readied { get; private set; }

        public override Rect? LocalArea => Rect.Around(Vector2.Zero, Vector2.One);

        protected internal override void Draw(Painter painter)
        {
            // A walk for ordering pictures draws nothing, so it returns before the list is touched
            // and is counted apart.
            if (painter.IsReadying)
            {
                Readied++;
                return;
            }
            Concealed.Add(painter.IsConcealed);
            // The fill is asked for even when concealed, which lets the census count the piece.
            painter.FillRect(LocalArea!.Value, Color.White);
        }
    }
}
