using System.Globalization;
using System.Xml;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>What the root element of an SVG says about the sprite: its size and the optional data- settings.</summary>
/// <param name="Dithered">Painted at a finer depth of colour and dithered down, for slow gradients that would show steps.</param>
internal readonly record struct SvgHeader(Vector2 Size, Vector2 Pivot, Border Border, float PixelsPerUnit, bool Dithered = false)
{
    /// <exception cref="InvalidDataException">The text is not an SVG with a size, or a setting is malformed.</exception>
    public static SvgHeader Read(SvgText svg)
    {
        try
        {
            using var root = XmlReader.Create(svg.Open());
            root.MoveToContent();
            if (root.LocalName != "svg")
                throw new InvalidDataException("the root element is not <svg>");
            var header = new SvgHeader(ReadSize(root), ReadPivot(root), ReadBorder(root), ReadPixelsPerUnit(root), ReadDithered(root));

            // Reading on to the end finds a broken file now, rather than when it is first drawn.
            while (root.Read())
                RefuseOutsideLinks(root);
            return header;
        }
        catch (XmlException failure)
        {
            throw new InvalidDataException(failure.Message, failure);
        }
    }

    /// <summary>A downloaded picture must not get to read files or call other hosts.</summary>
    private static void RefuseOutsideLinks(XmlReader element)
    {
        while (element.MoveToNextAttribute())
        {
            if (element.LocalName == "href" && !element.Value.StartsWith('#') && !element.Value.StartsWith("data:image/png"))
                throw new InvalidDataException($"'{element.Value}' is outside the picture");
        }
    }

    private static Vector2 ReadSize(XmlReader root) =>
        (Numbers(root, "width"), Numbers(root, "height"), Numbers(root, "viewBox")) switch
        {
            ([> 0 and var width], [> 0 and var height], _) => new(width, height),
            (_, _, [_, _, > 0 and var width, > 0 and var height]) => new(width, height),
            _ => throw new InvalidDataException("<svg> needs a viewBox, or a width and a height"),
        };

    private static Vector2 ReadPivot(XmlReader root) => Numbers(root, "data-pivot") switch
    {
        [] => Sprite.CentrePivot,
        [var x, var y] => new(x, y),
        _ => throw new InvalidDataException("data-pivot takes two numbers"),
    };

    private static Border ReadBorder(XmlReader root) => Numbers(root, "data-border") switch
    {
        [] => default,
        [var all] => new(all, all, all, all),
        [var left, var bottom, var right, var top] => new(left, bottom, right, top),
        _ => throw new InvalidDataException("data-border takes one number, or four: left, bottom, right, top"),
    };

    private static float ReadPixelsPerUnit(XmlReader root) => Numbers(root, "data-pixels-per-unit") switch
    {
        [] => Sprite.DefaultPixelsPerUnit,
        [> 0 and var pixels] => pixels,
        _ => throw new InvalidDataException("data-pixels-per-unit takes one positive number"),
    };

    private static bool ReadDithered(XmlReader root) => root.GetAttribute("data-dither") switch
    {
        null or "false" => false,
        "true" => true,
        var other => throw new InvalidDataException($"data-dither is true or false, not '{other}'"),
    };

    private static float[] Numbers(XmlReader root, string attribute) => Array.ConvertAll(
        (root.GetAttribute(attribute) ?? "").Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
        word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new InvalidDataException($"'{word}' in {attribute} is not a number"));
}
