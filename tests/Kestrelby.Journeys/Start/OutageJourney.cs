using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Start;

public class OutageJourney
{
    private const double Patience = 200;

    /// <summary>The start-up goes on without these.</summary>
    private static readonly string[] Dispensable = ["remote-config", "save_firebase_token", "set_locale", "get_main_menu"];

    [Theory]
    [InlineData(TransferFault.DropCall)]
    [InlineData(TransferFault.Stall)]
    public void Whichever_request_of_the_start_up_fails_the_player_gets_into_the_house(TransferFault fault)
    {
        var wrong = new List<string>();
        foreach (var request in RequestsOfAFirstStart())
        {
            if (ShowsPopup(request, fault) == Dispensable.Contains(request))
                wrong.Add(request);
        }

        Assert.Empty(wrong);
    }

    [Fact]
    public void Restart_succeeds_once_the_server_is_back_and_consent_is_still_asked() => TestGame.Play(game =>
    {
        game.Session.Server!.Stop();
        Assert.False(game.TryPassSplash(Patience));

        game.Session.Server.Restart();
        game.TakeErrors();
        game.Tap(Launching.RestartButton);
        game.UntilPressable(Launching.AcceptButton);
        game.EnterHouse();
    });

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
                }

                game.PressStart();
                return stopped;
            },
            network.Attach);
    }
}
