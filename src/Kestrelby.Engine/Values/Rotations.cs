namespace Kestrelby.Engine.Values;

/// <summary>Rotations in degrees. Angles apply about z, then x, then y; a positive z turns anticlockwise on screen.</summary>
public static class Rotations
{
    private const float NearlyUpright = 0.99999f;

    public static Quaternion FromAngles(float x, float y, float z) => FromAngles(new Vector3(x, y, z));

    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = degrees * Maths.DegreesToRadians;
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Quaternion About(Vector3 axis, float degrees) =>
        Quaternion.CreateFromAxisAngle(axis.Normalized(), degrees * Maths.DegreesToRadians);

    /// <summary>The angles of a rotation, each from 0 up to 360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var radians = MathF.Abs(m.M32) < NearlyUpright
            ? new Vector3(MathF.Asin(-m.M32), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(MathF.CopySign(MathF.PI / 2, -m.M32), MathF.Atan2(-m.M13, m.M11), 0);
        return Wrap(radians * Maths.RadiansToDegrees);
    }

    internal static Vector3 Wrap(Vector3 degrees) =>
        new(Maths.Repeat(degrees.X, 360) % 360, Maths.Repeat(degrees.Y, 360) % 360, Maths.Repeat(degrees.Z, 360) % 360);
}
