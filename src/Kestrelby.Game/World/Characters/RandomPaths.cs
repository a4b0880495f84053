/*
 * Stateless sums in two groups. RaggedLoop scatters points round the origin and Chaikin, which
 * needs at least two points, rounds a list of them. GetClosestItems gives distances,
 * SetUpProbability turns these into weights that are larger for nearer things, and Choose draws an
 * index by weight.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Objects;

namespace Kestrelby.Game.World.Characters;

/// <summary>Sums for a wandering host: a ragged loop, rounding it off, and favouring what is near.</summary>
public static class RandomPaths
{
    public static List<Vector3> RaggedLoop(int num, float minRadius, float maxRadius) =>
    [
        .. from index in Enumerable.Range(0, num)
           let direction = Vector3.Transform(Vector3.UnitY, Rotations.FromAngles(0, 0, 360f / num * index))
           select direction * Chance.Range(minRadius, maxRadius),
    ];

    /// <summary>Cuts each corner once, and keeps the ends.</summary>
    public static List<Vector3> Chaikin(IReadOnlyList<Vector3> points) =>
    [
        points[0],
        .. from corner in Enumerable.Range(1, points.Count - 2)
           from neighbour in new[] { corner - 1, corner + 1 }
           select Vector3.Lerp(points[corner], points[neighbour], 0.25f),
        points[^1],
    ];

    /// <summary>
    /// Nothing is sorted: distances come in input order, and an index into the result counts only
    /// the objects that pass the filter.
    /// </summary>
    public static List<float> GetClosestItems(Vector3 host, IEnumerable<HouseRoomObject> objects) =>
    [
        .. from thing in objects
           where thing.CustomObjectPosition.Exists() || thing.Owner.Children.Count > 0
           select Vector3.Distance(host, thing.GetDefaultPosition().Position),
    ];

    /// <summary>
    /// Distances 1, 2 and 3 total 6 and become weights 5, 4 and 3.
    /// </summary>
    public static List<float> SetUpProbability(List<float> distances) => distances.ConvertAll(each => distances.Sum() - each);

    public static int Choose(IReadOnlyList<float> weights)
    {
        // With weights 5, 4 and 3 and a draw of 0.5, left starts at 6, drops to 1 past the first
        // weight, and index 1 is chosen. An empty list gives 0.
        var (left, index) = (Chance.Value * weights.Sum(), 0);
        while (index < weights.Count - 1 && left >= weights[index])
            left -= weights[index++];
        return index;
    }
}
