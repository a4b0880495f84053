namespace Kestrelby.GameServer.Wallets;

/// <summary>Applies the signed changes that the client reports, and reads the balances back.</summary>
internal static class WalletScripts
{
    private const int OutOfRange = 1;

    public static Reply GetBalances(PlayerCall call) => Reply.Ok(call.Wallet.ToReply());

    public static Reply AddCoins(PlayerCall call) => Change(call, Currency.Coins, "c", "add_coins");

    /// <summary>Leaves the lifetime total alone: the client takes its level number from that.</summary>
    public static Reply AddStar(PlayerCall call) => Change(call, Currency.Stars, "stars", "add_star");

    public static Reply AddBoosters(PlayerCall call) => Change(call, BoosterNamed(call.Sent.Text("b")), "a", "add_boosters");

    /// <summary>The ledger names the request, so that each change the client reported traces back to its sender.</summary>
    private static Reply Change(PlayerCall call, Currency currency, string amountKey, string script) => new(
        call.Wallet.TryChange(currency, call.Sent.Number(amountKey), $"{script} {call.Session}") ? 0 : OutOfRange,
        call.Wallet.ToReply());

    private static Currency BoosterNamed(string name) => name switch
    {
        "reveal" => Currency.RevealBoosters,
        "sun" => Currency.SunBoosters,
        "bird" => Currency.BirdBoosters,
        "flower" => Currency.FlowerBoosters,
        _ => throw new Refusal("unknown booster"),
    };
}
