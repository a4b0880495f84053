/*
 * Checks that a client which lost a reply can send the same request again without a second effect.
 * What identifies a request is its random session: an ApiRequest is immutable, so sending one
 * object twice is a retry, while two objects with equal values are separate requests.
 * AssertHappensOnce holds the shared procedure, and the other tests cover concurrent, equal and
 * refused requests.
 */
namespace Kestrelby.GameServer.Tests;

public sealed class ReplayTests : TestServer
{
    [Theory]
    [InlineData("add_coins", "c=3")]
    [InlineData("add_coins", "c=-30")]
    [InlineData("add_star", "stars=1")]
    [InlineData("add_boosters", "b=sun&a=2")]
    [InlineData("save_metagame_level_results", "l=13&c=0")]
    [InlineData("log_extra_word", "w=ent")]
    [InlineData("get_share_link", "image64=iVBORw0KGgo=")]
    [InlineData("complete_todo", "i=2&iv=1&ivc=5")]
    [InlineData("change_todo_item", "i=1&iv=2&ivc=5")]
    [InlineData("get_metagame_content", "")]
    [InlineData("activity", "")]
    [InlineData("claim_event_reward", "e=EVENT")]
    [InlineData("claim_event_link_reward", "e=EVENT")]
    [InlineData("log_achievement", "a=2&iv=10")]
    [InlineData("claim_achievement", "a=3")]
    [InlineData("claim_reward_chest", "c=1&r=1")]
    public async Task AWriteWhoseReplyWasLostHappensOnce(string script, string parameters)
    {
        // The setup makes every listed request able to change something: two solved levels open
        // level 13 and the chest, task 1 is done so it can be changed and task 2 can follow,
        // achievement 3 is reached, and the event has solved levels to reward.
        var player = await NewPlayer();
        var eventId = await player.RunningEvent();
        await player.Data("save_metagame_level_results", "l=11");
        await player.Data("save_metagame_level_results", "l=12");
        await player.Data("complete_todo", "i=1&iv=1&ivc=0");
        await player.Call("log_achievement", "a=3&iv=3");
        for (var level = 0; level < 3; level++)
            await player.SolveEventLevel(eventId);

        // Attributes accept only constants, so the event's id is filled in here.
        await AssertHappensOnce(player.Request(script, parameters.Replace("EVENT", $"{eventId}")));
    }

    /// <summary>
    /// The reply to the first solved event level must come back unchanged, or the player would
    /// never see the milestone.
    /// </summary>
    [Fact]
    public async Task ALostMilestoneIsAnnouncedAgain()
    {
        var player = await NewPlayer();
        var level = (await player.Data("get_event", $"e={await player.RunningEvent()}"))["next_level"]!;

        await AssertHappensOnce(player.Request("save_event_level_results", $"l={level["id"]}"));
    }

    /// <summary>
    /// The signature covers only the values, so it cannot tell these two apart. Four concurrent
    /// sends must add 3 twice: 100 + 3 + 3 = 106.
    /// </summary>
    [Fact]
    public async Task TwoHonestCreditsThatSignAlikeCountTwice()
    {
        var player = await NewPlayer();
        var (first, second) = (player.Request("add_coins", "c=3"), player.Request("add_coins", "c=3"));
        Assert.Equal(first.Auth, second.Auth);

        await Task.WhenAll(first.Send(this), second.Send(this), first.Send(this), second.Send(this));

        Assert.Equal(106, await player.Balance());
    }

    /// <summary>
    /// By the time of the retry the player has 200 coins and could afford the 150. The first answer
    /// still stands, including its old balance of 100, because the client may already have acted on
    /// it.
    /// </summary>
    [Fact]
    public async Task ARefusedDebitStaysRefusedWhenItsRetryComesLate()
    {
        var player = await NewPlayer();
        var overdraft = player.Request("add_coins", "c=-150");
        await overdraft.Send(this);
        await player.Data("add_coins", "c=100");

        (await overdraft.Send(this)).Has("""{ "code": 1, "data": { "coins": 100 } }""");
        Assert.Equal(200, await player.Balance());
    }

    private async Task AssertHappensOnce(ApiRequest request)
    {
        var before = State();
        var lost = await request.Send(this);
        var after = State();
        // Without this check a request that did nothing would pass the test.
        Assert.NotEqual(before, after);

        Assert.Equal(lost.ToJsonString(), (await request.Send(this)).ToJsonString());
        // The remembered reply must outlast both a month and a restart, so it cannot live only in
        // memory.
        Clock.Advance(TimeSpan.FromDays(30));
        await Restart();
        Assert.Equal(lost.ToJsonString(), (await request.Send(this)).ToJsonString());
        Assert.Equal(after, State());
    }
}
