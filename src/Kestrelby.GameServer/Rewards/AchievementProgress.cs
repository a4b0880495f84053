/*
 * Ties one player to one goal and works straight on the database, holding no count of its own.
 * Each read of Count is a fresh query, so a caller sees what Report has just written.
 */
namespace Kestrelby.GameServer.Rewards;

/// <summary>How far one player has come with one achievement.</summary>
internal sealed class AchievementProgress(PlayerCall call, Achievement goal)
{
    public Achievement Goal => goal;

    public long Count => call.Db.Number(
        $"SELECT count FROM achievement_counts WHERE player_id = {call.PlayerId} AND achievement_id = {goal.Id}") ?? 0;

    public bool IsComplete => Count >= goal.Count;

    /// <summary>
    /// Payment and the IsClaimed test must use this same text; changing it would make paid
    /// achievements look unpaid.
    /// </summary>
    public string Claim => $"achievement {goal.Id}";

    public bool IsClaimed => call.Claims.Has(Claim);

    public List<string> UsedValues() => call.Db.Rows(
        $"SELECT value FROM achievement_values WHERE player_id = {call.PlayerId} AND achievement_id = {goal.Id} ORDER BY rowid",
        row => row.GetString(0));

    /// <summary>Score adds up, days report the length of a streak, and a word or a level counts once.</summary>
    public void Report(string value, long amount)
    {
        if (IsComplete || amount == 0)
            return;

        var count = goal.Type switch
        {
            Achievement.Score => Count + amount,
            Achievement.Days => Math.Max(Count, amount),
            _ => IsFirstUse(value) ? Count + 1 : Count,
        };
        // The count is capped at the goal: 90 plus a score of 30 towards 100 is stored as 100.
        call.Db.Execute(
            $"INSERT OR REPLACE INTO achievement_counts VALUES ({call.PlayerId}, {goal.Id}, {Math.Min(count, goal.Count)})");
    }

    /// <summary>
    /// The insert ignores a value already stored, so its result tells whether the value is new. An
    /// empty value never counts.
    /// </summary>
    private bool IsFirstUse(string value) =>
        value != "" && call.Db.Execute($"INSERT OR IGNORE INTO achievement_values VALUES ({call.PlayerId}, {goal.Id}, {value})");
}
