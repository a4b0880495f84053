/*
 * Follows the first launch from logo to start screen, then forces a transition, a removed account
 * and a lost connection. The last two build on each other, so their order is fixed.
 */
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.UI.Account;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>What a new player sees first.</summary>
public sealed class StartTour : Tour
{
    protected override void Walk()
    {
        Snap("logo", afterSeconds: 1.5);
        Game.UntilPressable(Launching.AcceptButton);
        Snap("consent", afterSeconds: 5.1);
        Game.Tap(Launching.AcceptButton);
        Game.UntilShownPart("100%");
        Snap("loading");
        Game.PassSplash();
        Snap("start-screen", afterSeconds: 1);

        Game.Tap("StartScreen/Language");
        Snap("languages", afterSeconds: 1);

        // The rest is brought about by hand: a player meets these screens rarely, or only in passing.
        TransitionManager.TransitionIn();
        Snap("transition", afterSeconds: 1);

        // Set before the restart, so that the new start finds it.
        Preferences.SetInt(RemoveAccountPopup.RemovedAccountIOS, 1);
        GameManager.Restart();
        Snap("account-removed", afterSeconds: 1);

        // The server stops before the tap that starts the game again, so that this start fails to
        // connect.
        Game.Session.Server!.Stop();
        Game.Tap(Terms.Get("AccountRemovedStartAgain"));
        Game.UntilPressable(Launching.RestartButton);
        // Takes the errors that the failed connection is expected to leave.
        Game.TakeErrors();
        Snap("no-connection", afterSeconds: 1);
    }
}
