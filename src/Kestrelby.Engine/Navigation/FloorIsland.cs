/*
 * Finds shortest ways over one polygon, holes included, by searching from corner to corner. The
 * constructor keeps two outlines: the true border, against which sight and containment are tested,
 * and one slightly inside it, which supplies corners and nearest points. FindPath moves both ends
 * inside, tries the straight line, and otherwise has FindBends search the corners. What a corner
 * can see is worked out on first need and kept, as the border never changes.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using Geometry = NetTopologySuite.Geometries.Geometry;

namespace Kestrelby.Engine.Navigation;

/// <summary>One connected stretch of floor, and the shortest ways across it, which bend only at corners that jut into it.</summary>
internal sealed class FloorIsland
{
    // Ways keep this far inside the border, so that rounding never puts them across it.
    private const double Inset = 0.005;

    private readonly Edge[] border;
    private readonly Edge[] innerBorder;
    private readonly Corner[] corners;
    private readonly int[]?[] cornersInSight;

    public FloorIsland(Polygon shape)
    {
        var innerRings = Rings(Floor.Grow(shape, -Inset)).ToList();
        border = [.. Rings(shape).SelectMany(Edges)];
        innerBorder = [.. innerRings.SelectMany(Edges)];
        corners = [.. innerRings.SelectMany(JuttingCorners)];
        cornersInSight = new int[corners.Length][];
    }

    /// <summary>
    /// Must hold before ClosestEdgePoint or FindPath is called, as MinBy throws on an empty
    /// sequence of vectors; Floor drops islands without room.
    /// </summary>
    public bool HasRoom => innerBorder.Length > 0;

    /// <summary>
    /// An odd count means inside; the edges of a hole around the point make it even again.
    /// </summary>
    public bool Contains(Vector2 point) => border.Count(edge => edge.PassesRightOf(point)) % 2 == 1;

    public Vector2 ClosestEdgePoint(Vector2 point) =>
        innerBorder.Select(edge => edge.ClosestPoint(point)).MinBy(near => Vector2.DistanceSquared(near, point));

    public List<Vector2>? FindPath(Vector2 from, Vector2 to)
    {
        var (start, goal) = (Inside(from), Inside(to));
        var bends = IsClear(start, goal) ? [] : FindBends(start, goal);
        // A start that had to be moved becomes the first point of the way.
        return bends is null ? null : [.. start == from ? bends : bends.Prepend(start), goal];
    }

    private Vector2 Inside(Vector2 point)
    {
        var edge = ClosestEdgePoint(point);
        // A point 0.002 from the inner outline moves onto it; one 0.015 inside it stays.
        return Contains(point) && Vector2.Distance(edge, point) > Inset ? point : edge;
    }

    private List<Vector2>? FindBends(Vector2 start, Vector2 goal)
    {
        var open = new PriorityQueue<(int Corner, int Previous, float Walked), float>();
        var cameFrom = new Dictionary<int, int>();
        // The previous corner -1 stands for the start, and is where Retrace stops.
        foreach (var first in CornersInSightOf(start))
            Offer(first, -1, Vector2.Distance(start, corners[first].At));

        while (open.TryDequeue(out var step, out _))
        {
            // The straight distance to the goal never overstates what is left, so a corner first
            // leaves the queue by its shortest way, and later entries for it are dropped.
            if (!cameFrom.TryAdd(step.Corner, step.Previous))
                continue;

            var here = corners[step.Corner].At;
            // This step's priority was the full length of the way, so nothing still queued can be
            // shorter.
            if (IsClear(here, goal))
                return Retrace(step.Corner, cameFrom);

            foreach (var next in cornersInSight[step.Corner] ??= CornersInSightOf(here))
                Offer(next, step.Corner, step.Walked + Vector2.Distance(here, corners[next].At));
        }

        return null;

        void Offer(int corner, int previous, float walked) =>
            open.Enqueue((corner, previous, walked), walked + Vector2.Distance(corners[corner].At, goal));
    }

    private List<Vector2> Retrace(int last, Dictionary<int, int> cameFrom)
    {
        var bends = new List<Vector2>();
        for (var corner = last; corner >= 0; corner = cameFrom[corner])
            bends.Insert(0, corners[corner].At);
        return bends;
    }

    private int[] CornersInSightOf(Vector2 point) =>
        [.. Enumerable.Range(0, corners.Length).Where(i => corners[i].CanBeRoundedFrom(point) && IsClear(point, corners[i].At))];

    private bool IsClear(Vector2 from, Vector2 to)
    {
        var way = new Edge(from, to);
        foreach (var edge in border)
        {
            if (way.Crosses(edge))
                return false;
        }

        return true;
    }

    /// <summary>The outlines, each with the floor on its right.</summary>
    private static IEnumerable<Vector2[]> Rings(Geometry shape) =>
        from polygon in PolygonExtracter.GetPolygons(shape.Normalized()).Cast<Polygon>()
        from ring in polygon.Holes.Prepend(polygon.Shell)
        where !ring.IsEmpty
        select ring.Coordinates[..^1].Select(point => new Vector2((float)point.X, (float)point.Y)).ToArray();

    private static IEnumerable<Edge> Edges(Vector2[] ring) =>
        ring.Select((point, i) => new Edge(point, ring[(i + 1) % ring.Length]));

    /// <summary>
    /// With the floor on the right, a left turn juts into it: (0,0), (1,0), (1,1) gives a Side of 1
    /// and is kept.
    /// </summary>
    private static IEnumerable<Corner> JuttingCorners(Vector2[] ring) => ring
        .Select((point, i) => new Corner(ring[(i + ring.Length - 1) % ring.Length], point, ring[(i + 1) % ring.Length]))
        .Where(corner => new Edge(corner.Before, corner.At).Side(corner.After) > 0);

    private readonly record struct Corner(Vector2 Before, Vector2 At, Vector2 After)
    {
        private const float Slack = 1e-3f;

        /// <summary>A shortest way only grazes a corner; one that runs into it head on need not be tried.</summary>
        public bool CanBeRoundedFrom(Vector2 point)
        {
            var way = (At - point).Normalized();
            // Neighbours on the same side of the way give a positive product, on opposite sides a
            // negative one. Slack admits a way along an edge, where it is about zero.
            return Vector2.Cross(way, (Before - At).Normalized()) * Vector2.Cross(way, (After - At).Normalized()) > -Slack;
        }
    }
}
