namespace Kestrelby.Engine.Input;

/// <summary>Which of a set of keys or buttons are held, and which changed in this frame.</summary>
internal sealed class ButtonStates<T> where T : struct, Enum
{
    private readonly HashSet<T> held = [];
    private readonly HashSet<T> changed = [];

    public bool IsHeld(T button) => held.Contains(button);

    public bool Changed(T button) => changed.Contains(button);

    public bool WentDown(T button) => Changed(button) && IsHeld(button);

    public bool WentUp(T button) => Changed(button) && !IsHeld(button);

    public void BeginFrame() => changed.Clear();

    public void ReleaseAll()
    {
        changed.UnionWith(held);
        held.Clear();
    }

    public void Set(T button, bool down)
    {
        if (down ? held.Add(button) : held.Remove(button))
            changed.Add(button);
    }
}
