using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.Buffer;
using NetTopologySuite.Operation.OverlayNG;
using Geometry = NetTopologySuite.Geometries.Geometry;

namespace Kestrelby.Engine.Navigation;

/// <summary>A closed outline that is ground to walk on or stands in the way, with room to keep on top of the usual.</summary>
public readonly record struct FloorOutline(IReadOnlyList<Vector2> Points, bool IsGround, float ExtraClearance = 0);

/// <summary>Where a walker's centre may be: the ground less the obstacles, with a clearance kept from both.</summary>
public sealed class Floor
{
    private const double MitreLimit = 1.5;

    private readonly List<FloorIsland> islands;

    public Floor(IEnumerable<FloorOutline> outlines, float clearance)
    {
        var shapes = outlines.Where(outline => outline.Points.Count >= 3).ToLookup(outline => outline.IsGround);
        var ground = Grow(Union(shapes[true].Select(ToPolygon)), -clearance);
        var blocked = Union(shapes[false].Select(outline => Grow(ToPolygon(outline), clearance + outline.ExtraClearance)));
        var free = OverlayNGRobust.Overlay(ground, blocked, OverlayNG.DIFFERENCE);
        islands = [.. PolygonExtracter.GetPolygons(free).Cast<Polygon>().Select(part => new FloorIsland(part)).Where(part => part.HasRoom)];
    }

    public bool Contains(Vector2 point) => islands.Exists(island => island.Contains(point));

    /// <summary>The nearest point that lies just inside an edge; the point itself when there is no floor at all.</summary>
    public Vector2 ClosestEdgePoint(Vector2 point) => IslandNearest(point)?.ClosestEdgePoint(point) ?? point;

    /// <summary>
    /// The corners of the shortest way, without its start. When the goal cannot be reached, the way ends as near to it as
    /// can be. Null when there is no floor.
    /// </summary>
    public List<Vector2>? FindPath(Vector2 from, Vector2 to) => IslandNearest(from)?.FindPath(from, to);

    internal static Geometry Grow(Geometry shape, double distance) =>
        shape.Buffer(distance, new BufferParameters { JoinStyle = JoinStyle.Mitre, MitreLimit = MitreLimit });

    private static Geometry Union(IEnumerable<Geometry> shapes) => OverlayNGRobust.Union([.. shapes]) ?? Polygon.Empty;

    private static Geometry ToPolygon(FloorOutline outline) => GeometryFixer.Fix(new Polygon(new LinearRing(
        [.. outline.Points.Append(outline.Points[0]).Select(point => new Coordinate(point.X, point.Y))])));

    private FloorIsland? IslandNearest(Vector2 point) =>
        islands.Find(island => island.Contains(point))
        ?? islands.MinBy(island => Vector2.DistanceSquared(point, island.ClosestEdgePoint(point)));
}
