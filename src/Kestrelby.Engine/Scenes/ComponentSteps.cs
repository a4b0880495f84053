/*
 * Works out which step methods a component's type overrides and keeps one list of components for
 * each step. Add puts a component on the lists it needs, and the Run methods walk them, calling
 * each step through Log.Guard so that one that throws does not stop the rest. The Listed bits on
 * the component say which lists hold it, and must change together with the lists.
 */
using System.Reflection;

namespace Kestrelby.Engine.Scenes;

/// <summary>
/// KindsOf finds methods by these names with On in front, so a member and its method must be
/// renamed together.
/// </summary>
[Flags]
internal enum StepKinds
{
    None = 0,
    FirstFrame = 1,
    FixedTick = 2,
    Frame = 4,
    AfterFrame = 8,
}

/// <summary>Runs the steps of the enabled components. A component costs nothing in a step that it does not override.</summary>
internal sealed class ComponentSteps
{
    private readonly Dictionary<Type, StepKinds> overridden = [];
    private readonly StepList firstFrame = new(StepKinds.FirstFrame, static component => component.RaiseFirstFrame());
    private readonly StepList fixedTick = new(StepKinds.FixedTick, static component => component.RaiseFixedTick());
    private readonly StepList frame = new(StepKinds.Frame, static component => component.RaiseFrame());
    private readonly StepList afterFrame = new(StepKinds.AfterFrame, static component => component.RaiseAfterFrame());

    public void Add(SceneComponent component)
    {
        var kinds = KindsOf(component.GetType());
        if (kinds == StepKinds.None)
            return;

        // Offered even if the type does not override it, because the other lists pass over a
        // component until HadFirstFrame is true.
        firstFrame.Offer(component, StepKinds.FirstFrame);
        fixedTick.Offer(component, kinds);
        frame.Offer(component, kinds);
        afterFrame.Offer(component, kinds);
    }

    public void RunFirstFrame() => firstFrame.Run();

    public void RunFixedTick() => fixedTick.Run();

    public void RunFrame() => frame.Run();

    public void RunAfterFrame() => afterFrame.Run();

    private StepKinds KindsOf(Type type)
    {
        if (overridden.TryGetValue(type, out var kinds))
            return kinds;

        foreach (var kind in Enum.GetValues<StepKinds>())
        {
            // A method still declared by SceneComponent is not overridden. A type that overrides
            // OnFrame and OnAfterFrame gets 4 | 8 = 12.
            var step = type.GetMethod($"On{kind}", BindingFlags.Instance | BindingFlags.NonPublic, []);
            if (step is not null && step.DeclaringType != typeof(SceneComponent))
                kinds |= kind;
        }

        return overridden[type] = kinds;
    }

    private sealed class StepList(StepKinds kind, Action<SceneComponent> step)
    {
        private readonly List<SceneComponent> components = [];

        public void Offer(SceneComponent component, StepKinds wanted)
        {
            // With wanted 12 and Listed 4, the frame list gets 12 & ~4 & 4 = 0 and adds nothing,
            // while the after-frame list gets 8 and adds the component.
            if ((wanted & ~component.Listed & kind) == 0)
                return;

            component.Listed |= kind;
            components.Add(component);
        }

        /// <summary>Steps the list, which may grow meanwhile, and drops those that have no further need of it.</summary>
        public void Run()
        {
            var once = kind == StepKinds.FirstFrame;
            var kept = 0;
            // Count is read anew each turn, so a component added by a step is reached in this same
            // run.
            for (var i = 0; i < components.Count; i++)
            {
                var component = components[i];
                if (component.IsActiveAndEnabled && component.HadFirstFrame != once)
                    Log.Guard(component, step);

                // Kept components move down in order; kept never passes i, so no unvisited entry
                // is overwritten. Clearing the bit lets a later Add list the component again.
                if (component.IsActiveAndEnabled && !once)
                    components[kept++] = component;
                else
                    component.Listed &= ~kind;
            }

            components.RemoveRange(kept, components.Count - kept);
        }
    }
}
