/*
 * Answers a player's requests for a copy of the stored data and for its removal. Both begin with
 * OwnedPlayer, which ties the player id in the request to the device that sends it, before
 * anything is read or deleted. Export runs one query per section and writes the results as a JSON
 * file; Erase deletes the rows and that file. A new table with player data has to be considered in
 * both.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Kestrelby.GameServer.Orvo;

/// <summary>Hands over or erases all that is stored about a player, for a device of that player only.</summary>
internal static class DataRequests
{
    private static readonly JsonSerializerOptions Readable = new() { WriteIndented = true };

    /// <summary>There is no mail to send it by, so the copy is a file in the data folder.</summary>
    public static Reply Export(ScriptCall call)
    {
        var player = OwnedPlayer(call);
        // Each key becomes a section of the exported file. The queries stay FormattableString, so
        // the player id reaches the database layer as an argument and not as text already merged
        // into the SQL.
        var queries = new Dictionary<string, FormattableString>
        {
            ["account"] = $"SELECT * FROM players WHERE id = {player}",
            ["balances"] = $"SELECT currency, amount FROM balances WHERE player_id = {player}",
            ["ledger"] = $"SELECT currency, change, reason, at FROM ledger WHERE player_id = {player}",
            ["claims"] = $"SELECT name FROM claims WHERE player_id = {player}",
            ["tasks"] = $"SELECT task_id, selected_look FROM finished_tasks WHERE player_id = {player}",
            ["looks"] = $"SELECT task_id, look FROM owned_looks WHERE player_id = {player}",
            ["events"] = $"SELECT run_id, solved_levels FROM event_progress WHERE player_id = {player}",
            ["event_rewards"] = $"SELECT reward_id FROM house_rewards WHERE player_id = {player}",
            ["achievements"] = $"SELECT achievement_id, count FROM achievement_counts WHERE player_id = {player}",
            ["achievement_values"] = $"SELECT achievement_id, value FROM achievement_values WHERE player_id = {player}",
            ["shared_pictures"] = $"SELECT name FROM shared_pictures WHERE player_id = {player}",
            ["profiles"] = $"SELECT network, name FROM links JOIN profiles ON id = profile_id WHERE player_id = {player}",
            ["journal"] = $"""
                SELECT name, details, at FROM analytics JOIN installs ON installs.id = install_id
                WHERE device_id IN (SELECT orvo_device_id FROM devices WHERE player_id = {player})
                """,
        };
        // Each section is a list of rows, so a table with nothing about the player still appears,
        // as an empty list.
        var copy = queries.ToDictionary(query => query.Key, query => call.Db.Rows(query.Value, Columns));
        PrivateFile.Write(CopyPath(call, player), JsonSerializer.SerializeToUtf8Bytes(copy, Readable));
        return Reply.Ok();
    }

    public static Reply Erase(ScriptCall call)
    {
        var player = OwnedPlayer(call);
        var db = call.Db;
        // Installs are found through the player's devices, so this runs before the player is
        // deleted. The device id in the request is matched as well, because OwnedPlayer also
        // accepts a device_id that differs from the orvo_device_id used by the subquery.
        db.Execute($"""
            DELETE FROM installs WHERE device_id = {call.Sent.Text("device_id")}
              OR device_id IN (SELECT orvo_device_id FROM devices WHERE player_id = {player})
            """);
        db.Execute($"DELETE FROM players WHERE id = {player}");

        // A profile has no owner; it goes once nobody is linked to it or signed in as it.
        db.Execute($"DELETE FROM profiles WHERE id NOT IN (SELECT profile_id FROM links UNION SELECT profile_id FROM sign_ins)");
        db.ErasesPersonalData = true;
        // Deleting a file that does not exist does nothing, so a player who never asked for a copy
        // can be erased too.
        File.Delete(CopyPath(call, player));
        return Reply.Ok();
    }

    /// <summary>
    /// Returns the player id only if a devices row links it to the sent device under either of its
    /// two ids; otherwise the request is refused.
    /// </summary>
    private static long OwnedPlayer(ScriptCall call)
    {
        var player = call.Sent.Number("game_player_id");
        var device = call.Sent.Text("device_id");
        return call.Db.Exists($"SELECT 1 FROM devices WHERE player_id = {player} AND {device} IN (orvo_device_id, device_id)")
            ? player
            : throw new Refusal("not this device's player");
    }

    /// <summary>
    /// Export and Erase must agree on this path, or the copy would outlive the data. Player 7 gets
    /// your-data-7.json.
    /// </summary>
    private static string CopyPath(ScriptCall call, long player) =>
        Path.Combine(call.Backstage.Options.DataFolder, $"your-data-{player}.json");

    /// <summary>
    /// Turns a row into column names and values, with DBNull as null so that it is written as a
    /// JSON null. Two columns of the same name would make ToDictionary throw, so each query must
    /// select distinct names.
    /// </summary>
    private static Dictionary<string, object?> Columns(SqliteDataReader row) =>
        Enumerable.Range(0, row.FieldCount).ToDictionary(row.GetName, column => row.IsDBNull(column) ? null : row[column]);
}
