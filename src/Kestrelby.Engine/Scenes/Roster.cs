namespace Kestrelby.Engine.Scenes;

/// <summary>The enabled components of one kind, for a subsystem that steps them while they come and go.</summary>
internal sealed class Roster<T>
    where T : SceneComponent
{
    private readonly List<T> due = [];
    private bool running;

    public List<T> Members { get; } = [];

    public void Add(T member)
    {
        Members.Add(member);
        if (running && !due.Contains(member))
            due.Add(member);
    }

    public void Remove(T member) => Members.Remove(member);

    /// <summary>Steps each member once, including those that an earlier one switches on.</summary>
    public void Run(Action<T> step)
    {
        due.AddRange(Members);
        running = true;
        for (var i = 0; i < due.Count; i++)
        {
            if (due[i].IsActiveAndEnabled)
                Log.Guard(due[i], step);
        }

        running = false;
        due.Clear();
    }
}
