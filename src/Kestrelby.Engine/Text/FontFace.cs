using System.Collections.Concurrent;
using SkiaSharp;

namespace Kestrelby.Engine.Text;

/// <summary>The weights of Open Sans that the engine carries.</summary>
public enum FontWeight
{
    SemiBold,
    Bold,
    ExtraBold,
}

/// <summary>One embedded weight of the game's font, and the glyphs looked up in it so far.</summary>
internal sealed class FontFace
{
    private const float MeasuringSize = 256;

    private static readonly FontFace[] All = [.. Enum.GetValues<FontWeight>().Select(weight => new FontFace(weight))];

    private readonly SKTypeface typeface;
    private readonly ConcurrentDictionary<int, Glyph> glyphs = new();

    private FontFace(FontWeight weight)
    {
        using var file = typeof(FontFace).Assembly.GetManifestResourceStream($"OpenSans-{weight}.ttf");
        using var data = SKData.Create(file);
        typeface = SKTypeface.FromData(data);
    }

    public static FontFace Of(FontWeight weight) => All[(int)weight];

    public Glyph this[int character] => glyphs.GetOrAdd(character, static (wanted, face) => face.LookUp(wanted), this);

    /// <summary>Unhinted, so that a line has the same shape at every scale.</summary>
    public SKFont At(float size) => new(typeface, size)
    {
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        LinearMetrics = true,
        Subpixel = true,
    };

    private Glyph LookUp(int character)
    {
        using var font = At(MeasuringSize);
        var id = font.GetGlyph(character);
        return new Glyph(id, font.GetGlyphWidths([id])[0] / MeasuringSize);
    }

    /// <summary>A glyph and its advance at size 1; id 0 is the font's mark for a character it lacks.</summary>
    internal readonly record struct Glyph(ushort Id, float Advance);
}
