using System.Globalization;
using System.Text;

namespace Kestrelby.Engine.Text;

/// <summary>Reads the markup of texts: <c>color</c>, <c>size</c> and <c>b</c> tags; any other tag shows as written.</summary>
public static class RichText
{
    private const char Joiner = '\u2060';

    /// <summary>Makes text from outside, such as a player's name, show literally.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + Joiner);

    /// <summary>The characters that the markup shows.</summary>
    public static string Strip(string markup) => string.Concat(Parse(markup, 1).Select(letter => letter.Character.ToString()));

    /// <param name="baseSize">What absolute sizes are relative to, so that they shrink with the rest.</param>
    internal static List<Letter> Parse(string markup, float baseSize)
    {
        var letters = new List<Letter>(markup.Length);
        var open = new OpenTags(baseSize);
        for (var rest = markup.AsSpan(); !rest.IsEmpty;)
        {
            if (rest[0] == '<' && rest.IndexOf('>') is > 0 and var end && open.Apply(rest[1..end]))
            {
                rest = rest[(end + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(rest, out var character, out var length);
            rest = rest[length..];
            if (character.Value is not (Joiner or '\r'))
                letters.Add(open.Dress(character.Value == '\t' ? new Rune(' ') : character));
        }

        return letters;
    }

    private sealed class OpenTags(float baseSize)
    {
        private const float LargestScale = 8;

        private readonly Stack<Color> colors = new();
        private readonly Stack<float> scales = new();
        private int bold;

        public Letter Dress(Rune character) =>
            new(character, colors.TryPeek(out var color) ? color : null, scales.TryPeek(out var scale) ? scale : 1, bold > 0);

        public bool Apply(ReadOnlySpan<char> tag)
        {
            if (tag is "b")
                bold++;
            else if (tag is "/b")
                bold = Math.Max(0, bold - 1);
            else if (tag is "/color")
                colors.TryPop(out _);
            else if (tag is "/size")
                scales.TryPop(out _);
            else if (tag.StartsWith("color=") && Color.TryParseHex(tag["color=".Length..], out var color))
                colors.Push(color);
            else if (tag.StartsWith("size=") && ScaleOf(tag["size=".Length..]) is > 0 and <= LargestScale and var scale)
                scales.Push(scale);
            else
                return false;
            return true;
        }

        private float ScaleOf(ReadOnlySpan<char> size) =>
            float.TryParse(size.TrimEnd('%'), CultureInfo.InvariantCulture, out var number)
                ? number / (size.EndsWith('%') ? 100 : baseSize)
                : 0;
    }
}

/// <summary>One shown character with what the markup says of it; without a colour it takes the text's own.</summary>
internal readonly record struct Letter(Rune Character, Color? Color, float Scale, bool Bold);
