/*
 * Records client reports in the analytics table, each tied to the install that sent it. Single
 * events, batches and the fixed events named by the endpoint all go through Record, which inserts
 * a row and then prunes the oldest ones.
 */
using System.Globalization;
using System.Text.Json;

namespace Kestrelby.GameServer.Orvo;

/// <summary>Keeps a journal, of bounded size, of what the client reports.</summary>
internal static class AnalyticsScripts
{
    private const int EventsKept = 10_000;
    private const int MaxNameLength = 128;
    private const int MaxDetailsLength = 2048;
    private const int MaxBatchLength = 16 * 1024;

    public static Reply SavePlayer(ScriptCall call)
    {
        var install = Install.Of(call);
        // Install.Of has already inserted a row for a new device, so this update finds one to
        // change.
        call.Db.Execute($"UPDATE installs SET locale = {call.Sent.OptionalText("locale")} WHERE id = {install.Id}");
        // Dsr counts whole days since registration: 47 hours give 1. A clock that was set back
        // gives 0, not a negative number.
        return new Reply(0, Beside: new
        {
            PlayerId = install.Id.ToString(CultureInfo.InvariantCulture),
            Dsr = Math.Max(0, (call.Now - install.RegisteredAt).Days),
        });
    }

    public static Reply LogEvent(ScriptCall call) =>
        Record(call, call.Sent.Text("event_name", MaxNameLength), "event_parameters");

    public static Reply LogEvents(ScriptCall call)
    {
        foreach (var name in ReadNames(call.Sent.Text("events", MaxBatchLength)))
            Record(call, name is { Length: > 0 and <= MaxNameLength } ? name : throw new Refusal("bad events"));
        // Names in a batch carry no details. A null, empty or overlong one refuses the request.
        return Reply.Ok();
    }

    public static Reply Record(ScriptCall call, string name, string? detailsKey = null)
    {
        var details = detailsKey is null ? "" : call.Sent.Excerpt(detailsKey, MaxDetailsLength);
        var id = call.Db.Insert($"""
            INSERT INTO analytics (install_id, name, details, at)
            VALUES ({Install.Of(call).Id}, {name}, {details}, {call.Timestamp})
            """);
        // The limit is shared by all installs and relies on rising ids: after row 10,001, row 1
        // goes and 10,000 remain.
        call.Db.Execute($"DELETE FROM analytics WHERE id <= {id - EventsKept}");
        return Reply.Ok();
    }

    private static string?[] ReadNames(string json)
    {
        try
        {
            // A JSON null becomes an empty batch; a null inside the array is kept, for LogEvents
            // to refuse.
            return JsonSerializer.Deserialize<string?[]>(json) ?? [];
        }
        catch (JsonException)
        {
            throw new Refusal("bad events");
        }
    }
}
