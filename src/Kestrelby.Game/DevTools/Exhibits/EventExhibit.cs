using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.LiveOps.Events.Tab;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Dialogue;

namespace Kestrelby.Game.DevTools.Exhibits;

/// <summary>Gives this week's event to one of the screens that play never opens.</summary>
public sealed class EventExhibit : SceneComponent
{
    [Authored] public TodoListEventTab? Tab { get; init; }

    /// <summary>Switched off until the event is known.</summary>
    [Authored] public LiveOps.Events.FullScreen.EventHandler? View { get; init; }

    /// <summary>Reports every level as solved first, so that the rewards can be tried.</summary>
    [Authored] public bool Finished { get; init; }

    protected override void OnFirstFrame()
    {
        if (EventsManager.Instance.Events is [var running, ..])
            EventsManager.Instance.GetEventDetails(running.id, forceQuery: true, Prepare);
    }

    // The menu's back button removes a screen in the middle of whatever it is doing.
    protected override void OnDestroyed()
    {
        TamsaPopup.Instance.IfExists()?.EnsureComplete();
        RaycastHandler.CAN_CLICK = true;
    }

    private void Prepare(EventResult? details)
    {
        if (details is null || !IsActiveAndEnabled)
            return;

        if (!Finished || details.NextLevel is not { } level)
        {
            Show(details);
            return;
        }

        Backend.SaveEventLevelResults(level, 0, (saved, _, next) =>
        {
            details.NextLevel = next;
            Prepare(saved ? details : null);
        });
    }

    private void Show(EventResult details)
    {
        if (Tab.Exists())
        {
            Tab.er = details;
            Tab.Run(Tab.Initiate());
        }

        if (View.Exists())
        {
            View.eventId = details.Id;
            View.Enabled = true;
        }
    }
}
