/*
 * Converts between flat and spatial vectors, and normalizes so that a vector too short to have a
 * usable direction gives zero instead of a division by zero.
 */
namespace Kestrelby.Engine.Values;

/// <summary>Conversions between flat and spatial vectors, and directions that are safe at zero length.</summary>
public static class Vectors
{
    /// <summary>
    /// Compared with squared lengths, so it stands for a length of 0.00001.
    /// </summary>
    private const float ShortestSquared = 1e-10f;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector3 WithZ(this Vector2 vector, float z) => new(vector, z);

    public static Vector3 WithZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector2 Normalized(this Vector2 vector) =>
        vector.LengthSquared() < ShortestSquared ? Vector2.Zero : Vector2.Normalize(vector);

    public static Vector3 Normalized(this Vector3 vector) =>
        vector.LengthSquared() < ShortestSquared ? Vector3.Zero : Vector3.Normalize(vector);
}
