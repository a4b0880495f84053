using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Server.Api;

// The calls that read and change the wallet. Amounts are signed changes.
public sealed partial class Backend
{
    // Each of which is itself tried twice.
    private const int SpendAttempts = 2;

    /// <summary>Answers whether the change was accepted, and the balance whenever the server sent one.</summary>
    public static void AddCoins(long coins, Action<bool, long>? callback) => PostChange(
        "add_coins", coins, new() { { "c", coins } },
        r => r.HasData && r.Code is { } code ? (Accepted: code == 0, Coins: r.Data.Long("coins")) : default,
        answer => callback?.Invoke(answer.Accepted, answer.Coins));

    public static void AddStar(long stars, Action<bool>? callback) =>
        PostChange("add_star", stars, new() { { "stars", stars } }, r => r.HasData && r.Code == 0, callback);

    public static void AddBoosters(string? type, long amount, Action<bool, UserCurrencyResults?>? callback) => PostChange(
        "add_boosters", amount, new() { { "a", amount }, { "b", type } },
        r => r.HasData && r.Code is { } code ? (Accepted: code == 0, Held: UserCurrencyResults.Parse(r.Data)) : default,
        answer => callback?.Invoke(answer.Accepted, answer.Held));

    public static void GetUserMetaGameCurrency(Action<UserMetaGameCurrency?>? callback) => PostAfterCredits(
        "get_metagame_currency", null, r => r.Succeeded && r.Json.Has("data") ? UserMetaGameCurrency.Parse(r.Data) : null,
        wallet =>
        {
            if (wallet is not null)
                ConfirmedProgress.Hold(wallet);
            callback?.Invoke(wallet);
        });

    public static void GetUserCurrency(Action<bool, UserCurrencyResults?>? callback) =>
        PostAfterCredits(
            "get_user_currency", null, r => r.HasData ? UserCurrencyResults.Parse(r.Data) : null, WithSuccess(callback));

    // Whatever reads or spends the balance must find every credit in it.
    private static DravikWWW PostAfterCredits<T>(string script, Parameters? parameters, Func<Reply, T> read, Action<T?>? answer)
    {
        CreditOutbox.Resend();
        return Script.Post(script, parameters, read, answer);
    }

    private static void PostChange<T>(string script, long change, Parameters parameters, Func<Reply, T> read, Action<T?>? answer)
    {
        if (change > 0)
            CreditOutbox.Send(script, parameters, Script.Handler(read, answer));
        else
            PostSpend(script, parameters, Script.Handler(read, answer));
    }

    /// <summary>
    /// A spend whose reply was lost may still have been taken. It is asked again with the same bytes, which the server answers
    /// from its stored reply; when even that is lost, the wallet is read back, so the counters never show more than it holds.
    /// </summary>
    private static void PostSpend(string script, Parameters parameters, Action<string?> handler)
    {
        CreditOutbox.Resend();
        CommonParameters.AddTo(parameters);
        var iv = Encryption.SecuredRandom();
        Ask(1);

        void Ask(int attempt)
        {
            DravikWWW? request = null;
            request = DravikWWW.PostAs(Script.Url(script), parameters, iv, text =>
            {
                var lost = request!.Outcome == RequestOutcome.Lost;
                if (lost && attempt < SpendAttempts)
                {
                    Ask(attempt + 1);
                    return;
                }

                if (lost)
                    CurrencyManager.Sync(null, updateUI: true, onFailed: () => { });
                handler(text);
            });
        }
    }
}
