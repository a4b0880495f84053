/*
 * Sends malformed, nonsensical and extreme requests to a running server and checks that they are
 * turned away without harm. Two levels are kept apart: a request that cannot be read gets status
 * 400 with an empty body, while a readable one with bad values gets a normal encrypted reply
 * holding an error. Most tests compare State() before and after, so a refusal that still wrote
 * something fails. The last test asks for files by raw URL and bypasses the game API.
 */
using System.Text;
using Kestrelby.GameServer.Api;

namespace Kestrelby.GameServer.Tests;

public sealed class HostileInputTests : TestServer
{
    /// <summary>
    /// Only altered copies of the good request are posted. One shared status and empty body means a
    /// caller cannot tell which step rejected it: signature, session, decryption, unzipping or
    /// JSON.
    /// </summary>
    [Fact]
    public async Task EveryUnreadableRequestGetsTheSameAnswerAndChangesNothing()
    {
        var player = await NewPlayer();
        var good = player.Request("add_coins", "c=5");
        // Whitespace before the closing brace keeps the JSON valid, and gzip shrinks 50 million
        // spaces to a small body, so the size shows only while unzipping.
        var padded = $$"""{"uid":"{{player.Uid}}","utc":"0","level_group":"0","c":"5"{{new string(' ', 50_000_000)}}}""";
        // The `with` copies spoil one outer part each; "AAAA", for example, is good base64 but
        // only three bytes, too short for an IV. The WithPlainBody copies are encrypted correctly,
        // so they fail only after decryption.
        ApiRequest[] broken =
        [
            good with { Auth = player.Request("add_coins", "c=6").Auth },
            good with { Auth = "" },
            good with { Session = "AAAA" },
            good with { Session = "not base64" },
            good with { Session = Convert.ToBase64String(new byte[16]) },
            good with { Body = "" },
            good with { Body = good.Body[..^20] },
            good with { Body = "%zz%" },
            good.WithPlainBody(Server.Keys, Encoding.UTF8.GetBytes("not zipped")),
            .. new[] { padded, "null", "[]", "{", """{"c":5}""", """{"c":null}""", """{"c":"\ud800"}""" }
                .Select(json => good.WithPlainBody(Server.Keys, ApiRequest.Gzip(json))),
        ];
        var before = State();

        foreach (var request in broken)
        {
            using var response = await request.Post(this);
            Assert.Equal((HttpStatusCode.BadRequest, ""), (response.StatusCode, await response.Content.ReadAsStringAsync()));
        }

        Assert.Equal(before, State());
    }

    [Theory]
    [InlineData("add_coins", "c=99999999999999999999")]
    [InlineData("add_coins", "c=1.5")]
    [InlineData("add_coins", "c=5&uid=' OR 1=1 --")]
    [InlineData("add_boosters", "b=Coins&a=1")]
    [InlineData("save_metagame_level_results", "l=12")]
    [InlineData("complete_todo", "i=1&iv=1&ivc=-50")]
    [InlineData("complete_todo", "i=1&iv=5&ivc=0")]
    [InlineData("complete_todo", "i=2&iv=1&ivc=0")]
    [InlineData("change_todo_item", "i=1&iv=1&ivc=0")]
    [InlineData("set_locale", "l=9")]
    [InlineData("activity", "utc=48")]
    [InlineData("set_user_clothes", "c={}")]
    [InlineData("get_share_link", "image64=PHN2Zy8+")]
    [InlineData("log_achievement", "a=2&iv=-1")]
    [InlineData("save_facebook_user", "fbid=123&fb_device=3")]
    [InlineData("get_unique_identifier", "uid=")]
    public async Task NonsenseIsRefusedAndChangesNothing(string script, string parameters)
    {
        var player = await NewPlayer();
        // Without stars complete_todo can answer code 1, which is not a refusal; five stars rule
        // that reason out.
        await player.Data("add_star", "stars=5");
        var before = State();

        (await player.Call(script, parameters)).IsRefusal();

        Assert.Equal(before, State());
    }

    [Fact]
    public async Task NoValueBreaksAnyScript()
    {
        // Each request carries all these keys with the same value, so a script meets the value in
        // whichever parameters it reads.
        string[] keys =
            ["a", "b", "c", "e", "f", "i", "iv", "ivc", "l", "r", "s", "t", "v", "w", "utc", "stars", "name", "image64"];
        string[] values = ["", "1", "-1", $"{long.MaxValue}", $"{long.MinValue}", "../..", "a\0b", ",,", new('x', 70_000)];
        var player = await NewPlayer();

        // The names come from the server's own tables, so a newly added script is covered without
        // a change here.
        foreach (var script in GameScripts.ForPlayers.Keys.Concat(GameScripts.ForAnyone.Keys))
        {
            foreach (var value in values)
            {
                var parameters = string.Join('&', keys.Select(key => $"{key}={value}"));
                using var response = await player.Request(script, parameters).Post(this);
                // Refusals and status 400 are fine here; only a server error fails.
                Assert.True((int)response.StatusCode < 500, $"{script} failed on '{value}'");
            }
        }
    }

    [Theory]
    [InlineData("content/assetbundles_9/../data/keys.json")]
    [InlineData("content/assetbundles_9/%2e%2e/data/keys.json")]
    [InlineData("content/assetbundles_9/..%2fdata%2fkeys.json")]
    [InlineData("content/assetbundles_9/..%5cdata%5ckeys.json")]
    [InlineData("content/assetbundles_9/FOLDER/keys.json")]
    [InlineData("content/pictures/../server/settings.yaml")]
    [InlineData("content/pictures/profiles")]
    public async Task NothingOutsideTheHostedFoldersIsServed(string path)
    {
        // The folder must exist, or a 404 could come merely from its absence.
        Directory.CreateDirectory(BundleFolder);
        // Uri normally resolves "../" on the client; this option sends the path as written, so the
        // server has to deal with it.
        var asWritten = new UriCreationOptions { DangerousDisablePathAndQueryCanonicalization = true };

        using var response = await Http.GetAsync(new Uri(Server.BaseUrl + path.Replace("FOLDER", DataFolder), asWritten));

        Assert.Equal(HttpStatusCode.NotFound, response.StatusCode);
    }
}
