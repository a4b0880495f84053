namespace Kestrelby.Engine.Figures;

/// <summary>The one light on figures, from above and to the left as on the furniture.</summary>
internal static class Shading
{
    private const float RimShade = 0.15f;
    private static readonly Vector2 Light = new(-0.1f, 0.15f);

    // Enough for every ball that a figure draws.
    private static readonly Vector2[][] Circles = [.. Enumerable.Range(0, 41).Select(MakeCircle)];

    /// <summary>The colour of a surface whose normal shows as <paramref name="slope"/>: zero when it faces the viewer.</summary>
    public static Color Lit(Color color, Vector2 slope)
    {
        var steepness = slope.LengthSquared();
        var tone = Vector2.Dot(slope, Light) - RimShade * steepness * steepness + 0.03f;
        return tone > 0 ? color.Lighter(tone) : color.Darker(-tone);
    }

    /// <summary>The <paramref name="steps"/> points of <see cref="Around"/>, worked out once for each count.</summary>
    public static ReadOnlySpan<Vector2> Circle(int steps) => steps < Circles.Length ? Circles[steps] : MakeCircle(steps);

    public static Vector2 Around(int step, int steps)
    {
        var (sin, cos) = float.SinCosPi(2f * step / steps);
        return new Vector2(cos, sin);
    }

    // Apart from the callers above, as a lambda that captures the count would cost them an allocation on every call.
    private static Vector2[] MakeCircle(int steps) => [.. Enumerable.Range(0, steps).Select(step => Around(step, steps))];
}
