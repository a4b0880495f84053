/*
 * Tries the settings popup against real launches: switches, the linked account, the choice between
 * two progresses, and the requests about the player's data. Each test gets its own instance and so
 * its own profile, and relaunching that profile shows what was kept. OpenSettings comes first in a
 * launch, since it also brings the player into the house; SignIn and Earn build on the game it
 * leaves. Balances are compared after a sync with the server, not from the local counter alone.
 */
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Settings;
using Kestrelby.Hosting;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Start;

public sealed class SettingsJourneys : IDisposable
{
    private const long Savings = 700;

    private readonly TestGame profile = new();

    public void Dispose() => profile.Dispose();

    [Fact]
    public void SwitchesAndTheLinkSurviveARestartAndSoDoesTheUnlink()
    {
        profile.Launch(game =>
        {
            OpenSettings(game);
            // Music is tapped twice and so ends where it began, while Sound and Reminders change
            // once; this yields the (false, true, false) expected after the restart.
            foreach (var row in (string[])["Sound", "Music", "Reminders", "Music"])
                game.Tap(row);
            SignIn(game);
            game.UntilPressable("Disconnect");
        });
        profile.Launch(game =>
        {
            OpenSettings(game);
            Assert.Equal((false, true, false), (Switches.Sound, Switches.Music, Switches.Reminders));
            game.Tap("YourData");
            game.Tap("GetCopy");
            game.Tap("Yes");
            game.UntilShownPart("Your copy is ready");
            Assert.Single(Directory.GetFiles(App.DataFolder, "your-data-*.json", SearchOption.AllDirectories));
            game.Tap("Ok");
            game.Tap("Disconnect");
            game.UntilPressable("Connect");
        });
        profile.Launch(game =>
        {
            OpenSettings(game);
            game.UntilPressable("Connect");
        });
    }

    [Theory]
    [InlineData("Profile's game", true)]
    [InlineData("This game", false)]
    public void TheChosenOneOfTwoProgressesIsKept(string choice, bool keepsSavings)
    {
        var saved = profile.Launch(game =>
        {
            OpenSettings(game);
            Earn(game);
            SignIn(game);
            game.UntilPressable("Disconnect");
            return CurrencyManager.Coins;
        });
        profile.BecomeAnotherDevice();
        // The saved sum includes the savings, which the new device never earned. If a new player
        // had 100 coins, saved would be 800, and the expected sum 800 with the profile's game or
        // 100 with this one.
        var expected = keepsSavings ? saved : saved - Savings;

        profile.Launch(game =>
        {
            OpenSettings(game);
            SignIn(game);
            game.UntilShownPart($"Coins: {saved}");
            game.Tap(choice);
            // Taking the profile's game leads through the start again, so the settings must be
            // reopened; keeping this game leaves them open.
            if (keepsSavings)
                OpenSettings(game);
            game.UntilPressable("Disconnect");
            Assert.Equal(expected, Balance(game));
        });
        profile.Launch(game =>
        {
            OpenSettings(game);
            game.UntilPressable("Disconnect");
            Assert.Equal(expected, Balance(game));
        });
    }

    [Fact]
    public void RemovingTheDataStartsAfreshAndDeletingTheAccountEndsTheGame()
    {
        profile.Launch(game =>
        {
            OpenSettings(game);
            var welcome = Balance(game);
            Earn(game);
            game.Tap("Music");
            game.Tap("YourData");
            game.Tap("RemoveData");
            game.Tap("Yes");
            game.UntilPressable(Launching.AcceptButton);

            OpenSettings(game);
            // Music was switched off before the removal, so finding it on, with the welcome
            // balance back, shows that both the switches and the wallet began afresh.
            Assert.Equal((welcome, true), (Balance(game), Switches.Music));
            game.Tap("DeleteAccount");
            game.Tap("DeleteForGood");
            game.UntilShown("Account deleted");
            // The mark of the deletion must be the only preference left, as it is what makes the
            // next launch show the same message.
            Assert.Equal(["RemovedAccountIOS"], Preferences.All.Keys);
        });
        profile.Launch(game => game.UntilShown("Account deleted"));
    }

    [Fact]
    public void FailedRequestsSaySoChangeNothingAndLeaveTheHouseUsable() => profile.Launch(
        game =>
        {
            OpenSettings(game);
            SignIn(game);
            game.UntilPressable("Disconnect");
            // Kept to prove at the end that the failed removal and deletion left the same player
            // in place.
            var player = Backend.user_id;

            ExpectFailure("could not be made", "YourData", "GetCopy", "Yes");
            ExpectFailure("could not be removed", "YourData", "RemoveData", "Yes");
            ExpectFailure("could not be deleted", "DeleteAccount", "DeleteForGood");
            game.Tap("SettingsPopup/Close");
            game.Until(() => PopupHandler.OpenedPopupsCount == 0);
            game.Tap("HUD/Settings");
            game.UntilShownPart($"User: {player}");

            void ExpectFailure(string message, params string[] presses)
            {
                foreach (var press in presses)
                    game.Tap(press);
                game.UntilShownPart(message);
                game.Tap("Ok");
            }
        },
        WithoutDataRequests);

    /// <summary>
    /// Drops the calls with "/request_" in their address and lets the others pass, so sign-in and
    /// the house still work while the data requests fail.
    /// </summary>
    private static SessionOptions WithoutDataRequests(SessionOptions options) => options with
    {
        Adjust = runtime => runtime with
        {
            OnTransfer = call => call.Url.Contains("/request_") ? TransferFault.DropCall : TransferFault.None,
        },
    };

    private static void OpenSettings(Driver game)
    {
        game.EnterQuietHouse();
        game.Tap("HUD/Settings");
        game.UntilPressable("Sound");
    }

    private static void SignIn(Driver game)
    {
        game.Tap("Connect");
        game.SignInAs("Ada");
    }

    private static void Earn(Driver game)
    {
        var before = Balance(game);
        CurrencyManager.AddCoins(Savings, triggerUpdate: true, updateBackend: true);
        // The credit is sent to the server on its own, so it gets a second to arrive before
        // Balance asks the server for the sum.
        game.Wait(1);
        Assert.Equal(before + Savings, Balance(game));
    }

    /// <summary>The coins as the server has them.</summary>
    private static long Balance(Driver game) =>
        game.Await<long>(answer => CurrencyManager.Sync(() => answer(CurrencyManager.Coins), updateUI: true));
}
