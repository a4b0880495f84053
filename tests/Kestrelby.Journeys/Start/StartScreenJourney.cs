/*
 * Covers linking an account from the start screen when the account already holds another device's
 * progress. Both tests first link it on one device, then call BecomeAnotherDevice and sign in
 * again, which brings up the choice between the two progresses. One test backs out of that choice
 * and the other accepts it.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Game.UI.Account;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Start;

public class StartScreenJourney
{
    private const string Connect = "StartScreen/Connect";

    [Fact]
    public void BackingOutOfTheChoiceOfProgressLinksNothingAndGoesOnToTheHouse()
    {
        using var profile = new TestGame();
        profile.Launch(game =>
        {
            SignIn(game);
            game.Until(() => Stage.FindComponent<StartScreen>() is null);
            GameManager.Restart();
            game.PassSplash();
            game.UntilPressable(Launching.PlayButton);
            // Once the account is linked, the start screen no longer offers to connect it.
            Assert.Null(game.FindTarget(Connect));
        });
        profile.BecomeAnotherDevice();

        profile.Launch(game =>
        {
            SignIn(game);
            game.UntilPressable("CommonPopup/Buttons/Yes");
            game.Wait(1);
            // Escape is pressed on the open choice, which must count as neither answer: the start
            // goes on, but the link is not made.
            game.Hit(Key.Escape);
            game.Until(() => Stage.FindComponent<StartScreen>() is null);
            Assert.False(AccountLink.Facebook.IsLinked);
        });
    }

    [Fact]
    public void TakingTheAccountsProgressClearsTheSavedGridsOfTrackAndEventLevelsAlike()
    {
        // An event level's id is its run's times a thousand plus its order.
        string[] keys = ["LEVEL_PROGRESS_3", "LEVEL_PROGRESS_1204", "EVENT_LEVEL_PROGRESS_3", "EVENT_LEVEL_PROGRESS_2983008"];
        using var profile = new TestGame();
        profile.Launch(game =>
        {
            SignIn(game);
            game.Until(() => Stage.FindComponent<StartScreen>() is null);
        });
        profile.BecomeAnotherDevice();

        profile.Launch(game =>
        {
            // The grids are saved on the second device before it signs in, so that taking the
            // account's progress has something to clear. The two ids under 3 differ only in their
            // prefix.
            foreach (var key in keys)
                Preferences.SetString(key, "top,;");
            SignIn(game);
            game.Tap("CommonPopup/Buttons/Yes");
            game.PassSplash();
            Assert.All(keys, key => Assert.Equal("", Preferences.GetString(key)));
        });
    }

    private static void SignIn(Driver game)
    {
        game.PassSplash();
        game.Tap(Connect);
        game.SignInAs("Ada");
    }
}
