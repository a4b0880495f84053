using System.Text.RegularExpressions;

namespace Kestrelby.Engine.Localisation;

/// <summary>Prepares the text of right-to-left languages for a renderer that only lays out from the left.</summary>
internal static partial class RightToLeft
{
    public static bool Uses(string code) => code is "ar" or "fa" or "he" or "ur";

    /// <summary>Reverses each line. Markup and placeholders stay readable, and tags still enclose the same letters.</summary>
    public static string ForDisplay(string text) => string.Join('\n', text.Split('\n').Select(ReverseLine));

    private static string ReverseLine(string line)
    {
        var pieces = Piece().Matches(line).Select(match => match.Value).ToArray();
        var open = new Stack<int>();
        for (var i = 0; i < pieces.Length; i++)
        {
            if (pieces[i] is ['<', not '/', .., '>'])
                open.Push(i);
            else if (pieces[i] is ['<', '/', ..] && open.TryPop(out var start))
                (pieces[start], pieces[i]) = (pieces[i], pieces[start]);
        }

        Array.Reverse(pieces);
        return string.Concat(pieces);
    }

    [GeneratedRegex(@"<[^<>]+>|\{[^{}]+\}|\[\d+\]|\p{Cs}{2}|.\p{M}*")]
    private static partial Regex Piece();
}
