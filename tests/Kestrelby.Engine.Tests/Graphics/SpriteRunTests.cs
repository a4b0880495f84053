/*
 * Checks that sprites drawn in runs look the same as sprites drawn alone, and which rasters a run
 * accepts. The main test draws one crowded scene twice at the same size, through Screenshot and
 * through DrawnForAWindow, and compares the two pixel by pixel. Another calls SpriteRun.TryPlace
 * directly for painted art of awkward sizes, and the last covers a camera whose viewport has no
 * width.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Graphics.Pictures;
using Kestrelby.Engine.Text;
using SkiaSharp;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class SpriteRunTests : Easel
{
    private const int Width = 270;
    private const int Height = 480;

    [Fact]
    public void SpritesDrawnInRunsLookAsEachDrawnAloneAndKeepTheirOrderAmongOtherDrawing()
    {
        var (coin, star) = (Svg("<circle cx='100' cy='100' r='90' fill='gold'/>"), Svg("<path d='M100 0 L200 200 L0 200z' fill='teal'/>"));
        var wide = Sprite.FromSvg(
            "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 300 100'><rect width='300' height='100' fill='navy'/></svg>");
        for (var i = 0; i < 60; i++)
        {
            // Eight columns 1.2 units apart hold pictures two units wide, so neighbours overlap
            // and a wrong order shows. Changing from coin to star at 30, with the wide picture at
            // 3, 10, 17 and so on, mixes artworks among the runs.
            var sprite = Show(i % 7 == 3 ? wide : i < 30 ? coin : star, new(-4 + i % 8 * 1.2f, -8 + i / 8 * 2.1f, 0));
            sprite.SortingOrder = i;
            // Every fifth sprite is tinted and see-through, so blending too depends on what is
            // beneath it.
            sprite.Color = i % 5 == 0 ? new Color(1, 0.5f, 0.5f, 0.6f) : Color.White;
            sprite.FlipX = i % 11 == 0;
            sprite.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i % 9 == 0 ? 0.4f : 0);

            // A shape among them, which must come between the sprites before it and those after.
            if (i % 13 == 6)
                new SceneObject("Bar") { Position = sprite.Owner.Position }.AddComponent<Bar>().SortingOrder = i;

            // And lines of text of several sizes, whose pictures keep their shape and so ride in runs too.
            if (i % 10 == 4)
            {
                // Integer division gives sizes 42, 55, 68 and so on up to 107.
                var label = new SceneObject("Label") { Position = sprite.Owner.Position }.AddComponent<WorldText>();
                (label.Text, label.FontSize, label.Color, label.SortingOrder) = ($"Level {i}", 37 + 13 * i / 10, Color.White, i);
            }
        }

        // Goes first so that rasters exist before the window's new supply is asked; a supply can
        // answer null for a picture that has none yet.
        var alone = Game.Runtime.Screenshot(Width, Height);
        var inRuns = DrawnForAWindow();

        var different = Enumerable.Range(0, Width * Height).Count(at => alone[at % Width, at / Width] != inRuns[at % Width, at / Width]);
        Assert.True(different == 0, $"{different} pixels differ");
    }

    [Theory]
    [InlineData(130.3f, 40.7f)]
    [InlineData(57.9f, 211.1f)]
    public void PaintedArtThatKeepsItsShapeCanJoinARunAtEverySizeWhereStretchedArtCannot(float width, float height)
    {
        var size = new Vector2(width, height);
        var (shaped, stretched) = (Sprite.Painted(size, Paint, keepShape: true), Sprite.Painted(size, Paint));
        var joins = new List<bool>();
        for (var step = 2; step <= 8; step++)
        {
            // Drawn at a scale that no raster's whole pixels match, where a run places each sprite by one scale.
            var target = SKRect.Create(11.5f, 7.25f, width * 0.37f, height * 0.37f);
            foreach (var sprite in new[] { shaped, stretched })
            {
                var raster = sprite.Artwork.Rasterise(step);
                // ArtShare is the part of the raster that the art takes up, so the source leaves
                // out the remainder.
                var source = SKRect.Create(0, 0, raster.Width * raster.ArtShare.X, raster.Height * raster.ArtShare.Y);
                joins.Add(SpriteRun.TryPlace(source, target, SKMatrix.Identity, out _));
            }
        }
        // The inner loop adds shaped and then stretched, so even places belong to shaped, which
        // must join at all seven steps. Stretched has to be refused at least once.
        Assert.All(joins.Where((_, i) => i % 2 == 0), Assert.True);
        Assert.Contains(false, joins.Where((_, i) => i % 2 == 1));

        static void Paint(SKCanvas canvas) => canvas.DrawColor(SKColors.Teal);
    }

    [Fact]
    public void ACameraWithNoPixelsToDrawInLeavesTheScreenAsItWas()
    {
        // The viewport's width is zero, while depth 5 and a white background would make any stray
        // clearing show over the first camera's picture.
        var empty = new SceneObject("Empty") { Position = new(0, 0, -10) }.AddComponent<Camera>();
        (empty.Background, empty.Depth, empty.Viewport) = (Color.White, 5, new Rect(0.5f, 0, 0, 1));
        Show(Square("red"));
        Assert.Equal("FF0000", At(0, 0));
        Assert.Equal("000000", At(3, 0));
    }

    /// <summary>The frame as a window draws it, with rasters from a supply, on a canvas in memory.</summary>
    private Pixels DrawnForAWindow()
    {
        // The size must equal the screenshot's, as pixels are compared by the same coordinates.
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Black);
        // Passing a supply, where other tests pass null, is what selects the window's way of
        // getting rasters.
        Game.Runtime.Drawing.Draw(surface.Canvas, SKRect.Create(Width, Height), new RasterSupply());
        using var image = surface.Snapshot();
        return Pixels.Of(image);
    }

    /// <summary>A plain bar, drawn without a picture.</summary>
    private sealed class Bar : Renderer
    {
        public override Rect? LocalArea => new Rect(-1.5f, -0.2f, 3, 0.4f);

        protected internal override void Draw(Painter painter) => painter.FillRect(LocalArea!.Value, Color.FromBytes(200, 40, 160));
    }
}
