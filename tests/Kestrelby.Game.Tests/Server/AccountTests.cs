/*
 * Checks what becomes of a player's identity when data is removed, when the server does not know
 * the stored uid, and when progress is linked to Facebook. Each test drives the game through
 * Client.Play or Client.PlayOnFixture, and Link works the local sign-in dialog for it. The results
 * are read from Preferences, which holds the uid and the link mark, and from CurrencyManager after
 * a sync.
 */
using Kestrelby.Game.Services;
using Kestrelby.Game.Services.StandIns;

namespace Kestrelby.Game.Tests.Server;

public sealed class AccountTests
{
    private static int Linked => Preferences.GetInt(Backend.FacebookLinkKey);

    [Fact]
    public void AfterADataRemovalPlayGoesOnInANewAccount() => Client.PlayOnFixture(client =>
    {
        client.SolveLevel();
        Assert.Equal(FbConnectResult.Success, Link(client, "Ada").Result);
        Assert.True(client.Ask<bool>(Backend.RequestDataInfo));
        Assert.True(client.Ask<bool>(Backend.RequestDataRemoval));
        Backend.CompleteLogout();
        Preferences.DeleteAll();

        // With the preferences wiped no earlier uid is left to send, so Register must report a new
        // player, whose star from the solved level is gone.
        Assert.True(client.Register());
        Assert.Equal(0, CurrencyManager.TotalStars);
    });

    [Fact]
    public void AUidThatTheServerDoesNotKnowIsReplaced() => Client.Play(client =>
    {
        Preferences.SetString("uid", "from-a-lost-database");

        Assert.True(client.Register());
        Assert.Equal(DravikWWW.UID, Preferences.GetString("uid"));
        client.ExpectErrors("unknown uid");
    });

    [Fact]
    public void ALinkIsMarkedOnlyWhileItHolds() => Client.PlayOnFixture(client =>
    {
        // Tuple items are evaluated from left to right, so Linked is read after Link has finished.
        // A null name closes the dialog instead of signing in.
        Assert.Equal((FbConnectResult.Fail, 0), (Link(client, name: null).Result, Linked));

        // Two drops are needed for a failure because a lost transfer is repeated once; the single
        // lost reply to the disconnect below still ends in true.
        client.Disturb("save_facebook_user", TransferFault.DropCall, times: 2);
        Assert.Equal((FbConnectResult.Fail, 0), (Link(client, "Ada").Result, Linked));
        client.ExpectErrors("save_facebook_user");

        Assert.Equal((FbConnectResult.Success, 1), (Link(client, "Ada").Result, Linked));
        client.Disturb("disconnect_from_facebook", TransferFault.DropReply);
        Assert.Equal((true, 0), (client.Ask<bool>(Backend.DisconnectFromFacebook), Linked));
        Assert.True(client.Ask<bool>(Backend.DisconnectFromApple));
    });

    [Fact]
    public void AnotherDeviceSeesFriendsAndCanTakeOverTheLinkedProgress() => Client.PlayOnFixture(first =>
    {
        first.SolveLevel();
        Link(first, "Ada");
        // The second game starts through Play and so gets no fixture server of its own. These
        // settings lead it to the first one's server, which runs until the outer script returns.
        var server = ServerSettings.Current;

        Client.Play(second =>
        {
            ServerSettings.Current = server;
            second.Register();
            Link(second, "Ben");
            var friend = Assert.Single(second.Ask<FriendsProgressResults?>(Backend.GetFriendsProgress)!.Friends);
            Assert.Equal(("Ada", 1), (friend.Name, friend.CompletedLevels));
            var face = Web.Get(friend.ImageUrl);
            second.Driver.Step();
            Assert.Equal(200, face.Reply?.Status);

            Backend.CompleteLogout();
            second.Drain();
            var (result, offered) = Link(second, "Ada");
            // Ada's account already holds the first device's progress, so linking stops at a
            // choice and offers that session. Its score of 60 comes from the one solved level.
            Assert.Equal((FbConnectResult.SelectSession, 60), (result, offered!.Score));
            second.Disturb("save_facebook_user", TransferFault.DropReply);
            // Choosing Server takes over the offered progress, even though the first reply is lost
            // and the request has to be repeated.
            Assert.Equal((FbConnectResult.Success, 1), (Link(second, "Ada", FbConnectType.Server).Result, Linked));
            second.Sync();
            Assert.Equal(1, CurrencyManager.TotalStars);
        });
    });

    private static (FbConnectResult Result, ServerSessionResults? Session) Link(
        Client client, string? name, FbConnectType choice = FbConnectType.Unknown)
    {
        return client.Ask<FbConnectResult, ServerSessionResults?>(done =>
        {
            Backend.ConnectToFacebook(done, choice);
            // The dialog need not appear. If it is not seen within a second nothing is typed, and
            // Ask goes on waiting for the answer.
            if (!client.Driver.TryUntil(() => client.Driver.Shows("Local profile"), seconds: 1))
                return;

            client.Driver.Type(name ?? "");
            client.Driver.Tap(name is null ? "Close" : "Sign in");
        });
    }
}
