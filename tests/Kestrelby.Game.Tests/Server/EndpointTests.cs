/*
 * Calls the client's Backend methods against the fixture server, one area of the game per test:
 * start-up, levels, the house, the story, an event, and achievements. Each test is a single
 * session of a newly registered player, so its expected numbers build on the steps before them,
 * and moving a call can change later results. Client.Ask makes the calls, Disturb loses some of
 * them, and Driver.Skip moves the clock that client and server share.
 */
using Kestrelby.Game.House.Content;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Puzzle.Level;
using static Kestrelby.Game.Server.Renovation.UserMetaGameCompleteTodoResultType;

namespace Kestrelby.Game.Tests.Server;

/// <summary>Client and server are written apart; these pass through every script to show that they agree.</summary>
public sealed class EndpointTests
{
    [Fact]
    public void StartUp() => Client.PlayOnFixture(client =>
    {
        Assert.EndsWith($" - User: {Backend.user_id}", Backend.SettingsSupportString);
        Assert.NotEmpty(client.Ask<UserDataTextResult?>(Backend.GetUserDataText)!.AcceptText);
        Assert.False(client.Ask<AppSettingsResults?>(Backend.GetAppSettings)!.ForceAndroid);
        Assert.Equal(new LocaleInfo("Deutsch", "de", 2), client.Ask<LocaleResult?>(Backend.GetLocales)!.localeInfos[1]);
        Assert.True(client.Ask<bool>(done => Backend.SetLocale(2, done)));
        Backend.SaveFirebaseToken("token");

        Assert.Equal((true, 1, 1, 7), Visit());
        var calls = client.Calls.Count;
        // A second visit on the same day is answered without the server, with day -1 and no reward
        // list. The unchanged number of calls proves that nothing was sent.
        Assert.Equal((false, -1, 0, null), Visit());
        Assert.Equal(calls, client.Calls.Count);
        // Once a day has passed the client asks again, and the server counts this visit as day 2.
        client.Driver.Skip(TimeSpan.FromDays(1));
        Assert.Equal((true, 2, 2, 7), Visit());

        (bool, int, long, int?) Visit() => client.Ask<(bool, int, long, int?)>(done =>
            Backend.LogActivity((rewarded, day, amount, rewards) => done((rewarded, day, amount, rewards?.Count))));
    });

    [Fact]
    public void LevelsAndWords() => Client.PlayOnFixture(client =>
    {
        var first = client.Ask<ImageInformation?>(WwwManager.Instance.GetLevel)!.Clr!;
        Assert.Equal(["ten", "net"], first.Words);
        Assert.Equal(["ent"], first.PossibleWords);

        // Saving returns the next level along with the score, so the client learns of level 2
        // without asking for it.
        var (_, saved) = client.Ask<bool, LevelCompletedResults?>(done => Backend.SaveLevelResults(first.LevelId, 0, done));
        Assert.Equal((60, 2, 2), (saved!.ScoreGained, saved.NextLevel!.LevelOrder, saved.NextLevel.CoinWord));

        var meanings = client.Ask<Dictionary<string, List<WordDefinition>>?>(
            done => Backend.GetWordDefinitions("ten,net", done))!;
        Assert.Equal(("One more than nine.", "number"), (meanings["ten"][0].Description, meanings["ten"][0].WordType));
        Assert.Equal(1, client.Ask<LogExtraWordResults?>(done => Backend.LogExtraWord("ent", done))!.Words);
        Assert.Equal(new(true, 1, 1, 2), client.Ask<ExtraWordProgressResults?>(Backend.GetExtraWordProgress));
        Assert.EndsWith(".png", client.Ask<bool, string?>(done => Backend.GetShareLink("iVBORw0KGgo=", null, "ten", done)).Item2);

        // The fixture has three levels. The first was saved above, this is the second, and the
        // third carries the ad flag; after it GetLevel reports that there is none left.
        client.SolveLevel();
        Assert.True(client.SolveLevel().AdLevel);
        Assert.True(client.Ask<ImageInformation?>(WwwManager.Instance.GetLevel)!.NoLevel);
    });

