/*
 * Covers what players earn besides levels: daily rewards, achievements, packages and chests. Each
 * test walks one player through a fixed series of steps and checks code, counters and balance
 * along the way. In these scripts the meaning of code 1 varies: it announces a paid day or a
 * reached goal, but for a claim it means there is nothing to give.
 */
namespace Kestrelby.GameServer.Tests;

public sealed class RewardTests : TestServer
{
    [Fact]
    public async Task DailyRewardsRunInWeeksAndAMissedDayStartsOver()
    {
        var player = await NewPlayer();
        // Each pair holds the days to move the clock and the expected day of the week-long run.
        // Day 7 is followed by day 1, and the last step skips a day, which also starts over.
        foreach (var (daysLater, day) in new[] { (0, 1), (1, 2), (1, 3), (1, 4), (1, 5), (1, 6), (1, 7), (1, 1), (1, 2), (2, 1) })
        {
            Clock.Advance(TimeSpan.FromDays(daysLater));
            (await player.Call("activity")).Has($$"""
                { "code": 1, "user_consecutive_days": {{day}}, "daily_reward_amount": {{day}},
                  "rewards": [{}, {}, {}, {}, {}, {}, { "reward_amount": 7 }] }
                """);
            Assert.Equal(0, await player.Code("activity"));
        }

        // The start of 100, plus 28 for the full week, plus 1 + 2 + 1.
        Assert.Equal(132, await player.Balance());
    }

    [Fact]
    public async Task TheDayIsThePlayersOwnAndIsNeverPaidTwice()
    {
        var player = await NewPlayer();
        // The expected codes fit a test clock between 12:00 and 13:00 UTC: eleven hours ahead is
        // still the same day, twelve is the next. Going back to an earlier offset pays nothing,
        // nor does returning to the later one.
        foreach (var (offset, code) in new[] { (0, 1), (11, 0), (12, 1), (0, 0), (12, 0) })
            Assert.Equal(code, await player.Code("activity", $"utc={offset}"));
    }

    [Fact]
    public async Task AchievementsCountByTheirTypeAndPayOnce()
    {
        var player = await NewPlayer();
        // Claiming before the goal is reached gives nothing.
        Assert.Equal(1, await player.Code("claim_achievement", "a=1"));
        (string Report, int Code, int Count)[] reports =
        [
            ("a=1&v=TEN&iv=1", 0, 1), ("a=1&v=TEN&iv=1", 0, 1), ("a=1&v=NET&iv=1", 1, 2),
            ("a=2&iv=60", 0, 60), ("a=2&iv=60", 1, 100),
            ("a=3&iv=2", 0, 2), ("a=3&iv=2", 0, 2), ("a=3&iv=3", 1, 3),
        ];
        foreach (var (report, code, count) in reports)
            (await player.Call("log_achievement", report)).Has($$"""{ "code": {{code}}, "data": { "user_value": {{count}} } }""");

        (await player.Data("claim_achievement", "a=1")).Has("""{ "coins": 105, "coins_gained": 5 }""");
        Assert.Equal(1, await player.Code("claim_achievement", "a=1"));
        // The group can be claimed only when all its achievements have been claimed.
        Assert.Equal(1, await player.Code("claim_achievement_group"));
        (await player.Data("get_achievements", "c=3"))["achievements"].Has("""
            [{ "achievement_value": "E", "used_values": ["TEN", "NET"], "claimed": 1 },
             { "completed": 1, "claimed": 0 }, {}]
            """);

        // These two pay 13 together: 105 + 13 + 50 for the group makes 168.
        await player.Data("claim_achievement", "a=2");
        await player.Data("claim_achievement", "a=3");
        (await player.Data("claim_achievement_group")).Has("""{ "coins": 168, "coins_gained": 50 }""");
        Assert.Equal(1, await player.Code("claim_achievement_group"));
        (await player.Data("get_achievements", "c=3")).Has("""{ "achievements": [] }""");
    }

    [Fact]
    public async Task PackagesAndChestsFollowTheTrack()
    {
        var player = await NewPlayer();
        await player.Data("save_metagame_level_results", "l=11");
        (await player.Data("get_packages")).Has("""[{ "id": 1, "name": "First" }]""");
        // The chest stays shut until level 12 is solved.
        Assert.Equal(1, await player.Code("claim_reward_chest", "c=1&r=2"));

        await player.Data("save_metagame_level_results", "l=12");
        (await player.Data("get_packages")).Has("""[{ "id": 1 }, { "id": 2 }]""");
        (await player.Data("claim_reward_chest", "c=1&r=2")).Has("""{ "coins": 109, "item_gained": { "room_position": 3 } }""");
        // A chest gives one reward: after choosing 2, reward 1 is no longer available.
        Assert.Equal(1, await player.Code("claim_reward_chest", "c=1&r=1"));
        (await player.Data("get_user_items")).Has("""[{ "room_id": 1, "owned": 0 }, { "room_id": 2, "owned": 1 }]""");
    }
}
