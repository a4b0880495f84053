using Kestrelby.Engine.Http;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>
/// Plays the same stretch twice, once with one request in ten disturbed. The bot must get through, and each run's books must
/// balance on their own: every credit the game showed booked once, every level and task paid once, every spend it showed
/// charged once and at its price, every bundle it bought booked once, and the game's wallet, and what the booster buttons
/// show, that of the server. The two runs must also end with one wallet, once what each spent is added back, and what each
/// bought and what a Restart led it to is taken out.
/// </summary>
internal sealed class FaultTrial(SessionOptions options, int levels, int tasks)
{
    private const int OneIn = 10;

    // The bundles the bot buys, after the tasks of those numbers: the starter pack is sold once.
    private static readonly Dictionary<int, string> Bundles = new()
    {
        [2] = "kestrelby_bundle_starter",
        [5] = "kestrelby_bundle_2",
        [9] = "kestrelby_bundle_2",
    };

    private static readonly TransferFault[] Faults =
        [TransferFault.DropCall, TransferFault.DropReply, TransferFault.Stall, TransferFault.Garble];

    public List<string> Run()
    {
        var findings = new List<string>();
        var (quiet, disturbed) = (Audited("quiet", false, findings), Audited("disturbed", true, findings));
        if (findings.Count == 0 && quiet != disturbed)
            findings.Add($"Before their spends, the quiet run ended with {quiet}, the disturbed one with {disturbed}");
        return findings;
    }

    /// <summary>
    /// Plays, then reads the wallet at a second launch, by when any credit that was left waiting has been sent, and holds both
    /// against the server's books.
    /// </summary>
    private string Audited(string name, bool disturb, List<string> findings)
    {
        var own = options with { ProfileFolder = Path.Combine(options.ProfileFolder, name) };
        var played = Isolation.Run(() => Play(own, disturb));
        findings.AddRange(played.Findings);
        if (disturb)
            Console.WriteLine($"seed {own.Seed}: {played.Disturbed}; {Describe(played.Spends, played.Grants)}");

        if (Isolation.Run(() => ReadWallet(own)) is not ({ } uid, { } held))
        {
            findings.Add($"{name}: the game did not start again after play");
            return "";
        }

        var books = new Books(own.ProfileFolder, uid);
        findings.AddRange(books
            .Audit(played.Changes, played.Credits, played.Shown, held, played.TaskPrices, played.Spends, played.Grants)
            .Select(finding => $"{name}: {finding}"));

        var unled = books.Unled(held, played.Spends, played.Grants);
        return string.Join(", ", Receipts.Currencies.Select(currency => $"{unled.GetValueOrDefault(currency)} {currency}"));
    }

    private (
        List<string> Findings,
        Dictionary<string, string> Changes,
        Dictionary<string, (string Currency, long Amount)> Credits,
        Dictionary<string, long> Shown,
        Dictionary<long, long> TaskPrices,
        List<(string Currency, long Amount)> Spends,
        List<(string Currency, long Amount)> Grants,
        string Disturbed) Play(SessionOptions own, bool disturb)
    {
        var (dice, receipts, prices) = (new Random(own.Seed!.Value), new Receipts(), new Dictionary<long, long>());
        var objects = new Dictionary<long, string>();
        var (requests, changesDisturbed, faults) = (0, 0, new Dictionary<TransferFault, int>());
        using var game = new Driver(own with
        {
            Adjust = runtime => runtime with
            {
                OnTransfer = call =>
                {
                    var changesWallet = receipts.Note(call);
                    requests++;
                    var fault = disturb && dice.Next(OneIn) == 0 ? Faults[dice.Next(Faults.Length)] : TransferFault.None;
                    faults[fault] = faults.GetValueOrDefault(fault) + 1;
                    changesDisturbed += changesWallet && fault != TransferFault.None ? 1 : 0;
                    return fault;
                },
            },
        });

        var (findings, spender) = (new List<string>(), new Spender(game));
        try
        {
            var (bot, renovator) = (new Bot(game, spender), new Renovator(game, spender));
            renovator.WorkUntil("the first star", () => CurrencyManager.TotalStars > 0);
            for (var task = 1; task <= tasks; task++)
            {
                renovator.WorkUntil($"the end of task {task}", () =>
                {
                    Backend.CurrentTodoList?.Items.ForEach(item => (prices[item.Id], objects[item.Id]) = (item.StarsPrice, item.ItemId));
                    return Backend.CurrentTodoList?.Items.All(open => open.Id > task) ?? false;
                });
                if (Bundles.TryGetValue(task, out var bundle))
                {
                    if (!BasePuzzleHandler.Instance.Exists())
                        renovator.Settle();
                    if (!spender.BuyABundle(bundle))
                        findings.Add($"After task {task}, the shop did not sell {bundle}");
                }
            }

            if (tasks > 0)
            {
                renovator.Settle();
                spender.BuyALook(objects.Where(task => task.Key <= tasks).OrderByDescending(task => task.Key).Select(task => task.Value));
                renovator.Settle();
            }

            for (var level = 1; level <= levels; level++)
                bot.PlayUntil($"the star of level {level}", () => CurrencyManager.TotalStars >= level);

            // What the counters and the booster buttons say once the last flight has landed.
            bot.ReachLevel();
            game.Wait(3);
            spender.CheckTags("At the end of play");
            receipts.ReadCounters();
        }
        catch (DriveException stuck)
        {
            findings.Add(stuck.Message);
        }

        // A disturbed request is logged as an error, as it should be; an exception never is in order.
        findings.AddRange(game.Logged
            .Where(entry => entry.Level == LogLevel.Error && (!disturb || entry.Exception is not null))
            .Select(entry => entry.ToString()));
        var disturbed = $"{requests - faults.GetValueOrDefault(TransferFault.None)} of {requests} requests disturbed: "
            + string.Join(", ", Faults.Select(fault => $"{faults.GetValueOrDefault(fault)} {fault}"))
            + $"; {changesDisturbed} of them changed the wallet";
        findings.AddRange(spender.Findings);
        return (findings, receipts.Changes, receipts.Credits, receipts.Shown, prices, spender.Spends, spender.Grants, disturbed);
    }

    private static string Describe(List<(string Currency, long Amount)> spends, List<(string Currency, long Amount)> grants) =>
        $"{spends.Count} spends shown: {Sums(spends)}; {grants.Count(grant => grant.Currency == "Coins")} bundles bought: {Sums(grants)}";

    private static string Sums(List<(string Currency, long Amount)> changes) =>
        string.Join(", ", changes.GroupBy(change => change.Currency).Select(kind => $"{kind.Sum(change => change.Amount)} {kind.Key}"));

    private static (string? Uid, Dictionary<string, long>? Held) ReadWallet(SessionOptions own)
    {
        using var game = new Driver(own);
        return game.TryPassSplash() ? (Preferences.GetString(DravikWWW.UidKey), Receipts.Wallet()) : (null, null);
    }
}
