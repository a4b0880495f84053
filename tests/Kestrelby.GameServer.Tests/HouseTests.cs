/*
 * Plays through the house tasks that are bought with stars and coins, and checks prices, the order
 * in which tasks open, and translated story texts. Each test starts a new player, who owns 100
 * coins and no stars, and reads the outcome back through separate requests instead of relying on
 * the reply to the purchase.
 */
namespace Kestrelby.GameServer.Tests;

public sealed class HouseTests : TestServer
{
    [Fact]
    public async Task ATaskTakesStarsAndCoinsTogetherOrNothing()
    {
        var player = await NewPlayer();
        // Code 1 means too few stars and code 2 too few coins: 101 is one more than the player
        // has. Neither attempt may take anything.
        Assert.Equal(1, await player.Code("complete_todo", "i=1&iv=3&ivc=50"));
        await player.Data("add_star", "stars=2");
        Assert.Equal(2, await player.Code("complete_todo", "i=1&iv=3&ivc=101"));
        (await player.Data("get_metagame_currency")).Has("""{ "coins": 100, "stars": 2 }""");
        (await player.Data("get_metagame_progress")).Has("[]");

        await player.Data("complete_todo", "i=1&iv=3&ivc=50");
        // Completing a finished task again changes nothing: variant 2 is missing from owned_types
        // below, and the coins end at 100 - 50 - 5 = 45.
        await player.Data("complete_todo", "i=1&iv=2&ivc=50");
        Assert.Equal(2, await player.Code("change_todo_item", "i=1&iv=2&ivc=51"));
        await player.Data("change_todo_item", "i=1&iv=1&ivc=5");

        (await player.Data("get_metagame_currency")).Has("""{ "coins": 45, "stars": 1 }""");
        (await player.Data("get_metagame_progress")).Has("""[{ "item_id": "door", "selected_type": 1, "owned_types": "1,3" }]""");
    }

    [Fact]
    public async Task GroupsOpenOneAfterAnother()
    {
        var player = await NewPlayer();
        await player.Data("add_star", "stars=10");

        (await Finish(1)).Has("""
            [{ "id": 2, "order_no": 1, "batched_task_order": 0, "new_day": 0, "completed": 0 }, { "id": 3, "order_no": 2 }]
            """);
        (await Finish(2)).Has("""[{ "id": 3, "order_no": 2, "stars_price": 2, "post_task_id": "polish" }]""");
        (await Finish(3)).Has("""[{ "order_no": 1, "batched_task_order": 1 }, { "order_no": 1, "batched_task_order": 2 }]""");
        (await Finish(5)).Has("""[{ "id": 4 }]""");
        (await Finish(4)).Has("[]");

        // The list follows the order of completion, not of ids: task 5, the mat, was finished
        // before task 4.
        var finished = (await player.Data("get_metagame_progress")).AsArray().Select(entry => (string?)entry!["item_id"]);
        Assert.Equal(["door", "dust", "floor", "mat", "lamp"], finished);
        (await player.Data("get_main_menu")).Has("""{ "completed_tasks": 5 }""");

        // Finishes a task with its first variant at no coin cost, then returns the tasks that are
        // open afterwards.
        async Task<JsonNode?> Finish(int task)
        {
            await player.Data("complete_todo", $"i={task}&iv=1&ivc=0");
            return (await player.Data("get_todo_list"))["todos"];
        }
    }

    [Fact]
    public async Task TheStoryIsTranslatedAndFallsBackToEnglish()
    {
        // Task 1 has a German text before it but none after it, so "Better." comes through in
        // English. The empty patterns accept any object but still fix the count at five.
        JsonNode.Parse(await Download("content/tasks/kz-tasks-2.json"))!["data"].Has("""
            [{ "id": 1, "post_task_id": "door",
               "pre_story_text": ["Sie knarrt."], "post_story_text": ["Better."], "pre_text": [] },
             {}, {}, {}, { "id": 5, "item_id": "mat", "group_order_no": 0 }]
            """);
        (await (await NewPlayer()).Data("get_metagame_onboarding")).Has(
            """[{ "onboarding_id": "arrival", "texts": ["Hello"] }]""");
    }
}
