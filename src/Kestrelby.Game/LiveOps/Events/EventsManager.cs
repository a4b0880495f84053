using System.Text.Json.Nodes;
using Kestrelby.Game.Foundation.Logging;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.Services.Config;

namespace Kestrelby.Game.LiveOps.Events;

/// <summary>Knows which timed events exist for the player, and keeps the details of those that were asked for.</summary>
public sealed class EventsManager : MonoPersistentSingleton<EventsManager>
{
    public const string PREF_SEEN_ANY_EVENT = "SEEN_ANY_EVENT";
    public const string PREF_SEEN_EVENT = "SEEN_EVENT_";

    private readonly Dictionary<long, EventResult> eventDetails = [];

    public event Action? OnEventsUpdated;
    public event Action<long>? OnEventDetailsUpdated;

    public List<MainMenuEventResult> Events { get; } = [];

    /// <summary>The player has unlocked events, and one was running at the last main-menu reply.</summary>
    public bool EventActive { get; private set; }

    public int CompletedTasks { get; private set; }

    public void FillInEvents(JsonArray? eventList, int completedTasks)
    {
        CompletedTasks = completedTasks;
        Events.Clear();
        if (eventList is null)
            return;

        Logger.LogMessage($"Updating {eventList.Count} events...", source: Owner);
        foreach (var summary in eventList.OfType<JsonObject>().Select(entry => new MainMenuEventResult(entry)))
        {
            Logger.LogMessage($"Adding event id {summary.id}", source: Owner);
            Events.Add(summary);
        }

        EventActive = completedTasks > FirebaseManager.GetRemoteConfigIntValue("event_unlock_task")
            && Events.Exists(summary => summary.IsActive());
        OnEventsUpdated?.Invoke();
    }

    /// <summary>
    /// Answers at once when the details are known and not forced, and null when the server could not give them.
    /// </summary>
    public void GetEventDetails(long eventId, bool forceQuery, Action<EventResult?>? callback)
    {
        if (!forceQuery && eventDetails.TryGetValue(eventId, out EventResult? known))
            callback?.Invoke(known);
        else
            Backend.GetEventDetails(eventId, details => OnEventResult(details, callback));
    }

    private void OnEventResult(EventResult? details, Action<EventResult?>? callback)
    {
        if (details is not null)
            eventDetails[details.Id] = details;
        callback?.Invoke(details);
        if (details is not null)
            OnEventDetailsUpdated?.Invoke(details.Id);
    }
}
