/*
 * Checks the tasks, delayed calls and background work that a component can start, by the order of
 * the lines they leave in the Witness diary. Most tests run the Say iterator on the host, which
 * notes one word, waits, then notes another. They then step frames and read the diary with Told,
 * which also clears it for the next check.
 */
using Kestrelby.Engine.Tests.Scenes;

namespace Kestrelby.Engine.Tests.Tasks;

public sealed class FrameTaskTests : IDisposable
{
    private readonly TestRuntime engine = new();
    /// <summary>
    /// Initialisers run in the order written, so the runtime already exists when the host is
    /// created.
    /// </summary>
    private readonly Witness host = Witness.On("host");

    public FrameTaskTests()
    {
        // Runs the host's first frame and drops its created, enabled and first lines, so that each
        // test starts with an empty diary.
        engine.Step();
        Witness.Told();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// At 60 frames a second, 0.5 seconds takes 30 frames. A zero or negative wait still takes one.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0f, 1)]
    [InlineData(-1f, 1)]
    public void TasksShareAWaitAndEachServesItInFull(float seconds, int frames)
    {
        var shared = Wait.Seconds(seconds);
        host.Run(Say("a", shared, "b"));
        Assert.Equal("a", Witness.Told());

        engine.Step(frames - 1);
        // The second task starts on the same Wait object when the first has one frame left. With
        // 30 frames "d" is still 29 frames away after the next step; with one frame both began
        // together, so "d" follows "b".
        host.Run(Say("c", shared, "d"));
        engine.Step();
        Assert.Equal(frames == 1 ? "c b d" : "c b", Witness.Told());
    }

    // Game time counts a frame of a quarter second as a tenth, so that no animation is jumped over; the wall counts it whole.
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void AWaitInRealTimeCountsLongFramesWhole(bool inRealTime, int frames)
    {
        // Three frames counted as 0.1 each reach 0.3, while two whole ones make 0.5. The empty
        // first word leaves only a space in the diary, hence the Trim.
        host.Run(Say("", inRealTime ? Wait.RealSeconds(0.3f) : Wait.Seconds(0.3f), "over"));
        for (var frame = 1; frame < frames; frame++)
        {
            engine.Runtime.Step(0.25);
            Assert.Equal("", Witness.Told().Trim());
        }

        engine.Runtime.Step(0.25);
        Assert.Equal("over", Witness.Told().Trim());
    }

    [Fact]
    public void StoppingATaskEndsItsNestedStepsButNotTheTasksItStarted()
    {
        var started = host.Run(Say("", Wait.NextFrame, "started"));
        host.Run(Say("", started, "never")).Stop();
        // Here the inner steps belong to the waiting task through Wait.For, so they end with it,
        // whereas the task above was run on its own and goes on.
        host.Run(Say("", Wait.For(Say("", Wait.NextFrame, "never")), "never")).Stop();
        engine.Step(3);

        Assert.Equal("started", Witness.Told().Trim());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AChildThatThrowsDoesNotStrandItsParent(bool nested)
    {
        // The child throws on its second step, either nested or as a task of its own. The parent
        // must go on to "after" in both cases, with the error logged once.
        host.Run(Say("before", nested ? Wait.For(Throw()) : host.Run(Throw()), "after"));
        engine.Step(2);

        Assert.Equal("before after", Witness.Told());
        Assert.Single(engine.TakeErrors());
    }

    [Fact]
    public void DeactivationKillsTasksForGoodButNotDelayedCalls()
    {
        var task = host.Run(Say("", Wait.NextFrame, "never"));
        host.CallAfter(0.1f, () => Witness.Note("called"));
        host.Owner.SetActive(false);
        // Activating the object again must not revive the task. The second deactivation shows that
        // the delayed call comes even while the object is inactive.
        host.Owner.SetActive(true);
        engine.Step();
        host.Owner.SetActive(false);
        Assert.DoesNotContain("never", Witness.Told());

        engine.Pass(1);
        Assert.Equal(("called", true), (Witness.Told(), task.IsDone));
    }

    [Fact]
    public void ATaskFollowsItsObjectOutOfASceneThatIsUnloaded()
    {
        using var game = new TestRuntime(("scenes/One.yaml", "- { name: Mover, Witness: {} }"));
        game.Load("One");
        var mover = Stage.FindComponent<Witness>()!;
        mover.Run(Say("", Wait.Seconds(1), "arrived"));
        mover.Owner.KeepAcrossScenes();
        // Loading the scene again brings a second Mover whose own lines enter the diary, so only
        // the end of it is compared.
        game.Load("One");
        game.Pass(1);

        Assert.EndsWith("arrived", Witness.Told());
    }

    [Fact]
    public void BackgroundAnswersComeOnALaterFrameInTheOrderAsked()
    {
        Background.Start(() => "one", Witness.Note);
        Background.Start(string () => throw new IOException("two"), Witness.Note, failure => Witness.Note(failure.Message));
        // The inner post is made while the first step delivers its answers, so it has to wait for
        // the next one. Step waits for background work before each frame, which makes the timing
        // repeatable.
        Background.Post(() => Background.Post(() => Witness.Note("three")));
        Assert.Equal("", Witness.Told());

        engine.Step();
        Assert.Equal("one two", Witness.Told());
        engine.Step();
        Assert.Equal("three", Witness.Told());
    }

    private static IEnumerator<Wait> Say(string before, Wait wait, string after)
    {
        Witness.Note(before);
        yield return wait;
        Witness.Note(after);
    }

    private static IEnumerator<Wait> Throw()
    {
        yield return Wait.NextFrame;
        throw new InvalidOperationException("on purpose");
    }
}
