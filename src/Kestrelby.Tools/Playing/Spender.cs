using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Shop;
using Kestrelby.Game.Services.Shop.Rows;
using Kestrelby.Tools.Driving;
using Kind = Kestrelby.Game.Server.Wallet.CurrencyManager.BoosterType;

namespace Kestrelby.Tools.Playing;

/// <summary>
/// Spends as a player does now and then, by pointer: it buys bundles of boosters in the shop, in one level in three it takes a
/// booster, from its stock or for coins, and outside a task it buys a look that the chooser prices. It notes each spend and
/// each grant that the game showed done, for the books, and keeps its own tally of the boosters it holds, which the buttons
/// must show. All it notes is of standard types, to leave an isolated game.
/// </summary>
public sealed class Spender(Driver game)
{
    private const int OneLevelIn = 3;

    // A spend whose replies are lost is asked again, and each try may stall until its time-out.
    private const double PaymentPatience = 120;
    private const double OfferSeconds = 3;
    private const double HoldSeconds = 1;
    private const int MostStripDrags = 3;
    private const double DeliverySeconds = 10;

    // What a purchase has yet to put in the wallet; the coins are the last of it.
    private const string OwedCoins = "OWED_coins";

    // Where an object can be held without a counter, a button or the chooser's strip in the way.
    private static readonly (Vector2 Least, Vector2 Most) OpenHouse = (new(80, 500), new(1000, 1500));

    private static readonly (string Name, Kind Kind)[] Buttons = [("Reveal", Kind.Reveal), ("Sun", Kind.Sun), ("Birds", Kind.Bird)];

    private readonly HashSet<long> considered = [];
    private readonly Dictionary<Kind, long> held = [];
    private int turn;

    /// <summary>Each spend the game showed done: the currency, as the server's books name it, and the amount.</summary>
    public List<(string Currency, long Amount)> Spends { get; } = [];

    /// <summary>Each grant of coins or boosters that a bundle bought in the shop showed, as the books name it.</summary>
    public List<(string Currency, long Amount)> Grants { get; } = [];

    /// <summary>Where a booster button showed another count than the bundles bought less the boosters used.</summary>
    public List<string> Findings { get; } = [];

    /// <summary>The count that a booster button's tag shows, 0 when it shows a price, or null when no tag of it is seen.</summary>
    public static long? ShownCount(Kind kind)
    {
        if (ButtonOf(kind) is not { } button || UiProbe.Texts().Find(seen => seen.Object == button.coinText.Owner) is not { } tag)
            return null;
        return tag.Text.StartsWith('x') && long.TryParse(tag.Text[1..], out var count) ? count : 0;
    }

    /// <summary>Holds each booster button on screen against the tally.</summary>
    public void CheckTags(string when)
    {
        foreach (var (name, kind) in Buttons.Append(("Flower", Kind.Flower)))
        {
            if (ShownCount(kind) is { } seen && seen != held.GetValueOrDefault(kind))
                Findings.Add($"{when}, the {name} button showed {seen}, though {held.GetValueOrDefault(kind)} were left");
        }
    }

