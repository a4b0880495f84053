using System.Text;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>
/// The text of a vector picture, kept in UTF-8: a picture is nearly all ASCII, which this holds in half the memory of a
/// string, and most pictures are only hashed and never read again, as their recordings are kept.
/// </summary>
internal sealed class SvgText
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly byte[] utf8;

    private SvgText(byte[] utf8) => this.utf8 = utf8;

    public ReadOnlySpan<byte> Bytes => utf8;

    public static implicit operator SvgText(string text) => new(Encoding.UTF8.GetBytes(text));

    /// <summary>Bytes that were written from such a text; reading them refuses what is not UTF-8.</summary>
    public static SvgText FromUtf8(byte[] utf8) => new(utf8);

    /// <summary>Reads the text without making a string of it.</summary>
    public TextReader Open() => new StreamReader(new MemoryStream(utf8, writable: false), Strict, detectEncodingFromByteOrderMarks: false);

    public override string ToString() => Strict.GetString(utf8);
}
