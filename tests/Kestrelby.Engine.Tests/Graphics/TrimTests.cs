/*
 * Checks the geometry that lets the painter skip pixels, and that skipping leaves the picture
 * unchanged. VisibleBands records for each band of eight rows which columns show anything,
 * Painter.Cut turns those bands and the kept rectangles into pieces to draw, and CoverMask finds
 * the strips that opaque pictures leave uncovered. The first tests feed these hand-made pixels and
 * rectangles; the last draws a real scene with skipping on and off and compares the bytes.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Tests.Graphics;

public sealed class TrimTests : Easel
{
    /// <summary>
    /// Alpha is the top byte, so Clear has none although its colour bits are set, while Faint has
    /// the least alpha that still shows.
    /// </summary>
    private const uint Clear = 0x00FFFFFF;
    private const uint Faint = 0x01020304;

    [Fact]
    public void ABandRunsOverWhatShowsInItsRowsAndTwoEitherSideWithTwoColumnsToSpare()
    {
        var pixels = Enumerable.Repeat(Clear, 16 * 24).ToArray();
        // Column 10 with two to spare on either side gives 8 up to, but not including, 13; column
        // 3 in the next line gives 1 to 6.
        pixels[(9 * 16) + 10] = Faint;
        pixels[(20 * 16) + 3] = Faint;
        var bands = VisibleBands.Of(pixels, 16, 24, 16);

        // Row 9 reaches the first band, whose rows end at 8, and the second; row 20 only the third.
        Assert.Equal(
            [(0, 8, 8, 13), (8, 16, 8, 13), (16, 24, 1, 6)],
            Enumerable.Range(0, bands.Count).Select(band => bands[band]));
        Assert.True(VisibleBands.Of(Enumerable.Repeat(Faint, 16 * 24).ToArray(), 16, 24, 16).IsWhole);
        // A band in which nothing shows has equal edges, so its width is zero.
        Assert.All(
            Enumerable.Range(0, 3).Select(band => VisibleBands.Of(Enumerable.Repeat(Clear, 16 * 24).ToArray(), 16, 24, 16)[band]),
            band => Assert.Equal(band.Left, band.Right));
    }

    [Fact]
    public void PiecesHoldWhatShowsWithinWhatIsKeptAndMeetWhereTheyAreMerged()
    {
        var pixels = Enumerable.Repeat(Clear, 64 * 64).ToArray();
        for (var row = 0; row < 64; row++)
        {
            // A diamond: narrow at the top and bottom, wide in the middle.
            var half = 32 - Math.Abs(row - 32);
            for (var x = 32 - half; x < 32 + half; x++)
                pixels[(row * 64) + x] = Faint;
        }
        var bands = VisibleBands.Of(pixels, 64, 64, 64);
        var whole = SKRect.Create(64, 64);

        var fine = new List<SKRect>();
        Painter.Cut(bands, whole, [whole], pixelsPerTexel: 100, fine);
        // The 64 rows make eight bands, but with two extra rows the fourth and fifth both reach
        // the full width and merge, leaving seven.
        Assert.Equal(7, fine.Count);
        // The bands' widths add up to 362, so at eight rows each the pieces hold 2,896 of the
        // 4,096 pixels, below the limit of 3,072.
        Assert.True(fine.Sum(piece => piece.Width * piece.Height) < 0.75f * 64 * 64, "the corners are left out");
        // Pieces come from top to bottom and may touch but not overlap, or see-through pixels
        // would be blended twice.
        Assert.All(fine.Zip(fine.Skip(1)), pair => Assert.True(pair.First.Bottom <= pair.Second.Top));

        var merged = new List<SKRect>();
        // At a hundredth of a pixel per texel the trimming would save next to nothing on screen,
        // and the pieces must merge into one.
        Painter.Cut(bands, whole, [whole], pixelsPerTexel: 0.01f, merged);
        Assert.Equal([whole], merged);

        // Two rectangles kept, one below the other, and one beside the picture.
        var kept = new List<SKRect>();
        // The third rectangle starts at x = 70, past the picture's 64 columns, so it must yield no
        // piece.
        Painter.Cut(bands, whole, [SKRect.Create(0, 40, 20, 10), SKRect.Create(30, 50, 30, 14), SKRect.Create(70, 0, 9, 9)], 100, kept);
        Assert.All(kept, piece => Assert.True(
            SKRect.Create(0, 40, 20, 10).Contains(piece) || SKRect.Create(30, 50, 30, 14).Contains(piece), $"{piece} lies outside"));
        Assert.Equal((40, 64), (kept[0].Top, kept[^1].Bottom));
    }

    [Fact]
    public void TheUncoveredStripsHoldEveryPixelNotSetWithinReachBandByBand()
    {
        var cover = new CoverMask();
        var strips = new List<SKRectI>();
        // Begin starts a new area with nothing marked: the second round finds gaps although the
        // first had covered everything.
        cover.Begin(SKRect.Create(0, 0, 200, 100));
        cover.Mark(SKRect.Create(0, 0, 200, 100));
        cover.Uncovered(CoverMask.Reach(SKRect.Create(10, 10, 50, 50)), strips);
        Assert.Empty(strips);

        // Covered above row 30, left of column 120, and left of 140 in the band of rows 40 to 47; alike bands merged.
        cover.Begin(SKRect.Create(0, 0, 200, 100));
        cover.Mark(SKRect.Create(0, 0, 200, 30));
        cover.Mark(SKRect.Create(0, 30, 120, 70));
        cover.Mark(SKRect.Create(120, 40, 20, 8));
        // Reach adds a pixel around the rectangle, so one that ends at (150, 60) is searched up to
        // (151, 61), the far edges of the strips expected below.
        cover.Uncovered(CoverMask.Reach(SKRect.Create(10, 10, 140, 50)), strips);
        Assert.Equal(
            [new SKRectI(120, 30, 151, 40), new SKRectI(140, 40, 151, 48), new SKRectI(120, 48, 151, 61)],
            strips);

        strips.Clear();
        // This rectangle lies wholly beyond the 200 columns given to Begin, so there is nothing to
        // report.
        cover.Uncovered(CoverMask.Reach(SKRect.Create(300, 10, 10, 10)), strips);
        Assert.Empty(strips);
    }

    [Fact]
    public void APictureDrawnInPiecesLooksAsItDoesDrawnWhole()
    {
        // Clear corners with specks in them, on a backdrop, half under an opaque square and beside a see-through one.
        Show(Square("navy"), new(0, 0, 2)).Owner.LocalScale = new(4, 4, 1);
        // The specks near the corners stand far from the big circle and would vanish if a band
        // were trimmed too tightly.
        Show(Svg("""
            <circle cx='100' cy='100' r='70' fill='orange'/><circle cx='6' cy='6' r='3' fill='white'/>
            <rect x='190' y='150' width='4' height='40' fill='lime'/><circle cx='150' cy='40' r='20' fill='teal' opacity='0.5'/>
            """), new(0, 0, 1)).Owner.LocalScale = new(2, 2, 1);
        // Being opaque and nearer, this square hides part of the picture, whereas the
        // half-transparent gold one must not count as cover.
        Show(Square("crimson"), new(0, -1.5f, 0)).Owner.LocalScale = new(2.5f, 1, 1);
        Show(Square("gold"), new(-1.5f, 1.5f, 0)).Color = Color.White with { A = 0.5f };

        var pieces = Game.Runtime.Screenshot(Screen.Width / 2, Screen.Height / 2);
        // Turning skipping off makes the second screenshot the reference, so nothing else in the
        // scene may change between the two.
        Game.Runtime.SkipsHidden = false;
        var whole = Game.Runtime.Screenshot(Screen.Width / 2, Screen.Height / 2);
        // Compares bytes and not whole pixels, so the count is of channels, and a difference of
        // one in any of them fails the test.
        var differing = Enumerable.Range(0, whole.Bytes.Length).Count(i => whole.Bytes[i] != pieces.Bytes[i]);
        Assert.True(differing == 0, $"{differing} channels of its pixels differ");
    }
}
