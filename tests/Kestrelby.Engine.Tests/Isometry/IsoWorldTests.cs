/*
 * Checks the isometric world on a live scene: depth sorting, ray casts, triggers and the parallel
 * jobs. The `IsoWorld` component sits on the camera's object, and `Put` adds boxes whose cell
 * position and world position follow each other. Sorting, culling and triggers take effect in
 * `Game.Step`, so those tests move something, step, and then compare. A smaller world Z means
 * nearer to the camera, and so in front. The job tests use no scene objects, only `Jobs` and the
 * two small job types at the end.
 */
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Tests.Graphics;

namespace Kestrelby.Engine.Tests.Isometry;

public sealed class IsoWorldTests : Easel
{
    private static readonly Vector3 Figure = new(0.7f, 0.7f, 2.6f);

    public IsoWorldTests() => Camera.Owner.AddComponent<IsoWorld>();

    [Fact]
    public void PositionFollowsTheObjectAndKeepsItsHeight()
    {
        var thing = Put(new(3, 1, 2), Vector3.One);
        Assert.Equal(0.6f, thing.Owner.Position.X, 4);
        Assert.Equal(0, thing.Owner.Position.Y, 4);

        // A shift in world space moves the cells by (1, -2), from (3, 1) to (4, -1). The height of
        // 2 can't be told from a flat world position, so the object has to keep it.
        thing.Owner.Position += IsoSpace.ToWorld(new(1, -2, 0)).WithZ(0);
        Assert.True(Vector3.Distance(new(4, -1, 2), thing.Position) < 0.001f);
    }

    [Fact]
    public void AFigureSortsRightlyAllRoundALongWall()
    {
        var wall = Put(new(-5, 0, 0), new(10, 0.25f, 3.6f));
        var walker = Put(default, Figure);
        // The wall covers x -5 to 5 and y 0 to 0.25, and the walker is 0.7 square. At (5.2, -0.3)
        // their y ranges overlap, but the walker starts past the wall's end at x 5, so it is in
        // front. At (-5.8, -0.2) it ends at x -5.1, before the wall begins, so it is behind.
        foreach (var (x, y, inFront) in new[] { (-4.5f, 0.5f, true), (4, -1, false), (5.2f, -0.3f, true), (-5.8f, -0.2f, false) })
        {
            walker.Owner.Position = IsoSpace.ToWorld(new(x, y, 0)).WithZ(0);
            Game.Step();
            Assert.Equal(inFront, walker.Owner.Position.Z < wall.Owner.Position.Z);
        }
    }

    [Fact]
    public void AChildKeepsItsOwnDepthWhenItsParentsChanges()
    {
        var parent = Put(default, Vector3.One);
        var between = Put(new(1, 1, 0), Vector3.One);
        var child = Put(new(2, 2, 0), Vector3.One, parent.Owner);
        Game.Step();
        // This small box belongs in front of `parent` and behind `between`, so the depths have to
        // make room for it. The child hangs under `parent` and would be dragged along if its own
        // depth were not set again.
        Put(new(0.2f, 1, 0), new(0.5f));
        Game.Step();

        Assert.True(child.Owner.Position.Z < between.Owner.Position.Z);
        Assert.True(between.Owner.Position.Z < parent.Owner.Position.Z);
    }

    [Fact]
    public void WhatIsOutOfViewCostsNothingUntilTheCameraComes()
    {
        var walker = Put(default, Figure);
        Put(new(2, 0, 0), Vector3.One);
        var far = Enumerable.Range(0, 200).Select(i => Put(new(300 - i, 300 - i, 0), Vector3.One)).ToList();
        Game.Step();
        var before = IsoWorld.Comparisons;

        Game.Step(3);
        walker.Position += Vector3.UnitY;
        Game.Step();
        // Three idle steps cost nothing. The walker's move costs one comparison, with the only
        // other box in view, and the 200 far ones add none.
        Assert.Equal(before + 1, IsoWorld.Comparisons);

        Camera.Owner.Position = far[0].Owner.Position with { Z = -10 };
        Game.Step();
        // The first far box stands at 300 and the second at 299, so once in view the first must be
        // in front.
        Assert.True(far[0].Owner.Position.Z < far[1].Owner.Position.Z);
    }

