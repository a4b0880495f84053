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
    /// Where a run would put <paramref name="source"/> of a picture drawn over <paramref name="target"/> under
    /// <paramref name="placement"/>, in the canvas's pixels; false when the sprite cannot join any run, and is drawn alone.
    /// </summary>
    public static bool TryPlace(SKRect source, SKRect target, in SKMatrix placement, out SKRotationScaleMatrix where)
    {
        where = default;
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

        // The corner, mapped here rather than by a call into the library, as the placement has no perspective.
        var (x, y) = (target.Left, target.Top);
        var corner = new SKPoint(
            (placement.ScaleX * x + placement.SkewX * y + placement.TransX) / w,
            (placement.SkewY * x + placement.ScaleY * y + placement.TransY) / w);
        where = new SKRotationScaleMatrix((a + d) / 2, (b - c) / 2, corner.X, corner.Y);
        return true;
    }

    /// <summary>Whether a sprite of that picture and paint can follow what the run holds without drawing it first.</summary>
    public bool Takes(SKImage picture, SpriteLook look) => count == 0 || (picture == image && look == this.look);

    /// <summary>Adds a sprite placed by <see cref="TryPlace"/>; the run must <see cref="Takes">take</see> it.</summary>
    public void Add(SKImage picture, SpriteLook look, SKRect source, in SKRotationScaleMatrix where)
    {
        if (count == 0)
            Begin(picture, look);
        if (count == sources.Length)
        {
            Array.Resize(ref sources, 2 * count);
            Array.Resize(ref placements, 2 * count);
        }
        sources[count] = source;
        placements[count] = where;
        count++;
    }

    /// <summary>
    /// Draws what the run holds, in the canvas's pixels, and empties it. It leaves the canvas unplaced, for its user to
    /// place again when it next draws through it.
    /// </summary>
    public void Execute(SKCanvas canvas)
    {
        if (count == 0)
            return;
        var (inSources, inPlacements) = ListsOf((count + LengthStep - 1) / LengthStep);
        Array.Copy(sources, inSources, count);
        Array.Copy(placements, inPlacements, count);
        Array.Clear(inPlacements, count, inPlacements.Length - count);
        canvas.ResetMatrix();
        canvas.DrawAtlas(image, inSources, inPlacements, Smooth, paint);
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
