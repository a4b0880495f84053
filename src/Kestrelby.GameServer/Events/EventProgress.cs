/*
 * Joins the stored count of a player's solved levels to one run of an event and to that event's
 * levels as the call supplies them. Solved goes to the database on each read, so IsComplete and
 * NextLevel see a count that was set just before.
 */
using Kestrelby.GameServer.Levels;
using Kestrelby.GameServer.Puzzle;

namespace Kestrelby.GameServer.Events;

/// <summary>How far one player has come in one run of an event.</summary>
internal sealed class EventProgress(PlayerCall call, EventRun run)
{
    public EventRun Run => run;

    public IReadOnlyList<LevelDefinition> Levels { get; } = call.Levels.EventSets[run.Event.LevelSet];

    public int Solved
    {
        get => (int)(call.Db.Number(
            $"SELECT solved_levels FROM event_progress WHERE player_id = {call.PlayerId} AND run_id = {run.Id}") ?? 0);
        set => call.Db.Execute($"INSERT OR REPLACE INTO event_progress VALUES ({call.PlayerId}, {run.Id}, {value})");
    }

    public bool IsComplete => Solved >= Levels.Count;

    public string RewardClaim => $"event {run.Id}";

    public string LinkClaim => $"event {run.Id} link";

    public static EventProgress Of(PlayerCall call, long runId) =>
        new(call, EventRun.WithId(runId, call.Now, call.Content.Events) ?? throw new Refusal("no such event is running"));

    /// <summary>
    /// The count doubles as a zero-based index: 3 solved picks the fourth level, and a count at the
    /// end of the list gives null.
    /// </summary>
    public object? NextLevel() =>
        Levels.ElementAtOrDefault(Solved) is { } level ? LevelReply.ForEvent(level, run.LevelId(level.Order)) : null;
}
