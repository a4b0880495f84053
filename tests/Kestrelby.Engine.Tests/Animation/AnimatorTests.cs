/*
 * Runs an Animator on a small puppet described in YAML and checks the states, tracked values and
 * events that result. Start builds a runtime from the controller text under test and hands back
 * the animator and its log; the caller disposes the runtime. Time moves only when a test calls
 * Pass with seconds or Step for a frame, so every expected number follows from the controller's
 * keys. The last test plays nothing and instead lets the content check read broken controllers.
 */
namespace Kestrelby.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    /// <summary>
    /// Arm stands at x = 1 rather than 0, so a test can tell an offset added to its place from a
    /// value that replaces it.
    /// </summary>
    private const string Puppet = """
        PuppetLog: {}
        Animator: { controller: puppet }
        children: [{ name: Body, children: [{ name: Arm, position: [1, 0] }] }]
        """;

    /// <summary>
    /// Several tests share these numbers. Wave gives no seconds and lasts 1, the time of its last
    /// key; Idle loops every 0.5 and Walk runs at the speed held in Pace.
    /// </summary>
    private const string Waving = """
        start: Idle
        restore: true
        floats: { Pace: 0 }
        states:
          Idle: { seconds: 0.5, loop: true, tracks: { Body.y: [0, 1, 0] }, events: { end: PuppetLog.Note(round) } }
          Wave:
            on: Greet
            ease: Linear
            then: Idle
            tracks: { Arm.offsetX: { 0: 0, 1: 4 }, .PuppetLog.Glow: [0, 8] }
            events: { 0.5: PuppetLog.Note(half), end: PuppetLog.Note(done) }
          Walk: { seconds: 1, loop: true, speed: Pace, fade: 0.5, tracks: { Body.x: 6 } }
        transitions:
          - { from: Idle, to: Walk, when: Pace > 0.1 }
          - { from: Walk, to: Idle, when: Pace < 0.1 }
        """;

    [Fact]
    public void ATriggerPlaysItsStateAndEventsThenMovesOnAndRestores()
    {
        using var game = Start(Waving, out var animator, out var log);
        var arm = animator.Owner.FindDescendant("Arm")!;
        // A trigger that nothing listens for must neither throw nor disturb the one set next.
        animator.SetTrigger("Nonsense");
        animator.SetTrigger("Greet");
        game.Pass(0.5);
        // Halfway through Wave the offset is 2, added to the arm's own 1; Glow is halfway from 0
        // to 8.
        Assert.Equal(3, arm.LocalPosition.X, 0.01f);
        Assert.Equal(4, log.Glow, 0.01f);
        game.Pass(1.6);
        // At 2.1 seconds Wave has ended at 1 and Idle has run for 1.1, which completes two rounds
        // of 0.5. The arm is back at 1 because the controller restores what Wave had moved.
        Assert.Equal(["half", "done", "round", "round"], log.Notes);
        Assert.Equal(("Idle", 1f), (animator.State, arm.LocalPosition.X));
    }

    [Fact]
    public void TriggersSurviveActivationAndRestartTheCurrentState()
    {
        using var game = Start(Waving, out var animator, out _);
        // Wave listens for Greet, yet a trigger with the state's own name plays it too.
        animator.SetTrigger("Wave");
        animator.Owner.SetActive(false);
        game.Pass(2);
        animator.Owner.SetActive(true);
        game.Pass(0.75);
        animator.SetTrigger("Wave");
        game.Pass(0.25);
        Assert.Equal("Wave", animator.State);
        // Had the second trigger not restarted Wave, progress would be 0.75 + 0.25 = 1, the end of
        // the state.
        Assert.Equal(0.25f, animator.Progress, 0.001f);

        // With no trigger waiting, switching the object off and on returns the animator to its
        // start state.
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        game.Step();
        Assert.Equal("Idle", animator.State);
    }

    [Fact]
    public void ATriggerWaitsForTheTransitionThatTakesIt()
    {
        using var game = Start("""
            start: Show
            triggers: Close
            bools: Fast
            states: { Show: { seconds: 1 }, Hide: {}, Vanish: {} }
            transitions:
              - { from: Show, to: Vanish, when: [Close, Fast] }
              - { from: Show, to: Hide, when: [Close, not Fast], atEnd: true }
            """, out var animator, out _);
        animator.SetTrigger("Close");
        // Close is set, but Vanish also needs Fast and Hide must wait for the end of Show at 1
        // second, so nothing happens at 0.9.
        game.Pass(0.9);
        Assert.Equal("Show", animator.State);
        game.Pass(0.2);
        Assert.Equal("Hide", animator.State);

        animator.Play("Show");
        animator.SetBool("Fast", true);
        game.Step();
        // The move to Hide used up Close. Were it still set, Fast would now send Show straight to
        // Vanish.
        Assert.Equal("Show", animator.State);
        animator.SetTrigger("Close");
        game.Step();
        Assert.Equal("Vanish", animator.State);
    }

    [Fact]
    public void AFloatChoosesAndPacesAStateThatFadesIn()
    {
        using var game = Start(Waving, out var animator, out _);
        game.Step();
        animator.SetFloat("Pace", 2);
        game.Pass(0.25);
        // The fade lasts 0.5 real seconds whatever the pace, so after 0.25 it is half in and gives
        // half of 6. Progress is already 0.5 because Pace doubles the speed.
        Assert.Equal(3, animator.Owner.FindDescendant("Body")!.LocalPosition.X, 0.01f);
        Assert.Equal(0.5f, animator.Progress, 0.001f);
        Assert.Equal(0, game.BytesAllocatedWhileRunning());
    }

    [Fact]
    public void AFinishedClipReportsOnceAndLetsGo()
    {
        using var game = Start("states: { Pop: { tracks: { scale: { 0: 0, 0.2: 2 }, Arm.active: { 0: true, 0.2: false } } } }",
            out var animator, out var log);
        animator.Finished += log.Note;
        animator.Play("Pop");
        game.Pass(0.2);
        Assert.Equal((2, false), (animator.Owner.LocalScale.X, animator.Owner.FindDescendant("Arm")!.ActiveSelf));
        // A clip still writing its last key would put the scale back to 2 during the next second.
        animator.Owner.LocalScale = Vector3.One;
        game.Pass(1);
        Assert.Equal(Vector3.One, animator.Owner.LocalScale);
        Assert.Equal(["Pop"], log.Notes);
    }

    [Fact]
    public void AControllerOrAStateCanStartFromAnother()
    {
        using var game = Start("{ like: waving, states: { Hurry: { like: Wave, speed: 4 } } }", out var animator, out var log);
        animator.SetTrigger("Hurry");
        game.Pass(0.3);
        // At speed 4 the second of Wave takes 0.25. The 0.05 left over goes to Idle, too short for
        // a round to be noted.
        Assert.Equal(["half", "done"], log.Notes);
    }

    /// <summary>
    /// Each row holds one mistake. The last begins a new line to leave the indented states and add
    /// a transitions key at the top level.
    /// </summary>
    [Theory]
    [InlineData("A: { tracks: { Leg.x: 1 } }", "no 'Leg'")]
    [InlineData("A: { tracks: { Arm.alpha: 1 } }", "no 'alpha'")]
    [InlineData("A: { tracks: { .PuppetLog.Gloom: 1 } }", "no 'PuppetLog.Gloom'")]
    [InlineData("A: { events: { 0: PuppetLog.Sing } }", "no public Sing")]
    [InlineData("A: { then: B }", "no state 'B'")]
    [InlineData("A: { like: A }", "no state 'A'")]
    [InlineData("A: {}\ntransitions: { to: A, when: Opn }", "'Opn' is not among")]
    public void CheckNamesWhatIsUnknown(string states, string expected)
    {
        using var game = new TestRuntime(("animators/puppet.yaml", $"states:\n  {states}"), ("templates/puppet.yaml", Puppet));
        var check = new ContentCheck();
        check.Visit(Assets.BuiltIn);
        var finding = Assert.Single(check.Findings);
        Assert.StartsWith("content/animators/puppet.yaml:", finding);
        Assert.Contains(expected, finding);
    }

    private static TestRuntime Start(string controller, out Animator animator, out PuppetLog log)
    {
        // The controller under test is always named puppet, as the template asks; Waving is there
        // as well under its own name so that a controller can say like: waving.
        var game = new TestRuntime(
            ("animators/puppet.yaml", controller), ("animators/waving.yaml", Waving), ("templates/puppet.yaml", Puppet));
        animator = Template.BuiltIn("puppet").Instantiate<Animator>();
        log = animator.RequireComponent<PuppetLog>();
        return game;
    }

    /// <summary>
    /// The YAML reaches this component, its Note method and its Glow property by name, so renaming
    /// any of them means changing the texts above.
    /// </summary>
    private sealed class PuppetLog : SceneComponent
    {
        public List<string> Notes { get; } = [];

        public float Glow { get; set; }

        public void Note(string note) => Notes.Add(note);
    }
}
