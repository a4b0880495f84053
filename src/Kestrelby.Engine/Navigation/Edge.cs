namespace Kestrelby.Engine.Navigation;

/// <summary>A straight piece of a floor's border, or of a way across it.</summary>
internal readonly record struct Edge(Vector2 From, Vector2 To)
{
    /// <summary>Positive to the left of the edge, negative to the right.</summary>
    public float Side(Vector2 point) => Vector2.Cross(To - From, point - From);

    public bool Crosses(Edge other) => Side(other.From) > 0 != Side(other.To) > 0 && other.Side(From) > 0 != other.Side(To) > 0;

    public bool PassesRightOf(Vector2 point) => From.Y > point.Y != To.Y > point.Y && Side(point) > 0 == To.Y > From.Y;

    public Vector2 ClosestPoint(Vector2 point) =>
        From == To ? From : Maths.Lerp(From, To, Vector2.Dot(point - From, To - From) / Vector2.DistanceSquared(From, To));
}
