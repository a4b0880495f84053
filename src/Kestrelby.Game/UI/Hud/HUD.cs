/*
 * Slides a set of elements in and out and can bring back earlier arrangements. A state change
 * reported by an element, or a SetVisible that asks for it, pushes a Snapshot onto the history: a
 * copy of the newest entry with the changed elements overwritten. ResetToPreviousState and
 * ResetToInitState go back along that history and slide the elements to match. Apart from this,
 * popup events lock the elements' input and restore the saved flags once no popup is open.
 * OnCreated registers the child elements and seeds the history.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Containers;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Snapshot = System.Collections.Generic.Dictionary<Kestrelby.Game.UI.Hud.HUDElement, Kestrelby.Game.UI.Hud.HUDElement.State>;

namespace Kestrelby.Game.UI.Hud;
/// <summary>Buttons and counters over the world, which slide in and out, remember how they stood and lock under popups.</summary>
public class HUD : SceneComponent, IUICanvas
{
    /// <summary>
    /// This very object, not a copy, is pushed onto the history, so an element added later also
    /// appears in that entry.
    /// </summary>
    private readonly Snapshot initElementsState = [];
    /// <summary>
    /// Holds the Interactable flags from before a lock; empty means that no lock is held.
    /// </summary>
    private readonly Dictionary<HUDElement, bool> preTempEnabledStatuses = [];

    [Authored] public int stateHistorySize { get; init; } = 6;

    public UICanvas UICanvas { get; private set; } = null!;

    protected HashSet<HUDElement> HudElements { get; } = [];

    /// <summary>
    /// Created on first use, because a field initializer cannot read stateHistorySize.
    /// </summary>
    private DropoutStack<Snapshot> ElementsStateHistory => field ??= new(stateHistorySize);

    protected override void OnCreated()
    {
        UICanvas = Owner.ForceGetComponent<UICanvas>();
        GetComponentsInChildren<HUDElement>().ForEach(AddHUDElement);
        ElementsStateHistory.Push(initElementsState);
    }

    protected override void OnEnabled()
    {
        PopupHandler.OnPopupPreShown += OnPopupPreShown;
        PopupHandler.OnPopupHidden += OnPopupHidden;

        // The popup that locked it may have closed unheard, while the puzzle was up.
        UnlockWithoutPopups();
    }

    protected override void OnDisabled()
    {
        // The events are static, so a handler left on them would keep this HUD reachable and still
        // be called.
        PopupHandler.OnPopupPreShown -= OnPopupPreShown;
        PopupHandler.OnPopupHidden -= OnPopupHidden;
    }

    public void AddHUDElement(HUDElement element)
    {
        element.Init();
        // Add answers false for a known element, so a second call does not subscribe twice, though
        // it still refreshes the element's start state.
        if (HudElements.Add(element))
            element.OnStateChanged += OnHUDElementStateChange;
        initElementsState[element] = element.CurrentState;
    }

    /// <summary>Adds where the HUD's parts now lie on the screen, for what floats over the world to keep clear of. A part
    /// slid away lies off the screen, and one faded out is left out.</summary>
    public void AddShownAreas(List<Rect> areas)
    {
        foreach (var element in HudElements)
        {
            if (element.Exists() && element.Owner.ActiveInHierarchy && element.RectTransform.Bounds is { IsEmpty: false }
                && element.canvasGroup.Alpha > 0)
                areas.Add(element.RectTransform.ScreenBounds());
        }
    }

    public void RemoveHUDElement(HUDElement element)
    {
        // Entries already in the history keep the element, but Restore goes through HudElements
        // and so passes it over.
        HudElements.Remove(element);
        element.OnStateChanged -= OnHUDElementStateChange;
        initElementsState.Remove(element);
    }

    public void SetVisible(bool visible, bool showAnim, bool triggerStateChange, Action? onComplete = null) =>
        SetVisible(visible, showAnim, triggerStateChange, onComplete, [.. HudElements]);

    public void SetVisibleExcept(
        bool visible, bool showAnim, bool triggerStateChange, Action? onComplete, params HUDElement?[] exceptionsElements) =>
        SetVisible(visible, showAnim, triggerStateChange, onComplete, [.. HudElements.Except(exceptionsElements)]);

    /// <summary>Slides the elements together, lets their groups close up, and only then takes the snapshot.</summary>
    public void SetVisible(bool visible, bool showAnim, bool triggerStateChange, Action? onComplete, HUDElement?[] elements)
    {
        HUDElement[] present = [.. elements.Where(element => element.Exists())!];
        // The slides stay silent, or each would push a snapshot of its own; Settle pushes one for
        // the whole set.
        var slides = present.Select(element => element.Slide(visible, showAnim, triggerStateChange: false)).ToList();
        // With the HUD switched off, no gaps are closed and no snapshot is taken; only the
        // completion is reported.
        if (Owner.ActiveInHierarchy)
            Run(Settle(present, slides, triggerStateChange, onComplete));
        else
            Tween.After(this, 0, () => onComplete?.Invoke());
    }

    public void ResetToPreviousState(bool showAnim)
    {
        if (ElementsStateHistory.Count < 2)
            return;

        // The top entry is the current state, so it goes and the one below is shown but kept. With
        // A, B and C stacked, the first call returns to B, the second to A, and a third does
        // nothing.
        ElementsStateHistory.Pop();
        Restore(ElementsStateHistory.Peek(), showAnim);
    }

    public void ResetToInitState(bool showAnim)
    {
        ElementsStateHistory.Clear();
        ElementsStateHistory.Push(initElementsState);
        Restore(initElementsState, showAnim);
    }

    public void RemoveCurrentState()
    {
        if (ElementsStateHistory.Count > 0)
            ElementsStateHistory.Pop();
    }

    public void SetCurrentAsNewState() => AddHUDElementsState(HudElements);

    public void ResetStateHistory(bool enable, bool animate)
    {
        ElementsStateHistory.Clear();
        foreach (var element in HudElements)
        {
            // Without a state change report, the history just cleared stays empty.
            element.SetVisible(enable, animate, triggerStateChange: false, triggerGroupUpdate: true);
            element.Interactable = enable;
        }
    }

    /// <summary>Does nothing while a lock is held, so that nested popups and stories share one saved set of flags.</summary>
    protected void SetTempInteractableState(bool interactable)
    {
        if (preTempEnabledStatuses.Count > 0)
            return;

        foreach (var element in HudElements)
        {
            preTempEnabledStatuses[element] = element.Interactable;
            element.Interactable = interactable;
        }
    }

    protected void ResetTempInteractableState()
    {
        // An element added during the lock has no saved flag and keeps its present one. With no
        // lock held nothing changes, so OnEnabled can come here at any time.
        foreach (var element in HudElements)
            element.Interactable = preTempEnabledStatuses.GetValueOrDefault(element, element.Interactable);
        preTempEnabledStatuses.Clear();
    }

    protected void AddHUDElementsState(IEnumerable<HUDElement> elements)
    {
        // Works on a copy, so that older entries stay as they were. The start state stands in for
        // an empty history, such as ResetStateHistory leaves.
        var snapshot = new Snapshot(ElementsStateHistory.Peek() ?? initElementsState);
        // Elements missing from the base entry are skipped, so a snapshot has the same keys as its
        // base.
        foreach (var element in elements.Where(snapshot.ContainsKey))
            snapshot[element] = element.CurrentState;
        ElementsStateHistory.Push(snapshot);
    }

    protected void OnHUDElementStateChange(HUDElement element, HUDElement.State state) => AddHUDElementsState([element]);

    protected void OnPopupPreShown(Popup popup) => SetTempInteractableState(false);

    protected void OnPopupHidden(Popup popup) => UnlockWithoutPopups();

    private void UnlockWithoutPopups()
    {
        if (PopupHandler.OpenedPopupsCount == 0)
            ResetTempInteractableState();
    }

    private void Restore(Snapshot snapshot, bool showAnim)
    {
        // Going back must not itself push a new entry, hence no state change report.
        foreach (var element in HudElements.Where(snapshot.ContainsKey))
            element.Slide(snapshot[element].visibility, showAnim, triggerStateChange: false);
    }

    private IEnumerator<Wait> Settle(HUDElement[] elements, List<Tween> slides, bool triggerStateChange, Action? onComplete)
    {
        // An element's Visible changes only when its slide ends, and both the groups and the
        // snapshot read it.
        yield return Wait.Until(() => slides.TrueForAll(slide => slide.IsDone));

        // Distinct makes a group that holds three of these elements close up once, and pending
        // counts the groups that have yet to report.
        var groups = elements.Select(element => element.Group.IfExists()).OfType<HUDElementsGroup>().Distinct().ToList();
        var pending = groups.Count;
        groups.ForEach(group => group.UpdateElements(() => pending--));
        while (pending > 0)
            yield return Wait.NextFrame;

        if (triggerStateChange)
            AddHUDElementsState(elements);
        onComplete?.Invoke();
    }
}
