using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>The pixels of one artwork at one size step.</summary>
internal sealed class Raster(Artwork artwork, int step, SKImage image)
{
    public Artwork Artwork { get; } = artwork;
    public int Step { get; } = step;
    public SKImage Image { get; } = image;
    public int Width { get; } = image.Width;
    public int Height { get; } = image.Height;
    public long Bytes => 4L * Width * Height;
    public long LastUsed { get; set; } = Environment.TickCount64;

    /// <summary>The image repeated once in every unit square.</summary>
    public SKShader Repeating => field ??= Image.ToShader(
        SKShaderTileMode.Repeat, SKShaderTileMode.Repeat,
        new SKSamplingOptions(SKFilterMode.Linear), SKMatrix.CreateScale(1f / Width, 1f / Height));
}
