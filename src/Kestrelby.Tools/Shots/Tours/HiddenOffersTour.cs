/*
 * Photographs the shop's hidden offers, the job cards and the wheel's magnet, each called up from
 * the developer menu. The shop screens are opened and closed over the house; the magnet comes last
 * because it is shown from within a level.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Game.LiveOps.PrizeWheel;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The parts of the shop and of the prize wheel that only the developer menu shows.</summary>
public sealed class HiddenOffersTour : DevMenuTour
{
    protected override void Walk()
    {
        Game.EnterQuietHouse();
        Game.OpenDevOffer("WholeShop");
        Snap("pass", afterSeconds: 2);
        Game.MoveTo(Screen.Size / 2);
        Game.Scroll(-40);
        Snap("offer-tile", afterSeconds: 1);
        Game.Tap("Shop/Close");

        Game.OpenDevOffer("Bundles");
        Snap("bundles", afterSeconds: 1.5);
        Game.Tap("ProposedOffers/Close");

        Game.OpenFromDevMenu("Job cards");
        Snap("job-card", afterSeconds: 3);
        Game.Tap("Choose");
        Game.Tap("EarnMore");
        Snap("chosen-job", afterSeconds: 1);
        Game.Tap("SpinAgain");
        Game.Tap("JobCards/Close");

        Game.OpenLevel(31);
        Game.OpenDevOffer("Magnet");
        // The wheel must exist before a magnet can be placed on it, and the magnet must be placed
        // before the spin.
        Game.Until(() => WheelHandler.instance.Exists());
        Snap("magnet-choice", afterSeconds: 1.5);
        Game.PlaceMagnet("Chest");
        Shopping.SpinTheWheel(Game, []);
        Snap("magnet", afterSeconds: 3.9);
    }
}
