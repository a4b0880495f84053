using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Services.Reminders;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Stands in for local notifications: they are stored, and shown as a toast if they fall due during play.</summary>
public sealed class ToastNotifications : INotifications
{
    private const string PendingKey = "LOCAL_REMINDERS";
    private const string LastIdKey = "LOCAL_REMINDERS_LAST_ID";
    private const float CheckSeconds = 1;

    private readonly Dictionary<int, Notification> pending = [];

    public IReadOnlyCollection<Notification> Pending => pending.Values;

    public void RegisterChannel(NotificationChannel channel)
    {
        foreach (var entry in (JsonReading.Parse(Preferences.GetString(PendingKey)) as JsonArray ?? []).OfType<JsonObject>())
        {
            // One that fell due while the game was closed would ask back a player who is back already.
            var stored = new Notification(entry.Text("title"), entry.Text("text"), entry.UnixTime("at"));
            if (stored.FireTime > Clock.LocalNow)
                pending[entry.Int("id")] = stored;
        }

        StandInHost.Start(Watch());
    }

    public int Send(Notification notification, string channelId)
    {
        var id = Preferences.GetInt(LastIdKey) + 1;
        Preferences.SetInt(LastIdKey, id);
        pending[id] = notification;
        Store();
        return id;
    }

    public void Cancel(int id)
    {
        if (pending.Remove(id))
            Store();
    }

    private IEnumerator<Wait> Watch()
    {
        while (true)
        {
            yield return Yielders.Get(CheckSeconds);

            // Looked over in place every second, so that the list to work through is made only when one is due.
            if (!AnyDue())
                continue;
            foreach (var (id, due) in pending.Where(entry => entry.Value.FireTime <= Clock.LocalNow).ToList())
            {
                Cancel(id);

                // Settings has one switch for notifications, and a player expects it to silence them all.
                if (PushManager.GetPushSetting(PushTypes.Chests))
                    Toast.Show(GameHandler.Get("StandIn/Reminder"), WithoutPictographs(due.Text), ToastKind.Reminder);
            }
        }
    }

    private bool AnyDue()
    {
        foreach (var notification in pending.Values)
        {
            if (notification.FireTime <= Clock.LocalNow)
                return true;
        }

        return false;
    }

    private void Store() => Preferences.SetString(PendingKey, new JsonArray([.. pending.Select(entry => new JsonObject
    {
        ["id"] = entry.Key,
        ["title"] = entry.Value.Title,
        ["text"] = entry.Value.Text,
        ["at"] = (long)(entry.Value.FireTime - DateTime.UnixEpoch).TotalSeconds,
    })]).ToJsonString());

    // The game's font has none.
    private static string WithoutPictographs(string text) =>
        string.Concat(text.Where(character => !char.IsSurrogate(character) && character != '⭐')).Trim();
}
