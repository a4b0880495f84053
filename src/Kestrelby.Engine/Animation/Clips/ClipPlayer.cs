namespace Kestrelby.Engine.Animation.Clips;

/// <summary>Plays the clips of one controller on one object: keeps the time, poses the objects and fires the events.</summary>
internal sealed class ClipPlayer(AnimatorController controller, Animator animator)
{
    // As FrameClock.RoundingSlack, but wider, since a clip keeps its time in single precision.
    private const float Slack = 1e-4f;

    private readonly Dictionary<ClipEvent, BoundCall> calls = [];
    private Pose? pose;
    private float fadeSeconds;
    private float fadedSeconds;
    private int nextEvent;
    private int visit;
    private bool entered;
    private bool finished;

    public AnimatorState? State { get; private set; }

    public float Time { get; private set; }

    /// <summary>Whether the clip is over, or a looping one has just come round.</summary>
    public bool AtEnd { get; private set; }

    public bool IsFinished => finished;

    public static BoundCall Bind(ClipEvent clipEvent, SceneObject owner) =>
        BoundCall.ReadAll(clipEvent.Call, new ContentReader(new ObjectReferences(owner, [owner.Root], []), null), null)[0];

    public void Enter(AnimatorState? state, float fade = 0, float time = 0)
    {
        (State, Time, fadeSeconds, fadedSeconds) = (state, time, fade, 0);
        AtEnd = entered = finished = false;
        visit++;
        nextEvent = 0;
        while (state is not null && nextEvent < state.Events.Length && state.Events[nextEvent].Time < time)
            nextEvent++;
    }

    /// <summary>Moves the clip on by <paramref name="clipSeconds"/> and any cross-fade by <paramref name="seconds"/>.</summary>
    public void Advance(float seconds, float clipSeconds)
    {
        // A finished clip lets go of its objects, so that code can move them.
        if (State is not { } state || (finished && fadedSeconds >= fadeSeconds))
            return;

        var thisVisit = visit;
        var reached = Time + clipSeconds;
        AtEnd = reached + Slack >= state.Length;
        Time = !AtEnd ? reached : state.Loops ? Math.Max(0, reached - state.Length) % state.Length : state.Length;
        fadedSeconds += seconds;
        Show(state);
        if (finished || !FireEvents(state, AtEnd ? state.Length : Time, thisVisit) || !AtEnd)
            return;

        if (state.Loops)
        {
            nextEvent = 0;
            FireEvents(state, Time, thisVisit);
            return;
        }

        finished = true;
        animator.RaiseFinished(state.Name);
    }

    private void Show(AnimatorState state)
    {
        pose ??= new Pose(controller, animator.Owner);
        if (!entered)
            pose.Enter(state);
        entered = true;
        pose.Show(state, Time + Slack, fadedSeconds < fadeSeconds ? Ease.InOutSine.At(fadedSeconds / fadeSeconds) : 1);
    }

    /// <summary>False when an event ended this visit to the state.</summary>
    private bool FireEvents(AnimatorState state, float upTo, int thisVisit)
    {
        while (visit == thisVisit && nextEvent < state.Events.Length && state.Events[nextEvent].Time <= upTo + Slack)
            Log.Guard((Player: this, Event: state.Events[nextEvent++]), static due => due.Player.Fire(due.Event));
        return visit == thisVisit;
    }

    private void Fire(ClipEvent clipEvent)
    {
        if (!calls.TryGetValue(clipEvent, out var call))
            calls[clipEvent] = call = Bind(clipEvent, animator.Owner);
        call.Invoke(null);
    }
}
