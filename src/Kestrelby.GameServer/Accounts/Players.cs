namespace Kestrelby.GameServer.Accounts;

/// <summary>Ties devices to players.</summary>
internal static class Players
{
    public static long? Find(Transaction db, string uid) => db.Number($"SELECT player_id FROM devices WHERE uid = {uid}");

    /// <summary>Deletes a player whom neither a device nor a linked profile can reach any more.</summary>
    public static void DropIfAbandoned(Transaction db, long playerId) => db.Execute($"""
        DELETE FROM players WHERE id = {playerId}
          AND id NOT IN (SELECT player_id FROM devices) AND id NOT IN (SELECT player_id FROM links)
        """);
}
