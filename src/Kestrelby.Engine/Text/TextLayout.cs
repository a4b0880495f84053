using System.Text;

namespace Kestrelby.Engine.Text;

/// <summary>Letters broken into lines at one size; x runs from each line's start and y down from the top of the block.</summary>
internal sealed class TextLayout
{
    /// <summary>Half the height of a capital, which centres capitals and digits in their line.</summary>
    private const float BaselineBelowCentre = 0.36f;

    /// <summary>Keeps the letters of the heaviest weight from touching.</summary>
    private const float HeavyTracking = 0.018f;

    private const float Tolerance = 0.5f;

    private readonly float lineSpacing;

    public TextLayout(List<Letter> letters, FontWeight weight, float fontSize, float lineSpacing, float wrapWidth, float margin = 0)
    {
        this.lineSpacing = lineSpacing;
        FontSize = fontSize;
        SideRoom = margin * fontSize;
        Glyphs = new PlacedGlyph[letters.Count];
        for (var i = 0; i < Glyphs.Length; i++)
        {
            var letter = letters[i];
            var ownWeight = letter.Bold ? FontWeight.ExtraBold : weight;
            var glyph = FontFace.Of(ownWeight)[letter.Character.Value];
            var size = fontSize * letter.Scale;
            var advance = glyph.Advance + (ownWeight == FontWeight.ExtraBold ? HeavyTracking : 0);
            Glyphs[i] = new PlacedGlyph(letter, ownWeight, glyph.Id, size, letter.Character.Value == '\n' ? 0 : advance * size);
        }

        for (var start = 0; start < Glyphs.Length;)
        {
            var end = EndOfLine(start, wrapWidth - 2 * SideRoom + Tolerance);
            AddLine(start, end);
            start = end;
        }
    }

    public float FontSize { get; }

    /// <summary>What the box keeps clear at either side of the lines.</summary>
    public float SideRoom { get; }

    public PlacedGlyph[] Glyphs { get; }
    public List<TextLine> Lines { get; } = [];
    public Vector2 Size { get; private set; }
    public bool SplitsWord { get; private set; }

    /// <summary>The air above the first line and below the last may stick out of the box.</summary>
    public bool Fits(Vector2 box) =>
        !SplitsWord && Size.X + 2 * SideRoom <= box.X + Tolerance && Size.Y - (lineSpacing - 1) * FontSize <= box.Y + Tolerance;

    /// <summary>The largest whole size from smallest to largest that fits the box, or the smallest when none does.</summary>
    public static TextLayout Fit(Func<float, TextLayout> layOut, float smallest, float largest, Vector2 box)
    {
        var best = layOut(largest);
        if (smallest >= largest || best.Fits(box))
            return best;

        best = layOut(smallest);
        for (var tooLarge = largest; tooLarge - best.FontSize > 1;)
        {
            var middle = layOut(MathF.Max(MathF.Floor((best.FontSize + tooLarge) / 2), MathF.Floor(best.FontSize) + 1));
            if (middle.Fits(box))
                best = middle;
            else
                tooLarge = middle.FontSize;
        }

        return best;
    }

    private int EndOfLine(int start, float limit)
    {
        var (width, lastBreak, lastInnerBreak) = (0f, start, start);
        for (var i = start; i < Glyphs.Length; i++)
        {
            var character = Glyphs[i].Letter.Character.Value;
            if (character == '\n')
                return i + 1;

            width += Glyphs[i].Advance;
            if (character != ' ' && width > limit && i > start)
            {
                // An address goes whole onto the next line when it fits there, and is cut inside only when it does not.
                var end = lastBreak > start ? lastBreak : lastInnerBreak;
                SplitsWord |= end == start;
                return end > start ? end : i;
            }

            if (character is ' ' or '-' or '–' or '—')
                lastBreak = i + 1;
            else if (BreaksInsideAddress(i))
                lastInnerBreak = i + 1;
        }

        return Glyphs.Length;
    }

    /// <summary>
    /// A reader cuts an address after a slash between its parts or a dot between two letters, never inside the "//" of its
    /// scheme, nor in a number such as 1.5.
    /// </summary>
    private bool BreaksInsideAddress(int i)
    {
        int At(int at) => at >= 0 && at < Glyphs.Length ? Glyphs[at].Letter.Character.Value : ' ';
        bool IsLetter(int at) => Rune.IsLetter(new Rune(At(at)));
        return At(i) switch
        {
            '/' => At(i - 1) != '/' && At(i + 1) != '/' && At(i - 1) != ' ' && At(i + 1) != ' ',
            '.' => IsLetter(i - 1) && IsLetter(i + 1),
            _ => false,
        };
    }

    private void AddLine(int start, int end)
    {
        var (x, width, tallest) = (0f, 0f, 0f);
        foreach (ref var glyph in Glyphs.AsSpan(start..end))
        {
            glyph = glyph with { X = x };
            x += glyph.Advance;
            tallest = MathF.Max(tallest, glyph.Size);
            if (!glyph.IsBlank)
                width = x;
        }

        var height = tallest * lineSpacing;
        Lines.Add(new TextLine(start, end, width, Size.Y + height / 2 + tallest * BaselineBelowCentre));
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + height);
    }
}

/// <summary>A letter with its glyph and its place along the line.</summary>
internal readonly record struct PlacedGlyph(Letter Letter, FontWeight Weight, ushort Id, float Size, float Advance, float X = 0)
{
    public bool IsBlank => Letter.Character.Value is ' ' or '\n';
}

/// <summary>A run of glyphs on one baseline; the width leaves out trailing blanks.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline);