    [Fact]
    public void TheHouse() => Client.PlayOnFixture(client =>
    {
        Assert.Empty(client.Ask<List<UserMetaGameProgress>?>(Backend.GetUserMetaGameProgress)!);
        var door = Assert.Single(client.Ask<UserMetaGameTodo?>(Backend.GetUserMetaGameTodo)!.Items);

        // Stars come first: a new player has none, so even a look that costs 0 coins is refused.
        // The solved level brings a star, and then 999 coins are too many for an account with 100.
        Assert.Equal(NotEnoughStars, Complete(coins: 0));
        client.SolveLevel();
        Assert.Equal(NotEnoughCoins, Complete(coins: 999));
        // Both the request and its repeat are lost. The attempt after that succeeds with the same
        // single star, so a failed one must not use it up.
        client.Disturb("complete_todo", TransferFault.DropCall, times: 2);
        Assert.Equal(UnknownError, Complete(coins: 0));
        client.ExpectErrors("complete_todo");
        Assert.Equal(Success, Complete(coins: 0));
        Assert.True(door.IsCompleting);

        Assert.True(
            client.Ask<UserMetaGameCompleteTodoResult>(done => Backend.ChangeUserMetaGameTodoItem(door.Id, 3, 5, done)).IsDone);
        // Type 1 came with completing the task and type 3 with the change, so both are owned and
        // the later one is selected.
        var progress = Assert.Single(client.Ask<List<UserMetaGameProgress>?>(Backend.GetUserMetaGameProgress)!);
        Assert.Equal(("door", 3), (progress.ItemId, progress.SelectedType));
        Assert.Equal([1, 3], progress.OwnedTypes!);
        Assert.Equal(
            ["dust", "floor"], client.Ask<UserMetaGameTodo?>(Backend.GetUserMetaGameTodo)!.Items.Select(item => item.ItemId));
        // The change to type 3 cost 5 of the 100 coins; completing the task for 0 took none.
        Assert.Equal(95, client.Ask<bool, UserCurrencyResults?>(Backend.GetUserCurrency).Item2!.Coins);
        Assert.Equal(["Hello"], client.Ask<OnboardingItems?>(Backend.GetMetaGameOnboarding)!.Items![0].Texts);
        Assert.True(client.Ask<bool>(done => Backend.SetClothes("[]", done)));

        UserMetaGameCompleteTodoResultType Complete(long coins) =>
            client.Ask<UserMetaGameCompleteTodoResultType>(done => door.Complete(1, coins, done));
    });

    [Fact]
    public void TheStoryComesFromTheFirstHostThatAnswersAndIsKeptForAWhile() => Client.PlayOnFixture(client =>
    {
        // Each call whose address holds this name uses up one of the ten drops. The first ask has
        // to end in null and the second in a story, so a failure must not be kept as the answer.
        client.Disturb("kz-tasks-1.json", TransferFault.DropCall, times: 10);
        Assert.Null(Story());
        var story = Story()!;
        Assert.Equal((1, "door", "It creaks."), (story.Items![0].Id, story.Items[0].ItemId, story.Items[0].PreStoryTexts![0]));
        client.ExpectErrors("kz-tasks-1.json");

        // The story is kept for 15 minutes. After 14 the very same object comes back, and one
        // minute later a newly read one.
        client.Driver.Skip(TimeSpan.FromMinutes(14));
        Assert.Same(story, Story());
        client.Driver.Skip(TimeSpan.FromMinutes(1));
        Assert.NotSame(story, Story());

        MetaGameContentItems? Story() => client.Ask<MetaGameContentItems?>(done => Backend.GetMetaGameStory(done));
    });

