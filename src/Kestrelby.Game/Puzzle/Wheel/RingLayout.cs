using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Puzzle.Wheel;

/// <summary>Which letters the wheel has, and where they and the preview row stand.</summary>
public static class RingLayout
{
    private const float Radius = 1.55f;
    private const float Depth = -0.5f;

    // In radians. It keeps any ring from looking squared up.
    private const float FirstAngle = -90;

    /// <summary>Screens taller than 9:16 get a smaller ring.</summary>
    private static float ScreenFactor => Math.Clamp(1.7777778f / (Screen.Size.Y / Screen.Size.X), 0.9f, 1);

    /// <summary>The fewest letters from which each answer can be spelled.</summary>
    public static List<char> Letters(IEnumerable<string> answers) =>
    [
        .. answers.SelectMany(answer => answer.ToLowerInvariant().CountBy(letter => letter))
            .GroupBy(use => use.Key, use => use.Value)
            .SelectMany(uses => Enumerable.Repeat(uses.Key, uses.Max())),
    ];

    public static float BrickScale(int letters) => ScreenFactor * Math.Clamp(5f / letters, 0.1f, 0.95f);

    public static Vector3 Position(int index, int letters)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * index / letters + FirstAngle);
        return (new Vector2(cos, sin) * Radius * ScreenFactor).WithZ(Depth);
    }

    public static float PreviewScale(int bricks) => Math.Clamp(3f / bricks, 0.5f, 0.8f);

    public static float PreviewX(int index, int bricks, float scale) => (scale + 0.2f) * (index - (bricks - 1) / 2f);
}
