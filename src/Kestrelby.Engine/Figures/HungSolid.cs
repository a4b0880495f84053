namespace Kestrelby.Engine.Figures;

/// <summary>A solid of a figure together with the objects that move it.</summary>
internal sealed class HungSolid(FigureSolid solid, bool mirrored, SceneObject joint, SceneObject?[] markMovers)
{
    private static readonly Matrix3x2 MirrorMark = Matrix3x2.CreateScale(-1, 1);

    private readonly Matrix4x4 side = Matrix4x4.CreateScale(mirrored ? -1 : 1, 1, 1);
    private Matrix4x4 toWorld;
    private Color tint;

    public float Depth { get; private set; }

    public void Pose(Color newTint)
    {
        (toWorld, tint) = (side * joint.LocalToWorld, newTint);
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
            var place = MovedBy(markMovers[index]) * Matrix3x2.CreateTranslation(mark.At);
            Silhouettes.Mark(mesh, start, mark.Corners, place, mark.Color * tint);
            if (mark.Pair)
                Silhouettes.Mark(mesh, start, mark.Corners, place * MirrorMark, mark.Color * tint);
        }
    }

    private static Matrix3x2 MovedBy(SceneObject? mover) => mover is null
        ? Matrix3x2.Identity
        : Matrix3x2.CreateScale(mover.LocalScale.XY())
            * Matrix3x2.CreateRotation(mover.LocalAngles.Z * Maths.DegreesToRadians)
            * Matrix3x2.CreateTranslation(mover.LocalPosition.XY());
}
