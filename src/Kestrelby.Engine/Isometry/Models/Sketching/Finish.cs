namespace Kestrelby.Engine.Isometry.Models.Sketching;

/// <summary>How run-down a shape looks: dulled by dust, stained and cracked as well, or also askew and cobwebbed.</summary>
internal enum Neglect
{
    None,
    Dust,
    Worn,
    Full,
}

/// <summary>Turns an authored colour into the one seen, under the one light and any dust.</summary>
internal readonly record struct Finish(Neglect Neglect, float Light = 0)
{
    public static readonly Color Shadow = Color.FromBytes(0x2A, 0x14, 0x30);

    private const float Contrast = 0.22f;
    private static readonly Color Dust = Color.FromBytes(0x8E, 0x82, 0x80);

    /// <summary>Tops are lighter, left faces plain and right faces darker.</summary>
    public Finish Facing(Vector3 normal, float strength = 1) =>
        this with
        {
            Light =
            strength * Contrast * (normal.Z - (normal.X > 0 ? normal.X : normal.X / 2) + MathF.Min(0, normal.Y) / 2)
        };

    public Color Of(Color color, float extraLight = 0)
    {
        if (Neglect != Neglect.None)
        {
            var grey = 0.3f * color.R + 0.55f * color.G + 0.15f * color.B;
            color = Color.Lerp(Color.Lerp(color, new Color(grey, grey, grey, color.A), 0.35f), Dust.WithAlpha(color.A), 0.36f);
        }

        var light = Light + extraLight;
        return light > 0 ? color.Lighter(light) : color.Darker(-light);
    }
}
