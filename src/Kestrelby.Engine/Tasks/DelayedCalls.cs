/*
 * Keeps calls with the game time each is due, and makes the due ones on every pass of Run.
 * Cancelling only marks a call; finished ones leave the list after Run's loop, so an action may
 * add or cancel calls while the list is being walked.
 */
namespace Kestrelby.Engine.Tasks;

/// <summary>Calls that components asked for later. Unlike frame tasks they outlive deactivation, though not destruction.</summary>
internal sealed class DelayedCalls
{
    private readonly List<Call> calls = [];

    public void Add(SceneComponent owner, Action action, float delay, float? period) =>
        calls.Add(new Call(owner, action, period) { Due = Runtime.Current.FrameClock.Now + delay });

    public void Cancel(SceneComponent owner, Action? action)
    {
        foreach (var call in calls)
            call.Cancelled |= call.Matches(owner, action);
    }

    public void Run()
    {
        var now = Runtime.Current.FrameClock.Now;
        for (int i = 0, count = calls.Count; i < count; i++)
        {
            var call = calls[i];
            if (call.IsOver || call.Due > now)
                continue;

            call.Cancelled = call.Period is null;
            // Stepping from the old due time keeps the rhythm, with one call a pass: due at 1 with
            // period 0.5, a pass at 1.7 sets 1.5, so the next pass calls again.
            call.Due += call.Period ?? 0;
            Log.Guard(call.Action);
        }

        calls.RemoveAll(static call => call.IsOver);
    }

    private sealed record Call(SceneComponent Owner, Action Action, float? Period)
    {
        public double Due { get; set; }

        public bool Cancelled { get; set; }

        public bool IsOver => Cancelled || Owner.IsDoomed;

        public bool Matches(SceneComponent owner, Action? action) =>
            !IsOver && Owner == owner && (action is null || Action == action);
    }
}
