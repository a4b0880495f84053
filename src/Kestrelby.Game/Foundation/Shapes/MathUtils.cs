using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Values;

namespace Kestrelby.Game.Foundation.Shapes;

/// <summary>Range mappings, aspect ratios and other small sums.</summary>
public static class MathUtils
{
    private const float TwoRootTwo = 2.828427f;

    public static bool IsEven(int n) => n % 2 == 0;

    /// <summary>Never negative for a positive <paramref name="b"/>.</summary>
    public static int Mod(int a, int b) => (a % b + b) % b;

    /// <summary>The turn about z, 0 to 360 degrees anticlockwise, that aims the up axis from one point to the other.</summary>
    public static float Calculate360Angle(Vector3 from, Vector3 to) =>
        Maths.Repeat(MathF.Atan2(from.X - to.X, to.Y - from.Y) * Maths.RadiansToDegrees, 360);

    public static float GetNormalizedValue(float x, float a, float b) => (x - a) / (b - a);

    /// <summary>Maps x from the range a..b to the range c..d.</summary>
    public static float RangeTransformation(float x, float a, float b, float c, float d, bool clamped = false)
    {
        var mapped = (x - a) * ((d - c) / (b - a)) + c;
        return clamped ? Maths.Clamp(mapped, c, d) : mapped;
    }

    /// <summary>Maps a point of the unit disc to the square from -1 to 1.</summary>
    public static void ConvertCoordinatesCircleToSquare(float u, float v, out float x, out float y)
    {
        (x, y) = (Stretch(u, v), Stretch(v, u));

        static float Stretch(float along, float across)
        {
            var common = 2 + along * along - across * across;
            return (MathF.Sqrt(common + TwoRootTwo * along) - MathF.Sqrt(common - TwoRootTwo * along)) / 2;
        }
    }

    /// <summary>A point on the circle round the centre, in its xy plane.</summary>
    public static Vector3 RandomPositionInSphere(Vector3 center, float radius)
    {
        var (sin, cos) = MathF.SinCos(Chance.Value * MathF.Tau);
        return center + new Vector3(sin, cos, 0) * radius;
    }

    public static T GetRandomSigned<T>(T value)
        where T : ISignedNumber<T> => Chance.Range(0, 2) == 0 ? value : -value;

    /// <summary>The largest size of this shape that fits the limits; a square fills them.</summary>
    public static Vector2 GetAspectratioSize(float width, float height, float maxWidth, float maxHeight) => width == height
        ? new Vector2(maxWidth, maxHeight)
        : new Vector2(width, height) * Math.Min(maxWidth / width, maxHeight / height);

    public static float GetAspectRatioHeight(float width, float height, float newWidth) => newWidth / (width / height);

    public static float GetAspectRatioWidth(float width, float height, float newHeight) => newHeight / (height / width);
}
