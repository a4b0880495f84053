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
    [Theory]
    [InlineData(8, 20, new[] { 10, 5 }, 7, 1, 10, 0.5f)]
    [InlineData(6, 20, new[] { 5, 10, 15, 20 }, 5, 1, 10, 0)]
    [InlineData(30, 20, new[] { 5, 20 }, 20, 2, 0, 1)]
    [InlineData(1, 0, new int[0], 0, 0, 0, 0)]
    public void The_track_counts_milestones(int next, int levels, int[] stops, long done, long reached, long ahead, float scroll)
    {
        var track = EventTrack.Of(new EventResult
        {
            NextLevel = new CurrentLevelResults { LevelOrder = next },
            EventLevels = levels,
            Rewards = [.. stops.Select(level => new EventRewardItem("", "", level))],
        });
        Assert.Equal((done, reached, ahead, scroll), (track.Done, track.Reached, track.NextReward, track.ActivePosition));
        Assert.InRange(track.Fraction, 0, 1);
    }

    [Theory]
    [InlineData("1.05:00:00", "1D 5H")]
    [InlineData("02:03:00", "2H 03M")]
    [InlineData("00:04:07", "04M 07S")]
    [InlineData("-00:00:09", "0S")]
    public void A_chest_shows_the_two_largest_units(string wait, string shown) =>
        Assert.Equal(shown, Regex.Replace(DailyRewardCell.FormatTimeSpan(TimeSpan.Parse(wait)), "<.*?>", ""));

    [Fact]
    public void A_short_week_shows_the_days_it_has() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        TodoListDailyRewardTab.CurrentDay = 3;
        TodoListDailyRewardTab.CurrentRewards = JsonNode.Parse("""[{"reward_amount":5},{},{"reward_amount":"9"}]""")!.AsArray();
        PopupHandler.ShowDailyRewardsPopup();
        game.UntilPressable("Claim");
        Assert.Equal([(1, 5), (3, 9)], Stage.FindComponents<TodoListDailyRewardDay>().Select(cell => (cell.day, cell.amount)));
    });
}
