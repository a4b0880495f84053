/*
 * Holds a colour as four floats and converts it to and from hex, packed bytes and the notation of
 * authored content. Read splits the notation with a regex, resolves the name as hex or through the
 * palette, then applies the lightening or darkening and lastly the alpha. Channels are stored as
 * given and clamped only on conversion to bytes.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrelby.Engine.Values;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly partial record struct Color(float R, float G, float B, float A = 1) : IAuthoredValue<Color>
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    // Mixing towards warm light and plum shade keeps tints from going chalky or grey.
    private static readonly Color Sunlight = FromBytes(0xFF, 0xF8, 0xE8);
    private static readonly Color Shade = FromBytes(0x3A, 0x1E, 0x38);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA", with or without a leading "#".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> text, out Color color)
    {
        text = text.TrimStart('#');
        color = default;
        // The length is checked first because the parser would also take shorter numbers; eight
        // hex digits just fill a uint.
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // Adds a full alpha byte, so F6B73C becomes F6B73CFF and both lengths unpack alike.
        if (text.Length == 6)
            bits = (bits << 8) | 0xFF;
        color = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => LerpUnclamped(from, to, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color from, Color to, float t)
    {
        var mixed = Vector4.Lerp(new(from.R, from.G, from.B, from.A), new(to.R, to.G, to.B, to.A), t);
        return new Color(mixed.X, mixed.Y, mixed.Z, mixed.W);
    }

    /// <summary>Reads a palette name or "#RRGGBB", then "+25" to lighten or "-25" to darken, then "/0.5" for alpha.</summary>
    public static Color Read(ContentNode node, ContentReader reader)
    {
        var parts = Notation().Match(node.Text);
        if (!parts.Success)
            throw node.Error($"'{node.Text}' is not a colour; write honey, honey+25, honey-25, honey/0.5 or \"#F6B73C\"");

        var name = parts.Groups["name"].Value;
        if (!(name.StartsWith('#') && TryParseHex(name, out var color)))
            color = reader.Style<Color>("palette", name, node);
        if (parts.Groups["light"] is { Success: true } light)
        {
            // The sign is parsed with the digits: "+25" gives 0.25 for Lighter, and "-25" gives
            // -0.25, negated for Darker. Amounts above 100 end at the full tint, since Lerp clamps
            // them.
            var amount = int.Parse(light.Value, CultureInfo.InvariantCulture) / 100f;
            color = amount > 0 ? color.Lighter(amount) : color.Darker(-amount);
        }

        // The alpha replaces the one the colour had and does not multiply it: "#F6B73C80/0.5" has
        // alpha 0.5.
        return parts.Groups["alpha"] is { Success: true } alpha
            ? color.WithAlpha(float.Parse(alpha.Value, CultureInfo.InvariantCulture))
            : color;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Sunlight takes on this colour's alpha first, so the blend leaves alpha unchanged.
    /// </summary>
    public Color Lighter(float amount) => Lerp(this, Sunlight.WithAlpha(A), amount);

    public Color Darker(float amount) => Lerp(this, Shade.WithAlpha(A), amount);

    /// <summary>"RRGGBB", without alpha.</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>The colour packed as 0xAARRGGBB.</summary>
    public uint ToArgb() => (uint)(ToByte(A) << 24 | ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B));

    /// <summary>
    /// The cast truncates, so adding a half rounds to the nearest: 0.5 gives 128. Clamping first
    /// keeps each channel within its own eight bits in ToArgb.
    /// </summary>
    private static int ToByte(float channel) => (int)(Maths.Clamp01(channel) * 255 + 0.5f);

    [GeneratedRegex(@"^(?<name>#\w+|[a-zA-Z]+)(?<light>[+-]\d{1,3})?(/(?<alpha>\d*\.?\d+))?$")]
    private static partial Regex Notation();
}
