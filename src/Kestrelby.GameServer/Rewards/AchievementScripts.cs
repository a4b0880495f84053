/*
 * Shows, counts and pays the achievements of the one set a player is working on. The column
 * achievement_sets holds how many sets are done, which is also the index of the current set. Log
 * and Claim find their achievement through Named, which looks only in that set, and ClaimSet moves
 * on to the next once all of its achievements are claimed.
 */
using Kestrelby.GameServer.Wallets;

namespace Kestrelby.GameServer.Rewards;

/// <summary>Counts and pays the achievements of a player's current set.</summary>
internal static class AchievementScripts
{
    private const int Completed = 1;
    private const int MaxValueLength = 32;

    public static Reply GetSet(PlayerCall call) => Reply.Ok(new
    {
        Achievements = Current(call).Take((int)call.Sent.Number("c", min: 0, max: int.MaxValue)).Select((progress, index) => new
        {
            progress.Goal.Id,
            OrderNo = index + 1,
            AchievementType = progress.Goal.Type,
            AchievementValue = progress.Goal.Value,
            UserCount = progress.Count,
            AchievementCount = progress.Goal.Count,
            UsedValues = progress.UsedValues(),
            Name = progress.Goal.Name.In(call.Language),
            Reward = progress.Goal.Coins,
            Completed = progress.IsComplete.AsFlag(),
            Claimed = progress.IsClaimed.AsFlag(),
        }),
    });

    public static Reply Log(PlayerCall call)
    {
        var progress = Named(call);
        progress.Report(call.Sent.OptionalText("v", MaxValueLength), call.Sent.Number("iv", min: 0, max: int.MaxValue));
        // Read after the report, so the call that reaches the goal already answers Completed, as
        // does each later one.
        return new Reply(progress.IsComplete ? Completed : 0, new { UserValue = progress.Count });
    }

    public static Reply Claim(PlayerCall call) =>
        Named(call) is { IsComplete: true } progress
            ? Payout.Once(call, progress.Claim, progress.Goal.Coins)
            : Payout.Nothing(call);

    public static Reply ClaimSet(PlayerCall call)
    {
        var done = SetsDone(call);
        // The count is tested first because past the last set Current is empty, and All is true
        // for an empty sequence; the index below would then be out of range.
        if (done >= call.Content.Achievements.Count || !Current(call).All(progress => progress.IsClaimed))
            return Payout.Nothing(call);

        call.Db.Execute($"UPDATE players SET achievement_sets = {done + 1} WHERE id = {call.PlayerId}");
        // The claim is numbered from one and the list from zero: with two sets done, this pays
        // "achievement set 3" from index 2. The local keeps its value though the column has moved
        // on.
        return Payout.Once(call, $"achievement set {done + 1}", call.Content.Achievements[done].Coins);
    }

    private static int SetsDone(PlayerCall call) =>
        (int)call.Db.Number($"SELECT achievement_sets FROM players WHERE id = {call.PlayerId}")!.Value;

    /// <summary>
    /// A player who has finished all the sets gets an empty sequence here, not an error.
    /// </summary>
    private static IEnumerable<AchievementProgress> Current(PlayerCall call) =>
        (call.Content.Achievements.ElementAtOrDefault(SetsDone(call))?.Achievements ?? [])
        .Select(goal => new AchievementProgress(call, goal));

    private static AchievementProgress Named(PlayerCall call)
    {
        var id = call.Sent.Number("a");
        return Current(call).FirstOrDefault(progress => progress.Goal.Id == id) ?? throw new Refusal("not a current achievement");
    }
}
