/*
 * Draws a polyline as three strokes of falling width and rising brightness, which together look
 * round. The same projected points serve the strokes and the covered area.
 */
using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>A round bar through points in space: splayed legs, taps, handles, branches and cords.</summary>
internal sealed class RodSolid(ModelText written, Matrix4x4 pose, Finish finish) : Solid(written, pose, finish)
{
    private readonly Vector3[] line = written.Need("rod").Items.Select(point => point.Vector).ToArray() is { Length: > 1 } points
        ? points
        : throw written.Node.Error("a rod needs two points or more");

    /// <summary>
    /// These lie on the centre line, so the box leaves out the rod's thickness.
    /// </summary>
    public override IEnumerable<Vector3> Points => (ModelText.Says("smooth") ? Outline.Smooth(line) : line).Select(Place);

    public override void Draw(Sketch sketch)
    {
        var width = (ModelText["width"]?.Number ?? 0.06f) * Direction(Vector3.UnitZ).Length() * Sketch.Pixels * 1.3f;
        var points = Points.Select(Sketch.Project).ToArray();
        // The margin of half a width accounts for the thickness that the centre line lacks.
        sketch.Cover(points, width / 2);
        foreach (var (part, light) in ((float, float)[])[(1, -0.22f), (0.66f, 0), (0.24f, 0.25f)])
        {
            // Narrower strokes move up and left, yet stay within the widest: the last shifts 0.21
            // widths each way, about 0.3 in all, and adds 0.12 of its own half width.
            var shift = new Vector2(-0.28f * width * (1 - part));
            sketch.Path(
                $"M{string.Join('L', points.Select(point => Sketch.Write(point + shift)))}",
                " fill='none'" + Sketch.Stroke(Finish.Of(Color, light), width * part));
        }
    }
}
