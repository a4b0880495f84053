namespace Kestrelby.Engine.Animation;

/// <summary>Sums on angles that are held in a channel.</summary>
internal static class Angles
{
    public static Vector4 ShortestTurn(Vector4 from, Vector4 to) =>
        new(Maths.DeltaAngle(from.X, to.X), Maths.DeltaAngle(from.Y, to.Y), Maths.DeltaAngle(from.Z, to.Z), 0);
}
