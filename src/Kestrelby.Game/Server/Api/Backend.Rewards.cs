/*
 * Reads events, achievements, chests, packages and items, and claims their rewards. Each call
 * posts one script and gives the callback what a reader made of the reply. A reply without success
 * becomes null or a false flag, while an achievement or chest claim answered with a code other
 * than 0 still gives a result that says so. Event claims share ClaimForEvent, and the achievement
 * calls share the readers below it.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Rewards;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Server.Api;

// The calls for events, achievements, chests, the album and the gallery. The server itself credits what a claim pays.
public sealed partial class Backend
{
    public static void GetEventDetails(long eventId, Action<EventResult?>? callback) =>
        Script.Post("get_event", new() { { "e", eventId } }, r => r.HasSuccess ? EventResult.Parse(r.Data) : null, callback);

    /// <summary>Answers whether it was saved, whether it reached a milestone, and the next level if one is left.</summary>
    public static void SaveEventLevelResults(
        CurrentLevelResults level, long usedClues, Action<bool, bool, CurrentLevelResults?>? callback)
    {
        Script.Post(
            "save_event_level_results", new() { { "l", level.LevelId }, { "c", usedClues } }, Read,
            answer => callback?.Invoke(answer.Saved, answer.Rewarded, answer.Next));

        (bool Saved, bool Rewarded, CurrentLevelResults? Next) Read(Reply reply)
        {
            // The default stands for not saved, not rewarded and no next level.
            if (!reply.HasSuccess)
                return default;

            // Marks the caller's own level object, and does so before the callback runs, so the
            // level already counts as completed there.
            level.EventCompleted = true;
            return (true, reply.Data.Boolean("reward_received"), EventResult.ParseNextLevel(reply.Data));
        }
    }

    /// <summary>Answers whether it worked, and the new balance.</summary>
    public static void ClaimEventReward(long eventId, Action<bool, long>? callback) =>
        ClaimForEvent("claim_event_reward", eventId, callback);

    public static void ClaimEventLinkReward(long eventId, Action<bool, long>? callback) =>
        ClaimForEvent("claim_event_link_reward", eventId, callback);

    public static void GetAchievements(Action<bool, AchievementsResults?>? callback, int count) => Script.Post(
        "get_achievements", new() { { "c", count } },
        r => r.HasSuccess ? AchievementsResults.ParseJson(r.Data.List("achievements")) : null, WithSuccess(callback));

    public static void LogAchievement(
        long achievementId, string? newValue, long incValue, Action<LogAchievementResults?>? callback) =>
        Script.Post(
            "log_achievement", new() { { "a", achievementId }, { "v", newValue }, { "iv", incValue } },
            ReadAchievementProgress, callback);

    public static void ClaimAchievement(long achievementId, Action<ClaimAchievementResults?>? callback) =>
        Script.Post("claim_achievement", new() { { "a", achievementId } }, ReadAchievementClaim, callback);

    public static void ClaimAchievementGroup(Action<ClaimAchievementResults?>? callback)
    {
        // Posted without Script.Post so that the raw reply can be logged before the handler reads
        // it; the reader is the same as for a single claim.
        var handler = Script.Handler(ReadAchievementClaim, callback);
        DravikWWW.DoPost(Script.Url("claim_achievement_group"), null, text =>
        {
            Log.Info(text ?? "");
            handler(text);
        });
    }

    /// <summary>
    /// The room goes out as its number, so the values of RoomList are part of the exchange with the
    /// server.
    /// </summary>
    public static void ClaimRewardChest(int chestNo, RoomList currentRoom, Action<ClaimChestResults?>? callback) => Script.Post(
        "claim_reward_chest", new() { { "c", chestNo }, { "r", (int)currentRoom } },
        r => r.HasSuccess ? ClaimChestResults.Parse(r.LenientCode == 0, r.DataOrEmpty) : null, callback);

    public static void GetPackages(Action<PackagesResults?>? callback) =>
        Script.Post("get_packages", null, r => r.HasSuccess ? PackagesResults.Parse(r.DataList) : null, callback);

    public static void GetUserItems(Action<bool, UserItemsResult?>? callback) =>
        Script.Post("get_user_items", null, r => r.HasSuccess ? UserItemsResult.Parse(r.DataList) : null, WithSuccess(callback));

    /// <summary>
    /// The nullable balance keeps a failure apart from an empty wallet: success with 0 coins
    /// answers (true, 0), and a failed call (false, 0).
    /// </summary>
    private static void ClaimForEvent(string script, long eventId, Action<bool, long>? callback) => Script.Post(
        script, new() { { "e", eventId } }, r => r.HasSuccess ? r.Data.Long("coins") : (long?)null,
        coins => callback?.Invoke(coins is not null, coins ?? 0));

    /// <summary>
    /// Code 0 gives (true, false) as the first two arguments and code 1 gives (true, true); any
    /// other code gives (false, false), still with the user_value.
    /// </summary>
    private static LogAchievementResults? ReadAchievementProgress(Reply reply) => reply.HasSuccess
        ? new LogAchievementResults(reply.LenientCode is 0 or 1, reply.LenientCode == 1, reply.Data.Long("user_value"))
        : null;

    /// <summary>
    /// The var pattern matches whatever DataOrEmpty gives and serves to name it, so HasSuccess
    /// alone decides between a result and null.
    /// </summary>
    private static ClaimAchievementResults? ReadAchievementClaim(Reply reply) => reply.HasSuccess && reply.DataOrEmpty is var data
        ? new ClaimAchievementResults(reply.LenientCode == 0, data.Long("coins"), data.Long("coins_gained"))
        : null;
}
