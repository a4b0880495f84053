using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;
using Kestrelby.Engine.Http;
using Kestrelby.Game.Server.Wallet;

namespace Kestrelby.Tools.Playing;

/// <summary>
/// What one game told the player and the server about its wallet: each change it reported, by the request that carried it,
/// and the balances on its counters at the end. All of it is of standard types, to leave an isolated game.
/// </summary>
public sealed partial class Receipts
{
    /// <summary>The wallet's names, as the server's books write them.</summary>
    public static readonly string[] Currencies =
        ["Coins", "Stars", "TotalStars", "RevealBoosters", "SunBoosters", "BirdBoosters", "FlowerBoosters"];

    private const string Outbox = "UNANSWERED_CREDITS";

    private static readonly Dictionary<string, string> BoosterCurrencies = new()
    {
        ["reveal"] = "RevealBoosters",
        ["sun"] = "SunBoosters",
        ["bird"] = "BirdBoosters",
        ["flower"] = "FlowerBoosters",
    };

    /// <summary>Each request that reported a change of the wallet, by its session, with its script.</summary>
    public Dictionary<string, string> Changes { get; } = [];

    /// <summary>Each credit the game showed and meant to be paid, by its session: its currency and amount.</summary>
    public Dictionary<string, (string Currency, long Amount)> Credits { get; } = [];

    /// <summary>The counters at the end of play.</summary>
    public Dictionary<string, long> Shown { get; } = [];

    /// <summary>
    /// Notes a request as it leaves, and says whether it changes the wallet. A credit is on disk before it is sent, so the
    /// game's own outbox says what it is worth.
    /// </summary>
    public bool Note(WebCall call)
    {
        if (ChangeScript().Match(call.Url) is not { Success: true } match
            || call.Headers.FirstOrDefault(header => header.Name == "payload-session").Value is not { } session)
            return false;

        Changes[session] = match.Groups[1].Value;
        if (Credits.ContainsKey(session) || !Preferences.HasKey(Outbox))
            return true;

        foreach (var credit in JsonDocument.Parse(Preferences.GetString(Outbox)).RootElement.EnumerateArray())
        {
            if (credit.GetProperty("Iv").GetString() == session)
                Credits[session] = Worth(credit.GetProperty("Script").GetString()!, credit.GetProperty("Parameters"));
        }

        return true;
    }

    /// <summary>
    /// Reads the counters at the end of play: the coins and stars, and of the boosters what their buttons show, for those
    /// that are on screen.
    /// </summary>
    public void ReadCounters()
    {
        foreach (var (currency, amount) in Wallet().Where(currency => !currency.Key.EndsWith("Boosters", StringComparison.Ordinal)))
            Shown[currency] = amount;
        foreach (var type in Enum.GetValues<CurrencyManager.BoosterType>())
        {
            if (Spender.ShownCount(type) is { } count)
                Shown[$"{type}Boosters"] = count;
        }
    }

    /// <summary>The whole wallet as the game holds it.</summary>
    public static Dictionary<string, long> Wallet()
    {
        var wallet = new Dictionary<string, long>
        {
            ["Coins"] = CurrencyManager.Coins,
            ["Stars"] = CurrencyManager.Stars,
            ["TotalStars"] = CurrencyManager.TotalStars,
        };
        foreach (var type in Enum.GetValues<CurrencyManager.BoosterType>())
            wallet[$"{type}Boosters"] = CurrencyManager.GetBoosters(type);
        return wallet;
    }

    private static (string, long) Worth(string script, JsonElement parameters)
    {
        long Number(string key) => long.Parse(parameters.GetProperty(key).GetString()!, CultureInfo.InvariantCulture);
        return script switch
        {
            "add_coins" => ("Coins", Number("c")),
            "add_star" => ("Stars", Number("stars")),
            _ => (BoosterCurrencies[parameters.GetProperty("b").GetString()!], Number("a")),
        };
    }

    [GeneratedRegex(@"/(add_coins|add_star|add_boosters)\.php")]
    private static partial Regex ChangeScript();
}
