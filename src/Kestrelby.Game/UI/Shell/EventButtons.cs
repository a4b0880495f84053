/*
 * Gives each active event without a button a new one, and removes the button when its event
 * expires. AddMissing creates it from the template, Place registers it with the HUD and attaches
 * the handlers, and SetEvent comes last so that nothing it raises is missed. A click ends in Open,
 * which sets the popup's event id before the popup is shown.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Engine.Values;
using Kestrelby.Game.House.Hud;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.UI.Hud;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.UI.Shell;

/// <summary>Keeps one button on the house HUD for each running event.</summary>
public sealed class EventButtons(HouseHUD hud, UiRect parent)
{
    private const float Indent = 50;
    private const float Spacing = 200;

    private static readonly Vector3 HiddenOffset = new(335, 0, 0);

    public static void Open(long eventId)
    {
        EventPopup.EventID = eventId;
        PopupHandler.Instance.ShowEventPopup();
    }

    public void AddMissing(Template template, bool show)
    {
        if (!EventsManager.Instance.EventActive)
            return;

        // Skipped events count too, so a button's slot follows the event's place in the list: if
        // event 0 is not active, event 1 still gets order 1.
        foreach ((int order, var summary) in EventsManager.Instance.Events.Index())
        {
            // The name is what marks an event as having its button; renaming the object would let
            // a second one appear.
            var name = $"EventButton_{summary.id}";
            if (!summary.IsActive() || parent.Owner.FindChild(name) is not null)
                continue;

            var button = template.Instantiate<EventButton>(parent.Owner);
            button.Owner.Name = name;
            button.Order = order;
            Place(button, show);
            button.SetEvent(summary);
        }
    }

    private static void OnEventButtonClicked(EventButton button) => Open(button.EventResult.id);

    private void Place(EventButton button, bool show)
    {
        var element = button.RequireComponent<HUDElement>();
        // Order 2 rests at (50, -400). The element is registered at this place, and only then
        // moved to its hidden one.
        element.RectTransform.AnchoredPosition = new(Indent, -Spacing * button.Order);
        element.HiddenPosOffset = HiddenOffset;
        hud.eventButtons.Add(element);
        hud.AddHUDElement(element);
        element.RectTransform.AnchoredPosition = element.HiddenPos.XY();
        element.canvasGroup.Alpha = 0;

        button.OnLoadedSpriteEvent += _ =>
        {
            element.canvasGroup.Alpha = 1;
            element.SetVisible(show, showAnim: true, triggerStateChange: true, triggerGroupUpdate: true);
        };
        button.OnEventExpiredEvent += OnEventButtonExpired;
        button.OnClickedEvent += OnEventButtonClicked;
    }

    private void OnEventButtonExpired(EventButton button)
    {
        button.OnEventExpiredEvent -= OnEventButtonExpired;
        button.OnClickedEvent -= OnEventButtonClicked;
        var element = button.RequireComponent<HUDElement>();
        // Removal waits in the callback, because the object must still exist while it slides out.
        // The handlers are already detached, so a click meanwhile does nothing.
        element.SetVisible(false, showAnim: true, triggerStateChange: true, triggerGroupUpdate: true, () =>
        {
            hud.eventButtons.Remove(element);
            hud.RemoveHUDElement(element);
            button.Owner.Destroy();
        });
    }
}
