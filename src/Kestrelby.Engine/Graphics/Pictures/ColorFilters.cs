/*
 * Turns a tint and a material's greyscale and sepia into one colour filter, looked up by those
 * three values and built only on a miss.
 */
using SkiaSharp;

namespace Kestrelby.Engine.Graphics.Pictures;

/// <summary>The filters that tint, grey and age a picture, kept so that a steady colour costs nothing each frame.</summary>
internal sealed class ColorFilters
{
    private const int MostKept = 2048;

    private static readonly Vector3 Brightness = new(0.299f, 0.587f, 0.114f);
    private static readonly Vector3 SepiaTone = new(1.2f, 1f, 0.76f);

    private readonly Dictionary<(uint Tint, float Greyscale, float Sepia), SKColorFilter> kept = [];

    /// <summary>
    /// The cache owns what it returns, so a caller must not dispose it, and a later call that finds
    /// the cache full will.
    /// </summary>
    public SKColorFilter? For(SKColor tint, Material? material)
    {
        // Alpha is forced to 255, so tints that differ only in alpha share an entry and the filter
        // leaves the picture's alpha alone.
        var key = (Tint: (uint)tint.WithAlpha(255), Greyscale: material?.Greyscale ?? 0, Sepia: material?.Sepia ?? 0);
        // Opaque white with no ageing would change nothing, so no filter is needed.
        if (key is (uint.MaxValue, <= 0, <= 0))
            return null;
        if (kept.TryGetValue(key, out var filter))
            return filter;
        if (kept.Count >= MostKept)
        {
            foreach (var old in kept.Values)
                old.Dispose();
            kept.Clear();
        }
        return kept[key] = Make(key.Tint, Math.Clamp(key.Greyscale, 0, 1), Math.Clamp(key.Sepia, 0, 1));
    }

    private static SKColorFilter Make(SKColor tint, float greyscale, float sepia)
    {
        if (greyscale == 0 && sepia == 0)
            return SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);

        var (red, green, blue) = (Row(0, tint.Red), Row(1, tint.Green), Row(2, tint.Blue));
        return SKColorFilter.CreateColorMatrix(
        [
            red.X, red.Y, red.Z, 0, 0,
            green.X, green.Y, green.Z, 0, 0,
            blue.X, blue.Y, blue.Z, 0, 0,
            0, 0, 0, 1, 0,
        ]);

        Vector3 Row(int channel, byte strength)
        {
            // At greyscale 0.5 the red row goes from (1, 0, 0) to about (0.65, 0.29, 0.06).
            var greyed = Vector3.Lerp(Vector3.Zero.WithElement(channel, 1), Brightness, greyscale);
            // Sepia blends after grey, so at 1 it hides greyscale entirely; the tint scales the
            // result last.
            return Vector3.Lerp(greyed, Brightness * SepiaTone[channel], sepia) * (strength / 255f);
        }
    }
}
