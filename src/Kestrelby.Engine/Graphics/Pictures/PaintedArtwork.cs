using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>Art that the engine paints in code, such as a slab or a line of text, which must never appear late.</summary>
internal sealed class PaintedArtwork(Vector2 size, Action<SKCanvas> paint, bool keepsShape = false) : Artwork(size)
{
    public override bool CanWait => false;

    public override bool KeepsShape => keepsShape;

    protected override void Paint(SKCanvas canvas) => paint(canvas);
}
