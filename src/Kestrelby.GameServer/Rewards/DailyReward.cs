/*
 * Decides from the stored visit day and streak whether a visit is the first of the player's local
 * day. If so, it stores the new day and streak and grants the coins for that place in the round.
 */
using Kestrelby.GameServer.Wallets;

namespace Kestrelby.GameServer.Rewards;

/// <summary>Pays the first visit of each day, more for each day in a row, in rounds of a week.</summary>
internal static class DailyReward
{
    private const int Granted = 1;
    private const int MaxUtcOffsetHours = 14;

    public static Reply Activity(PlayerCall call)
    {
        var offset = call.Sent.Number("utc", -MaxUtcOffsetHours, MaxUtcOffsetHours);
        // The day is the player's own: 23:30 UTC at offset 2 is already tomorrow. Day numbers make
        // neighbouring days differ by exactly one.
        var today = DateOnly.FromDateTime(call.Now.UtcDateTime.AddHours(offset)).DayNumber;
        var last = call.Db.Rows(
            $"SELECT visit_day, visit_streak FROM players WHERE id = {call.PlayerId}",
            row => (Day: row.GetInt32(0), Streak: row.GetInt32(1)))[0];
        // An earlier day can come up when the offset has dropped, and it pays nothing either.
        if (today <= last.Day)
            return Reply.Ok();

        var streak = today == last.Day + 1 ? last.Streak + 1 : 1;
        var rewards = call.Content.Settings.DailyRewards;
        // With seven rewards, streak 7 gives day 7 and streak 8 starts again at day 1.
        var day = (streak - 1) % rewards.Count + 1;
        call.Db.Execute($"UPDATE players SET visit_day = {today}, visit_streak = {streak} WHERE id = {call.PlayerId}");
        return new Reply(Granted, Beside: new
        {
            UserConsecutiveDays = day,
            RealDays = streak,
            DailyRewardAmount = call.Wallet.Grant(Currency.Coins, rewards[day - 1], $"daily reward {day}"),
            Rewards = rewards.Select(amount => new { RewardAmount = amount }),
        });
    }
}
