using System.Text;
using System.Xml;
using Kestrelby.Engine.Graphics.Pictures;
using SkiaSharp;

namespace Kestrelby.Engine.Graphics;

/// <summary>A picture with a pivot and a size; vector art stays sharp however large it is drawn.</summary>
public sealed class Sprite : IAsset<Sprite>, ICheckable
{
    public const float DefaultPixelsPerUnit = 100;
    public static readonly Vector2 CentrePivot = new(0.5f);

    private const int MostDecodedPixels = 32 << 20;
    private const int CheckSide = 32;

    private Sprite(string name, Artwork artwork) => (Name, Artwork) = (name, artwork);

    public static AssetKind Kind { get; } = new("art", ".svg", ".png");

    public string Name { get; }

    /// <summary>The natural size in pixels, which on a canvas are canvas units.</summary>
    public Vector2 Size => Artwork.Size;

    /// <summary>In fractions of the size from the bottom left corner.</summary>
    public Vector2 Pivot { get; private init; } = CentrePivot;

    public Border Border { get; private init; }

    public float PixelsPerUnit { get; private init; } = DefaultPixelsPerUnit;

    /// <summary>What the sprite covers round its pivot, in world units.</summary>
    public Rect Area => new(-Pivot * Size / PixelsPerUnit, Size / PixelsPerUnit);

    internal Artwork Artwork { get; }

    /// <summary>
    /// Asks the window to have the picture made in the background at the size it will cover on the screen, in the
    /// screen's units, so that its first drawing finds it made. For a large picture about to be shown under a cover, whose
    /// painting takes the workers longer than the frames before it is first drawn. The ask holds until a window meets it.
    /// </summary>
    public void Order(Vector2 onScreen) => Runtime.Current.Drawing.Order(Artwork, onScreen, upload: false);

    /// <summary>
    /// As <see cref="Order"/>, and once made has the window move the picture to the graphics card in that frame if it is
    /// too large to share a texture, as its first drawing would: for a picture that is first drawn in a frame that must
    /// stay short, with no cover before it.
    /// </summary>
    public void Ready(Vector2 onScreen) => Runtime.Current.Drawing.Order(Artwork, onScreen, upload: true);

    public static Sprite Load(AssetFile file)
    {
        try
        {
            return Decode(file.ReadBytes(), file.Name);
        }
        catch (InvalidDataException failure)
        {
            throw file.Error(failure.Message, (failure.InnerException as XmlException)?.LineNumber ?? 1);
        }
    }

    /// <exception cref="InvalidDataException">The text is not well-formed SVG with a size.</exception>
    public static Sprite FromSvg(string svg, string name = "") => FromSvg((SvgText)svg, name);

    internal static Sprite FromSvg(SvgText svg, string name) => FromSvg(svg, SvgHeader.Read(svg), name);

    /// <summary>A picture whose header was already read from the same text, such as on another thread.</summary>
    internal static Sprite FromSvg(SvgText svg, SvgHeader header, string name)
    {
        return new Sprite(name, new SvgArtwork(name, svg, header.Size, RecordingStore.Current) { Dithered = header.Dithered })
        {
            Pivot = header.Pivot,
            Border = header.Border,
            PixelsPerUnit = header.PixelsPerUnit,
        };
    }

    /// <summary>Reads a PNG, JPEG or SVG file; none when the bytes are not a picture.</summary>
    public static Sprite? FromBytes(byte[] bytes, string name = "")
    {
        try
        {
            return Decode(bytes, name);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    public static Sprite FromPixels(Pixels pixels, string name = "") => new(name, new BitmapArtwork(pixels.ToImage()));

    /// <summary>The same picture about another pivot.</summary>
    public Sprite WithPivot(Vector2 pivot) =>
        new(Name, Artwork) { Pivot = pivot, Border = Border, PixelsPerUnit = PixelsPerUnit };

    /// <summary>Draws the sprite, now, stretched to a size.</summary>
    public Pixels ReadPixels(int width, int height) => Artwork.ReadPixels(width, height);

    /// <summary>Frees the rasters made so far; drawing the sprite again makes new ones.</summary>
    public void Release() => Artwork.Release();

    public IEnumerable<string> Check()
    {
        try
        {
            return ReadPixels(CheckSide, CheckSide).Bytes.ContainsAnyExcept((byte)0) ? [] : ["the picture is blank"];
        }
        catch (InvalidDataException failure)
        {
            return [failure.Message];
        }
    }

    public override string ToString() => Name;

    /// <summary>A sprite painted in code, from its top left corner with y down, once for each size it is drawn at.</summary>
    /// <remarks>
    /// <paramref name="paint"/> may run on another thread, so it must use only what never changes. Art with a clear
    /// margin that is drawn whole may <paramref name="keepShape"/>, as <see cref="Artwork.KeepsShape"/> says.
    /// </remarks>
    internal static Sprite Painted(Vector2 size, Action<SKCanvas> paint, Border border = default, bool keepShape = false) =>
        new("", new PaintedArtwork(Vector2.Max(size, Vector2.One), paint, keepShape)) { Border = border };

    private static Sprite Decode(byte[] bytes, string name)
    {
        if (bytes is [0xEF, 0xBB, 0xBF, ..] or [(byte)'<' or <= (byte)' ', ..])
            return FromSvg(Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF').TrimStart(), name);

        var image = bytes.Length > 0 ? SKImage.FromEncodedData(bytes) : null;
        return image is not null && (long)image.Width * image.Height <= MostDecodedPixels
            ? new Sprite(name, new BitmapArtwork(image))
            : throw new InvalidDataException("this is not a picture that can be read");
    }
}
