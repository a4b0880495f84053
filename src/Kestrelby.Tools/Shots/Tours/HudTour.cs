/*
 * Photographs the house HUD, the quit question, a group of effects and three developer menu
 * entries. The effects are started directly through their handlers, while the rest is reached by
 * key or tap.
 */
using System.Numerics;
using Kestrelby.Engine.Input;
using Kestrelby.Game.UI.Effects;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.UI.Widgets;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The house HUD, what flies over it, and the developer menu with what it shows over the house.</summary>
public sealed class HudTour : DevMenuTour
{
    protected override void Walk()
    {
        Game.EnterQuietHouse();
        Snap("house");
        Game.Hit(Key.Escape);
        Snap("quit", afterSeconds: 2);
        // The button is found by its translated label, so the tap follows the language in use.
        Game.Tap(Terms.Get("QuitNo"));
        Game.UntilPressable("HUD/Settings");

        // Coins, stars, hand and click loader start with no wait between them, so that one picture
        // catches them all in motion.
        AddCoinVisual.instance.AddCoins(250);
        StarEffect.instance.Move(new Vector3(1, -3, 0), 3, null, null);
        HandPopup.ShowHand(UIHandler.HUD.jobs.Owner, null, 0);
        Game.MoveTo(new(800, 1200));
        ClickLoader.Show(1.1f);
        Snap("effects", afterSeconds: 0.85);

        Game.Tap("DevOpen");
        Snap("developer-menu", afterSeconds: 0.2);
        Game.Tap("Loading overlay");
        Snap("loading-overlay", afterSeconds: 1.6);

        Game.Tap("DevOpen");
        Game.Tap("News");
        Snap("news", afterSeconds: 1.5);

        Game.Tap("DevOpen");
        Game.Tap("Small behaviours");
        Snap("small-behaviours", afterSeconds: 1.5);
    }
}
