/*
 * Poses one solid by its joint and hands its shape to Silhouettes. Pose stores the placement, tint
 * and sorting depth; AddTo and Extent read that placement, so Pose must run before either and
 * again once the joint has moved.
 */
namespace Kestrelby.Engine.Figures;

/// <summary>A solid of a figure together with the objects that move it.</summary>
internal sealed class HungSolid(FigureSolid solid, bool mirrored, SceneObject joint, SceneObject?[] markMovers)
{
    private static readonly Matrix3x2 MirrorMark = Matrix3x2.CreateScale(-1, 1);

    /// <summary>
    /// Multiplied in before the joint's matrix, so the flip is across the joint's own x = 0, not
    /// the world's.
    /// </summary>
    private readonly Matrix4x4 side = Matrix4x4.CreateScale(mirrored ? -1 : 1, 1, 1);
    private Matrix4x4 toWorld;
    private Color tint;

    public float Depth { get; private set; }

    public void Pose(Color newTint)
    {
        (toWorld, tint) = (side * joint.LocalToWorld, newTint);
        // Smaller z is nearer, so the bias is subtracted; the y axis's length brings it to world
        // scale, so 0.1 at scale 2 takes off 0.2.
        Depth = Vector3.Transform(solid.SortPoint, toWorld).Z - solid.Bias * toWorld.Y.Length();
    }

    public void AddTo(FigureMesh mesh)
    {
        var start = solid.Start * toWorld;
        if (solid.Box is not null)
        {
            Silhouettes.Box(mesh, start, solid.Color * tint);
            return;
        }

        Silhouettes.Limb(mesh, start, solid.Finish * toWorld, solid.Color * tint);
        for (var index = 0; index < solid.Marks.Length; index++)
        {
            var mark = solid.Marks[index];
            // Works in degrees on the ball: the mover acts about the mark's own origin before At
            // carries it off. The movers are indexed in step with Marks.
            var place = MovedBy(markMovers[index]) * Matrix3x2.CreateTranslation(mark.At);
            Silhouettes.Mark(mesh, start, mark.Corners, place, mark.Color * tint);
            if (mark.Pair)
                Silhouettes.Mark(mesh, start, mark.Corners, place * MirrorMark, mark.Color * tint);
        }
    }

    /// <summary>What <see cref="AddTo"/> draws lies within this, in the world, but for a fringe of a pixel.</summary>
    public Rect Extent()
    {
        var start = solid.Start * toWorld;
        if (solid.Box is not null)
            return Around(start, cube: true);
        return Around(start, cube: false).Union(Around(solid.Finish * toWorld, cube: false));
    }

    /// <summary>The upright rectangle round the unit ball, or the cube round it, as the matrix shows it.</summary>
    private static Rect Around(in Matrix4x4 shape, bool cube)
    {
        // With row vectors, x gathers from the first column. For a column of (3, 4, 0) a ball
        // reaches its length, 5, and a cube the sum, 7.
        var (across, up) = (new Vector3(shape.M11, shape.M21, shape.M31), new Vector3(shape.M12, shape.M22, shape.M32));
        var half = cube
            ? new Vector2(MathF.Abs(across.X) + MathF.Abs(across.Y) + MathF.Abs(across.Z), MathF.Abs(up.X) + MathF.Abs(up.Y) + MathF.Abs(up.Z))
            : new Vector2(across.Length(), up.Length());
        return Rect.Around(shape.Translation.XY(), 2 * half);
    }

    private static Matrix3x2 MovedBy(SceneObject? mover) => mover is null
        ? Matrix3x2.Identity
        : Matrix3x2.CreateScale(mover.LocalScale.XY())
            * Matrix3x2.CreateRotation(mover.LocalAngles.Z * Maths.DegreesToRadians)
            * Matrix3x2.CreateTranslation(mover.LocalPosition.XY());
}
