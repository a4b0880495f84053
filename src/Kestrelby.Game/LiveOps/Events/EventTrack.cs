using Kestrelby.Game.Server.Events;

namespace Kestrelby.Game.LiveOps.Events;

/// <summary>Where a player stands among the levels and milestones of an event.</summary>
/// <param name="NextReward">The level of the first milestone in the list that is still ahead, or 0.</param>
public readonly record struct EventTrack(long Done, float Fraction, long Rewards, long Reached, long NextReward)
{
    /// <summary>Before this, the start of the track is still the part worth seeing.</summary>
    private const float LeastScroll = 0.4f;

    public float ActivePosition => Rewards > 0 && (float)Reached / Rewards is >= LeastScroll and var share ? share : 0;

    public static EventTrack Of(EventResult details)
    {
        var done = Math.Clamp(details.LevelsDone, 0, Math.Max(details.EventLevels, 0));
        var ahead = details.Rewards.FindAll(reward => done < reward.RewardAtLevel);
        return new EventTrack(
            done, ShareOf(done, details), details.Rewards.Count, details.Rewards.Count - ahead.Count,
            ahead.FirstOrDefault().RewardAtLevel);
    }

    /// <summary>How far along a level lies, from 0 to 1. An event without levels is all behind the player.</summary>
    public static float ShareOf(long level, EventResult details) =>
        details.EventLevels > 0 ? Math.Clamp((float)level / details.EventLevels, 0, 1) : 1;
}
