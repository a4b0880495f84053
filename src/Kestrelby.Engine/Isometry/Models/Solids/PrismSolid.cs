/*
 * Extrudes a closed outline along local z and paints the sides that face the viewer, then the one
 * visible end. The constructor settles the winding, which DrawSide needs to tell outside from
 * inside. Edges feeds both the winding test and the drawing, so the two agree on which edges
 * exist.
 */
using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>An outline drawn out along an axis: wedges, gables, arches, stairs and shaped backs.</summary>
internal sealed class PrismSolid : Solid
{
    private readonly Vector3[] outline;
    private readonly Vector3 length;

    /// <summary>
    /// With no axis written, the outline's y points up and its length runs along y, both before the
    /// pose is applied.
    /// </summary>
    public PrismSolid(ModelText written, Matrix4x4 pose, Finish finish)
        : base(written, Laid(written, pose, "y"), finish)
    {
        outline = [.. written.Need("prism").Items.Select(point => point.Pair.WithZ(0))];
        if (outline.Length < 3)
            throw written.Node.Error("an outline needs three points or more");
        if (written.Says("smooth"))
            outline = Outline.Smooth(outline);
        // The sum is twice the signed area, negative for a clockwise outline. Reversing that one
        // makes the cross product in DrawSide point outwards: the edge (0,0) to (1,0) of a
        // counter-clockwise square gives (0,-1,0).
        if (Edges().Sum(edge => Vector3.Cross(edge.From, edge.To).Z) < 0)
            Array.Reverse(outline);
        length = Vector3.UnitZ * written.Need("length").Number;
    }

    public override IEnumerable<Vector3> Points => outline.SelectMany(point => (Vector3[])[Place(point), Place(point + length)]);

    public override void Draw(Sketch sketch)
    {
        // A larger coordinate sum is nearer the viewer, so nearer sides are painted later, over
        // the others.
        foreach (var (from, to) in Edges().OrderBy(edge => Vector3.Sum(Place(edge.From + edge.To))))
            DrawSide(sketch, from, to);

        // The end at z = length shows if local z faces the viewer, otherwise the one at z = 0.
        var (end, normal) =
            FacesViewer(Normal(Vector3.UnitZ)) ? (length, Normal(Vector3.UnitZ)) : (default, Normal(-Vector3.UnitZ));
        var cap = Array.ConvertAll(outline, point => Sketch.Project(Place(point + end)));
        var face = new Face(end, Vector3.UnitX, Vector3.UnitY, Outline.Bounds(outline.Select(point => point.XY())));
        FillFace(sketch, cap, Finish.Facing(normal));
        Decorate(sketch, ModelText["end"], face, Finish.Facing(normal), Sketch.Polygon(cap));
    }

    /// <summary>
    /// The modulo joins the last point to the first. Repeated points are dropped, as an edge
    /// without length has no normal.
    /// </summary>
    private IEnumerable<(Vector3 From, Vector3 To)> Edges() =>
        outline.Select((point, i) => (From: point, To: outline[(i + 1) % outline.Length])).Where(edge => edge.From != edge.To);

    private void DrawSide(Sketch sketch, Vector3 from, Vector3 to)
    {
        var normal = Normal(Vector3.Cross(to - from, Vector3.UnitZ));
        if (!FacesViewer(normal))
            return;

        // Decals run along the length and up the slope, so that shingles hang the right way on both sides of a roof.
        var (low, high) = from.Y <= to.Y ? (from, to) : (to, from);
        var face =
            new Face(low, Vector3.UnitZ, Vector3.Normalize(high - low), new Rect(0, 0, length.Z, Vector3.Distance(low, high)));
        FillFace(sketch, Project(face), Finish.Facing(normal));
        Decorate(sketch, ModelText["sides"], face, Finish.Facing(normal), Sketch.Polygon(Project(face)));
    }
}
