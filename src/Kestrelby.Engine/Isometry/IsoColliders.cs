/*
 * Finds the solid that a ray meets first, and tells triggers which movers entered or left them.
 * The set of pairs inside lasts between calls, so a crossing is told only when a pair joins or
 * leaves it. FireTriggers checks all movers before it tells any listener, because a listener that
 * enables or disables a collider changes the lists being walked.
 */
namespace Kestrelby.Engine.Isometry;

/// <summary>A game's enabled isometric colliders.</summary>
internal sealed class IsoColliders
{
    private const float RayHeight = 100;

    // Anything farther in one frame is a jump, which must not set off the triggers on the way.
    private const float LongestStride = 2;

    private readonly List<IsoBoxCollider> solids = [];
    private readonly List<IsoBoxCollider> triggers = [];
    private readonly List<IsoBoxCollider> movers = [];
    private readonly HashSet<(IsoBoxCollider Trigger, IsoBoxCollider Mover)> inside = [];
    private readonly List<(IsoBoxCollider Trigger, IsoBoxCollider Mover, bool Entered)> crossings = [];

    public void Add(IsoBoxCollider collider)
    {
        (collider.IsTrigger ? triggers : solids).Add(collider);
        // Without a last centre the first check sweeps nothing, so enabling a collider in a new
        // place crosses no triggers on the way.
        collider.LastCentre = null;
        if (collider.Moves)
            movers.Add(collider);
    }

    public void Remove(IsoBoxCollider collider)
    {
        (collider.IsTrigger ? triggers : solids).Remove(collider);
        movers.Remove(collider);
        // These pairs go silently: no listener hears of an exit when either collider is disabled.
        inside.RemoveWhere(pair => pair.Trigger == collider || pair.Mover == collider);
    }

    public IsoHit? Raycast(Vector2 worldPoint)
    {
        // All points on this line show at the same point of the world; for (0, 0) it runs from
        // (100, 100, 100) through the origin.
        var ray = new Ray(IsoSpace.ToIso(worldPoint, RayHeight), -IsoSpace.TowardsViewer);
        var (hit, nearest) = ((IsoHit?)null, float.PositiveInfinity);
        foreach (var collider in solids.Where(collider => collider.Owner.Layer != IsoBoxCollider.IgnoredLayer))
        {
            if (collider.Box.Entry(ray.Origin, ray.Direction) is { } distance && distance < nearest)
                (hit, nearest) = (new IsoHit(collider, ray.At(distance)), distance);
        }

        return hit;
    }

    public void FireTriggers()
    {
        foreach (var mover in movers)
            FindCrossings(mover);
        foreach (var crossing in crossings)
            Log.Guard(crossing.Trigger, _ => Tell(crossing.Trigger, crossing.Mover, crossing.Entered));
        crossings.Clear();
    }

    private static void Tell(IsoBoxCollider trigger, IsoBoxCollider mover, bool entered)
    {
        foreach (var listener in trigger.GetComponents<IIsoTriggerListener>())
        {
            if (entered)
                listener.OnIsoTriggerEnter(mover);
            else
                listener.OnIsoTriggerExit(mover);
        }
    }

    private void FindCrossings(IsoBoxCollider mover)
    {
        var box = mover.Box;
        var from = mover.LastCentre is { } last && Vector3.Distance(last, box.Center) < LongestStride ? last : box.Center;
        mover.LastCentre = box.Center;
        foreach (var trigger in triggers)
        {
            if (trigger == mover)
                continue;
            var zone = trigger.Box;
            // Growing the zone by half the mover's size lets the centre stand for the whole box.
            // With a zone from 0 to 1 along x, a mover 0.2 wide going from -0.3 to 1.3 enters at
            // 0.2 / 1.6 = 0.125 of its way. An entry of 0 is no sweep, since the path began
            // inside.
            var (isInside, wasSwept) =
                (zone.Overlaps(box), zone.Grown(box.Size / 2).Entry(from, box.Center - from) is > 0 and <= 1);
            if ((isInside || wasSwept) && inside.Add((trigger, mover)))
                crossings.Add((trigger, mover, true));
            // A mover that swept right through was added just above, so it enters and exits in the
            // same call.
            if (!isInside && inside.Remove((trigger, mover)))
                crossings.Add((trigger, mover, false));
        }
    }
}
