namespace Kestrelby.Engine.UI.Routing;

/// <summary>Sends enter and exit. One that is enabled or unlocked under a resting pointer is entered then.</summary>
internal sealed class Hovering
{
    private List<Visit> before = [];
    private List<Visit> now = [];

    public static bool IsLocked(SceneObject target) =>
        !(target.GetComponent<UiControl>()?.IsInteractable ?? UiGroup.Over(target).Interactable);

    public void Update(SceneObject? under, PointerEvent pointer)
    {
        (before, now) = (now, before);
        now.Clear();
        for (; under is not null; under = under.Parent)
        {
            foreach (var component in under.ComponentList)
            {
                if (component is IPointerHover && component.IsActiveAndEnabled)
                    now.Add(new Visit(component, component.TimesEnabled, IsLocked(under)));
            }
        }

        foreach (var visit in before)
        {
            if (visit.Lasts && !now.Contains(visit) && !now.Contains(visit with { Locked = !visit.Locked }))
                Log.Guard((visit.Handler, pointer), static sent => ((IPointerHover)sent.Handler).OnPointerExit(sent.pointer));
        }

        foreach (var visit in now)
        {
            if (visit.Lasts && !before.Contains(visit) && !before.Contains(visit with { Locked = false }))
                Log.Guard((visit.Handler, pointer), static sent => ((IPointerHover)sent.Handler).OnPointerEnter(sent.pointer));
        }
    }

    /// <summary>The pointer's stay on a handler, which ends without an exit when the handler is switched off.</summary>
    private readonly record struct Visit(SceneComponent Handler, int TimesEnabled, bool Locked)
    {
        public bool Lasts => Handler.IsActiveAndEnabled && Handler.TimesEnabled == TimesEnabled;
    }
}
