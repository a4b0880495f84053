/*
 * Draws a box in layers: a base in the shape of its silhouette, the shaded faces and lit edges
 * clipped to that, then decals and wear, then a thin outline. The constructor settles the
 * rounding, and Draw compares it with SoftFrom to choose between crisp faces and blurred ones.
 * Corners and Faces describe the box in its own space; corners are posed as they are made, while
 * normals and faces are posed or projected in Draw.
 */
using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>A box from its far lower corner, with crisp lit edges or, when rounded, faces that melt into each other.</summary>
internal sealed class BoxSolid : Solid
{
    private const float CrispRound = 0.02f;
    private const float SoftFrom = 0.045f;

    private readonly Vector3 size;
    private readonly float round;

    public BoxSolid(ModelText written, Matrix4x4 pose, Finish finish, string key)
        : base(written, pose, finish)
    {
        size = written.Need(key).Vector;
        // Rounding cannot pass half the shortest side. For 1 by 1 by 0.3 that is 0.15: a cushion
        // defaults to 0.138, other boxes to 0.02, and a written 0.5 becomes 0.15.
        var roundest = MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2;
        round = MathF.Min(roundest, written["round"]?.Number ?? (key == "cushion" ? MathF.Min(0.2f, roundest * 0.92f) : CrispRound));
    }

    public override IEnumerable<Vector3> Points => Corners(0);

    public override void Draw(Sketch sketch)
    {
        var radius = round * Direction(Vector3.UnitZ).Length() * Sketch.Pixels;
        // A ball of the rounding radius sits at each inset corner, and the hull around them is the
        // silhouette. A sphere projects 1.41 times as wide and 1.22 times as high as its radius in
        // pixels, hence the factors.
        var outline = Outline.Hull(
            from corner in Corners(round)
            from way in Outline.Circle(round < SoftFrom ? 8 : 28)
            select Sketch.Project(corner) + way * new Vector2(1.41f, 1.22f) * radius);
        var clip = Sketch.Polygon(outline);
        // All six faces are tested, since the pose may turn any of them towards the viewer.
        var faces = Faces().Select(side => (side.Key, side.Face, Normal: Normal(side.Normal)))
            .Where(side => FacesViewer(side.Normal)).ToList();

        sketch.Cover(outline);
        // Fills what blurred or clipped faces leave thin near the edges. A see-through box goes
        // without, as the layer would show through.
        if (Color.A == 1)
            sketch.Path(clip, Sketch.Paint("fill", Finish.Of(Color, -0.12f)));
        var blur = round < SoftFrom ? "" : sketch.Blur(radius * 0.42f, Outline.Bounds(outline).Grown(radius * 2));
        // The clip is outside the blur, so softened faces melt into each other but do not spread
        // past the silhouette.
        sketch.Group(sketch.Clip(clip), () => sketch.Group(blur, () =>
        {
            foreach (var (_, face, normal) in faces)
                FillFace(sketch, Project(face), Finish.Facing(normal));
            DrawLitEdges(sketch, radius);
        }));

        // A second pass, after all faces are filled, keeps decals out of the blur.
        foreach (var (key, face, normal) in faces)
        {
            // The top takes only its own decals; the other faces fall back to those for sides.
            var decals = ModelText[key] ?? (key == "top" ? null : ModelText["sides"]);
            // Worn and Full go on even without decals, so that Decorate is still called for them.
            if (decals is null && Finish.Neglect < Neglect.Worn)
                continue;
            sketch.Group(round < SoftFrom ? "" : sketch.Clip(clip), () =>
                Decorate(sketch, decals, face, Finish.Facing(normal), Sketch.Polygon(Project(face))));
        }

        if (Color.A == 1)
            sketch.Path(clip, " fill='none'" + Sketch.Stroke(Finish.Of(Color, -0.55f).WithAlpha(0.32f), 1));
    }

    /// <summary>
    /// The order matters to DrawLitEdges: x changes slowest and z fastest, so in the index bit 4
    /// stands for x, 2 for y and 1 for z.
    /// </summary>
    private IEnumerable<Vector3> Corners(float inset) =>
        from x in (float[])[inset, size.X - inset]
        from y in (float[])[inset, size.Y - inset]
        from z in (float[])[inset, size.Z - inset]
        select Place(new Vector3(x, y, z));

    /// <summary>
    /// Each face has an origin, two directions and its extent. Hidden sides and the bottom share
    /// the key sides, so they are decorated if the pose brings them into view.
    /// </summary>
    private (string Key, Vector3 Normal, Face Face)[] Faces()
    {
        var (x, y, z) = (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ);
        var (plan, front, flank) =
            (new Rect(0, 0, size.X, size.Y), new Rect(0, 0, size.X, size.Z), new Rect(0, 0, size.Y, size.Z));
        return
        [
            ("sides", -z, new(default, x, y, plan)), ("sides", -y, new(default, x, z, front)),
            ("sides", -x, new(default, y, z, flank)),
            ("left", y, new(y * size, x, z, front)), ("right", x, new(x * size, y, z, flank)),
            ("top", z, new(z * size, x, y, plan)),
        ];
    }

    /// <summary>The two upper edges that meet at the corner nearest the viewer catch the light.</summary>
    private void DrawLitEdges(Sketch sketch, float radius)
    {
        Vector3[] corners = [.. Corners(round * 0.35f)];
        // The largest coordinate sum is nearest to the viewer. Flipping one index bit gives a
        // neighbour along one edge: for an upright box, 7 leads to 6, 5 and 3, and 6, the lowest,
        // is left out below.
        var nearest = Array.IndexOf(corners, corners.MaxBy(Vector3.Sum));
        var ends = ((int[])[1, 2, 4]).Select(bit => corners[nearest ^ bit]).OrderByDescending(end => end.Z)
            .Select(Sketch.Project).ToArray();
        sketch.Path(
            $"M{Sketch.Write(ends[0])}L{Sketch.Write(Sketch.Project(corners[nearest]))}L{Sketch.Write(ends[1])}",
            " fill='none'" + Sketch.Stroke(Finish.Of(Color, 0.5f).WithAlpha(0.6f * Color.A), MathF.Max(1.3f, radius * 0.45f)));
    }
}
