/*
 * Checks what a player is told when the server turns a request down, and what becomes of waiting
 * requests when the local data is wiped. The tests run inside Client.Play, make Backend calls, and
 * then look at the dialog on screen, the error log or the calls recorded in client.Calls.
 */
using Kestrelby.Game.UI.Account;

namespace Kestrelby.Game.Tests.Server;

public sealed class ServerTroubleTests
{
    [Theory]
    [InlineData(507, "Disk full", "no room left on the server's disk")]
    [InlineData(400, "Keys refused", "The server refused the game's keys")]
    [InlineData(502, "Connection lost", "could not reach its server")]
    public void AFailureThatTheServerExplainedIsSaidAsSuch(int status, string title, string text) => Client.Play(client =>
    {
        using var server = new ScriptedServer("") { Status = status };

        Assert.Null(client.Ask<AppSettingsResults?>(Backend.GetAppSettings));

        client.Driver.UntilShown(title);
        Assert.True(client.Driver.ShowsPart(text));
        client.ExpectErrors($"HTTP status {status}");
    });

    [Fact]
    public void KeysThatTheRealServerDoesNotShareAreSaidToBeRefused() => Client.Play(client =>
    {
        client.Register();
        var right = ServerSettings.Current;
        // Address and cipher key are carried over from the working settings, so the call still
        // reaches the same server, which answers 400 to the other keys. Registration has to come
        // first, while the settings still work.
        ServerSettings.Current = new ServerSettings(right.BaseUrl, new string('0', 120), right.CipherKey, "token", "secret");

        Assert.Null(client.Ask<CurrentLevelResults?>(Backend.GetCurrentLevel));

        client.Driver.UntilShown("Keys refused");
        client.ExpectErrors("HTTP status 400");
    });

    [Fact]
    public void RemovingTheDataDropsWhatWasQueuedForThePlayer() => Client.Play(client =>
    {
        client.Register();
        client.Calls.Clear();
        var answered = new List<string>();

        // The first stands for the removal, which is under way while the others wait their turn.
        Backend.GetCurrentLevel(_ =>
        {
            answered.Add("removed");
            LocalData.Wipe();
        });
        Backend.AddCoins(5, (_, _) => answered.Add("coins"));
        Backend.GetLocales(_ => answered.Add("locales"));
        client.Drain();

        // The wipe runs inside the first callback, so the two calls behind it neither go out nor
        // call back.
        Assert.Equal(["removed"], answered);
        Assert.Single(client.Calls);
    });
}
