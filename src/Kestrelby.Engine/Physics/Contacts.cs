/*
 * Compares each watched collider with those it can meet, along the way from its place at the last
 * run to its place now. For each watcher, Run drops the partners it can no longer meet, then
 * sweeps the rest. Both steps go through Note, which updates Touching and files the change by its
 * moment in the frame. Announce comes last, outside the loops over All, because a handler that
 * switches a collider on or off alters that list.
 */
namespace Kestrelby.Engine.Physics;

/// <summary>Works out, once a frame, what entered and left the colliders that someone listens to.</summary>
internal sealed class Contacts
{
    // A move is tried in steps of this share of the two shapes' thickness, and only where they come near each other.
    private const float StepShare = 1f / 16;
    private const int MostSteps = 128;

    private readonly List<Change> changes = [];

    public List<Collider> All { get; } = [];

    public void Run()
    {
        var anyWatched = false;
        foreach (var watcher in All)
        {
            if (!watcher.IsWatched)
                continue;

            anyWatched = true;
            DropAbsent(watcher);
            foreach (var other in All)
            {
                if (CanMeet(watcher, other))
                    Sweep(watcher, other);
            }
        }

        // Waits until all pairs are swept, since each pair needs both old starts. With no watcher
        // the start is cleared, so later listening does not sweep from a stale place.
        foreach (var collider in All)
            collider.SweepStart = anyWatched ? collider.WorldCenter : null;
        Announce();
    }

    private static bool CanMeet(Collider watcher, Collider other) =>
        (watcher.IsTrigger || other.IsTrigger) && other != watcher && other.IsActiveAndEnabled
        && watcher is FlatCollider == other is FlatCollider && !watcher.IsCollapsed && !other.IsCollapsed;

    private void DropAbsent(Collider watcher)
    {
        // Runs backwards because Note removes the entry from this list.
        for (var i = watcher.Touching.Count - 1; i >= 0; i--)
        {
            if (!CanMeet(watcher, watcher.Touching[i]))
                Note(watcher, watcher.Touching[i], touches: false, moment: 0);
        }
    }

    private void Sweep(Collider watcher, Collider other)
    {
        var (here, there) = (watcher.WorldCenter, other.WorldCenter);
        // If either start is null the whole difference is null, and only the final place is
        // tested.
        var move = here - watcher.SweepStart - (there - other.SweepStart) ?? Vector3.Zero;
        var apart = here - there;
        if (watcher is FlatCollider)
            (move, apart) = (move.WithZ(0), apart.WithZ(0));

        var reach = watcher.Reach + other.Reach;
        if (move != Vector3.Zero && Geometry.LineInBall(apart - move, move, reach) is { Enter: < 1, Leave: > 0 } near)
        {
            var (first, last) = (Math.Max(0, near.Enter), Math.Min(1, near.Leave));
            // Two discs of radius 0.5 give steps of 2 / 16 = 0.125; a head-on move of 4 is near
            // for half its length, so 2 / 0.125 = 16 and 17 steps are taken. Zero thickness gives
            // infinity or NaN, which falls to MostSteps.
            var wanted = move.Length() * (last - first) / ((watcher.Thickness + other.Thickness) * StepShare);
            var steps = wanted < MostSteps ? (int)wanted + 1 : MostSteps;
            for (var step = 1; step <= steps; step++)
            {
                var moment = float.Lerp(first, last, (float)step / steps);
                // The other shape stays at its end place and the watcher is set back along the
                // relative move, by nothing at moment 1.
                Note(watcher, other, watcher.Overlaps(other, move * (moment - 1)), moment);
            }
        }

        Note(watcher, other, apart.Length() <= reach && watcher.Overlaps(other, Vector3.Zero), moment: 1);
    }

    private void Note(Collider watcher, Collider other, bool touches, float moment)
    {
        if (touches == watcher.Touching.Contains(other))
            return;

        if (touches)
            watcher.Touching.Add(other);
        else
            watcher.Touching.Remove(other);

        var place = changes.Count;
        while (place > 0 && changes[place - 1].Moment > moment)
            place--;
        changes.Insert(place, new Change(watcher, other, touches, moment));
    }

    private void Announce()
    {
        foreach (var change in changes)
        {
            if (change.Watcher.IsActiveAndEnabled)
                Log.Guard(change, static due => due.Watcher.Raise(due.Other, due.Entered));
        }

        changes.Clear();
    }

    private readonly record struct Change(Collider Watcher, Collider Other, bool Entered, float Moment);
}
