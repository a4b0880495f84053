namespace Kestrelby.GameServer.Wallets;

/// <summary>The replies of the scripts that claim coins.</summary>
internal static class Payout
{
    private const int NothingToClaim = 1;

    /// <summary>Pays unless this name has been claimed before.</summary>
    public static Reply Once(PlayerCall call, string claim, int coins, object? itemGained = null)
    {
        if (!call.Claims.TryAdd(claim))
            return Nothing(call);

        var gained = call.Wallet.Grant(Currency.Coins, coins, claim);
        return Reply.Ok(new { Coins = call.Wallet[Currency.Coins], CoinsGained = gained, ItemGained = itemGained });
    }

    public static Reply Nothing(PlayerCall call) =>
        new(NothingToClaim, new { Coins = call.Wallet[Currency.Coins], CoinsGained = 0 });
}
