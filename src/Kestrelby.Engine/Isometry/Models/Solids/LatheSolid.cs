/*
 * Turns a profile into stacked rings and paints it as one shaded band between each pair of
 * neighbouring levels, then a cap on the end that faces the viewer. The constructor brings
 * cylinder, cone and lathe to the same profile, and works out one unit ring that Ring scales to
 * each level. Draw relies on painter's order: bands go from the far end to the near one, and the
 * cap comes last.
 */
using Kestrelby.Engine.Isometry.Models.Sketching;

namespace Kestrelby.Engine.Isometry.Models.Solids;

/// <summary>
/// A profile of radii and heights turned about an axis, from the centre of its base: cylinders, cones and vases.
/// </summary>
internal sealed class LatheSolid : Solid
{
    private const float RimWidth = 0.14f;

    /// <summary>
    /// X is the radius and Y the height along the axis; Z plays no part in Ring.
    /// </summary>
    private readonly Vector3[] profile;
    private readonly Vector2[] ring;

    public LatheSolid(ModelText written, Matrix4x4 pose, Finish finish)
        : base(written, Laid(written, pose, "z"), finish)
    {
        // A cone is written as base radius, height, top radius: (0.3, 1, 0.1) runs from radius 0.3
        // at height 0 to radius 0.1 at height 1.
        profile = (written["cylinder"]?.Pair, written["cone"]?.Vector) switch
        {
            ({ } size, _) => [new(size.X, 0, 0), new(size, 0)],
            (_, { } size) => [new(size.X, 0, 0), new(size.Z, size.Y, 0)],
            _ => [.. written.Need("lathe").Items.Select(point => point.Vector)],
        };
        if (profile.Length < 2)
            throw written.Node.Error("a profile needs two points or more");
        if (written.Says("smooth"))
            profile = Outline.Smooth(profile);

        // A power below 1 pushes the ring towards a square. With square at 1 the power is 0.2, and
        // the diagonal's 0.707 becomes 0.933. CopySign restores the signs that Abs took away.
        var power = 1 - 0.8f * (written["square"]?.Number ?? 0);
        var sides = profile.Max(point => point.X) * Direction(Vector3.UnitX).Length() < 0.25f ? 20 : 48;
        ring = [.. Outline.Circle(sides).Select(way =>
            Vector2.CopySign(new Vector2(MathF.Pow(MathF.Abs(way.X), power), MathF.Pow(MathF.Abs(way.Y), power)), way))];
    }

    public override IEnumerable<Vector3> Points => profile.SelectMany(Ring);

    public override void Draw(Sketch sketch)
    {
        var upright = FacesViewer(Normal(Vector3.UnitZ));
        var bands = profile.Zip(profile.Skip(1));
        foreach (var (low, high) in upright ? bands : bands.Reverse())
            DrawBand(sketch, low, high);

        // An end of radius 0, such as a cone's tip, has no cap.
        var end = upright ? profile[^1] : profile[0];
        if (end.X > 0)
            DrawCap(sketch, end, Finish.Facing(Normal(upright ? Vector3.UnitZ : -Vector3.UnitZ)));
    }

    private IEnumerable<Vector3> Ring(Vector3 level) => ring.Select(way => Place(new Vector3(way * level.X, level.Y)));

    private void DrawBand(Sketch sketch, Vector3 low, Vector3 high)
    {
        // A repeated point has neither height nor slope, so its normal would be a zero vector that
        // can't be normalised.
        if (low == high)
            return;

        // Seen straight along the axis, its projection is zero and gives no direction across, so
        // the screen's x stands in.
        var axis = Sketch.Project(Direction(Vector3.UnitZ));
        var across = axis == Vector2.Zero ? Vector2.UnitX : Vector2.Normalize(new Vector2(-axis.Y, axis.X));
        var outline = Outline.Hull(Ring(low).Concat(Ring(high)).Select(Sketch.Project));
        var (first, last) = (outline.Min(point => Vector2.Dot(point, across)), outline.Max(point => Vector2.Dot(point, across)));
        var shine = ModelText.Says("shine") ? 0.7f : 0.14f;
        // Each stop is a direction around the axis, placed by where it falls across the band: 0 at
        // one edge, 0.5 in the middle, 1 at the other. Directions slightly past the edge are kept,
        // down to -0.3. The normal leans with the slope: radius 0.3 to 0.1 over height 1 gives
        // (way, 0.2).
        var stops =
            from way in Outline.Circle(16)
            let outwards = Normal(new Vector3(way, 0))
            where Vector3.Sum(outwards) > -0.3f
            let normal = Normal(new Vector3(way * (high.Y - low.Y), low.X - high.X))
            let at = 0.5f + Vector2.Dot(Sketch.Project(Direction(new Vector3(way, 0))), across) / Reach(across) / 2
            let gleam = MathF.Pow(MathF.Max(0, Vector3.Dot(outwards, Vector3.Normalize(new(0.25f, 0.85f, 0.3f)))), 14) * shine
            orderby at
            select (at, Finish.Facing(normal, 1.25f).Of(Color, gleam));
        sketch.Fill(outline, sketch.Gradient(across * first, across * (last + 0.01f), stops));
    }

    /// <summary>
    /// The furthest a unit circle extends along across, as the peak of a cosine plus b sine is the
    /// hypotenuse of a and b. The floor keeps the division in DrawBand from being by zero.
    /// </summary>
    private float Reach(Vector2 across) => MathF.Max(0.001f, float.Hypot(
        Vector2.Dot(Sketch.Project(Direction(Vector3.UnitX)), across),
            Vector2.Dot(Sketch.Project(Direction(Vector3.UnitY)), across)));

    private void DrawCap(Sketch sketch, Vector3 end, Finish lit)
    {
        Vector2[] rim = [.. Ring(end).Select(Sketch.Project)];
        FillFace(sketch, rim, lit with { Light = lit.Light + 0.04f });
        if (ModelText["hollow"]?.Color is { } inside)
        {
            Vector2[] mouth = [.. Ring(end with { X = end.X * (1 - RimWidth) }).Select(Sketch.Project)];
            var bounds = Outline.Bounds(mouth);
            sketch.Fill(mouth, sketch.Gradient(
                bounds.Min, new(bounds.X, bounds.Top), (0, Finish.Of(inside, -0.3f)), (0.6f, Finish.Of(inside))));
        }

        // The decals' square is as wide as the cap, and the rim clips off its corners. They go on
        // whichever end is visible, even the base.
        var face = new Face(Vector3.UnitZ * end.Y, Vector3.UnitX, Vector3.UnitY, Rect.Around(Vector2.Zero, new(2 * end.X)));
        Decorate(sketch, ModelText["top"], face, lit, Sketch.Polygon(rim));
    }
}
