/*
 * Checks the timing and counting rules of live events: the milestone track, the two countdown
 * texts, the event button in the house and the daily reward days. The first three tests call the
 * rules directly with fixed values. The last two go through TestGame.Play, drive a running game
 * and read the result from components on the Stage.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Kestrelby.Game.LiveOps.DailyReward;
using Kestrelby.Game.LiveOps.DailyReward.Boxes;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Server.Events;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Game.Tests.LiveOps;

public sealed class EventRulesTests
{
    /// <summary>
    /// Done is the level before the next one, capped at the event's length: next level 8 gives 7,
    /// and 30 of 20 gives 20. With stops 10 and 5, given unsorted, 7 done has reached one stop and
    /// the next lies at 10. When nothing lies ahead the next reward is 0.
    /// </summary>
    [Theory]
    [InlineData(8, 20, new[] { 10, 5 }, 7, 1, 10, 0.5f)]
    [InlineData(6, 20, new[] { 5, 10, 15, 20 }, 5, 1, 10, 0)]
    [InlineData(30, 20, new[] { 5, 20 }, 20, 2, 0, 1)]
    [InlineData(1, 0, new int[0], 0, 0, 0, 0)]
    public void TheTrackCountsMilestones(int next, int levels, int[] stops, long done, long reached, long ahead, float scroll)
    {
        var track = EventTrack.Of(new EventResult
        {
            NextLevel = new CurrentLevelResults { LevelOrder = next },
            EventLevels = levels,
            Rewards = [.. stops.Select(level => new EventRewardItem("", "", level))],
        });
        Assert.Equal((done, reached, ahead, scroll), (track.Done, track.Reached, track.NextReward, track.ActivePosition));
        // The row with no levels and no stops matters most here, as an empty event must still give
        // a fraction within range.
        Assert.InRange(track.Fraction, 0, 1);
    }

    /// <summary>
    /// Minutes and seconds are padded to two digits and hours are not, while a time already past
    /// reads as a bare 0S. The markup tags in the text are stripped before comparing.
    /// </summary>
    [Theory]
    [InlineData("1.05:00:00", "1D 5H")]
    [InlineData("02:03:00", "2H 03M")]
    [InlineData("00:04:07", "04M 07S")]
    [InlineData("-00:00:09", "0S")]
    public void AChestShowsTheTwoLargestUnits(string wait, string shown) =>
        Assert.Equal(shown, Regex.Replace(DailyRewardCell.FormatTimeSpan(TimeSpan.Parse(wait)), "<.*?>", ""));

    // Each second of the last two days, from the middle of the second, and a few after the end. The units' symbols are
    // stood in for by their terms, which differ as the real ones do.
    [Fact]
    public void AnEventCountdownMakesItsTextAgainExactlyWhenTheTextChanges()
    {
        var (step, text) = (Backend.GetTimeLeftStep(TimeSpan.Zero), Shown(TimeSpan.Zero));
        for (var seconds = 2 * 24 * 3600 + 0.5; seconds > -5; seconds--)
        {
            var left = TimeSpan.FromSeconds(seconds);
            var (nextStep, nextText) = (Backend.GetTimeLeftStep(left), Shown(left));
            // The comparison runs both ways: a step that changes under the same text fails, and so
            // does a text that changes under the same step.
            Assert.True(nextStep == step == (nextText == text), $"{left}: {text} to {nextText}");
            (step, text) = (nextStep, nextText);
        }

        static string Shown(TimeSpan left) => Backend.GetTimeLeftString(left, term => term);
    }

    [Fact]
    public void AnIdleHouseAllocatesNothingWhileItsEventCountsDown() => TestGame.Play(game =>
    {
        game.EnterHouseAt(EventShortcut.FirstTaskWithEvents);
        game.Wait(3);
        PopupHandler.HideAll();
        // Measuring starts once the button has its event and a text, so that the first filling is
        // not counted.
        game.Until(() => Stage.FindComponent<EventButton>() is { EventResult: not null, text.Text: not "" });
        var button = Stage.FindComponent<EventButton>()!;

        // The least of three seconds, as a walker's new errand may fall in any one of them.
        var least = long.MaxValue;
        for (var second = 0; second < 3; second++)
        {
            // The counter is a running total for this thread, so the difference around one second
            // of play is what that second allocated.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Wait(1);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, least);
        // A button that had stopped updating would allocate nothing either, so its text is also
        // compared with the time left now.
        Assert.Equal(Backend.GetTimeLeftString(button.EventResult.EventEnds - Clock.UtcNow), button.text.Text);
    });

    [Fact]
    public void AShortWeekShowsTheDaysItHas() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        TodoListDailyRewardTab.CurrentDay = 3;
        // Three entries, of which the second has no amount. It gets no cell, but the third keeps
        // its number as day 3, and its amount is read although it is written as a string.
        TodoListDailyRewardTab.CurrentRewards = JsonNode.Parse("""[{"reward_amount":5},{},{"reward_amount":"9"}]""")!.AsArray();
        PopupHandler.ShowDailyRewardsPopup();
        game.UntilPressable("Claim");
        Assert.Equal([(1, 5), (3, 9)], Stage.FindComponents<TodoListDailyRewardDay>().Select(cell => (cell.day, cell.amount)));
    });
}
