/*
 * Checks how reply models turn loosely typed JSON into values: what is converted, what gets a
 * default and what is refused with a ReplyException. Most of it is plain parsing of JSON written
 * in the test, with Json turning the text into an object. Only the countdowns and share links run
 * inside a game.
 */
using System.Text.Json.Nodes;
using Kestrelby.Game.House.Content;

namespace Kestrelby.Game.Tests.Server;

public sealed class ReplyModelTests
{
    /// <summary>
    /// Both lists have an entry that is no number: the empty text, and the gap between the commas.
    /// They are refused as a whole instead of losing that entry.
    /// </summary>
    [Theory]
    [InlineData("""{"owned_types":""}""")]
    [InlineData("""{"owned_types":"1,,2"}""")]
    public void BrokenListsOfLooksAreRefused(string json) =>
        Assert.Throws<ReplyException>(() => UserMetaGameProgress.Parse(Json(json)));

    [Fact]
    public void NumbersMayBeTextsAndUnreadableOnesAreZero()
    {
        // The text "12" is read as 12, but 1.5 is no whole number and gives 0 instead of being
        // rounded. A missing word stays null, while a null inside the list becomes an empty text.
        var level = CurrentLevelResults.ParseJson(Json("""{"level_id":"12","clue_price":1.5,"word2":7,"words":["a",null]}"""));

        Assert.Equal((12, 0, null, "7"), (level.LevelId, level.CluePrice, level.Word1, level.Word2));
        Assert.Equal(["a", ""], level.Words);
        Assert.False(level.AdLevel);
        // An event level counts as an ad level when the reply says nothing about it; an ordinary
        // level does not.
        Assert.True(CurrentLevelResults.ParseEventLevelJson([]).AdLevel);
    }

    [Fact]
    public void TasksAreSortedByTheirThreeOrdersAndTiesKeepTheirPlace()
    {
        // Each id is the row's index. Row 3 leads with 1, 3; rows 2 and 4 tie at 1, 5, 0 and keep
        // their order; row 1 follows with 1, 5, 1, and row 0 comes last with its 2.
        int[][] orders = [[2, 0, 0], [1, 5, 1], [1, 5, 0], [1, 3, 9], [1, 5, 0]];
        var todos = orders.Select((order, id) => $$"""
            {"id":{{id}},"order_no":{{order[0]}},"batched_task_order":{{order[1]}},"batched_task_order_no":{{order[2]}},
             "new_day":0,"completed":"0"}
            """);

        var list = UserMetaGameTodo.Parse(Json($$"""{"todos":[{{string.Join(',', todos)}}]}"""));

        Assert.Equal([3, 2, 4, 1, 0], list.Items.Select(item => item.Id));
    }

    [Fact]
    public void TypedModelsTakeASingleTextForAList()
    {
        // Texts and numbers are converted both ways, and the lone "Hi" becomes a list of one,
        // while null stays null. The 5 given for data below is refused.
        var item = TypedJson.Read<MetaGameContentItems>(
            """{"data":[{"id":"4","item_id":9,"pre_text":"Hi","post_text":null}]}""")!.Items![0];

        Assert.Equal((4, "9", "Hi", null), (item.Id, item.ItemId, item.PreTexts![0], item.PostTexts));
        Assert.Throws<ReplyException>(() => TypedJson.Read<MetaGameContentItems>("""{"data":5}"""));
    }

    [Fact]
    public void CountdownsAndShareLinks() => Client.Play(_ =>
    {
        (string Span, string Text)[] countdowns =
        [
            ("12.03:59:00", "12d 3h"), ("02:05:09", "2h 05m"), ("00:04:07", "04m 07s"),
            ("00:00:42", "42s"), ("-1.02:03:04", "0s"),
        ];
        // At most two units are shown and the rest is cut off, so 59 minutes after 12 days and 3
        // hours vanish. Time already past gives 0s. The size markup is removed to compare the
        // wording alone.
        foreach (var (span, text) in countdowns)
            Assert.Equal(text, Backend.GetTimeLeftString(TimeSpan.Parse(span)).Replace("<size=80%>", "").Replace("</size>", ""));

        // The link carries its data as Base64 of a JSON text, in which the numbers are texts and é
        // is escaped.
        var link = new CurrentLevelResults { LevelOrder = 12, ImageUrl = "é" }.FacebookShareUrl;
        Assert.Equal(
            """{"level_no":"12","image_url":"\u00e9","locale_id":"1"}""", WWWCache.base64ToStr(link.Split("share/level/?l=")[1]));
    });

    /// <summary>
    /// Takes only text whose outermost value is an object; AsObject throws for an array or a plain
    /// value.
    /// </summary>
    private static JsonObject Json(string text) => JsonNode.Parse(text)!.AsObject();
}
