/*
 * Holds one achievement as the server last described it and forwards the player's actions on it to
 * Backend by its Id. Parse builds it from JSON, while Update and Claim send a request and pass the
 * callback along. Neither of them writes to UserCount, Completed or Claimed.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Rewards;

/// <summary>One achievement and the player's progress in it.</summary>
public sealed class AchievementResult
{
    public long Id { get; init; }
    public int OrderNo { get; init; }
    public string AchievementType { get; init; } = "";
    public string AchievementValue { get; init; } = "";
    public long UserCount { get; set; }
    public long AchievementCount { get; init; }
    public List<string> UsedValues { get; init; } = [];
    public string Name { get; init; } = "";
    public int Reward { get; init; }
    public bool Completed { get; set; }
    public bool Claimed { get; set; }

    /// <summary>
    /// A missing "used_values" becomes an empty list, and a missing "completed" or "claimed" counts
    /// as false, so callers need no null checks.
    /// </summary>
    public static AchievementResult Parse(JsonObject json) => new()
    {
        Id = json.Long("id"),
        OrderNo = json.Int("order_no"),
        AchievementType = json.Text("achievement_type"),
        AchievementValue = json.Text("achievement_value"),
        UserCount = json.Long("user_count"),
        AchievementCount = json.Long("achievement_count"),
        UsedValues = json.ListOrNull("used_values")?.Texts() ?? [],
        Name = json.Text("name"),
        Reward = json.Int("reward"),
        Completed = json.Flag("completed", whenAbsent: false),
        Claimed = json.Flag("claimed", whenAbsent: false),
    };

    /// <summary>
    /// The answer reaches the callback alone, so a caller that wants this object to show the new
    /// progress sets it there.
    /// </summary>
    public void Update(string? newValue, long incValue, Action<LogAchievementResults?>? callback) =>
        Backend.LogAchievement(Id, newValue, incValue, callback);

    public void Claim(Action<ClaimAchievementResults?>? callback) => Backend.ClaimAchievement(Id, callback);
}
