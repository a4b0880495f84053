/*
 * Checks accounts from outside, through a client that registers a device and calls the server's
 * scripts: who is answered, what a new player owns and what outlives a restart. Two further tests
 * go to what lies beneath, the key file and the database version. TestServer supplies the running
 * server, its folders and its clock.
 */
namespace Kestrelby.GameServer.Tests;

public sealed class AccountTests : TestServer
{
    [Fact]
    public async Task ADeviceHasOneAccountAndGetsItsStartingCoinsOnce()
    {
        var client = new TestClient(this, "device");
        (await client.Register()).Has($$"""{ "new_user": true, "registered_at": {{Start.ToUnixTimeSeconds()}} }""");
        var uid = client.Uid;

        (await client.Register()).Has("""{ "new_user": false }""");

        // The uid hangs on the device, so registering again finds the same account. Its coins are
        // still 100 below, not 200.
        Assert.Equal(uid, client.Uid);
        Assert.NotEqual(uid, (await NewPlayer()).Uid);
        (await client.Data("get_metagame_currency")).Has("""{ "coins": 100, "stars": 0, "total_stars": 0 }""");
    }

    [Theory]
    [InlineData("")]
    [InlineData("long gone")]
    public async Task OnlyTheSplashIsAnsweredWithoutAnAccount(string uid)
    {
        var stranger = new TestClient(this, "device") { Uid = uid };

        var consent = await stranger.Data("user_data_texts", "l=2");
        consent.Has("""{ "title": "Willkommen", "button_text": "Accept" }""");
        Assert.Equal("The whole truth.", await Download((string)consent["link"]!));
        // The reported text has its own question mark and equals signs, which must not keep the
        // report from being answered.
        await stranger.Data("error_reporting", "script_name=startup.php?auth=1&error=garbled");
        (await stranger.Data("get_asset_bundle", "s=Map")).Has(
            $$"""{ "asset_bundle_name": "scenes/map", "asset_bundle_server": "{{Server.BaseUrl}}content/" }""");
        // Without an account the Map bundle is given out but others are refused with code 1.
        Assert.Equal(1, await stranger.Code("get_asset_bundle", "s=Crossword"));
        (await stranger.Call("startup")).Has("""{ "error": "unknown uid", "success": null }""");
    }

    [Fact]
    public async Task ProgressAndKeysSurviveARestart()
    {
        var player = await NewPlayer();
        // The level brings the star that the task then uses up, and the task costs 30 coins: 100
        // becomes 70 and stars return to 0, while total_stars keeps the 1.
        await player.Data("save_metagame_level_results", "l=11&c=0");
        await player.Data("complete_todo", "i=1&iv=2&ivc=30");
        await player.Data("set_user_clothes", """c=[{"id":1}]""");
        // Signed before the restart and sent after it, so it is accepted only if the server comes
        // back with the same keys.
        var signedBefore = player.Request("get_metagame_currency");

        await Restart();

        (await signedBefore.Send(this))["data"].Has("""{ "coins": 70, "stars": 0, "total_stars": 1 }""");
        (await player.Data("get_metagame_user_level")).Has("""{ "level_order": 2 }""");
        (await player.Data("get_metagame_progress")).Has("""[{ "item_id": "door", "selected_type": 2 }]""");
        Assert.Equal("""[{"id":1}]""", (string?)await player.Data("get_user_clothes"));
    }

    [Fact]
    public void AGivenKeyIsUsedButNeverStoredAndMadeKeysArePrivate()
    {
        // The lookup supplies the cipher key alone, so the others have to be made. Folder is not
        // the running server's data folder, which is why the signing key must differ from that
        // server's.
        var keys = ServerKeys.Load(Folder, name => name == "KESTRELBY_CIPHER_KEY" ? "given" : null);

        var file = Path.Combine(Folder, "keys.json");
        Assert.Equal("given", keys.CipherKey);
        Assert.DoesNotContain("given", File.ReadAllText(file));
        Assert.NotEqual(Server.Keys.SigningKey, keys.SigningKey);
        // Unix file modes do not exist on Windows, where asking for them throws.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public async Task ADatabaseFromANewerVersionIsLeftAlone()
    {
        // A version far above the server's own stands for a newer database, which the restart must
        // refuse to open.
        Query("PRAGMA user_version = 999");

        await Assert.ThrowsAsync<IOException>(Restart);
    }
}
