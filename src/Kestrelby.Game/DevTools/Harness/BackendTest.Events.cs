/*
 * Plays an event against the server and logs each answer. eventTest takes the first event that
 * EventsManager holds once the main menu info has answered, fetches its details and hands them to
 * eventLevelTest. That saves one level after another until no next one comes back, then claims the
 * two rewards. Fixed pauses pace the levels and claims.
 */
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Events;

namespace Kestrelby.Game.DevTools.Harness;

// The first running event, played to its end.
public sealed partial class BackendTest
{
    private const float EventPauseSeconds = 2;

    public IEnumerator<Wait> eventTest()
    {
        yield return Yielders.Get(PauseSeconds);
        Backend.GetMainMenuInfo(_ =>
        {
            // Without a manager, an active event or a first entry, the test ends here and logs
            // nothing.
            if (EventsManager.Instance.IfExists() is not { EventActive: true, Events: [var first, ..] })
                return;

            LogHeading($"Found active event with id {first.id}");
            Backend.GetEventDetails(first.id, details =>
            {
                if (details is null)
                {
                    Log("Error: Could not fetch event");
                    return;
                }

                Log($"Found active event {details.EventName}");
                Log($"Levels {details.EventLevels}");
                Log($"Rewards {details.Rewards.Count}");
                Continue(eventLevelTest(details));
            });
        });
    }

    private IEnumerator<Wait> eventLevelTest(EventResult details)
    {
        yield return Yielders.Get(PauseSeconds);
        var (level, failed) = (details.NextLevel, false);
        // The callback below moves level on, and null ends the loop. Details with no next level
        // lead straight to the claims.
        while (level is not null)
        {
            Log($"Will solve level {level.LevelOrder}");
            // failed stays true once set: a failed save followed by a good one still keeps the
            // rewards from being claimed.
            Backend.SaveEventLevelResults(level, usedClues: 0, (saved, rewarded, next) =>
            {
                (level, failed) = (next, failed || !saved);
                Log(saved ? $"Solved, received reward = {rewarded}." : "Error: Could not save event level");
            });
            // The loop reads level again after this pause, so the answer has to arrive within it.
            yield return Yielders.Get(EventPauseSeconds);
        }

        if (failed)
            yield break;

        Log("Event completed!");
        yield return Yielders.Get(EventPauseSeconds);
        Claim("reward", details.EventRewardClaimed, Backend.ClaimEventReward);
        // Only a claim that was really sent needs time to answer.
        if (!details.EventRewardClaimed)
            yield return Yielders.Get(EventPauseSeconds);
        Claim("link reward", details.EventLinkRewardClaimed, Backend.ClaimEventLinkReward);

        void Claim(string reward, bool isClaimed, Action<long, Action<bool, long>> claim)
        {
            Log(isClaimed ? $"Event {reward} already claimed" : $"Claiming event {reward}!");
            if (isClaimed)
                return;

            claim(details.Id, (paid, coins) =>
                Log(paid ? $"Event {reward} claimed, coins now: {coins}" : $"Error: Could not claim event {reward}"));
        }
    }
}
