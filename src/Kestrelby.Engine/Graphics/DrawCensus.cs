using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>
/// Lists what the frames drawn while it is set put on the screen, one piece for each picture or shape, in the pixels of
/// the window: what a plainer loop would have to draw to show as much.
/// </summary>
public sealed class DrawCensus
{
    private readonly List<DrawnPiece> pieces = [];

    public IReadOnlyList<DrawnPiece> Pieces => pieces;

    public void Clear() => pieces.Clear();

    internal void Add(SKRect pixels)
    {
        if (pixels.Width > 0 && pixels.Height > 0)
            pieces.Add(new DrawnPiece(pixels.Left, pixels.Top, pixels.Width, pixels.Height));
    }
}

/// <summary>One picture or shape as drawn, from its top left corner, in window pixels.</summary>
public readonly record struct DrawnPiece(float X, float Y, float Width, float Height);
