namespace Kestrelby.GameServer.Wallets;

/// <summary>The only writer of a player's balances, each of which always equals the sum of its ledger rows.</summary>
internal sealed class Wallet(Transaction db, long playerId, long timestamp)
{
    /// <summary>Leaves room in the 32-bit counters that show a balance.</summary>
    public const long MaxBalance = 999_999_999;

    public long this[Currency currency] =>
        db.Number($"SELECT amount FROM balances WHERE player_id = {playerId} AND currency = {currency.ToString()}") ?? 0;

    /// <summary>False, with nothing changed, when the balance would fall below zero or pass the maximum.</summary>
    public bool TryChange(Currency currency, long change, string reason)
    {
        var balance = this[currency];
        if (change < -balance || change > MaxBalance - balance)
            return false;
        if (change == 0)
            return true;

        var name = currency.ToString();
        db.Execute($"INSERT OR REPLACE INTO balances VALUES ({playerId}, {name}, {balance + change})");
        db.Execute($"""
            INSERT INTO ledger (player_id, currency, change, reason, at)
            VALUES ({playerId}, {name}, {change}, {reason}, {timestamp})
            """);
        db.Execute($"UPDATE players SET changed_at = {timestamp} WHERE id = {playerId}");
        return true;
    }

    /// <summary>Pays a reward as far as it fits, so that a full wallet never blocks progress; returns what was paid.</summary>
    public long Grant(Currency currency, long amount, string reason)
    {
        var paid = Math.Min(amount, MaxBalance - this[currency]);
        TryChange(currency, paid, reason);
        return paid;
    }

    /// <summary>Takes a price that the caller has found affordable.</summary>
    public void Charge(Currency currency, long price, string reason)
    {
        if (!TryChange(currency, -price, reason))
            throw new InvalidOperationException($"{price} {currency} for {reason} cannot be paid.");
    }

    public object ToReply() => new
    {
        Coins = this[Currency.Coins],
        Stars = this[Currency.Stars],
        TotalStars = this[Currency.TotalStars],
        Score = this[Currency.Score],
        RevealBoosters = this[Currency.RevealBoosters],
        SunBoosters = this[Currency.SunBoosters],
        BirdBoosters = this[Currency.BirdBoosters],
        FlowerBoosters = this[Currency.FlowerBoosters],
    };
}
