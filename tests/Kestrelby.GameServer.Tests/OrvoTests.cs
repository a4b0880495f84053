/*
 * Covers the second request channel, reached through the client's Orvo and PostOrvo helpers: event
 * reports, timed sales and erasing a player's data. The tests move the server's Clock to make time
 * pass, and read the database and data folder directly where a reply alone would not prove what
 * was stored or removed.
 */
using System.Text;

namespace Kestrelby.GameServer.Tests;

public sealed class OrvoTests : TestServer
{
    [Fact]
    public async Task OnlySignedReportsReachTheJournal()
    {
        var player = await NewPlayer();
        Assert.Equal(HttpStatusCode.BadRequest, (await player.PostOrvo("session_started", secret: "guess")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await player.PostOrvo("session_started", "token=guess")).StatusCode);
        (await player.Orvo("batch_log_events", """events=["half",null]""")).IsRefusal();

        await player.Orvo("log_event", """event_name=solved&event_parameters={"word":"Tür + Tor"}""");
        await player.Orvo("batch_log_events", """events=["a","b"]""");
        Clock.Advance(TimeSpan.FromDays(3));

        // "half" is missing, so a batch with one bad entry is dropped whole. The umlaut and plus
        // sign must survive the form encoding.
        Assert.Equal(["""solved|{"word":"Tür + Tor"}""", "a|", "b|"], Query("SELECT name, details FROM analytics"));
        (await player.Orvo("save_player", "locale=en_US")).Has("""{ "success": true, "player_id": "1", "dsr": 3 }""");
    }

    [Fact]
    public async Task ASaleRunsFromFirstSightUntilItIsBoughtOrOver()
    {
        var player = await NewPlayer();
        (await player.Orvo("get_sale_campaign", "c=4")).Has("""{ "code": 1 }""");
        // The first request starts the sale, with 3600 seconds left.
        var sale = (await player.Orvo("get_sale_campaign", "c=5"))["data"]!;
        sale.Has("""{ "step_id": 1, "android_sku": "small", "time_left": 3600 }""");
        // app_extra is a string that itself holds JSON, so it needs a second parse.
        JsonNode.Parse((string)sale["app_extra"]!).Has(
            """{ "offer_amount": 300, "sprite_order": 2, "default_android_sku": null }""");

        // Buying step 1 moves the campaign on to step 2, which gets its own 7200 seconds. Two
        // hours later that time is used up and no sale is offered.
        await player.Orvo("log_sales_purchase", "sale_campaign_step_id=1");
        (await player.Orvo("get_sale_campaign", "c=5"))["data"].Has("""{ "step_id": 2, "time_left": 7200 }""");
        Clock.Advance(TimeSpan.FromHours(2));
        (await player.Orvo("get_sale_campaign", "c=9")).Has("""{ "code": 1 }""");
    }

    [Theory]
    [InlineData("request_data_removal")]
    [InlineData("request_account_deletion")]
    public async Task OnlyItsOwnDeviceCanEraseAPlayerAndThenNoTraceIsLeft(string script)
    {
        const string Trace = "Marigold";
        var other = await NewPlayer();
        // Taken once the other player exists, so it is exactly the state that erasing must
        // restore.
        var withoutPlayer = State();
        var player = await NewPlayer(Trace);
        var ask = $"game_player_id={player.PlayerId}";
        // The marker word is spread over a profile, the event journal and an exported file, so
        // that erasing has several places to clean.
        await player.Data("save_facebook_user", $"fbid={await player.SignIn(Trace)}&fb_device=1");
        await player.Orvo("log_event", $"event_name={Trace}");
        await player.Orvo("request_data_info", ask);
        Assert.Contains(Trace, File.ReadAllText(Path.Combine(DataFolder, $"your-data-{player.PlayerId}.json")));
        var withPlayer = State();

        (await other.Orvo("request_data_info", ask)).IsRefusal();
        (await other.Orvo(script, ask)).IsRefusal();
        // Another player's attempts must be refused and leave everything in place.
        Assert.Equal(withPlayer, State());

        (await player.Orvo(script, ask)).Has("""{ "success": true }""");
        Assert.Equal(withoutPlayer, State());
        // Latin1 turns every byte into one character, so binary files can be searched for the
        // marker as well.
        Assert.All(Directory.GetFiles(DataFolder), file => Assert.DoesNotContain(Trace, File.ReadAllText(file, Encoding.Latin1)));
        (await player.Call("get_metagame_currency")).IsRefusal();
        (await player.Register()).Has("""{ "new_user": true }""");
    }
}
