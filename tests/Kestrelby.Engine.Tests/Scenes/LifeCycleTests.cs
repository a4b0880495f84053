/*
 * Steps a runtime frame by frame and checks when scenes and objects are created, enabled, disabled
 * and destroyed. Witness components, and Phases below, note their callbacks as words; Witness.Told
 * returns the words noted since it was last called and clears them, so a call whose result is
 * dropped just empties the notes before the part under test. Tests that run A's first frame must
 * also take its deliberate error from the engine.
 */
namespace Kestrelby.Engine.Tests.Scenes;

public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// A throws in its first frame, B is its child, and Asleep starts inactive. Two lies in a
    /// subfolder but is loaded by its bare name.
    /// </summary>
    private readonly TestRuntime engine = new(
        ("scenes/One.yaml", """
            - name: A
              Witness: { says: a, throwsAt: first }
              children: [{ name: B, Witness: { says: b } }]
            - { name: Asleep, active: false, Witness: { says: asleep } }
            """),
        ("scenes/sorted/Two.yaml", "- { name: C, Witness: { says: c } }"));

    /// <summary>
    /// Witness keeps its notes in static state, so leftovers of an earlier test are dropped here.
    /// </summary>
    public LifeCycleTests() => Witness.Told();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AFrameRunsItsPhasesInOrder()
    {
        new SceneObject("Phases").AddComponent<Phases>();
        // Too short for a fixed tick, so none is noted; the 0.04 seconds of the next step hold
        // two.
        engine.Runtime.Step(0.001);
        Assert.Equal("first frame task after end", Witness.Told());

        engine.Runtime.Step(0.04, () => Witness.Note("draw"));
        Assert.Equal("tick tick frame task after draw end", Witness.Told());
    }

    [Fact]
    public void ASceneIsWhollyCreatedBeforeItIsDoneAndAThrowEndsOneStepOnly()
    {
        Stage.Load("One").Then(_ => Witness.Note("done"));
        engine.Step();

        // All objects are created and enabled before "done", and no first frame runs until then.
        // B's first frame still runs after A's has thrown.
        Assert.Equal("a.created a.enabled b.created b.enabled done a.first b.first", Witness.Told());
        Assert.Contains("on purpose", Assert.Single(engine.TakeErrors()));
        Assert.Null(Stage.Find("Asleep"));
        Assert.Equal(2, Stage.FindComponents<Witness>().Count);
    }

    [Fact]
    public void ASceneBuiltAheadOnAnotherThreadIsCreatedOnlyByItsLoadAndAsItWouldBeWithout()
    {
        var runtime = engine.Runtime;
        var (told, leftThread) = ("", false);
        var builder = new Thread(() =>
        {
            // Ties the runtime to this thread for the calls below; LeaveThread undoes that, which
            // the null Running confirms.
            runtime.MakeCurrent();
            Stage.BuildAhead("One");
            // Building a missing scene ahead must stay silent: the single error found at the end
            // is A's.
            Stage.BuildAhead("Nowhere");
            runtime.LeaveThread();
            (told, leftThread) = (Witness.Told(), Runtime.Running is null);
        });
        builder.Start();
        builder.Join();
        Assert.True(told == "" && leftThread);

        Stage.Load("One").Then(_ => Witness.Note("done"));
        engine.Step();

        Assert.Equal("a.created a.enabled b.created b.enabled done a.first b.first", Witness.Told());
        Assert.Contains("on purpose", Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public void CreationWaitsForActivationAndAMoveBetweenActiveParentsFiresNothing()
    {
        var parent = new SceneObject("Parent");
        // Made inactive before the child exists, so the child's creation is put off until the
        // parent is activated.
        parent.SetActive(false);
        var child = Witness.On("x", new SceneObject("Middle", parent));
        Assert.Equal("", Witness.Told());

        parent.SetActive(true);
        Assert.Equal("x.created x.enabled", Witness.Told());

        child.Owner.SetParent(new SceneObject("Other"));
        Assert.Equal("", Witness.Told());

        parent.SetActive(false);
        // Moving from an active parent to an inactive one only disables; the object isn't
        // destroyed.
        child.Owner.SetParent(parent);
        Assert.Equal("x.disabled", Witness.Told());
    }

    [Fact]
    public void DestroyingDisablesAtOnceAndRemovesAtTheEndOfTheFrame()
    {
        var parent = new SceneObject("Parent");
        var child = Witness.On("x", parent);
        Witness.Told();

        parent.Destroy();
        // Disabled at once, yet it still exists until the frame ends.
        Assert.Equal(("x.disabled", true), (Witness.Told(), child.Exists()));

        engine.Step();
        Assert.Equal("x.destroyed", Witness.Told());
        Assert.False(child.Exists() || child.Owner.Exists() || parent.Exists());
        Assert.Empty(Stage.Roots);
    }

    [Fact]
    public void ASingleLoadSparesPersistentObjectsAndAnAdditiveOneCanBeRepeated()
    {
        var first = engine.Load("Two");
        var (kept, lost) = (new SceneObject("Kept"), new SceneObject("Lost"));
        kept.KeepAcrossScenes();
        var second = engine.Load("Two", LoadMode.Additive);
        Assert.Equal([first, second], Stage.LoadedScenes);
        // New objects still join the first scene after an additive load.
        Assert.Same(first, new SceneObject("New").Scene);

        Witness.Told();
        engine.Load("Two");
        // Both copies of Two are torn down before the new one is created.
        Assert.Equal("c.disabled c.destroyed c.disabled c.destroyed c.created c.enabled c.first", Witness.Told());
        Assert.True(kept.Exists() && !lost.Exists());
    }

    [Fact]
    public void AWarmedSceneRunsNothingAndJoinsNoSceneUntilItIsLoaded()
    {
        var present = engine.Load("Two");
        Witness.Told();

        Stage.Warm("One");
        // Even a whole frame must not run or show anything of the warmed scene.
        engine.Step();
        Assert.Equal("", Witness.Told());
        Assert.Equal([present], Stage.LoadedScenes);
        Assert.DoesNotContain(Stage.Roots, root => root.Name is "A" or "Asleep");

        Stage.Load("One", LoadMode.Additive);
        engine.Step();
        Assert.Equal("a.created a.enabled b.created b.enabled a.first b.first", Witness.Told());
        Assert.Contains("on purpose", Assert.Single(engine.TakeErrors()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadInStepsBuildsOverFramesUnseenThenCreatesItAllInOneFrameBeforeItIsDone(bool collect)
    {
        var present = engine.Load("Two");
        Witness.Told();
        // A budget of zero makes each frame do the least it can, so the number of frames is fixed.
        var load = Stage.LoadInSteps("One", TimeSpan.Zero, LoadMode.Additive, collect: collect).Then(_ => Witness.Note("done"));
        // Asked for while the load is under way, the unload must wait for it, or no scene would be
        // loaded in between.
        Stage.Unload(present);

        var frames = new List<string>();
        var collected = new List<bool>();
        // The limit of 50 ends the test if the load never does.
        while (!load.IsDone && frames.Count < 50)
        {
            // The count for generation 1 also rises with full collections.
            var collections = GC.CollectionCount(1);
            engine.Step();
            frames.Add(Witness.Told());
            collected.Add(GC.CollectionCount(1) > collections);
            Assert.True(load.IsDone || (present.IsLoaded && Stage.Find("A") is null && Stage.LoadedScenes.Count == 1));
        }

        // Three objects and their three components' fields, one at a time, then the creation in a frame of its own; the
        // collection asked for has a frame of its own before it.
        Assert.Equal(collect ? 9 : 8, frames.Count);
        if (collect)
            Assert.True(collected[^2]);
        Assert.All(frames.SkipLast(1), told => Assert.Equal("", told));
        Assert.Equal("a.created a.enabled b.created b.enabled done c.disabled c.destroyed a.first b.first", frames[^1]);
        Assert.Equal([load.Scene!], Stage.LoadedScenes);
        Assert.Contains("on purpose", Assert.Single(engine.TakeErrors()));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMissingSceneEndsItsLoadAndLeavesThePresentOne(bool inSteps)
    {
        var present = engine.Load("Two");
        var load = inSteps ? Stage.LoadInSteps("Nowhere", TimeSpan.Zero) : Stage.Load("Nowhere");
        engine.Step();

        // The load ends without a scene, and the present one stays although this mode would have
        // replaced it.
        Assert.True(load is { IsDone: true, Scene: null } && present.IsLoaded);
        Assert.Contains("Nowhere", Assert.Single(engine.TakeErrors()));
    }

    [Fact]
    public void ChanceExcludesTheTopAndFollowsTheSeed()
    {
        // ToList makes the rolls now. Left lazy, they would be drawn after the second runtime has
        // restarted the sequence, and the comparison would prove nothing.
        var rolls = Enumerable.Range(0, 200).Select(_ => Chance.Range(1, 4)).ToList();
        using var again = new TestRuntime();

        Assert.Equal([1, 2, 3], rolls.Distinct().Order());
        Assert.Equal(rolls, Enumerable.Range(0, 200).Select(_ => Chance.Range(1, 4)));
    }

    private sealed class Phases : SceneComponent
    {
        /// <summary>
        /// Started at creation, the loop is already waiting for the next frame when the first step
        /// comes.
        /// </summary>
        protected override void OnCreated() => Run(Loop());

        protected override void OnFirstFrame() => Witness.Note("first");

        protected override void OnFixedTick() => Witness.Note("tick");

        protected override void OnFrame() => Witness.Note("frame");

        protected override void OnAfterFrame() => Witness.Note("after");

        private static IEnumerator<Wait> Loop()
        {
            // Notes "task" after the components' OnFrame and "end" once the frame is over, which
            // places both kinds of wait among the callbacks.
            while (true)
            {
                yield return Wait.NextFrame;
                Witness.Note("task");
                yield return Wait.EndOfFrame;
                Witness.Note("end");
            }
        }
    }
}
