using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Rewards;

/// <summary>The player's current set of achievements.</summary>
public sealed record AchievementsResults(List<AchievementResult> Achievements)
{
    public static AchievementsResults ParseJson(JsonArray achievements) => new(achievements.Each(AchievementResult.Parse));
}

/// <summary>What the server answers to progress in an achievement.</summary>
public sealed record LogAchievementResults(bool Success, bool Completed, long UserValue);

/// <summary>What claiming an achievement or a set of them paid, and the new balance.</summary>
public sealed record ClaimAchievementResults(bool Success, long Coins, long CoinsGranted);
