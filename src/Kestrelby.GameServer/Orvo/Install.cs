/*
 * Finds the install row of the requesting device, or creates it on first contact, so that callers
 * can rely on an id.
 */
namespace Kestrelby.GameServer.Orvo;

/// <summary>A device as Orvo knows it, from its first request on.</summary>
internal sealed record Install(long Id, DateTimeOffset RegisteredAt)
{
    public static Install Of(ScriptCall call)
    {
        var device = call.Sent.Text("device_id");
        var known = call.Db.Rows(
            $"SELECT id, registered_at FROM installs WHERE device_id = {device}",
            row => new Install(row.GetInt64(0), DateTimeOffset.FromUnixTimeSeconds(row.GetInt64(1))));
        // SingleOrDefault throws if a device has two rows, so device_id has to stay unique in
        // installs.
        return known.SingleOrDefault() ?? new Install(
            call.Db.Insert($"INSERT INTO installs (device_id, registered_at) VALUES ({device}, {call.Timestamp})"), call.Now);
    }
}
