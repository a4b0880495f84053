/*
 * Checks that balances and the ledger table agree, first with random request sequences and then
 * with one exact example. A generated step is a script with its parameters plus a flag to send it
 * again, and AssertBooksBalance runs after each step, so a failure points at the step that caused
 * it.
 */
using CsCheck;

namespace Kestrelby.GameServer.Tests;

public sealed class LedgerTests : TestServer
{
    /// <summary>
    /// Eight in ten amounts lie near the starting 100 coins, so credits, affordable debits and
    /// overdrafts all occur. The rest probe huge values, where a sum could overflow.
    /// </summary>
    private static readonly Gen<long> Amount = Gen.Frequency(
        (8, Gen.Long[-120, 120]), (1, Gen.Long), (1, Gen.OneOf(long.MinValue, long.MaxValue, 999_999_899L)));

    private static readonly Gen<(string Script, string Parameters)> Request = Gen.OneOf(
        Amount.Select(coins => ("add_coins", $"c={coins}")),
        Gen.Int[-2, 3].Select(stars => ("add_star", $"stars={stars}")),
        Gen.Select(
            Gen.OneOf("reveal", "sun", "bird", "flower"),
            Amount,
            (kind, count) => ("add_boosters", $"b={kind}&a={count}")),
        Gen.Int[11, 13].Select(level => ("save_metagame_level_results", $"l={level}&c=5")),
        Gen.Select(
            Gen.OneOf("complete_todo", "change_todo_item"),
            Gen.Int[1, 3],
            Amount,
            (script, task, coins) => (script, $"i={task}&iv=1&ivc={coins}")),
        Gen.Int[-12, 14].Select(offset => ("activity", $"utc={offset}")),
        Gen.OneOf(("log_achievement", "a=2&iv=100"), ("claim_achievement", "a=2"), ("claim_reward_chest", "c=1&r=1")));

    /// <summary>
    /// Each of the 40 samples creates its own player, so two can run at once on the same server.
    /// </summary>
    [Fact]
    public Task EveryBalanceEqualsItsLedgerAndIsNeverNegative() =>
        Gen.Select(Request, Gen.Bool).List[1, 30].SampleAsync(
            async steps =>
            {
                var player = await NewPlayer();
                foreach (var ((script, parameters), retried) in steps)
                {
                    var request = player.Request(script, parameters);
                    await request.Send(this);
                    // The same object keeps its session, so this is a retry and not a second
                    // purchase.
                    if (retried)
                        await request.Send(this);
                    await AssertBooksBalance(player);
                }
            },
            iter: 40,
            threads: 2);

    [Fact]
    public async Task AReportedChangeIsBookedOnceUnderTheRequestThatSentIt()
    {
        var player = await NewPlayer();
        var (credit, spend) = (player.Request("add_coins", "c=5"), player.Request("add_coins", "c=-2"));
        await credit.Send(this);
        await credit.Send(this);
        await spend.Send(this);

        // The credit was sent twice but booked once. Each reason names the script and session,
        // which ties a row to its request.
        Assert.Equal(
            [$"5|add_coins {credit.Session}", $"-2|add_coins {spend.Session}"],
            Query($"SELECT change, reason FROM ledger WHERE player_id = {player.PlayerId} AND reason LIKE 'add_%' ORDER BY id"));
    }

    /// <summary>
    /// Adds up the player's ledger per currency and compares the sums with the reported balances.
    /// Starting coins must therefore be booked too.
    /// </summary>
    private async Task AssertBooksBalance(TestClient player)
    {
        var sums = $"SELECT lower(currency), sum(change) FROM ledger WHERE player_id = {player.PlayerId} GROUP BY currency";
        var ledger = Query(sums)
            .Select(row => row.Split('|'))
            .ToDictionary(row => row[0], row => long.Parse(row[1]));
        foreach (var (name, balance) in (await player.Data("get_metagame_currency")).AsObject())
        {
            Assert.InRange((long)balance!, 0, int.MaxValue);
            // A reply name such as bird_boosters is matched as birdboosters. A currency without
            // ledger rows counts as 0.
            Assert.Equal(ledger.GetValueOrDefault(name.Replace("_", "")), (long)balance!);
        }
    }
}
