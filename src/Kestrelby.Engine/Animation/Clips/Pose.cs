/*
 * Writes a state's sampled tracks onto live objects, blending from what they showed when the state
 * was entered. Enter must run before the state's Show calls: it records each slot's start value
 * and marks the slots that go back to rest. Show then blends by weight, and a weight of 1 ends the
 * fade.
 */
namespace Kestrelby.Engine.Animation.Clips;

/// <summary>A controller's properties, bound to the objects of one animator.</summary>
internal sealed class Pose
{
    private readonly Slot?[] slots;
    private readonly bool restores;

    public Pose(AnimatorController controller, SceneObject root)
    {
        restores = controller.Restores;
        // A failed binding stays in the array as null, so that the indices still match each
        // track's Slot.
        slots = [.. controller.Properties.Select(property => TryBind(property, root))];
    }

    /// <summary>Remembers how things stand, so that a cross-fade is smooth even when it interrupts another.</summary>
    public void Enter(AnimatorState state)
    {
        foreach (var slot in slots)
        {
            if (slot is null)
                continue;
            slot.FadesFrom = slot.Channel.Get();
            slot.Returns = restores && slot.Disturbed;
        }

        // Runs after the loop above, so that a property this state drives is not also sent back to
        // rest.
        foreach (var track in state.Tracks)
        {
            if (slots[track.Slot] is { } slot)
                (slot.Disturbed, slot.Returns) = (true, false);
        }
    }

    public void Show(AnimatorState state, float time, float weight)
    {
        foreach (var slot in slots)
        {
            if (slot is not { Returns: true })
                continue;
            slot.Show(slot.Rest, weight);
            // Below full weight both flags stay set, so a return that is interrupted is taken up
            // again by the next Enter.
            slot.Returns = slot.Disturbed = weight < 1;
        }

        foreach (var track in state.Tracks)
            slots[track.Slot]?.Show(Keyframes.Sample(track.Keys, time), weight);
    }

    // A missing limb must not stop the clip: the game may be waiting for one of its events.
    private static Slot? TryBind(AnimatedProperty property, SceneObject root)
    {
        try
        {
            return new Slot(property, property.Bind(root));
        }
        catch (ContentException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
    }

    private sealed class Slot(AnimatedProperty property, Channel channel)
    {
        public Channel Channel { get; } = channel;

        /// <summary>
        /// Read once, at binding, so the pose must be built before a clip changes the object.
        /// </summary>
        public Vector4 Rest { get; } = channel.Get();

        public Vector4 FadesFrom { get; set; }

        public bool Disturbed { get; set; }

        public bool Returns { get; set; }

        public void Show(Vector4 value, float weight)
        {
            // From 10 to 20 at weight 0.25 this gives 20 - 10 * 0.75 = 12.5; a switched property
            // takes its new value at once.
            if (weight < 1 && !property.IsSwitched)
                value -= (property.IsAngle ? Angles.ShortestTurn(FadesFrom, value) : value - FadesFrom) * (1 - weight);
            Channel.Set(value);
        }
    }
}