    /// <summary>Takes a booster when this level is one to spend in and one can be had; false when it did nothing.</summary>
    public bool MaySpend(BasePuzzleHandler puzzle)
    {
        var level = puzzle.Level;
        if (level.EventLevel || level.LevelOrder % OneLevelIn != 0 || considered.Contains(level.LevelOrder))
            return false;

        var usable = Buttons
            .Select(entry => (entry.Name, entry.Kind, Button: ButtonOf(entry.Kind)))
            .Where(entry => entry.Button is { IsFromOnboarding: false, IsAffordable: true, booster: { } booster }
                && booster.CanUseBooster() && (entry.Button.Amount > 0 || entry.Button.Cost > 0)
                && game.FindTarget($"BoostersRight/{entry.Name}") is not null)
            .ToList();
        // The buttons slide in and their tags fade in as the level starts, and coins may arrive as it goes on.
        if (usable.Count == 0 || usable[turn % usable.Count] is not (var name, var kind, { } button)
            || ShownCount(kind) is not { } tag)
            return false;

        turn++;
        considered.Add(level.LevelOrder);
        CheckTags($"In level {level.LevelOrder}");
        var fromStock = tag > 0;
        var spend = fromStock ? ($"{kind}Boosters", 1L) : ("Coins", button.Cost);
        game.Tap($"BoostersRight/{name}");
        if (!game.TryUntil(() => game.FindTarget("Offer/Use") is not null, OfferSeconds))
            return true;

        game.Tap("Offer/Use");
        game.TryUntil(() => !button.Exists() || !button.IsPaying, PaymentPatience);
        if (game.TryUntil(() => Booster.isShowingBooster, OfferSeconds))
        {
            Spends.Add(spend);
            if (fromStock)
                held[kind] = held.GetValueOrDefault(kind) - 1;
            game.TryUntil(() => !Booster.isShowingBooster);
        }

        return true;
    }

    /// <summary>
    /// Buys a bundle in the shop, from the calm house or a level, as its row shows it, and waits for all of it to arrive;
    /// false when the shop did not sell it.
    /// </summary>
    public bool BuyABundle(string product)
    {
        game.Tap(BasePuzzleHandler.Instance.Exists() ? "PuzzleHUD/Coins" : "HUD/Coins");
        if (!game.TryUntil(() => ShopPopup.OpenState == ShopPopup.OpeningState.Open, OfferSeconds))
            return false;

        var bought = false;
        if (Stage.FindComponents<ShopPackage>().FirstOrDefault(row => row.Entry?.AndroidSku == product) is { } row)
        {
            var shown = GrantsOf(row);
            game.TapInShop(target => target.Object.GetComponentInParent<ShopPackage>() == row);
            game.Pay();
            game.TryUntil(() => !Preferences.HasKey(OwedCoins), DeliverySeconds);
            foreach (var (currency, amount) in shown)
            {
                Grants.Add((currency, amount));
                if (Enum.TryParse<Kind>(currency.Replace("Boosters", ""), out var kind))
                    held[kind] = held.GetValueOrDefault(kind) + amount;
            }

            bought = true;
        }

        game.Tap("Shop/Close");
        game.TryUntil(() => ShopPopup.OpenState == ShopPopup.OpeningState.Closed, OfferSeconds);
        return bought;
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

    /// <summary>What a bundle's row shows that it brings: its coins, and each booster whose cell shows.</summary>
    private static List<(string Currency, long Amount)> GrantsOf(ShopPackage row)
    {
        static long Number(UiText text) => long.Parse(new string([.. text.Text.Where(char.IsAsciiDigit)]));
        var boosters = (ReadOnlySpan<(SceneObject Cell, UiText Text, Kind Kind)>)
        [
            (row.RevealCell, row.RevealAmountText, Kind.Reveal), (row.SunCell, row.SunAmountText, Kind.Sun),
            (row.BirdsCell, row.BirdsAmountText, Kind.Bird), (row.FlowerCell, row.FlowerAmountText, Kind.Flower),
        ];
        var grants = new List<(string, long)> { ("Coins", Number(row.CoinsAmountText)) };
        foreach (var (cell, text, kind) in boosters)
        {
            if (cell.ActiveInHierarchy)
                grants.Add(($"{kind}Boosters", Number(text)));
        }

        return grants;
    }

    private static bool HasCards() => UiProbe.Targets().Exists(target => target.Object.GetComponent<ObjectTypePopupItem>() is not null);

    private static PressTarget? PricedCard() => UiProbe.Targets().Find(target =>
        target.Object.GetComponent<ObjectTypePopupItem>() is { Cost: > 0, CanBuy: true, Choice.Kind.IsOwned: false });

    private static BoosterButton? ButtonOf(Kind kind) => Stage.FindComponents<BoosterButton>()
        .FirstOrDefault(button => button.booster.Exists() && button.currencyBoosterType == kind && button.Owner.ActiveInHierarchy);
}
