/*
 * Turns the words of a command into values, and throws a DriveException where a number is needed
 * and the word is none.
 */
using System.Globalization;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Drive;

/// <summary>Reads the words of a <c>drive</c> command: numbers, points from the top left, mouse buttons and quoted texts.</summary>
internal static class CommandWords
{
    /// <summary>
    /// Commands count y downwards and the driver upwards: on a screen 1920 high, y 100 becomes
    /// 1820.
    /// </summary>
    public static Vector2 Point(string x, string y) => new(Number(x), Screen.Height - Number(y));

    /// <summary>
    /// Needs an even count, which callers check first; a last number without a partner would break
    /// the index.
    /// </summary>
    public static Vector2[] Points(string[] numbers) => [.. numbers.Chunk(2).Select(pair => Point(pair[0], pair[1]))];

    public static PointerButton? Button(string name) => name switch
    {
        "left" => PointerButton.Primary,
        "right" => PointerButton.Secondary,
        "middle" => PointerButton.Middle,
        _ => null,
    };

    public static string Unquoted(string text) => text.Trim().Trim('"');

    /// <summary>
    /// Parsing accepts NaN and infinity, so the finite test is needed to keep them out of points
    /// and waits.
    /// </summary>
    public static bool IsNumber(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value);

    public static float Number(string word) =>
        IsNumber(word) ? float.Parse(word, CultureInfo.InvariantCulture) : throw new DriveException($"'{word}' is not a number");
}
