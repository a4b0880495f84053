using System.Globalization;

namespace Kestrelby.Engine.Isometry.Models;

/// <summary>Works out the small sums that parts do on their parameters, such as "3/2-0.1".</summary>
internal static class Arithmetic
{
    /// <summary>Null when the text is not a sum with a finite answer.</summary>
    public static float? Evaluate(ReadOnlySpan<char> text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number))
            return float.IsFinite(number) ? number : null;

        var at = LastOperator(text, "+-") ?? LastOperator(text, "*/");
        if (at is not { } split || Evaluate(text[..split]) is not { } left || Evaluate(text[(split + 1)..]) is not { } right)
            return null;
        return text[split] switch
        {
            '+' => left + right,
            '-' => left - right,
            '*' => left * right,
            _ => right == 0 ? null : left / right,
        };
    }

    private static int? LastOperator(ReadOnlySpan<char> text, string operators)
    {
        for (var i = text.Length - 1; i > 0; i--)
        {
            if (operators.Contains(text[i]) && char.IsAsciiDigit(text[i - 1]))
                return i;
        }

        return null;
    }
}
