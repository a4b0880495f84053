using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Tools.Driving;
using Kind = Kestrelby.Game.Server.Wallet.CurrencyManager.BoosterType;

namespace Kestrelby.Tools.Playing;

/// <summary>
/// Spends as a player does now and then, by pointer: in one level in three it takes a booster, from its stock or for coins,
/// and outside a task it buys a look that the chooser prices. It notes each spend that the game showed done, for the books.
/// All it notes is of standard types, to leave an isolated game.
/// </summary>
public sealed class Spender(Driver game)
{
    private const int OneLevelIn = 3;

    // A spend whose replies are lost is asked again, and each try may stall until its time-out.
    private const double PaymentPatience = 120;
    private const double OfferSeconds = 3;
    private const double HoldSeconds = 1;
    private const int MostStripDrags = 3;

    // Where an object can be held without a counter, a button or the chooser's strip in the way.
    private static readonly (Vector2 Least, Vector2 Most) OpenHouse = (new(80, 500), new(1000, 1500));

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

    /// <summary>
    /// Holds the objects of finished tasks, most recent first, until the chooser of one offers a look at a price that can be
    /// paid, and buys it; false when none did.
    /// </summary>
    public bool BuyALook(IEnumerable<string> itemIds)
    {
        foreach (var itemId in itemIds)
        {
            if (HouseHandler.instance.GetObject(itemId) is null)
                continue;
            var point = TaskShortcut.PointOf(itemId);
            if (point != Vector2.Clamp(point, OpenHouse.Least, OpenHouse.Most))
                continue;

            game.Hold(point, HoldSeconds);
            if (!game.TryUntil(() => ObjectTypePopup.Instance.IfExists() is { IsShowing: false } && HasCards(), OfferSeconds))
                continue;

            var chooser = ObjectTypePopup.Instance!;
            var card = PricedCard();
            for (var drag = 0; drag < MostStripDrags && card is null; drag++)
            {
                game.Drag(new(900, 350), new(600, 350), new(300, 350));
                game.Wait(1);
                card = PricedCard();
            }

            if (card is not null)
            {
                var cost = card.Object.GetComponent<ObjectTypePopupItem>()!.Cost;
                game.Tap(card.Point);
                game.Wait(0.5);
                game.Tap("Tray/Confirm");
                game.TryUntil(() => !chooser.Exists() || !chooser.IsConfirming, PaymentPatience);
                if (game.TryUntil(() => !chooser.Exists() || chooser.IsHiding, OfferSeconds))
                {
                    Spends.Add(("Coins", cost));
                    return true;
                }
            }

            if (chooser.Exists() && game.FindTarget("Tray/Cancel") is { } cancel)
                game.Tap(cancel.Point);
            game.TryUntil(() => !chooser.Exists());
        }

        return false;
    }

    private static bool HasCards() => UiProbe.Targets().Exists(target => target.Object.GetComponent<ObjectTypePopupItem>() is not null);

    private static PressTarget? PricedCard() => UiProbe.Targets().Find(target =>
        target.Object.GetComponent<ObjectTypePopupItem>() is { Cost: > 0, CanBuy: true, Choice.Kind.IsOwned: false });

    private static BoosterButton? ButtonOf(Kind kind) => Stage.FindComponents<BoosterButton>()
        .FirstOrDefault(button => button.booster.Exists() && button.currencyBoosterType == kind && button.Owner.ActiveInHierarchy);
}
