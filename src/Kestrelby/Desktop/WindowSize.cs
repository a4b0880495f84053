/*
 * Holds a window's size and reads it from text, answering null for anything malformed or out of
 * range.
 */
using System.Globalization;

namespace Kestrelby.Desktop;

/// <summary>A window's width and height, written 540x960 on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public const int ShortestSide = 180;
    public const int LongestSide = 8192;

    public static WindowSize? Parse(string text) =>
        text.Split('x', 'X') is [var across, var down] && Side(across) is { } width && Side(down) is { } height
            ? new WindowSize(width, height)
            : null;

    /// <summary>
    /// NumberStyles.None takes digits alone, so "+540" and " 540" are refused, as are 179 and 8193.
    /// </summary>
    private static int? Side(string text) =>
        int.TryParse(text, NumberStyles.None, null, out var side) && side is >= ShortestSide and <= LongestSide ? side : null;
}
