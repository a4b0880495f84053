/*
 * Collects SVG elements as text, in drawing order, beside the gradients, clips and filters that
 * they refer to. The static members project model points and format numbers, colours and matrices;
 * the instance members append to the body, and ToSvg lays several sketches into one document. Only
 * Cover widens the area, and Path does not call it, so whoever draws must also cover what should
 * fall inside the picture. Attribute strings begin with a space, because they are pasted straight
 * after a tag name or another attribute.
 */
using System.Globalization;
using System.Text;

namespace Kestrelby.Engine.Isometry.Models.Sketching;

/// <summary>The SVG of one piece as it is being drawn, in pixels with y down, and the area that it covers.</summary>
internal sealed class Sketch(string idPrefix)
{
    public const float Pixels = 72;

    private const float Margin = 3;

    private readonly StringBuilder body = new();
    private readonly Dictionary<(string Tag, string Body), string> definitions = [];
    private Rect? area;

    /// <summary>
    /// One unit of X moves 72 right and 36 down, one of Y 72 left and 36 down, one of Z 72 up. The
    /// origin maps to zero, so directions can be projected as well as points.
    /// </summary>
    public static Vector2 Project(Vector3 point) => new Vector2(point.X - point.Y, (point.X + point.Y) / 2 - point.Z) * Pixels;

    /// <summary>
    /// At most three decimals, with a point whatever the machine's culture, as SVG needs.
    /// </summary>
    public static string Write(float number) => number.ToString("0.###", CultureInfo.InvariantCulture);

    public static string Write(Vector2 point) => $"{Write(point.X)} {Write(point.Y)}";

    public static string Polygon(IEnumerable<Vector2> points) => $"M{string.Join('L', points.Select(Write))}Z";

    /// <summary>A fill or stroke attribute.</summary>
    public static string Paint(string attribute, Color color) =>
        $" {attribute}='#{color.ToHex()}'" + (color.A < 1 ? $" {attribute}-opacity='{Write(color.A)}'" : "");

    public static string Stroke(Color color, float width) => $"{Paint("stroke", color)} stroke-width='{Write(width)}'";

    /// <summary>
    /// SVG lists a matrix in the same order as Matrix3x2 stores it, so nothing is transposed.
    /// </summary>
    public static string Transform(Matrix3x2 matrix) =>
        $" transform='matrix({Write(new Vector2(matrix.M11, matrix.M12))} {Write(new Vector2(matrix.M21, matrix.M22))} "
        + $"{Write(matrix.Translation)})'";

    /// <summary>Sketches laid over each other, pivoted on a point of the model, or else on their centre.</summary>
    public static string ToSvg(IReadOnlyList<Sketch> sketches, Vector3? anchor)
    {
        // A sketch that covered nothing counts as an empty rectangle at the origin. The list must
        // not be empty, as the aggregate has no seed.
        var all = sketches.Select(sketch => sketch.area ?? default).Aggregate((a, b) => a.Union(b)).Grown(Margin);
        // Whole pixels, settled before the pivot is worked out so that both use the same frame.
        // The margin absorbs the half pixel that rounding can take.
        all = Rect.FromCorners(Vector2.Round(all.Min), Vector2.Round(all.Max));
        // A share of the picture, written below with y turned upwards: an anchor 75 down in a
        // height of 120 is 0.625 here and 0.375 in the file.
        var pivot = anchor is { } point ? (Project(point) - all.Min) / all.Size : Sprite.CentrePivot;
        var svg = new StringBuilder().Append(CultureInfo.InvariantCulture,
            $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {Write(all.Size)}' data-pivot='{pivot.X} {1 - pivot.Y}' ");
        svg.Append($"data-pixels-per-unit='{Write(Pixels / IsoSpace.Unit)}'><defs>");
        // All sketches share one list of definitions, so their id prefixes must differ. The stored
        // text holds the remaining attributes, the closing bracket of the tag and its children.
        foreach (var ((tag, rest), id) in sketches.SelectMany(sketch => sketch.definitions))
            svg.Append($"<{tag} id='{id}' {rest}</{tag}>");
        svg.Append($"</defs><g transform='translate({Write(-all.Min)})' stroke-linejoin='round' stroke-linecap='round'>");
        foreach (var sketch in sketches)
            svg.Append(sketch.body);
        return svg.Append("</g></svg>").ToString();
    }

    /// <summary>
    /// Takes sketch pixels and at least one point, since Bounds throws on none.
    /// </summary>
    public void Cover(IEnumerable<Vector2> points, float margin = 0)
    {
        var covered = Outline.Bounds(points).Grown(margin);
        area = area?.Union(covered) ?? covered;
    }

    public void Path(string data, string attributes) => body.Append($"<path d='{data}'{attributes}/>");

    public void Fill(IReadOnlyCollection<Vector2> outline, string attributes)
    {
        Cover(outline);
        Path(Polygon(outline), attributes);
    }

    /// <summary>
    /// The closing tag follows as soon as contents returns, so all drawing must happen during that
    /// call and not in a query that runs later.
    /// </summary>
    public void Group(string attributes, Action contents)
    {
        body.Append($"<g{attributes}>");
        contents();
        body.Append("</g>");
    }

    /// <summary>
    /// The even-odd rule lets an inner outline cut a hole in the clip.
    /// </summary>
    public string Clip(string data) => $" clip-path='{Define("clipPath", $"><path d='{data}' clip-rule='evenodd'/>")}'";

    /// <summary>
    /// The region is in the user's units and cuts off the blur outside it, so it must leave room
    /// for the spread. SVG would otherwise blend in linear RGB.
    /// </summary>
    public string Blur(float deviation, Rect region) => " filter='" + Define("filter",
        $"filterUnits='userSpaceOnUse' x='{Write(region.X)}' y='{Write(region.Y)}' width='{Write(region.Width)}' "
        + $"height='{Write(region.Height)}' color-interpolation-filters='sRGB'>"
        + $"<feGaussianBlur stdDeviation='{Write(deviation)}'/>") + "'";

    /// <summary>A fill attribute that runs between two points.</summary>
    public string Gradient(Vector2 from, Vector2 to, params IEnumerable<(float At, Color Color)> stops) => " fill='" + Define(
        "linearGradient",
        $"gradientUnits='userSpaceOnUse' x1='{Write(from.X)}' y1='{Write(from.Y)}' "
        + $"x2='{Write(to.X)}' y2='{Write(to.Y)}'>{Stops(stops)}") + "'";

    /// <summary>A fill attribute that spreads from a point.</summary>
    public string Radiance(Vector2 centre, float radius, params IEnumerable<(float At, Color Color)> stops) => " fill='" + Define(
        "radialGradient",
        $"gradientUnits='userSpaceOnUse' cx='{Write(centre.X)}' cy='{Write(centre.Y)}' r='{Write(radius)}'>{Stops(stops)}") + "'";

    private static string Stops(IEnumerable<(float At, Color Color)> stops) => string.Concat(stops.Select(stop =>
        $"<stop offset='{Write(stop.At)}' stop-color='#{stop.Color.ToHex()}' stop-opacity='{Write(stop.Color.A)}'/>"));

    /// <summary>
    /// Equal definitions share one id. Entries are not removed, so the count gives a fresh number
    /// each time: with prefix a, the first two are ad0 and ad1.
    /// </summary>
    private string Define(string tag, string rest)
    {
        if (!definitions.TryGetValue((tag, rest), out var id))
            definitions[(tag, rest)] = id = $"{idPrefix}d{definitions.Count}";
        return $"url(#{id})";
    }
}