    [Fact]
    public void AnEvent() => Client.PlayOnFixture(client =>
    {
        var details = client.RunningEvent();
        // The milestones and claims below need an event with rewards. If the running one has none,
        // a week is skipped and the event is asked for again.
        if (details.Rewards.Count == 0)
        {
            client.Driver.Skip(TimeSpan.FromDays(7));
            details = client.RunningEvent();
        }

        // With both replies lost the client is told that saving failed, though the server may have
        // stored the result. The loop then saves the same level again, and the milestones must
        // come out as if nothing had happened.
        client.Disturb("save_event_level_results", TransferFault.DropReply, times: 2);
        Backend.SaveEventLevelResults(details.NextLevel!, 0, (saved, _, _) => Assert.False(saved));
        client.Drain();
        client.ExpectErrors("save_event_level_results");

        // Setting the event result makes GetLevel hand out event levels. The loop ends when an
        // answer holds no level.
        BasePuzzleHandler.eventResult = details;
        var milestones = new List<bool>();
        while (client.Ask<ImageInformation?>(WwwManager.Instance.GetLevel) is { Clr: { } level })
        {
            var (_, rewarded, next) = client.Ask<bool, bool, CurrentLevelResults?>(
                done => Backend.SaveEventLevelResults(level, 0, done));
            milestones.Add(rewarded);
            // This is the same object that eventResult refers to, so GetLevel sees the change.
            // Without it the loop would be given the same level again.
            details.NextLevel = next;
        }

        Assert.Equal([true, false, true], milestones);
        Assert.Equal((true, 140), client.Ask<bool, long>(done => Backend.ClaimEventReward(details.Id, done)));
        Assert.Equal((true, 144), client.Ask<bool, long>(done => Backend.ClaimEventLinkReward(details.Id, done)));
        Assert.True(client.RunningEvent() is { EventRewardClaimed: true, EventCompleted: true });
        // The value is a fraction, so 1 means the whole event and not one percent.
        Assert.Equal(1, EventsManager.Instance.Events[0].EventPercentCompleted);

        var rewards = client.Ask<MetaGameContentItems?>(Backend.GetMetaGameContent)!.Rewards!;
        Assert.Equal(
            (1, "door", 4, false), (rewards[0].IsMetaGamingItemReward, rewards[0].ItemId, rewards[0].TypeNum, rewards[0].Seen));
        Assert.Equal(new Vector3(1.5f, 2, 0), rewards[1].Position);
    });

    [Fact]
    public void AchievementsAndCollections() => Client.PlayOnFixture(client =>
    {
        var achievements = client.Ask<bool, AchievementsResults?>(done => Backend.GetAchievements(done, 3)).Item2!.Achievements;
        Assert.Equal(3, achievements.Count);
        foreach (var achievement in achievements)
        {
            var count = achievement.AchievementCount;
            // Progress goes to 1 first and then to the full count. The reply must name exactly
            // that count, not count + 1.
            achievement.Update("TEN", 1, null);
            Assert.Equal(
                new(true, true, count), client.Ask<LogAchievementResults?>(done => achievement.Update("NET", count, done)));
            Assert.Equal(achievement.Reward, client.Ask<ClaimAchievementResults?>(achievement.Claim)!.CoinsGranted);
        }

        // The group reward is claimed after the loop has claimed each achievement in it.
        Assert.Equal(new(true, 168, 50), client.Ask<ClaimAchievementResults?>(Backend.ClaimAchievementGroup));

        client.SolveLevel();
        client.SolveLevel();
        var chest = client.Ask<ClaimChestResults?>(done => Backend.ClaimRewardChest(1, RoomList.Hallway, done))!;
        Assert.Equal((9, RoomList.Hallway, 3), (chest.CoinsGranted, chest.ItemRoom, chest.ItemRoomPosition));
        // The chest gave out a hallway item, so the list fetched after the claim must show one of
        // its two items as owned.
        Assert.Equal(
            [false, true], client.Ask<bool, UserItemsResult?>(Backend.GetUserItems).Item2!.Items.Select(item => item.Owned));
        Assert.Equal(
            ["First", "Second"], client.Ask<PackagesResults?>(Backend.GetPackages)!.Packages.Select(package => package.Name));
    });
}
