using Kestrelby.Engine.Http;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>
/// Plays the same stretch twice, once with one request in ten disturbed. The bot must get through, and end with just the wallet
/// of the quiet run: anything paid twice, or lost, shows as a difference.
/// </summary>
internal sealed class FaultTrial(SessionOptions options, int levels, int tasks)
{
    private const int OneIn = 10;

    private static readonly TransferFault[] Faults =
        [TransferFault.DropCall, TransferFault.DropReply, TransferFault.Stall, TransferFault.Garble];

    public List<string> Run()
    {
        var findings = new List<string>();
        var (quiet, disturbed) = (WalletAfterPlay("quiet", false, findings), WalletAfterPlay("disturbed", true, findings));
        if (findings.Count == 0 && quiet != disturbed)
            findings.Add($"The quiet run ended with {quiet}, the disturbed one with {disturbed}");
        return findings;
    }

    /// <summary>The wallet is read at a second launch, by when any credit that was left waiting has been sent.</summary>
    private string WalletAfterPlay(string name, bool disturb, List<string> findings)
    {
        var own = options with { ProfileFolder = Path.Combine(options.ProfileFolder, name) };
        findings.AddRange(Isolation.Run(() => Play(own, disturb)));
        return Isolation.Run(() => ReadWallet(own));
    }

    private List<string> Play(SessionOptions own, bool disturb)
    {
        var dice = new Random(own.Seed!.Value);
        using var game = new Driver(own with
        {
            Adjust = runtime => runtime with
            {
                OnTransfer = _ => disturb && dice.Next(OneIn) == 0 ? Faults[dice.Next(Faults.Length)] : TransferFault.None,
            },
        });

        var findings = new List<string>();
        try
        {
            var (bot, renovator) = (new Bot(game), new Renovator(game));
            renovator.WorkUntil("the first star", () => CurrencyManager.TotalStars > 0);
            for (var task = 1; task <= tasks; task++)
                renovator.WorkUntil($"the end of task {task}", () => Backend.CurrentTodoList?.Items.All(open => open.Id > task) ?? false);
            for (var level = 1; level <= levels; level++)
                bot.PlayUntil($"the star of level {level}", () => CurrencyManager.TotalStars >= level);
        }
        catch (DriveException stuck)
        {
            findings.Add(stuck.Message);
        }

        // A disturbed request is logged as an error, as it should be; an exception never is in order.
        findings.AddRange(game.Logged
            .Where(entry => entry.Level == LogLevel.Error && (!disturb || entry.Exception is not null))
            .Select(entry => entry.ToString()));
        return findings;
    }

    private static string ReadWallet(SessionOptions own)
    {
        using var game = new Driver(own);
        game.PassSplash();
        return $"{CurrencyManager.Coins} coins, {CurrencyManager.Stars} of {CurrencyManager.TotalStars} stars and boosters "
            + string.Join('/', Enum.GetValues<CurrencyManager.BoosterType>().Select(CurrencyManager.GetBoosters));
    }
}
