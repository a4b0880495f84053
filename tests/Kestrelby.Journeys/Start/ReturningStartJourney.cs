using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Http;
using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.UI.Info;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Start;

/// <summary>The start of a player who has been here before, whose splash readies the house while its logo shows.</summary>
public class ReturningStartJourney
{
    private const double Patience = 200;

    // What the house's start reads besides the wallet, which it reads in its turn; the story comes from the content host.
    private static readonly string[] StartReads =
        ["get_metagame_content", "get_metagame_onboarding", "get_metagame_progress", "get_todo_list"];

    [Fact]
    public void TheHouseIsLoadedAndItsReadsAskedForUnderTheLogoEachOnceAndTheHouseDrawsAfterIt()
    {
        using var profile = new TestGame();
        profile.Launch(game => game.EnterHouse());
        var network = new Network();
        profile.Launch(
            game =>
            {
                var splash = Splash(game);
                game.Until(() => splash.splashScreen.ActiveSelf, Patience, "the end of the logo");
                Assert.NotNull(HouseHandler.instance.IfExists());
                var asked = network.Under("/api/");
                Assert.Subset(asked.ToHashSet(), StartReads.ToHashSet());
                Assert.Contains(network.Calls, call => call.Name.StartsWith("kz-tasks-", StringComparison.Ordinal));

                game.UntilPressable(Launching.PlayButton, Patience);
                Assert.All(StartReads, read => Assert.Single(network.Under("/api/"), read));
                var house = Stage.FindComponents<Camera>()
                    .Where(camera => camera.Owner.Scene?.Name == splash.mapSceneName).ToList();
                Assert.NotEmpty(house);
                Assert.All(house, camera => Assert.True(camera.Enabled, $"{camera.Owner.Name} draws"));
                game.PressStart();
            },
            network.Attach);
    }

    private static SplashScript Splash(Driver game)
    {
        game.Until(() => Stage.FindComponent<SplashScript>() is not null, Patience, "the splash");
        return Stage.FindComponent<SplashScript>()!;
    }

    /// <summary>A read asked for under the logo that fails is told in its stage's turn, as it was when asked there.</summary>
    [Theory]
    [InlineData("get_metagame_progress", TransferFault.DropCall)]
    [InlineData("get_metagame_progress", TransferFault.Garble)]
    [InlineData("get_todo_list", TransferFault.Garble)]
    [InlineData("get_metagame_onboarding", TransferFault.Garble)]
    [InlineData("get_main_menu", TransferFault.Garble)]
    public void AFailedReadAskedUnderTheLogoPutsUpTheLostConnectionOnlyOnceTheBarShows(string read, TransferFault fault)
    {
        using var profile = new TestGame();
        profile.Launch(game => game.EnterHouse());
        var network = new Network { Outage = (read, fault), OutageLeft = 2 };
        profile.Launch(
            game =>
            {
                var splash = Splash(game);
                var lostUnderTheLogo = false;
                game.Until(
                    () =>
                    {
                        lostUnderTheLogo |= IsLost() && !splash.splashScreen.ActiveSelf;
                        return IsLost();
                    },
                    Patience,
                    "the lost connection");
                Assert.False(lostUnderTheLogo);
                Assert.Contains(read, network.Under("/api/"));

                network.Outage = null;
                game.TakeErrors();
                game.Tap("Restart");
                game.PassSplash();
                game.UntilPressable(Launching.PlayButton, Patience);
            },
            network.Attach);

        // A popup loaded while popups are held is there but unseen until it is shown and stacked.
        static bool IsLost() => PopupHandler.OpenedPopups.Any(popup => popup is DisconnectPopup);
    }
}