    [Fact]
    public void ARayFindsTheNearestEnabledCollider()
    {
        var floor = Put(new(-4, -4, 0), new(8, 8, 0)).Owner.AddComponent<IsoBoxCollider>();
        var chest = Put(default, Vector3.One).Owner.AddComponent<IsoBoxCollider>();
        // The middle of the chest's top. The same screen point also lies over the floor behind it,
        // which is what the ray meets once the chest is disabled.
        var lid = IsoSpace.ToWorld(new(0.5f, 0.5f, 1));

        Assert.Same(chest, IsoWorld.RaycastAt(lid)?.Collider);
        chest.Enabled = false;
        Assert.Same(floor, IsoWorld.RaycastAt(lid)?.Collider);
        Assert.Null(IsoWorld.RaycastAt(IsoSpace.ToWorld(new(5, 0, 0))));
    }

    [Theory]
    [InlineData(-0.3f, "in")]
    [InlineData(0.5f, "in out")]
    [InlineData(9, "")]
    public void TriggersCatchStridesButNotJumps(float toX, string expected)
    {
        var zone = Put(default, new(0.1f, 1, 1)).Owner;
        zone.AddComponent<IsoBoxCollider>(collider => collider.IsTrigger = true);
        var bell = zone.AddComponent<Doorbell>();
        var walker = Put(new(-1, 0, 0), Figure);
        walker.Owner.AddComponent<IsoBoxCollider>(collider => collider.Moves = true);
        Game.Step();

        // The walker spans x -1 to -0.3 and the zone 0 to 0.1. Going to -0.3 ends at 0.4, inside
        // the zone. Going to 0.5 strides clean across it in one move and still rings in and out.
        // Going to 9 is a move of 10, which counts as a jump and rings nothing.
        walker.Position = new(toX, 0, 0);
        Game.Step(2);
        Assert.Equal(expected, string.Join(' ', bell.Rings));
    }

    [Theory]
    [InlineData(10, false)]
    [InlineData(5000, false)]
    [InlineData(148, true)]
    public void AJobVisitsEachIndexOnceOnTheWorkers(int count, bool leftAlone)
    {
        var job = new Tally(new int[count], new int[count]);
        var handle = Jobs.Schedule(job, count);
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Here the test only watches, so its own thread must not show up among those that ran the
        // job. The deadline keeps a stuck job from hanging the run.
        while (leftAlone && !handle.IsCompleted && DateTime.UtcNow < deadline)
            Thread.Yield();
        handle.Complete();

        Assert.All(job.Visits, visits => Assert.Equal(1, visits));
        if (leftAlone)
            Assert.DoesNotContain(Environment.CurrentManagedThreadId, job.Threads);
    }

    [Fact]
    public void AJobThatThrowsThrowsOnCompletionAndTheNextRuns()
    {
        Assert.Throws<InvalidOperationException>(() => Jobs.Schedule(new Thrower(), 300).Complete());
        // The failed job must not leave the workers unable to run a full one afterwards.
        var job = new Tally(new int[300], new int[300]);
        Jobs.Schedule(job, 300).Complete();
        Assert.All(job.Visits, visits => Assert.Equal(1, visits));
    }

    /// <summary>
    /// `at` is the corner with the lowest coordinates, not the centre: a size of 8 put at -4 spans
    /// -4 to 4.
    /// </summary>
    private static IsoObject Put(Vector3 at, Vector3 size, SceneObject? parent = null) =>
        new SceneObject("Thing", parent).AddComponent<IsoObject>(thing => (thing.Position, thing.Size) = (at, size));

    private sealed class Doorbell : SceneComponent, IIsoTriggerListener
    {
        public List<string> Rings { get; } = [];

        public void OnIsoTriggerEnter(IsoBoxCollider other) => Rings.Add("in");

        public void OnIsoTriggerExit(IsoBoxCollider other) => Rings.Add("out");
    }

    /// <summary>
    /// Each index writes only its own slots of the two arrays, so the workers need no lock.
    /// </summary>
    private sealed record Tally(int[] Visits, int[] Threads) : IParallelJob
    {
        public void Execute(int index) => (Visits[index], Threads[index]) = (Visits[index] + 1, Environment.CurrentManagedThreadId);
    }

    private sealed class Thrower : IParallelJob
    {
        public void Execute(int index) => throw new InvalidOperationException($"index {index}");
    }
}
