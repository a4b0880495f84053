/*
 * Plays the weekly events from a player's side, moving the server's clock where a turn has to end.
 * One test follows a single event through its three levels to its final payment, the other follows
 * the change from one event to the next and back. Both depend on order: levels open one after
 * another, and payment comes only after the last.
 */
namespace Kestrelby.GameServer.Tests;

public sealed class EventTests : TestServer
{
    [Fact]
    public async Task AnEventGrantsItsMilestonesAndPaysOnceAtTheEnd()
    {
        var player = await NewPlayer();
        // The star pays for the task, which gives the player type 1 of the door. The event's first
        // milestone then adds type 4 beside it and selects it.
        await player.Data("add_star", "stars=1");
        await player.Data("complete_todo", "i=1&iv=1&ivc=0");
        var id = await player.RunningEvent();

        (await player.SolveEventLevel(id)).Has("""{ "reward_received": true, "next_level": { "order_no": 2, "ad_level": 0 } }""");
        (await player.Data("get_metagame_progress")).Has("""[{ "selected_type": 4, "owned_types": "1,4" }]""");
        (await player.Call("get_metagame_content"))["rewards"].Has(
            """[{ "is_metagaming_item_reward": 1, "item_id": "door", "type_num": 4, "seen": false }]""");
        (await player.SolveEventLevel(id)).Has("""{ "reward_received": false }""");
        (await player.Call("claim_event_reward", $"e={id}")).IsRefusal();
        (await player.SolveEventLevel(id)).Has("""{ "reward_received": true, "next_level": null }""");
        (await player.Call("get_metagame_content"))["rewards"].Has(
            """[{ "seen": true }, { "is_metagaming_item_reward": 0, "name": "boat", "position_x": 1.5, "seen": false }]""");

        // Each script is called twice, in turn, and the answers are ignored because only the
        // balance counts. It must end at 144, the starting 100 and a single payment of 44, however
        // often the claim is made.
        string[] claims = ["claim_event_reward", "claim_event_link_reward"];
        foreach (var script in claims.Concat(claims))
            await player.Call(script, $"e={id}");
        (await player.Data("get_metagame_currency")).Has("""{ "coins": 144, "stars": 0, "total_stars": 0 }""");
        (await player.Data("get_main_menu")).Has("""{ "events": [{ "complete_percent": 1, "event_claimed": 1 }] }""");
    }

    [Fact]
    public async Task EventsTakeWeeklyTurnsAndEachRunStartsAfresh()
    {
        var player = await NewPlayer();
        var first = await player.RunningEvent();
        var firstDetails = await player.Data("get_event", $"e={first}");
        // 561,600 seconds are six and a half days. The call that follows tries the second level
        // before the first is solved and must be refused.
        firstDetails["event"].Has("""{ "event_name": "Party", "seconds_left": 561600, "event_levels": 3 }""");
        (await player.Call("save_event_level_results", $"l={firstDetails["next_level"]!.Number("id") + 1}")).IsRefusal();

        // Moves exactly to the end of the run, when the next event must already be on. A level of
        // the ended one can still be solved, so a player in the middle of it loses nothing.
        Clock.Advance(TimeSpan.FromSeconds(561600));
        (await player.Data("get_event", $"e={await player.RunningEvent()}"))["event"].Has("""{ "event_name": "Picnic" }""");
        (await player.SolveEventLevel(first)).Has("""{ "reward_received": true }""");

        // Another week on, the first run is closed for good and Party has its turn again, as a new
        // event.
        Clock.Advance(TimeSpan.FromDays(7));
        (await player.Call("get_event", $"e={first}")).IsRefusal();
        var again = await player.RunningEvent();
        var details = await player.Data("get_event", $"e={again}");
        details.Has("""{ "event": { "event_name": "Party" }, "next_level": { "order_no": 1 } }""");
        // The new run has level ids of its own, so progress from the first cannot count towards
        // it.
        Assert.NotEqual(firstDetails["next_level"]!.Number("id"), details["next_level"]!.Number("id"));

        // The first run already gave the door, so solving the same level in the second brings no
        // new reward.
        await player.Call("get_metagame_content");
        (await player.SolveEventLevel(again)).Has("""{ "reward_received": false }""");
        (await player.Call("get_metagame_content"))["rewards"].Has("""[{ "item_id": "door" }]""");
    }
}
