using System.Net;
using System.Net.Sockets;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.UI.Info;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Start;

public class OutageJourney
{
    private const double Patience = 200;

    /// <summary>Without one of these there is no house to show. The start-up may go on without any other.</summary>
    private static readonly string[] Essential =
    [
        "get_asset_bundle", "map", "localisation", "user_data_texts", "get_unique_identifier", "startup", "get_app_settings",
        "get_metagame_currency", "get_metagame_progress", "characters", "default", "entrance",
    ];

    [Theory]
    [InlineData(TransferFault.DropCall)]
    [InlineData(TransferFault.Stall)]
    public void WhicheverRequestOfTheStartUpFailsThePlayerGetsIntoTheHouse(TransferFault fault)
    {
        var stoppers = RequestsOfAFirstStart().AsParallel().WithDegreeOfParallelism(4)
            .Where(request => ShowsPopup(request, fault)).ToList();

        Assert.Empty(Essential.Except(stoppers));
        Assert.DoesNotContain("get_main_menu", stoppers);
    }

    [Fact]
    public void RestartSucceedsOnceTheServerIsBackAndConsentIsStillAsked() => TestGame.Play(game =>
    {
        var port = game.Session.Server!.BaseUrl.Port;
        game.Session.Server.Stop();
        Assert.False(game.TryPassSplash(Patience));

        // While it was down, something else on the machine took its port.
        using var neighbour = new TcpListener(IPAddress.Loopback, port);
        neighbour.Start();
        game.Session.RestartServer();
        game.TakeErrors();
        game.Tap(Launching.RestartButton);
        game.UntilPressable(Launching.AcceptButton);
        game.EnterHouse();
    });

    /// <summary>
    /// A request of the start-up that fails twice puts up the lost connection while the splash still runs, from a handler of
    /// popups that was asked for before any scene was loaded and so is kept across them; its Restart must still bring the
    /// player to a start that goes on, with the popup gone.
    /// </summary>
    [Theory]
    [InlineData("get_asset_bundle")]
    [InlineData("set_locale")]
    public void ARestartFromALostConnectionDuringTheSplashCarriesOn(string request)
    {
        var network = new Network { Series = (request, new([TransferFault.Stall, TransferFault.Garble])) };
        TestGame.Play(
            game =>
            {
                Assert.Same(Stage.ActiveScene, PopupHandler.Instance.Owner.Scene);

                // Some requests go only once the player has consented.
                game.Until(() => IsLost() || game.FindTarget(Launching.AcceptButton) is not null, Patience, "consent or the loss");
                if (!IsLost())
                    game.Tap(Launching.AcceptButton);
                game.Until(IsLost, Patience, "the lost connection");
                game.TakeErrors();
                game.Tap("Restart");
                game.PassSplash();
                game.UntilPressable(Launching.PlayButton);
                Assert.Null(Stage.FindComponent<DisconnectPopup>());
                game.PressStart();
            },
            network.Attach);

        static bool IsLost() => Stage.FindComponent<DisconnectPopup>() is { IsActiveAndEnabled: true };
    }

    private static List<string> RequestsOfAFirstStart()
    {
        var network = new Network();
        using var profile = new TestGame();
        return profile.Launch(
            game =>
            {
                game.PassSplash();
                return network.Under("").Except(network.Under("/orvo/")).ToList();
            },
            network.Attach);
    }

    private static bool ShowsPopup(string request, TransferFault fault)
    {
        var network = new Network { Outage = (request, fault) };
        using var profile = new TestGame();
        return profile.Launch(
            game =>
            {
                var stopped = !game.TryPassSplash(Patience);
                network.Outage = null;
                game.TakeErrors();
                if (stopped)
                {
                    game.Tap(Launching.RestartButton);
                    game.PassSplash();

                    // An attempt that was stalling when Restart was pressed still times out before it is made again.
                    Assert.All(game.TakeErrors(), error => Assert.Contains($"{request} : The host stopped answering", error));
                }

                game.PressStart();

                // An attempt that began during the outage is only found to be stalled some seconds after it.
                game.Until(() => !AssetBundleManager.IsDownloading);
                Assert.All(game.TakeErrors(), error => Assert.EndsWith($"{request} : The host stopped answering.", error));
                return stopped;
            },
            network.Attach);
    }
}
