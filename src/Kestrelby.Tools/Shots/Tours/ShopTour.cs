/*
 * Visits the sale, the shop's pages, a booster offer, the ad-free offer and the prize wheel. It
 * starts in the house and moves to level 111 for everything that is offered during play. The Bot
 * brings the game back to the level after each offer, so that the next one has a clear start.
 */
using Kestrelby.Game.LiveOps.PrizeWheel;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Hosting;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The shop, each offer, and a spin of the prize wheel.</summary>
public sealed class ShopTour : Tour
{
    /// <summary>
    /// The offers are set up in the session's options, before Walk begins.
    /// </summary>
    protected override SessionOptions Adjust(SessionOptions options) => Shopping.WithOffers(options);

    protected override void Walk()
    {
        Game.EnterQuietHouse();
        Snap("sale-button");
        Game.Tap("Sale/Face");
        Snap("sale", afterSeconds: 1.5);
        Game.Tap("Frame/Close");

        Game.Tap("HUD/Coins");
        Snap("front-page", afterSeconds: 2);
        Game.Tap("MoreOffers");
        Game.Wait(1);
        Game.Scroll(-6);
        Snap("bundles", afterSeconds: 1);
        Game.Scroll(-40);
        Snap("packs", afterSeconds: 1);
        Game.Tap("Shop/Close");
        Game.Wait(1);

        Game.OpenLevel(111);
        Game.Tap("BoostersRight/Flower");
        Game.Tap("Offer/Use");
        Snap("proposed", afterSeconds: 1.5);
        new Bot(Game).ReachLevel();
        Game.Wait(1);

        // This only asks for the popup, which the game then opens itself.
        PopupHandler.Instance.RequestNoAdPopup = true;
        Snap("ad-free", afterSeconds: 1.5);
        new Bot(Game).ReachLevel();

        Game.Tap("PrizeVideo");
        Game.Until(() => WheelHandler.instance.Exists());
        Snap("wheel", afterSeconds: 1.5);
        Shopping.SpinTheWheel(Game, []);
        Snap("wheel-stopped", afterSeconds: 4.5);
        // The delays add up: the prize is taken 4.5 + 1.6 = 6.1 seconds after the spin call
        // returns.
        Snap("prize", afterSeconds: 1.6);

        // A booster won hides the side buttons while it plays, as one bought does; they come back as it ends.
        Game.Until(() => !Booster.isShowingBooster, expected: "the prize's effect to end");
        Snap("back-to-play", afterSeconds: 1);
    }
}
