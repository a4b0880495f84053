/*
 * Pins down how DravikWWW sends requests and treats replies: their form on the wire, the order of
 * the queue, repeats after a stall, and what callers get when a reply is bad. Some tests create a
 * ScriptedServer before their first call, because its constructor points ServerSettings.Current to
 * itself. The others register first and talk to the server already set. Client.Calls shows what
 * was sent, and Ask makes sure that each caller is answered once.
 */
using System.Text;

namespace Kestrelby.Game.Tests.Server;

public sealed class PipelineTests
{
    [Fact]
    public void ARequestHasTheAgreedFormOnTheWire() => Client.Play(client =>
    {
        using var server = new ScriptedServer("{}");
        // Nobody registers here, so the uid is set by hand; it comes back in both the signature
        // and the body.
        DravikWWW.UID = "u";
        // The address already has a query, so the signature must be joined to it with an
        // ampersand.
        var url = Script.Url("any") + "?x=1";
        Assert.Equal(
            "{}", client.Ask<string?>(done => DravikWWW.DoPost(url, new Parameters { { "w", "é\"+" }, { "a", 5 } }, done)));

        var call = Assert.Single(client.Calls);
        // The signed text is made of values without names, between two copies of the signing key.
        // They go by parameter name: the 5 of "a" leads and the value of "w" ends it, although "w"
        // was added first.
        var signature = Encryption.sha1($"sign50{App.Identifier}{Device.Platform}{App.Version}u0é\"+sign").ToLowerInvariant();
        Assert.Equal($"{url}&auth={signature}", call.Url);
        Assert.Contains(("User-Agent", $"android/{App.Identifier}/{App.Version} - gzip"), call.Headers);

        var body = Encoding.ASCII.GetString(call.Body!);
        // The body is Base64 whose plus, slash and equals signs are escaped with lower-case hex
        // digits. One left unescaped would fail the match.
        Assert.Matches("^([A-Za-z0-9]|%2b|%2f|%3d)+$", body);
        var iv = Convert.FromBase64String(call.Headers.Single(header => header.Name == "payload-session").Value);
        // Undoes the steps in reverse: unescape, decrypt with the IV from the header, decompress.
        var json = Encryption.ReadCompressedDataWithGzip(
            Encryption.DecryptString(Uri.UnescapeDataString(body), "cipher"u8.ToArray(), iv));
        // Unlike the signature, the body keeps the order in which the parameters were added, and
        // the client's own follow. Numbers are sent as texts, and é is escaped.
        Assert.StartsWith("""{"w":"\u00e9\"+","a":"5","uid":"u","utc":"0","qvar":""", Encoding.UTF8.GetString(json));
    });

    // Each frame here waits for the replies under way, so a reply is there in the frame after its request went out.
    [Fact]
    public void AQueuedRequestGoesOutInTheFrameInWhichTheOneBeforeItEnds() => Client.Play(client =>
    {
        client.Register();
        var answeredAt = new List<int>();
        Backend.GetLocales(_ => answeredAt.Add(Time.Frame));
        Backend.GetLocales(_ => answeredAt.Add(Time.Frame));
        client.Driver.Until(() => answeredAt.Count == 2);

        // The second request leaves in the frame of the first answer and is answered one frame
        // later. If it waited for the next frame to start, the difference would be 2.
        Assert.Equal(answeredAt[0] + 1, answeredAt[1]);
    });

    [Fact]
    public void AStalledRequestIsRepeatedExactlyThenGivesWayToTheNext() => Client.Play(client =>
    {
        client.Register();
        // Forgets the calls made by Register, so that entries 0 and 1 are the stalled request and
        // its repeat.
        client.Calls.Clear();
        client.Disturb("get_locales", TransferFault.Stall, times: 2);
        var answers = new List<string>();
        Backend.GetLocales(locales => answers.Add($"locales {locales is not null}"));
        Backend.SetLocale(1, set => answers.Add($"set {set}"));

        // Both attempts together take between 29 and 31 seconds to time out. Only then does the
        // first caller get null and the second request run.
        client.Driver.Wait(29);
        Assert.Empty(answers);
        client.Driver.Wait(2);

        Assert.Equal(["locales False", "set True"], answers);
        Assert.Equal(client.Calls[0].Url, client.Calls[1].Url);
        Assert.Equal(client.Calls[0].Body, client.Calls[1].Body);
        // No DravikWWW component may stay on the stage once the queue is done.
        Assert.Null(Stage.FindComponent<DravikWWW>().IfExists());
        client.ExpectErrors("timed out");
    });

    /// <summary>
    /// The last two values are the expected popups and calls. Only text that is no JSON makes a
    /// second call, which reports the error. The last two replies are valid JSON that does not fit
    /// the model, and they bring up the popup instead.
    /// </summary>
    [Theory]
    [InlineData("""{"error":"no"}""", "returned an error", 0, 1)]
    [InlineData("<html>", "unparceable json", 0, 2)]
    [InlineData("[1]", "cannot be read", 1, 1)]
    [InlineData("""{"success":true,"code":0,"data":{"force_ios":0}}""", "force_android", 1, 1)]
    public void ABadReplyAnswersNullOnce(string reply, string error, int popups, int calls) => Client.Play(client =>
    {
        using var server = new ScriptedServer(reply);

        Assert.Null(client.Ask<AppSettingsResults?>(Backend.GetAppSettings));

        client.ExpectErrors(error);
        Assert.Equal((popups, calls), (client.DisconnectPopups, client.Calls.Count));
        Assert.Equal(calls == 2, client.Calls[^1].Url.Contains("error_reporting.php"));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACallerThatThrowsIsAnsweredOnceAndHoldsNobodyUp(bool whileReading) => Client.Play(client =>
    {
        client.Register();

        var accepted = client.Ask<bool>(done => Backend.AddCoins(5, (success, _) =>
        {
            // The answer is given before the throw. ReplyException is also what unreadable replies
            // raise, so the caller's own must not be taken for one: that would mean a popup or a
            // second answer.
            done(success);
            throw whileReading ? new ReplyException("oops") : new InvalidOperationException("oops");
        }));

        Assert.True(accepted);
        Assert.Equal(0, client.DisconnectPopups);
        client.ExpectErrors("oops");
        // Another round of calls shows that the queue still moves after the exception.
        client.Sync();
    });

    [Fact]
    public void AnUnexpectedCodeAnswersTheFailureValue() => Client.Play(client =>
    {
        // The reply claims success, but code 7 is not one these calls expect, so each must give
        // its failure value, here null.
        using var server = new ScriptedServer("""{"success":true,"code":7,"data":{}}""");
        Assert.Null(client.Ask<CurrentLevelResults?>(Backend.GetCurrentLevel));
        Assert.Null(client.Ask<Dictionary<string, List<WordDefinition>>?>(done => Backend.GetWordDefinitions("a", done)));

        // The server reads Answer anew for each request, so it can be changed between calls.
        server.Answer = """{"success":true,"code":1}""";
        Assert.False(client.Ask<bool>(done => Backend.LogActivity((rewarded, _, _, _) => done(rewarded))));
    });

    [Fact]
    public void AMissingUidIsAFailureAndIsNotStored() => Client.Play(client =>
    {
        using var server = new ScriptedServer("""{"success":true,"code":0,"data":null}""");

        Assert.Equal((false, null), client.Ask<bool, string?>(Backend.GetUniqueIdentifier));
        // Register is not called in this test, since it would store a uid itself. After the
        // failure neither a stored uid nor the initiated mark may be there.
        Assert.False(Preferences.HasKey("uid") || Backend.Initiated);
    });
}
