using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>A photograph or a capture, which has smaller steps but nothing finer than its own pixels.</summary>
internal sealed class BitmapArtwork(SKImage image) : Artwork(new Vector2(image.Width, image.Height))
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    public override int TopStep => Math.Min(base.TopStep, StepWithin(1));

    protected override void Paint(SKCanvas canvas) => canvas.DrawImage(image, 0, 0, Smooth);
}
