/*
 * Supplies the four corners of Size about the centre, in order round the edge so that no sides
 * cross, refilling one array at each read.
 */
namespace Kestrelby.Engine.Physics;

/// <summary>A rectangle that turns and scales with its object.</summary>
public sealed class RectCollider : OutlineCollider
{
    private readonly Vector2[] corners = new Vector2[4];

    [Authored] public Vector2 Size { get; set; } = Vector2.One;

    private protected override ReadOnlySpan<Vector2> Corners
    {
        get
        {
            var half = Size / 2;
            (corners[0], corners[1], corners[2], corners[3]) = (-half, new(half.X, -half.Y), half, new(-half.X, half.Y));
            return corners;
        }
    }
}
