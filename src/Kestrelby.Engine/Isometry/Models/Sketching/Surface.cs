/*
 * Reads decals and writes them to a sketch in face units, relying on the caller to wrap the output
 * in a transform such as the one from Plane. Draw repeats each decal, DrawPlaced poses it, and
 * DrawOne picks a nested list, a pattern or a single shape. Nested work gets a new Surface with
 * another finish or region but the same sketch and dice. Colours pass through the finish once, on
 * their way out.
 */
using SkiaSharp;

namespace Kestrelby.Engine.Isometry.Models.Sketching;

/// <summary>A flat face that decals are drawn on, in the face's own units.</summary>
internal sealed class Surface(Sketch sketch, Finish finish, Rect area, Random dice)
{
    private const float LineWidth = 0.03f;

    /// <summary>
    /// Options that a decal may carry, for this class and for Patterns. The copy index i is not
    /// listed, as it is added after the check.
    /// </summary>
    private static readonly string[] Keys =
    [
        "rect", "oval", "path", "inset", "pattern", "draw", "area", "color", "colors", "size", "stroke", "width", "round",
        "at", "spin", "scale", "repeat", "step", "bright",
    ];

    public Rect Area => area;

    public Random Dice => dice;

    /// <summary>The sketch's view of a face that starts at a point and runs along two directions.</summary>
    public static Matrix3x2 Plane(Vector3 origin, Vector3 across, Vector3 up)
    {
        // A face point (a, b) lands at a times u plus b times v plus at. For a face along X and Z,
        // (1, 1) lies 72 right and 36 up from the origin.
        var (u, v, at) = (Sketch.Project(across), Sketch.Project(up), Sketch.Project(origin));
        return new Matrix3x2(u.X, u.Y, v.X, v.Y, at.X, at.Y);
    }

    public void Fill(string path, Color color) => sketch.Path(path, Sketch.Paint("fill", finish.Of(color)));

    public void Line(string path, Color color, float width) =>
        sketch.Path(path, " fill='none'" + Sketch.Stroke(finish.Of(color), width));

    /// <summary>Draws a list of decals, and returns corners that enclose them.</summary>
    public List<Vector2> Draw(ModelText? decals)
    {
        var covered = new List<Vector2>();
        foreach (var decal in decals?.Items ?? [])
        {
            decal.Allow(Keys);
            // The fraction is dropped, so 2.9 draws two copies, and zero or less draws none.
            var count = (int)(decal["repeat"]?.Number ?? 1);
            for (var copy = 0; copy < count; copy++)
                covered.AddRange(DrawPlaced(decal["repeat"] is null ? decal : decal.With("i", copy), copy));
        }

        return covered;
    }

    private IEnumerable<Vector2> DrawPlaced(ModelText decal, int copy)
    {
        // Scales, then turns, then moves. Spin is negated, so with y up it turns clockwise: under
        // scale 2, spin 90 and at (3, 0), the point (1, 0) goes to (2, 0), (0, -2) and then (3,
        // -2).
        var pose = Matrix3x2.CreateScale(decal["scale"]?.Pair ?? Vector2.One)
            * Matrix3x2.CreateRotation(-float.DegreesToRadians(decal["spin"]?.Number ?? 0))
            * Matrix3x2.CreateTranslation((decal["at"]?.Pair ?? default) + copy * (decal["step"]?.Pair ?? default));
        if (pose.IsIdentity)
            return DrawOne(decal);

        IEnumerable<Vector2> covered = [];
        // Group runs the action before it returns, so covered is set by the next line.
        sketch.Group(Sketch.Transform(pose), () => covered = DrawOne(decal));
        return covered.Select(corner => Vector2.Transform(corner, pose));
    }

    private IEnumerable<Vector2> DrawOne(ModelText decal)
    {
        // Takes away the face's shading but keeps the dust. The second pass has a light of 0, so
        // it does not come back here.
        if (decal.Says("bright") && finish.Light != 0)
            return new Surface(sketch, finish with { Light = 0 }, area, dice).DrawOne(decal);

        // Narrows the default extent only; coordinates inside are still measured from the face's
        // own origin.
        var region = (decal["area"]?.Area ?? area).Grown(-(decal["inset"]?.Number ?? 0));
        if (decal.Node.TryGet("draw", out _))
            return new Surface(sketch, finish, region, dice).Draw(decal["draw"]);
        if (decal["pattern"] is null)
            return DrawShape(decal, PathOf(decal, region));

        // The clip trims cells that overhang. The corners returned are those of the region, even
        // when the path is smaller.
        sketch.Group(sketch.Clip(PathOf(decal, region)), () => Patterns.Draw(new Surface(sketch, finish, region, dice), decal));
        return Outline.Corners(region);
    }

    private static string PathOf(ModelText decal, Rect region)
    {
        // The oval wins over path, and path over rect. X and Y are its centre, and width and
        // height are its radii, not its full size.
        if (decal["oval"]?.Area is { } oval)
            return Outline.Oval(oval.X, oval.Y, oval.Width, oval.Height);
        var rect = decal["rect"]?.Area ?? region;
        return decal["path"]?.Text ?? Outline.Box(rect.X, rect.Y, rect.Width, rect.Height, decal["round"]?.Number ?? 0);
    }

    private Vector2[] DrawShape(ModelText decal, string path)
    {
        // Parsed only to reject bad data and to measure the shape; the text itself is what gets
        // drawn.
        using var parsed = SKPath.ParseSvgPathData(path) ?? throw decal.Node.Error($"'{path}' is not path data");
        var (bounds, width) = (parsed.TightBounds, decal["width"]?.Number ?? LineWidth);
        var colors = decal["color"]?.Items.Select(color => finish.Of(color.Color)).ToArray() ?? [];
        // Several colours are spread evenly from the highest y to the lowest, so three sit at 0,
        // 0.5 and 1. They have been through the finish already.
        var fill = colors switch
        {
            [] => " fill='none'",
            [var only] => Sketch.Paint("fill", only),
            _ => sketch.Gradient(
                new(0, bounds.Bottom), new(0, bounds.Top), colors.Select((color, i) => (i / (colors.Length - 1f), color))),
        };
        sketch.Path(path, fill + (decal["stroke"] is { } stroke ? Sketch.Stroke(finish.Of(stroke.Color), width) : ""));
        // A stroke lies half outside its path, hence half the width; the allowance is made without
        // a stroke too.
        return Outline.Corners(new Rect(bounds.Left, bounds.Top, bounds.Width, bounds.Height).Grown(width / 2));
    }
}
