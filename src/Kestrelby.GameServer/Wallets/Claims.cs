namespace Kestrelby.GameServer.Wallets;

/// <summary>Remembers by name what a player may have only once.</summary>
internal sealed class Claims(Transaction db, long playerId)
{
    public bool Has(string name) => db.Exists($"SELECT 1 FROM claims WHERE player_id = {playerId} AND name = {name}");

    /// <summary>False when it was claimed before.</summary>
    public bool TryAdd(string name) => db.Execute($"INSERT OR IGNORE INTO claims VALUES ({playerId}, {name})");
}
