/*
 * Answers the client's requests about the weekly event. The menu takes the run from the clock,
 * while the other requests name a run, which EventProgress.Of refuses unless it is running or
 * ended within the last day. Saving a level raises the solved count and grants that level's
 * milestones, and both claims need every level solved first.
 */
using Kestrelby.GameServer.House;
using Kestrelby.GameServer.Wallets;

namespace Kestrelby.GameServer.Events;

/// <summary>Plays the weekly event: its levels, its milestones and its closing rewards.</summary>
internal static class EventScripts
{
    /// <summary>
    /// Shows only the run of the current week. A run in its day of grace is missing here, though
    /// GetEvent still answers for its id.
    /// </summary>
    public static Reply GetMainMenu(PlayerCall call) => Reply.Ok(new
    {
        Events = EventRun.At(call.Now, call.Content.Events) is { } run
            ? [Summary(call, new EventProgress(call, run))]
            : Array.Empty<object>(),
        CompletedTasks = new HouseProgress(call).Finished().Count,
        LastNewsPublish = 0,
    });

    public static Reply GetEvent(PlayerCall call)
    {
        var progress = EventProgress.Of(call, call.Sent.Number("e"));
        return Reply.Ok(new { Event = Details(call, progress), NextLevel = progress.NextLevel() });
    }

    public static Reply SaveLevelResults(PlayerCall call)
    {
        // The level id carries its run: 2870012 splits into run 2870 and level 12.
        var (runId, order) = EventRun.SplitLevelId(call.Sent.Number("l"));
        var progress = EventProgress.Of(call, runId);
        var nextOrder = progress.Solved + 1;
        // Solved levels and the one after them are accepted. With 3 of 10 solved, orders 1 to 4
        // pass; with all 10 solved, Math.Min keeps 11 out.
        if (order < 1 || order > Math.Min(nextOrder, progress.Levels.Count))
            throw new Refusal("level not reached");

        // A level is saved again when every answer to its first save was lost, so the player has yet to hear of the reward.
        List<Milestone> reached = [.. progress.Run.Event.Milestones.Where(milestone => milestone.Level == order)];
        // Only the first save of a level moves the count, so replaying an old level neither lowers
        // it nor grants anything again.
        if (order == nextOrder)
        {
            progress.Solved = order;
            reached.ForEach(milestone => HouseRewards.Grant(call, milestone));
        }

        // Asked after the grant, because a milestone without a row yields null, which does not
        // count as unseen. A repeated save keeps reporting an unseen prize until
        // HouseRewards.Deliver marks it as seen.
        var isNews = reached.Exists(milestone => HouseRewards.IsUnseen(call, milestone));
        return Reply.Ok(new { RewardReceived = isNews, NextLevel = progress.NextLevel() });
    }

    /// <summary>
    /// The claim's key contains the run's id, so the same theme can be claimed anew when it returns
    /// in a later week.
    /// </summary>
    public static Reply ClaimReward(PlayerCall call)
    {
        var progress = Completed(call);
        return Payout.Once(call, progress.RewardClaim, progress.Run.Event.Coins);
    }

    public static Reply ClaimLinkReward(PlayerCall call)
    {
        var progress = Completed(call);
        return Payout.Once(call, progress.LinkClaim, progress.Run.Event.LinkCoins);
    }

    private static EventProgress Completed(PlayerCall call) =>
        EventProgress.Of(call, call.Sent.Number("e")) is { IsComplete: true } progress
            ? progress
            : throw new Refusal("levels are left");

    /// <summary>
    /// CompletePercent is a fraction, so 3 of 12 levels give 0.25; without the cast, integer
    /// division would give 0. The cap holds it at 1 if the stored count exceeds the length of the
    /// set. The divisor is not zero, as EventDefinition.Read rejects empty sets.
    /// </summary>
    private static object Summary(PlayerCall call, EventProgress progress) => new
    {
        progress.Run.Id,
        CompletePercent = Math.Min(1, (double)progress.Solved / progress.Levels.Count),
        EventClaimed = call.Claims.Has(progress.RewardClaim).AsFlag(),
        IconImageUrl = call.PictureUrl(progress.Run.Event.Icon),
        SecondsLeft = progress.Run.SecondsLeft(call.Now),
    };

    private static object Details(PlayerCall call, EventProgress progress)
    {
        var (id, theme) = progress.Run;
        var language = call.Language;
        return new
        {
            Id = id,
            SecondsLeft = progress.Run.SecondsLeft(call.Now),
            EventName = theme.Name.In(language),
            EventDescription = theme.Description.In(language),
            TamsaPreText = theme.HostBefore.In(language),
            TamsaPostText = theme.HostAfter.In(language),
            PostText = theme.ClosingText.In(language),
            TargetLink = call.PictureUrl(theme.LinkPicture),
            TargetLinkText = theme.LinkText.In(language),
            IconImageUrl = call.PictureUrl(theme.Icon),
            RewardImageUrl = call.PictureUrl(theme.Picture),
            CompleteReward = theme.Coins,
            LinkReward = theme.LinkCoins,
            EventClaimed = call.Claims.Has(progress.RewardClaim).AsFlag(),
            EventLinkClaimed = call.Claims.Has(progress.LinkClaim).AsFlag(),
            EventLevels = progress.Levels.Count,
            RewardsJson = theme.Milestones.Select(milestone => new
            {
                Name = milestone.Name.In(language),
                ImageUrl = call.PictureUrl(milestone.Picture),
                RewardAtLevel = milestone.Level,
            }),
        };
    }
}
