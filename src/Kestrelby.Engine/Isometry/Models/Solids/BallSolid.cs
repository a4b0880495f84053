/*
 * Draws a posed sphere as one ellipse filled with a radial gradient, without any mesh. Draw
 * derives the ellipse from the three projected axes of the pose and covers its bounds. Cluster
 * builds a blob from many such balls around a darker core and hands them back as a single
 * SolidBunch, already sorted from far to near.
 */
using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>The unit sphere as its pose stretches it.</summary>
internal sealed class BallSolid(ModelText written, Matrix4x4 pose, Finish finish) : Solid(written, pose, finish)
{
    /// <summary>
    /// In radians, about 137.5 degrees; turning by it each time keeps successive puffs from lining
    /// up.
    /// </summary>
    private const float GoldenAngle = 2.39996f;

    /// <summary>
    /// Samples the sphere's three main circles, twelve points on each, so the extent is close but
    /// not exact.
    /// </summary>
    public override IEnumerable<Vector3> Points => Outline.Circle(12).SelectMany(way =>
        (Vector3[])[Place(new(way, 0)), Place(new(way.X, 0, way.Y)), Place(new(0, way.X, way.Y))]);

    /// <summary>A blob: many balls spread over one, lighter towards the top, for foliage, foam and heaps.</summary>
    public static IEnumerable<Solid> Cluster(ModelText written, Matrix4x4 pose, Finish finish)
    {
        var (size, count) = (written.Need("blob").Vector, (int)(written["count"]?.Number ?? 18));
        // More puffs means smaller ones: 18 gives 0.47 of the shortest side, while 11 or fewer
        // stay at the cap of 0.6.
        var puff = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) * MathF.Min(0.6f, 2 / MathF.Sqrt(count));
        // Heights run from near 1 down to about -0.7, leaving the underside bare. Nearness is the
        // sum of the posed coordinates, which grows towards the viewer: puffs well behind are
        // dropped, and the rest must stay sorted so that nearer ones cover farther ones.
        var puffs =
            from index in Enumerable.Range(0, count)
            let up = 1 - 1.7f * (index + 0.5f) / count
            let angle = index * GoldenAngle + written.Dice.NextSingle() * 0.5f
            let way = new Vector3(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * MathF.Sqrt(1 - up * up), up)
            let nearness = Vector3.Sum(Vector3.TransformNormal(way, pose))
            where nearness > -0.8f
            orderby nearness
            select new BallSolid(
                written,
                Matrix4x4.CreateScale(puff * (0.8f + written.Dice.NextSingle() * 0.3f))
                    * Matrix4x4.CreateTranslation(way * (size - new Vector3(puff * 0.8f))) * pose,
                finish.Facing(Vector3.Normalize(Vector3.TransformNormal(way, pose)), 0.6f));
        // Comes first in the bunch, so it lies behind the puffs and fills the gaps between them
        // with shade.
        var core = new BallSolid(written, Matrix4x4.CreateScale(size * 0.8f) * pose, finish with { Light = -0.2f });
        return [new SolidBunch(written, [core, .. puffs])];
    }

    public override void Draw(Sketch sketch)
    {
        // The outline is an ellipse, and this matrix makes it of the unit circle while keeping the light's side.
        Vector2[] axes =
            [.. ((Vector3[])[Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ]).Select(axis => Sketch.Project(Direction(axis)))];
        // For the plain unit sphere the axes project to (72, 36), (-72, 36) and (0, -72), which
        // gives width 101.8, lean 0 and height 88.2. The lower limits here and below keep a
        // flattened ball from dividing by zero.
        var width = MathF.Max(0.01f, MathF.Sqrt(axes.Sum(axis => axis.X * axis.X)));
        var lean = axes.Sum(axis => axis.X * axis.Y) / width;
        var height = MathF.Sqrt(MathF.Max(0.01f, axes.Sum(axis => axis.Y * axis.Y) - lean * lean));
        var centre = Sketch.Project(Pose.Translation);
        // The lean lifts the ellipse's highest point, so half its height is the hypotenuse of
        // height and lean.
        sketch.Cover(Outline.Corners(Rect.Around(centre, 2 * new Vector2(width, float.Hypot(height, lean)))));

        // Measured in the unit circle, before the transform: the bright spot sits up and to the
        // left, and 1.55 nearly reaches the far rim, 1.57 away.
        var fill = sketch.Radiance(
            new(-0.35f, -0.45f),
            1.55f,
            (0, Finish.Of(Color, ModelText.Says("shine") ? 0.85f : 0.24f)),
            (0.25f, Finish.Of(Color, 0.14f)),
            (0.6f, Finish.Of(Color, -0.03f)),
            (1, Finish.Of(Color, -0.22f)));
        sketch.Path(Outline.Oval(0, 0, 1, 1), fill + Sketch.Transform(new Matrix3x2(width, lean, 0, height, centre.X, centre.Y)));
    }
}
