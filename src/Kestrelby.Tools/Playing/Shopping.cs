using Kestrelby.Engine.Graphics;
using Kestrelby.Game.LiveOps.PrizeWheel;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>The shop, the offers and the prize wheel, by pointer.</summary>
public static class Shopping
{
    private const int MostScrolls = 100;

    /// <summary>Plays on a copy of the content in which the proposed offers and one sale are switched on.</summary>
    public static SessionOptions WithOffers(SessionOptions options) => WithOffers(options, packOnSale: 3);

    public static SessionOptions WithOffers(SessionOptions options, int packOnSale)
    {
        var (source, copy) = (ContentFolder.Find(), Path.Combine(options.ProfileFolder, "content-with-offers"));
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target, overwrite: true);
        }

        File.AppendAllText(Path.Combine(copy, "server", "remote-config.yaml"), "\nskip_proposed_offers: 0\n");
        File.WriteAllText(Path.Combine(copy, "server", "offers.yaml"), $$"""
            sales:
            - { id: 1, fromLevel: 1, hours: 48, product: kestrelby_coinpack_{{packOnSale}}_sale, coins: 1200, extraPercent: 50,
                regularProduct: kestrelby_coinpack_{{packOnSale}}, container: sack, remind: false }
            """);
        return options with { ContentFolder = copy };
    }

    /// <summary>Scrolls the shop from its top down to a button, and taps it.</summary>
    public static void TapInShop(this Driver game, Predicate<PressTarget> wanted)
    {
        game.MoveTo(Screen.Size / 2);
        game.Scroll(MostScrolls);
        game.Wait(1.5);
        for (var i = 0; i < MostScrolls && !UiProbe.Targets().Exists(wanted); i++)
        {
            game.Scroll(-1);
            game.Wait(0.5);
        }

        game.Tap((UiProbe.Targets().Find(wanted) ?? throw new DriveException($"The shop has only {game.Describe()}")).Point);
    }

    /// <summary>Confirms in the store's dialog, and returns as soon as the store has answered.</summary>
    public static void Pay(this Driver game)
    {
        game.Tap("Choices/Buy");
        game.Until(() => Stage.Find("PurchaseDialog") is null, expected: "the store's answer");
    }

    /// <summary>Presses a button of the developer menu's panel of offers.</summary>
    public static void OpenDevOffer(this Driver game, string button)
    {
        game.OpenFromDevMenu("Offers and the prize wheel");
        game.Tap($"Offers/{button}");
    }

    /// <summary>Taps a prize of a wheel that waits for its magnet.</summary>
    public static void PlaceMagnet(this Driver game, string prize)
    {
        var sector = WheelHandler.instance!.Controller.WheelAreas.Single(area => area.booster == prize);
        game.Tap(sector.Symbol.Owner.Rect!.LocalToScreen(Vector2.Zero));
        game.Until(() => sector.HasMagnet, expected: "the magnet");
    }

    /// <summary>A reflex. The wheel's button is no part of the UI, so it is not among the targets.</summary>
    public static bool SpinTheWheel(Driver game, List<PressTarget> targets)
    {
        if (WheelHandler.instance.IfExists() is not { } wheel)
            return false;

        if (wheel.Controller.SpinEnabled)
            game.Tap(wheel.Controller.SpinButtonColor.Rect!.LocalToScreen(Vector2.Zero));
        return true;
    }
}
