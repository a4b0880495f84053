using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>The pixels of one artwork at one size step.</summary>
internal sealed class Raster(Artwork artwork, int step, SKImage image)
{
    private const int FaintAlpha = 8;

    private SKShader? repeating;
    private SKImage? image = image;

    public Artwork Artwork { get; } = artwork;
    public int Step { get; } = step;

    /// <summary>
    /// What draws it: its pixels, or once <see cref="InTexture"/> has moved them, a texture of them. Pixels that
    /// <see cref="DropPixels"/> let go are painted again from the artwork, and kept from then on.
    /// </summary>
    public SKImage Image => image ??= Artwork.Repaint(this);

    /// <summary>Whether the pixels live only in a texture, which a canvas in memory cannot draw from.</summary>
    public bool IsInTexture { get; private set; }

    /// <summary>Whether a canvas in memory can draw it as it is, without painting it again.</summary>
    public bool IsInMemory => image is not null && !IsInTexture;

    public int Width { get; } = image.Width;
    public int Height { get; } = image.Height;

    /// <summary>
    /// The share of its width and height that the art covers: all of them, but for art that
    /// <see cref="Artwork.KeepsShape">keeps its shape</see>, whose last column and row are partly clear.
    /// </summary>
    public Vector2 ArtShare { get; } = artwork.KeepsShape
        ? Vector2.Min(Vector2.One, artwork.Size * Artwork.ScaleAt(step) / new Vector2(image.Width, image.Height))
        : Vector2.One;
    public long Bytes => 4L * Width * Height;
    public long LastUsed { get; set; } = Environment.TickCount64;

    /// <summary>The window's frame that last drew it from the atlas, and the how-manieth raster it was in that frame.</summary>
    public long DrawnInFrame { get; set; } = -1;
    public int DrawnOrder { get; set; }

    /// <summary>Such a picture can be turned without smoothing its edges, which would cost more than drawing it.</summary>
    public bool HasClearRim { get; } = IsRimClear(image);

    /// <summary>Where it is wholly opaque, so that what it is drawn over need not be drawn.</summary>
    public OpaqueBands Opaque { get; } = OpaqueBands.Of(image);

    /// <summary>Where it shows anything, so that its clear corners need not be drawn.</summary>
    public VisibleBands Shown { get; } = VisibleBands.Of(image);

    /// <summary>The image repeated once in every unit square.</summary>
    public SKShader Repeating => repeating ??= Image.ToShader(
        SKShaderTileMode.Repeat, SKShaderTileMode.Repeat,
        new SKSamplingOptions(SKFilterMode.Linear), SKMatrix.CreateScale(1f / Width, 1f / Height));

    /// <summary>
    /// Moves the pixels into a texture of that window's and frees them, since a window draws a raster from a texture
    /// anyway, of its own or on the atlas, and would otherwise hold both; only on the thread that draws there.
    /// </summary>
    public SKImage InTexture(GRContext context)
    {
        if (IsInTexture || repeating is not null)
            return Image;
        if (Image.ToTextureImage(context, mipmapped: false, budgeted: true) is { } texture)
        {
            Image.Dispose();
            (image, IsInTexture) = (texture, true);
        }
        return Image;
    }

    /// <summary>
    /// Frees the pixels, or the texture they moved to, once a copy of them is on an atlas page, which is all that a
    /// window draws them from; whatever needs them again has them painted anew. Only on the thread that draws, between
    /// frames.
    /// </summary>
    public void DropPixels()
    {
        if (image is null || repeating is not null)
            return;
        image.Dispose();
        (image, IsInTexture) = (null, false);
    }

    /// <summary>Frees the pixels, and with them the texture made of them; only once nothing can draw this any more.</summary>
    public void Free()
    {
        repeating?.Dispose();
        image?.Dispose();
    }

    private static bool IsRimClear(SKImage image)
    {
        using var pixmap = image.PeekPixels();
        var pixels = pixmap.GetPixelSpan<SKColor>();
        var (width, lastRow) = (pixmap.Width, pixels.Length - pixmap.Width);
        var opacity = 0;
        for (var x = 0; x < width; x++)
            opacity += pixels[x].Alpha + pixels[lastRow + x].Alpha;
        for (var row = 0; row <= lastRow; row += width)
            opacity += pixels[row].Alpha + pixels[row + width - 1].Alpha;
        return opacity < FaintAlpha * 2 * (width + pixmap.Height);
    }
}
