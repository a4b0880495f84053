/*
 * Paints a flat polygon, optionally with a hole, and puts decals on it. The constructor reduces
 * floor, north, west and face to corners, a contrast and a Face whose axes are derived from the
 * corners. Draw then treats them alike, using the corners for the outline and the Face for the
 * hole and decals.
 */
using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>
/// A plane without thickness that carries decals: a floor, a wall's paper, or any polygon, such as a roof's slope.
/// </summary>
internal sealed class SheetSolid : Solid
{
    // Whole walls in full shade would make a room gloomy.
    private const float WallContrast = 0.55f;

    private readonly Vector3[] corners;
    private readonly Face face;
    /// <summary>
    /// How far the facing changes the light: 0 for floors, WallContrast for walls and 1 for free
    /// polygons.
    /// </summary>
    private readonly float contrast;

    public SheetSolid(ModelText written, Matrix4x4 pose, Finish finish)
        : base(written, pose, finish)
    {
        (corners, contrast) = (written["floor"]?.Pair, written["north"]?.Pair, written["west"]?.Pair) switch
        {
            ({ } size, _, _) => (Rectangle(Vector3.UnitX * size.X, Vector3.UnitY * size.Y), 0),
            (_, { } size, _) => (Rectangle(Vector3.UnitX * size.X, Vector3.UnitZ * size.Y), WallContrast),
            (_, _, { } size) => (Rectangle(Vector3.UnitY * size.X, Vector3.UnitZ * size.Y), WallContrast),
            _ => (written.Need("face").Items.Select(point => point.Vector).ToArray(), 1f),
        };
        // At least three corners are needed, and the first must not lie in line with its two
        // neighbours, since they define the plane.
        if (corners is not [var origin, var next, .., var last] || Vector3.Cross(next - origin, last - origin) == Vector3.Zero)
            throw written.Node.Error("the face has no area");

        // The double cross product keeps the part of the last edge at right angles to across: with
        // across along x, (1,0,2) gives z.
        var across = Vector3.Normalize(next - origin);
        var up = Vector3.Normalize(Vector3.Cross(Vector3.Cross(across, last - origin), across));
        face = new Face(origin, across, up, Outline.Bounds(corners.Select(corner =>
            new Vector2(Vector3.Dot(corner - origin, across), Vector3.Dot(corner - origin, up)))));
    }

    public override IEnumerable<Vector3> Points => corners.Select(Place);

    public override void Draw(Sketch sketch)
    {
        // A sheet shows from both sides, so a normal that points away is flipped. North's x cross
        // z gives -y, which is lit as +y.
        var normal = Normal(Vector3.Cross(face.Across, face.Up));
        var lit = Finish.Facing(FacesViewer(normal) ? normal : -normal, contrast);
        var outline = Points.Select(Sketch.Project).ToArray();
        // The hole is a second polygon in the same path, and the even-odd rule leaves it unfilled.
        var clip =
            Sketch.Polygon(outline) + (ModelText["hole"] is { } hole ? Sketch.Polygon(Project(face with { Area = hole.Area })) : "");
        sketch.Cover(outline);
        if (Color.A > 0)
            sketch.Path(clip, Sketch.Paint("fill", lit.Of(Color)) + " fill-rule='evenodd'");
        // Decorate can add wear without decals, so a sheet with neither colour nor drawing must
        // not reach it.
        if (Color.A > 0 || ModelText["draw"] is not null)
            Decorate(sketch, ModelText["draw"], face, lit, clip);
    }

    /// <summary>
    /// The order matters: the constructor takes across from the second corner and up from the last.
    /// </summary>
    private static Vector3[] Rectangle(Vector3 across, Vector3 up) => [Vector3.Zero, across, across + up, up];
}
