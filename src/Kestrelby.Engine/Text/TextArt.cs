/*
 * Turns a laid-out text into glyph blobs, one for each stretch of like glyphs in a line, and draws
 * them in two passes. All outlines come before any letter, so that no outline covers a
 * neighbouring letter. Both passes share the blobs, which the second one disposes.
 */
using SkiaSharp;

namespace Kestrelby.Engine.Text;

/// <summary>Paints a finished layout: the outline and its drop first, then the letters.</summary>
/// <remarks>It never changes, because further sizes of it are painted off the frame loop.</remarks>
internal readonly record struct TextArt(
    TextLayout Layout, TextStyle Style, Color Color, Color Outline, float Across, int Visible)
{
    /// <summary>Thickens the heaviest weight a little more, as the titles want.</summary>
    private const float Plumpness = 0.03f;

    /// <summary>Room around the block for the outline, accents and overhangs.</summary>
    public float Margin => MathF.Ceiling(Layout.FontSize * (0.14f + (Outline.A > 0 ? Style.OutlineWidth + Style.Drop : 0)));

    public Vector2 Size => Layout.Size + new Vector2(2 * Margin);

    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, Style = SKPaintStyle.StrokeAndFill };
        var runs = Runs();
        // The shift stays on the canvas after painting; it leaves the margin free on the left and
        // top, as Size counts it on both sides.
        canvas.Translate(Margin, Margin);
        foreach (var (blob, first) in Outline.A > 0 ? runs : [])
        {
            // A letter's own alpha fades its outline too: 0.8 with a letter at 0.5 gives 0.4.
            paint.Color = (Outline with { A = Outline.A * (first.Letter.Color?.A ?? 1) }).ToSkia();
            // A stroke is centred on the glyph's edge, so only half of its width shows outside.
            paint.StrokeWidth = 2 * Style.OutlineWidth * first.Size;
            canvas.DrawText(blob, 0, Style.Drop * first.Size, paint);
            canvas.DrawText(blob, 0, 0, paint);
        }

        foreach (var (blob, first) in runs)
        {
            paint.Color = (first.Letter.Color ?? Color).ToSkia();
            paint.StrokeWidth = Plumpness * first.Size;
            paint.Style = first.Weight == FontWeight.ExtraBold ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill;
            canvas.DrawText(blob, 0, 0, paint);
            blob.Dispose();
        }
    }

    private static bool Alike(PlacedGlyph a, PlacedGlyph b) =>
        a.Weight == b.Weight && a.Size == b.Size && a.Letter.Color == b.Letter.Color;

    private List<(SKTextBlob Blob, PlacedGlyph First)> Runs()
    {
        var runs = new List<(SKTextBlob, PlacedGlyph)>();
        using var builder = new SKTextBlobBuilder();
        foreach (var line in Layout.Lines)
        {
            // Uses the whole line's width, so letters keep their place while more of them are
            // revealed.
            var left = (Layout.Size.X - line.Width) * Across;
            // For a line from 10 to 20, Visible 14 takes 10 to 13, and 5 clamps to an empty range.
            var shown = Layout.Glyphs[line.Start..Math.Clamp(Visible, line.Start, line.End)]
                .Where(glyph => !glyph.IsBlank).ToArray();
            for (var start = 0; start < shown.Length;)
            {
                var first = shown[start];
                // The first glyph always matches itself, so a run is never empty: Build has
                // something to return and the loop moves on.
                var run = shown.Skip(start).TakeWhile(glyph => Alike(glyph, first)).ToArray();
                using var font = FontFace.Of(first.Weight).At(first.Size);
                builder.AddHorizontalRun(
                    [.. run.Select(glyph => glyph.Id)], font, [.. run.Select(glyph => left + glyph.X)], line.Baseline);
                runs.Add((builder.Build()!, first));
                start += run.Length;
            }
        }

        return runs;
    }
}
