/*
 * Plays to the first booster's tutorial, then opens a later level to buy three boosters by button
 * and show two more by code. Settle separates the effects, so that one is over before the next
 * begins.
 */
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>Each booster in flight, and the tutorial that introduces one.</summary>
public sealed class BoostersTour : Tour
{
    protected override void Walk()
    {
        Game.EnterLevel(20);
        new Bot(Game).PlayLevel();
        Game.UntilPressable("BoosterClick");
        Snap("tutorial", afterSeconds: 1);
        Game.Tap("BoosterClick");
        Snap("offer", afterSeconds: 1);
        Game.Tap("Offer/Use");
        Snap("sun", afterSeconds: 3.8);
        Settle();

        Game.LeaveLevel();
        Game.OpenLevel(110);
        Snap("buttons", afterSeconds: 7);
        Game.Tap("BoostersRight/Flower");
        // Must come before the coins are added, as it shows the offer that the player cannot pay
        // for.
        Snap("too-dear", afterSeconds: 1);
        Game.Tap("Offer/Cancel");
        CurrencyManager.AddCoins(1000, triggerUpdate: true, updateBackend: true);
        Buy("Reveal", snapAfter: 1);
        Buy("Birds", snapAfter: 2.6);
        Buy("Flower", snapAfter: 0.8);
        new Bot(Game).ReachLevel();

        // These two have no button.
        BoosterHandler.instance!.ShowBooster("Joker");
        Snap("joker", afterSeconds: 0.5);
        Game.Wait(2);
        BoosterHandler.instance.ShowBooster("Gnome");
        Snap("gnome", afterSeconds: 2.2);
    }

    /// <summary>
    /// Needs enough coins for the offer; the picture takes the button's name in lower case.
    /// </summary>
    private void Buy(string button, double snapAfter)
    {
        Game.Tap($"BoostersRight/{button}");
        Game.Tap("Offer/Use");
        Snap(button.ToLowerInvariant(), snapAfter);
        Settle();
    }

    private void Settle()
    {
        // The flag alone is not waited for: another 2.5 seconds pass before the tour goes on.
        Game.Until(() => !Booster.isShowingBooster);
        Game.Wait(2.5);
    }
}
