using System.Numerics;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>
/// Sprites waiting to be drawn that share one picture and one paint, handed to the drawing library in one call: a
/// graphics driver pays for every call, and a run of like sprites costs it little more than one.
/// </summary>
/// <remarks>
/// Only a sprite that its placement turns and scales alike on both axes can join, as one call places each of its sprites
/// by a turn, a scale and a shift alone: that holds where a picture keeps its shape, as a square raster does.
/// </remarks>
internal sealed class SpriteRun
{
    // The library takes its lists whole, so they are handed over in lengths of this many, the tail left as specks of no
    // size: lists of a few lengths, made once, serve every run.
    private const int LengthStep = 16;

    // How far, in window pixels, the far corner of a sprite may lie from where drawing it alone would put it.
    private const float MostDrift = 1 / 16f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint paint = new();
    private (SKRect[] Sources, SKRotationScaleMatrix[] Placements)?[] lists = new (SKRect[], SKRotationScaleMatrix[])?[8];
    private SKRect[] sources = new SKRect[LengthStep];
    private SKRotationScaleMatrix[] placements = new SKRotationScaleMatrix[LengthStep];
    private SKImage? image;
    private SpriteLook look;
    private int count;

    public bool IsEmpty => count == 0;

    /// <summary>
    /// Adds a sprite, <paramref name="source"/> of <paramref name="picture"/> drawn over <paramref name="target"/> under
    /// <paramref name="placement"/>, after drawing what the run held if it had another picture or paint. False, leaving
    /// the run as it was, when the sprite cannot join any run: it is then drawn alone, after the run.
    /// </summary>
    public bool TryAdd(SKCanvas canvas, SKImage picture, SpriteLook look, SKRect source, SKRect target, in SKMatrix placement)
    {
        if (placement.Persp0 != 0 || placement.Persp1 != 0 || placement.Persp2 <= 0 || source.Width <= 0 || source.Height <= 0)
            return false;

        // How a step across the source's pixels moves on the window, each way.
        var w = placement.Persp2;
        var (across, down) = (target.Width / source.Width / w, target.Height / source.Height / w);
        var (a, b) = (placement.ScaleX * across, placement.SkewY * across);
        var (c, d) = (placement.SkewX * down, placement.ScaleY * down);
        var extent = MathF.Max(source.Width, source.Height);
        if (MathF.Abs(a - d) * extent > MostDrift || MathF.Abs(b + c) * extent > MostDrift)
            return false;

        if (count > 0 && (picture != image || look != this.look))
            Execute(canvas);
        if (count == 0)
            Begin(picture, look);
        if (count == sources.Length)
        {
            Array.Resize(ref sources, 2 * count);
            Array.Resize(ref placements, 2 * count);
        }
        var corner = placement.MapPoint(target.Left, target.Top);
        sources[count] = source;
        placements[count] = new SKRotationScaleMatrix((a + d) / 2, (b - c) / 2, corner.X, corner.Y);
        count++;
        return true;
    }

    /// <summary>Draws what the run holds, in the canvas's pixels, and empties it; the canvas's own placement is kept.</summary>
    public void Execute(SKCanvas canvas)
    {
        if (count == 0)
            return;
        var (inSources, inPlacements) = ListsOf((count + LengthStep - 1) / LengthStep);
        Array.Copy(sources, inSources, count);
        Array.Copy(placements, inPlacements, count);
        Array.Clear(inPlacements, count, inPlacements.Length - count);
        var kept = canvas.TotalMatrix;
        canvas.ResetMatrix();
        canvas.DrawAtlas(image, inSources, inPlacements, Smooth, paint);
        canvas.SetMatrix(in kept);
        (count, image) = (0, null);
    }

    /// <summary>Forgets what the run held without drawing it, as when the canvas it was meant for has gone.</summary>
    public void Clear() => (count, image) = (0, null);

    private void Begin(SKImage picture, SpriteLook look)
    {
        (image, this.look) = (picture, look);
        paint.Color = SKColors.White.WithAlpha(look.Alpha);
        paint.BlendMode = look.Blend;
        paint.ColorFilter = look.Filter;
    }

    private (SKRect[] Sources, SKRotationScaleMatrix[] Placements) ListsOf(int steps)
    {
        if (steps > lists.Length)
            Array.Resize(ref lists, Math.Max(steps, 2 * lists.Length));
        return lists[steps - 1] ??= (new SKRect[steps * LengthStep], new SKRotationScaleMatrix[steps * LengthStep]);
    }
}
