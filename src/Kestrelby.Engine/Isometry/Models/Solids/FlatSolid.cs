/*
 * Draws a picture, halo or shade patch anchored at the pose's translation, by the key written.
 * Glow is tried first, then shade, and otherwise flat is required. Both halos end in DrawHalo and
 * differ in their plane: glow stays round on screen, while shade lies in the shape's own x and y.
 */
using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>Something without bulk at one point: decals that face the viewer, a halo of light, or a patch of shade.</summary>
internal sealed class FlatSolid(ModelText written, Matrix4x4 pose, Finish finish) : Solid(written, pose, finish)
{
    /// <summary>
    /// The second point, a hair up the local z, keeps the box from being a single point.
    /// </summary>
    public override IEnumerable<Vector3> Points => [Pose.Translation, Place(Vector3.UnitZ * 0.002f)];

    public override bool HasBulk => false;

    public override void Draw(Sketch sketch)
    {
        var (at, scale) = (Sketch.Project(Pose.Translation), Direction(Vector3.UnitZ).Length() * Sketch.Pixels);
        if (ModelText["glow"] is { } glow)
            DrawHalo(sketch, Matrix3x2.CreateScale(glow.Number * scale) * Matrix3x2.CreateTranslation(at), Color, 0.15f);
        else if (ModelText["shade"]?.Pair is { } reach)
        {
            var plane = Surface.Plane(Pose.Translation, Direction(Vector3.UnitX * reach.X), Direction(Vector3.UnitY * reach.Y));
            DrawHalo(sketch, plane, ModelText["color"] is null ? Finish.Shadow.WithAlpha(0.4f) : Color, 0.5f);
        }
        else
        {
            // The negative y scale turns the picture's up into screen up: (0, 1) lands scale
            // pixels above the anchor.
            var plane = new Matrix3x2(scale, 0, 0, -scale, at.X, at.Y);
            var surface = new Surface(sketch, Finish, new Rect(-0.5f, 0, 1, 1), ModelText.Dice);
            sketch.Group(Sketch.Transform(plane), () =>
                sketch.Cover(surface.Draw(ModelText.Need("flat")).Select(corner => Vector2.Transform(corner, plane)).Append(at)));
        }
    }

    private static void DrawHalo(Sketch sketch, Matrix3x2 plane, Color color, float core)
    {
        sketch.Cover(Outline.Circle(16).Select(way => Vector2.Transform(way, plane)));
        // Full colour holds up to core, and a third of its alpha remains halfway to the edge:
        // 0.575 for a core of 0.15.
        var fill = sketch.Radiance(
            Vector2.Zero, 1, (core, color), ((1 + core) / 2, color.WithAlpha(color.A / 3)), (1, color.WithAlpha(0)));
        sketch.Path(Outline.Oval(0, 0, 1, 1), fill + Sketch.Transform(plane));
    }
}
