namespace Kestrelby.Engine.Animation.Clips;

/// <summary>The values and latched triggers of one animator, and the choice of state that follows from them.</summary>
internal sealed class AnimatorParameters
{
    public Dictionary<string, float> Values { get; } = [];

    /// <summary>Oldest first.</summary>
    public List<string> Latched { get; } = [];

    public float ValueOf(string name, AnimatorController? controller) =>
        Values.TryGetValue(name, out var value) || (controller?.Defaults.TryGetValue(name, out value) ?? false) ? value : 0;

    /// <summary>Finds the move that is due, if any, and consumes its triggers.</summary>
    public (AnimatorState State, float? Fade)? TakeMove(AnimatorController controller, AnimatorState? current, bool atEnd)
    {
        foreach (var transition in controller.Transitions)
        {
            if (!transition.Leaves(current) || (transition.AtEnd && !atEnd) || !AllHold(transition, controller))
                continue;

            var triggered = false;
            foreach (var condition in transition.When)
                triggered |= Latched.Remove(condition.Parameter.Text);

            // Values hold for many frames, and would restart the state in each of them.
            var target = controller.FindState(transition.To.Text)!;
            if (triggered || transition.AtEnd || target != current)
                return (target, transition.Fade);
        }

        for (var i = 0; i < Latched.Count; i++)
        {
            if (controller.StatesByTrigger.TryGetValue(Latched[i], out var state))
            {
                Latched.RemoveAt(i);
                return (state, null);
            }
        }

        return atEnd && current?.Then is { } next ? (controller.FindState(next.Text)!, null) : null;
    }

    private bool AllHold(Transition transition, AnimatorController controller)
    {
        foreach (var condition in transition.When)
        {
            var name = condition.Parameter.Text;
            if (!condition.HoldsFor(Latched.Contains(name) ? 1 : ValueOf(name, controller)))
                return false;
        }

        return true;
    }
}
