namespace Kestrelby.Engine.UI.Routing;

/// <summary>Sends enter and exit. One that is enabled or unlocked under a resting pointer is entered then.</summary>
internal sealed class Hovering
{
    private List<(SceneComponent Handler, bool Locked)> before = [];
    private List<(SceneComponent Handler, bool Locked)> now = [];

    public void Update(SceneObject? under, PointerEvent pointer)
    {
        (before, now) = (now, before);
        now.Clear();
        for (; under is not null; under = under.Parent)
        {
            foreach (var component in under.ComponentList)
            {
                if (component is IPointerHover && component.IsActiveAndEnabled)
                    now.Add((component, IsLocked(under)));
            }
        }

        foreach (var (handler, _) in before)
        {
            if (handler.IsActiveAndEnabled && !now.Contains((handler, true)) && !now.Contains((handler, false)))
                Log.Guard((handler, pointer), static sent => ((IPointerHover)sent.handler).OnPointerExit(sent.pointer));
        }

        foreach (var (handler, locked) in now)
        {
            var entered = before.Contains((handler, false)) || (locked && before.Contains((handler, true)));
            if (handler.IsActiveAndEnabled && !entered)
                Log.Guard((handler, pointer), static sent => ((IPointerHover)sent.handler).OnPointerEnter(sent.pointer));
        }
    }

    public static bool IsLocked(SceneObject target) =>
        !(target.GetComponent<UiControl>()?.IsInteractable ?? UiGroup.Over(target).Interactable);
}
