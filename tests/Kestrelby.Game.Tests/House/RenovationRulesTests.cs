/*
 * Checks the rules behind the renovation screens: how tasks are grouped, which tag a look carries,
 * which story lines are picked, and how the player's name is put into them. Nearly all are plain
 * calls with worked cases. The range of lines runs inside a game, because missing lines are
 * reported as logged errors.
 */
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Content;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.Tests.House;

public sealed class RenovationRulesTests
{
    /// <summary>
    /// In these cases zeros go to group 00, a run of non-zero values counts up from 01, and a zero
    /// starts the count again. So 0, 5, 5, 0, 7 puts ids 0 and 3 in 00, ids 1 and 4 in 01, and id 2
    /// in 02.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0 }, "00:0,1,2")]
    [InlineData(new[] { 1, 2 }, "01:0 02:1")]
    [InlineData(new[] { 0, 5, 5, 0, 7 }, "00:0,3 01:1,4 02:2")]
    public void TasksAreGroupedByTheirPlaceInABatch(int[] batches, string expected)
    {
        var groups = TodoGroups.GetGroupedTasks(
            batches.Select((batch, id) => new UserMetaGameTodoItem { Id = id, BatchedTaskOrder = batch }));
        var boxes = groups.Select(group => $"{group.Key}:{string.Join(',', group.Value.Select(item => item.Id))}");
        Assert.Equal(expected, string.Join(' ', boxes));
    }

    /// <summary>
    /// Being owned outranks the rest, even a won reward. A look not owned is free with a task
    /// unless it is exclusive; outside a task it shows its price, or the event it was won in.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, false, ChoiceTag.None)]
    [InlineData(true, false, true, false, ChoiceTag.Price)]
    [InlineData(true, true, false, true, ChoiceTag.Owned)]
    [InlineData(false, false, false, false, ChoiceTag.Price)]
    [InlineData(false, true, true, false, ChoiceTag.Owned)]
    [InlineData(false, false, false, true, ChoiceTag.EventReward)]
    public void OnlyOrdinaryLooksAreFreeWithATask(bool task, bool owned, bool exclusive, bool won, ChoiceTag expected) =>
        Assert.Equal(expected, new ChoiceKind(owned, exclusive, false, won, false).TagIn(task));

    [Fact]
    public void ARangeOfLinesSkipsAndReportsThoseThatAreMissing() => TestGame.Play(
        game =>
        {
            // Indices count from 0 and the end is included, so 1 to 3 asks for "b" and two lines
            // that do not exist, hence two errors.
            Assert.Equal(["b"], StoryLines.Select(["a", "b"], Range(1, 3)));
            Assert.Equal(2, game.TakeErrors().Count);
            // A range that ends before it starts is empty and not an error. An error logged here
            // would be left untaken and fail the run.
            Assert.Empty(StoryLines.Select(["a", "b"], Range(1, 0)));

            static WorldTamsaTask Range(int from, int to) =>
                new() { onscreenOnlySelectedIndex = true, onscreenFromIndex = from, onscreenToIndex = to };
        },
        TestGame.NoScene);

    /// <summary>
    /// The tag must not survive as typed, or a player could restyle the story text through the
    /// name.
    /// </summary>
    [Fact]
    public void ANameIsNeverMarkup() =>
        Assert.DoesNotContain("<size=400>", StoryLines.WithName("Hello, #Player_Name!", "<size=400>Al"));

    /// <summary>
    /// The comma before the name goes with it, the closing mark stays, and a sentence that began
    /// with the name gets a capital on its next word, as in "Show me everything."
    /// </summary>
    [Theory]
    [InlineData("Floor first, #Player_Name, before one of us goes through it.", "Floor first, before one of us goes through it.")]
    [InlineData("That was well chosen, #Player_Name.", "That was well chosen.")]
    [InlineData("That's very sensible. #Player_Name, show me everything.", "That's very sensible. Show me everything.")]
    [InlineData("Sehr vernünftig. #Player_Name, zeig mir alles.", "Sehr vernünftig. Zeig mir alles.")]
    [InlineData("It's you, #Player_Name. Come on.", "It's you. Come on.")]
    [InlineData("Hello #Player_Name!", "Hello!")]
    public void AMissingNameLeavesNoGap(string line, string spoken)
    {
        Assert.Equal(spoken, StoryLines.WithName(line, ""));
        Assert.Equal(spoken, StoryLines.WithName(line, "  "));
        // "Player" counts as no name at all, so it must read just like an empty or blank one.
        Assert.Equal(spoken, StoryLines.WithName(line, ChooseNamePopup.Spoken("Player")));
    }

    [Fact]
    public void ATypedNameIsSpokenAsTyped() => Assert.Equal("Robin", ChooseNamePopup.Spoken("Robin"));
}
