namespace Kestrelby.Engine.Physics;

/// <summary>A closed outline, convex or not.</summary>
public sealed class PolygonCollider : OutlineCollider
{
    [Authored] public Vector2[] Points { get; set; } = [];

    private protected override ReadOnlySpan<Vector2> Corners => Points;
}
