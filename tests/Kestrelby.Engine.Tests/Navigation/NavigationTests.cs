/*
 * Checks path finding on a walkable floor, first on `Floor` alone and then through the scene
 * components. `Floor` takes outlines, one of them the ground and the others obstacles, and keeps
 * paths a clearance away from them. In the scene, `NavigationObstacle` components supply the
 * outlines, `NavigationMap` turns them into a floor when `Regenerate` is called, and a
 * `NavigationAgent` walks on it. Changes to obstacles are therefore followed by `Regenerate`
 * before anything is asked of the map.
 */
using CsCheck;
using Kestrelby.Engine.Navigation;

namespace Kestrelby.Engine.Tests.Navigation;

public sealed class NavigationTests
{
    private const float Clearance = 0.25f;

    private static readonly FloorOutline Hall = Box(new Rect(0, 0, 10, 10), isGround: true);

    [Fact]
    public void TheWayRoundAWallIsTheShortestAndAShutOffGoalIsApproached()
    {
        // The wall spans y -1 to 6 in a hall of 0 to 10, so the only way past is over its upper
        // end.
        var wall = Box(new Rect(4, -1, 2, 7));
        var round = new Floor([Hall, wall], Clearance).FindPath(new(1, 1), new(9, 1))!;
        Assert.Equal([(3.7, 6.3), (6.3, 6.3), (9, 1)], round.Select(Rounded));

        // The second box spans y 6 to 11 and closes that gap. The path then ends on the near side,
        // as close to the goal as it can get.
        var shut = new Floor([Hall, wall, Box(new Rect(4, 6, 2, 5))], Clearance).FindPath(new(1, 1), new(9, 1))!;
        Assert.Equal([(3.7, 1)], shut.Select(Rounded));
    }

    [Fact]
    public void NoWayCutsThroughFurnitureWhereverItStands()
    {
        // Everything lies on a grid of quarter units: points from 0 to 10, furniture from 0.25 to
        // 2 on a side. Boxes therefore often touch, overlap or line up, which are the hard cases.
        var point = Gen.Select(Gen.Int[0, 40], Gen.Int[0, 40], (x, y) => new Vector2(x, y) / 4);
        var furniture = Gen.Select(point, Gen.Int[1, 8], Gen.Int[1, 8], (at, w, d) => new Rect(at, new Vector2(w, d) / 4));
        Gen.Select(furniture.Array[0, 14], point, point).Sample(iter: 300, assert: (things, from, to) =>
        {
            // At 0.9 of the clearance, 0.225, a gap of 0.5 leaves a lane 0.05 wide instead of
            // closing exactly.
            var floor = new Floor([Hall, .. things.Select(thing => Box(thing))], Clearance * 0.9f);
            // A random start may lie inside furniture, so it is moved to the nearest edge of the
            // floor first.
            var start = floor.Contains(from) ? from : floor.ClosestEdgePoint(from);
            foreach (var corner in floor.FindPath(start, to)!)
            {
                var steps = Enumerable.Range(0, 50).Select(i => Vector2.Lerp(start, corner, i / 49f));
                // Each leg is sampled at 50 points. Furniture is grown by only 0.125 here, less
                // than the floor's own clearance, so rounding can't fail the test but a real cut
                // does.
                Assert.DoesNotContain(steps, step => things.Any(thing => thing.Grown(Clearance / 2).Contains(step)));
                start = corner;
            }
        });
    }

    [Fact]
    public void AnAgentGoesRoundWhatAppearsInItsWayAndAnswersOnlyItsLastWalk()
    {
        using var engine = new TestRuntime(("scenes/Yard.yaml", """
            - { name: Map, NavigationMap: {}, NavigationObstacle: { inverted: true, points: [[0, 0], [9, 0], [9, 9], [0, 9]] } }
            - { name: Crate, active: false, NavigationObstacle: { points: [[4, 3], [6, 3], [6, 5], [4, 5]] } }
            - { name: Walker, position: [1, 4], NavigationAgent: {} }
            """));
        var crate = engine.Load("Yard").Roots[1];
        var agent = Stage.FindComponent<NavigationAgent>()!;
        var answers = new List<string>();
        // The next call replaces this walk at once, so its callback must never run, not even to
        // say that it failed.
        agent.SetDestination(new(2, 2), _ => answers.Add("replaced"));
        agent.SetDestination(new(8, 4), reached => answers.Add($"{reached}"));
        engine.Pass(0.5);

        // The agent is already under way when the crate appears across its straight line at y 4,
        // so it must find a new path from where it stands.
        crate.SetActive(true);
        NavigationMap.Current!.Regenerate();
        for (var frame = 0; frame < 600; frame++)
        {
            engine.Step();
            Assert.False(new Rect(4, 3, 2, 2).Contains(agent.Owner.Position.XY()));
        }

        Assert.Equal(["True"], answers);
        Assert.Equal((8, 4), Rounded(agent.Owner.Position.XY()));
    }

    [Fact]
    public void ARegeneratedFloorFollowsEveryChangeOfItsObstacles()
    {
        using var engine = new TestRuntime(("scenes/Yard.yaml", """
            - { name: Map, NavigationMap: {}, NavigationObstacle: { inverted: true, points: [[0, 0], [9, 0], [9, 9], [0, 9]] } }
            - { name: Crate, NavigationObstacle: { points: [[4, 3], [6, 3], [6, 5], [4, 5]] } }
            """));
        var crate = engine.Load("Yard").Roots[1];
        var obstacle = crate.GetComponent<NavigationObstacle>()!;
        var map = NavigationMap.Current!;
        var seen = new List<string> { Probe() };
        foreach (var change in (Action[])[
                     () => { },
                     () => crate.Position = new(3, 0, 0),
                     () => crate.Position = Vector3.Zero,
                     () => obstacle.ExtraOffset = 2,
                     () => obstacle.Enabled = false,
                     () => obstacle.Enabled = true,
                     () => obstacle.Inverted = true])
        {
            change();
            map.Regenerate();
            seen.Add(Probe());
        }

        // The first entry is from before any change, followed by one for each change in turn. An
        // offset of 2 covers the second point as well, and it still holds after the obstacle is
        // disabled and enabled again. Inverted, the same area becomes the floor, so both points
        // are valid.
        Assert.Equal(["no yes", "no yes", "yes yes", "no yes", "no no", "yes yes", "no no", "yes yes"], seen);

        // Within the crate, and half a unit beside it.
        string Probe() => string.Join(' ', ((Vector2[])[new(5, 4), new(6.5f, 4)]).Select(at => map.PointIsValid(at) ? "yes" : "no"));
    }

    /// <summary>
    /// `Math.Round` takes halves to the even digit, so exactly 6.25 would give 6.2. The expected
    /// 6.3 means that corners lie slightly more than the clearance out.
    /// </summary>
    private static (double, double) Rounded(Vector2 point) => (Math.Round(point.X, 1), Math.Round(point.Y, 1));

    /// <summary>
    /// The corners go once round the rectangle, starting from `Min`, so that neighbours in the list
    /// share an edge.
    /// </summary>
    private static FloorOutline Box(Rect area, bool isGround = false) =>
        new([area.Min, new(area.Right, area.Bottom), area.Max, new(area.Left, area.Top)], isGround);
}
