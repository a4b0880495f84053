using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Tools.Driving;
using Kind = Kestrelby.Game.Server.Wallet.CurrencyManager.BoosterType;

namespace Kestrelby.Tools.Playing;

/// <summary>
/// Spends as a player does now and then, by pointer: in one level in three it takes a booster, from its stock or for coins.
/// It notes each spend that the game showed done, for the books. All it notes is of standard types, to leave an isolated game.
/// </summary>
public sealed class Spender(Driver game)
{
    private const int OneLevelIn = 3;

    // A spend whose replies are lost is asked again, and each try may stall until its time-out.
    private const double PaymentPatience = 120;
    private const double OfferSeconds = 3;

    private static readonly (string Name, Kind Kind)[] Buttons = [("Reveal", Kind.Reveal), ("Sun", Kind.Sun), ("Birds", Kind.Bird)];

    private readonly HashSet<long> considered = [];
    private int turn;

    /// <summary>Each spend the game showed done: the currency, as the server's books name it, and the amount.</summary>
    public List<(string Currency, long Amount)> Spends { get; } = [];

    /// <summary>Takes a booster when this level is one to spend in and one can be had; false when it did nothing.</summary>
    public bool MaySpend(BasePuzzleHandler puzzle)
    {
        var level = puzzle.Level;
        if (level.EventLevel || level.LevelOrder % OneLevelIn != 0 || !considered.Add(level.LevelOrder))
            return false;

        var usable = Buttons
            .Select(entry => (entry.Name, entry.Kind, Button: ButtonOf(entry.Kind)))
            .Where(entry => entry.Button is { IsFromOnboarding: false, IsAffordable: true, booster: { } booster }
                && booster.CanUseBooster() && (entry.Button.Amount > 0 || entry.Button.Cost > 0)
                && game.FindTarget($"BoostersRight/{entry.Name}") is not null)
            .ToList();
        if (usable.Count == 0)
            return false;

        var (name, kind, button) = usable[turn++ % usable.Count];
        var spend = button!.Amount > 0 ? ($"{kind}Boosters", 1L) : ("Coins", button.Cost);
        game.Tap($"BoostersRight/{name}");
        if (!game.TryUntil(() => game.FindTarget("Offer/Use") is not null, OfferSeconds))
            return true;

        game.Tap("Offer/Use");
        game.TryUntil(() => !button.Exists() || !button.IsPaying, PaymentPatience);
        if (game.TryUntil(() => Booster.isShowingBooster, OfferSeconds))
        {
            Spends.Add(spend);
            game.TryUntil(() => !Booster.isShowingBooster);
        }

        return true;
    }

    private static BoosterButton? ButtonOf(Kind kind) => Stage.FindComponents<BoosterButton>()
        .FirstOrDefault(button => button.booster.Exists() && button.currencyBoosterType == kind && button.Owner.ActiveInHierarchy);
}
