/*
 * Checks that coins, stars and boosters agree between the game and the server through restarts,
 * lost calls and lost replies. The wallet is the static CurrencyManager, whose members are used
 * here without a prefix; its methods change the local values and call the server, while the
 * Backend methods are also called directly. Client.Disturb makes the next matching calls fail in a
 * chosen way, Drain lets queued calls finish, and Sync reads the server's totals back into the
 * wallet. Tests about restarts launch twice on one TestGame, so what was stored in the first
 * launch is there in the second.
 */
using static Kestrelby.Game.Server.Wallet.CurrencyManager;

namespace Kestrelby.Game.Tests.Server;

public sealed class WalletTests
{
    /// <summary>
    /// The balance that the fixture player holds on the server; tests that use PlayOnFixture reckon
    /// from it.
    /// </summary>
    private const long StartingCoins = 100;

    [Fact]
    public void ProgressIsAllThereAfterGameAndServerRestart()
    {
        using var game = new TestGame();
        Client.Launch(game, client =>
        {
            Assert.True(client.Register());
            SetCoins(500, true, true);
            client.SolveLevel();
            client.SolveLevel();
            AddCoins(-50, true, true);
            AddBoosters(1, 2, 0, 0, true, true);
            AddBoosters(BoosterType.Sun, -1, true, true);
            client.Drain();
        });

        Client.Launch(game, client =>
        {
            Assert.False(client.Register());
            // 500 coins less 50 leave 450, and two solved levels give two stars and make level 3
            // the current one.
            Assert.Equal((450, 2, 2, 3), (Coins, Stars, TotalStars, CurrentLevel));
            // One reveal and two suns were granted and one sun was used, so one of each is left.
            // The step for suns is marked as seen because suns were granted, and the one for birds
            // is not.
            Assert.Equal((1, 1, 0), (RevealBoosters, SunBoosters, BirdBoosters));
            Assert.Equal((1, 0), (Preferences.GetInt("SEEN_SUN_BOOSTER_STEP"), Preferences.GetInt("SEEN_BIRDS_BOOSTER_STEP")));
            Assert.Equal(3, client.SolveLevel().LevelOrder);
        });
    }

    [Fact]
    public void EachKindOfWriteCountsOnceWhenItsReplyIsLost() => Client.PlayOnFixture(client =>
    {
        CountsOnce("add_coins", () => Backend.AddCoins(3, null), (3, 0, 0));
        // The same write made again on purpose must count again: the server has to tell a second
        // purchase of 3 coins from a repeat of the first.
        CountsOnce("add_coins", () => Backend.AddCoins(3, null), (3, 0, 0));
        CountsOnce("add_coins", () => Backend.AddCoins(-4, null), (-4, 0, 0));
        CountsOnce("add_star", () => Backend.AddStar(2, null), (0, 2, 0));
        CountsOnce("add_boosters", () => Backend.AddBoosters("sun", 2, null), (0, 0, 2));
        CountsOnce("save_metagame_level_results", () => Backend.SaveLevelResults(11, 0, null), (0, 1, 0));
        CountsOnce("complete_todo", () => new UserMetaGameTodoItem { Id = 1 }.Complete(1, 10, null), (-10, -1, 0));
        CountsOnce("change_todo_item", () => Backend.ChangeUserMetaGameTodoItem(1, 2, 5, null), (-5, 0, 0));
        CountsOnce("activity", () => Backend.LogActivity((rewarded, _, _, _) => Assert.True(rewarded)), (1, 0, 0));
        // Sets up the claim on the next line and is left undisturbed, so that only the claim
        // itself is put to the test.
        Backend.LogAchievement(2, "", 100, null);
        CountsOnce("claim_achievement", () => Backend.ClaimAchievement(2, claim => Assert.True(claim!.Success)), (6, 0, 0));

        CountsOnce("log_achievement", () => Backend.LogAchievement(1, "TEN", 1, log => Assert.Equal(1, log!.UserValue)), default);
        Backend.LogAchievement(1, "NET", 1, null);
        Backend.LogAchievement(3, "", 3, null);
        Backend.ClaimAchievement(1, null);
        Backend.ClaimAchievement(3, null);
        client.SolveLevel();
        // CountsOnce starts from the wallet as the game holds it, so the rewards and the solved
        // level above have to be read back before the next check.
        client.Sync();
        CountsOnce("achievement_group", () => Backend.ClaimAchievementGroup(claim => Assert.True(claim!.Success)), (50, 0, 0));
        CountsOnce("chest", () => Backend.ClaimRewardChest(1, RoomList.Hallway, got => Assert.True(got!.ItemGained)), (9, 0, 0));
        CountsOnce("log_extra_word", () => Backend.LogExtraWord("ent", log => Assert.Equal(1, log!.Words)), default);

        var running = client.RunningEvent();
        while (running.NextLevel is { } level)
        {
            // The reply carries the level to play next, and null ends the loop. A save counted
            // twice would leave LevelsDone ahead of the level's order.
            CountsOnce(
                "save_event", () => Backend.SaveEventLevelResults(level, 0, (_, _, next) => running.NextLevel = next), default);
            Assert.Equal(level.LevelOrder, running.LevelsDone);
        }

        CountsOnce("claim_event_reward", () => Backend.ClaimEventReward(running.Id, null), (40, 0, 0));
        CountsOnce("claim_event_link", () => Backend.ClaimEventLinkReward(running.Id, null), (4, 0, 0));

        // Runs one write whose first reply is lost and checks that the game sends it again without
        // the server counting it again. For AddCoins(3) from 100 coins the sync must end on 103;
        // 106 would mean that the repeat was counted too.
        void CountsOnce(string script, Action write, (long Coins, long Stars, long Suns) change)
        {
            // Has to be worked out before the write, which may change the local wallet at once.
            var expected = (Coins + change.Coins, Stars + change.Stars, SunBoosters + change.Suns);
            client.Calls.Clear();
            client.Disturb(script, TransferFault.DropReply);
            write();
            client.Sync();
            // One call reached the server but lost its reply, and one is the repeat. Fewer would
            // mean no retry, more a needless one.
            Assert.Equal(2, client.Calls.Count(call => call.Url.Contains(script)));
            Assert.Equal(expected, (Coins, Stars, SunBoosters));
        }
    });

    [Theory]
    [InlineData(TransferFault.DropCall, 2)]
    [InlineData(TransferFault.DropReply, 2)]
    [InlineData(TransferFault.Garble, 2)]
    public void ACreditThatFailedCountsOnceAfterARestart(TransferFault fault, int attempts)
    {
        using var game = new TestGame();
        Client.Launch(game, client =>
        {
            client.Register();
            SetCoins(100, true, true);
            client.Drain();
            client.Disturb("add_coins", fault, attempts);
            // Two faults use up the first try and its repeat, so the callback reports failure, but
            // the credit is kept for the next launch.
            Assert.False(client.Ask<bool, long>(done => AddCoins(20, true, true, done)).Item1);
            client.ExpectErrors("add_coins");
        });

        Client.Launch(game, client =>
        {
            client.Register();
            client.Sync();
            // Without the kept credit the total would be 100 where the call was dropped, and if
            // the server counted it twice where only the reply was lost, 140.
            Assert.Equal(120, Coins);
            Assert.Single(client.Calls, call => call.Url.Contains("add_coins"));
        });
    }

    [Fact]
    public void ASyncQueuedBehindAFailingCreditDoesNotLoseIt() => Client.PlayOnFixture(client =>
    {
        client.Disturb("add_coins", TransferFault.DropCall, times: 2);
        AddCoins(20, true, true);
        // Asks for the server's total while the credit is still failing; taking that total as
        // final would wipe out the 20 coins.
        client.Sync();

        Assert.Equal(StartingCoins + 20, Coins);
        client.ExpectErrors("add_coins");
    });

    [Theory]
    [InlineData(TransferFault.DropReply)]
    [InlineData(TransferFault.Garble)]
    [InlineData(TransferFault.Stall)]
    public void APaymentWhoseRepliesAreLostTwiceIsChargedOnceAndToldSo(TransferFault fault) =>
        Client.PlayOnFixture(client =>
        {
            client.Disturb("add_coins", fault, times: 2);
            // A payment is tried more often than twice, so it outlasts both faults and its
            // callback gets the true outcome and the balance of 80.
            Assert.Equal((true, StartingCoins - 20), client.Ask<bool, long>(done => Backend.AddCoins(-20, done)));
            client.Sync();
            Assert.Equal(StartingCoins - 20, Coins);
            client.ExpectErrors("add_coins");
        });

    [Fact]
    public void APaymentGivenUpOnShowsWhatTheServerTook() => Client.PlayOnFixture(client =>
    {
        client.Disturb("add_coins", TransferFault.DropReply, times: 4);
        Assert.Equal((false, 0), client.Ask<bool, long>(done => Backend.AddCoins(-20, done)));
        // The callback was told of a failure although the server had taken the 20 coins. The
        // wallet must show the server's 80 and not go back to 100.
        Assert.Equal(StartingCoins - 20, Coins);

        AddBoosters(BoosterType.Sun, 1, true, true);
        client.Drain();
        client.Disturb("add_boosters", TransferFault.DropCall, times: 4);
        AddBoosters(BoosterType.Sun, -1, true, true);
        client.Drain();
        // Here no call got through, so the sun taken off locally has to come back.
        Assert.Equal(1, SunBoosters);
        client.ExpectErrors("add_boosters");
    });

    [Fact]
    public void AFailedPaymentIsNeverChargedLater() => Client.PlayOnFixture(client =>
    {
        client.Disturb("add_coins", TransferFault.DropCall, times: 4);
        Assert.Equal((false, 0), client.Ask<bool, long>(done => Backend.AddCoins(-20, done)));
        // The server refuses 500 coins for want of funds and answers with its balance. That it is
        // still 100 shows that the 20 coins given up on before were not charged along with this
        // call.
        Assert.Equal((false, StartingCoins), client.Ask<bool, long>(done => Backend.AddCoins(-500, done)));
        client.ExpectErrors("add_coins");
    });

    [Fact]
    public void ASyncRidesOutAShortOutageAndKeepsTheValuesThroughALongOne() => Client.PlayOnFixture(client =>
    {
        // Sets 7 in the game alone, a value the server does not hold, so that a sync which reaches
        // the server can be told from one which does not.
        SetCoins(7, false, false);
        client.Disturb("get_metagame_currency", TransferFault.DropCall, times: 10);

        // Ten dropped calls outlast this sync, which reports failure and leaves the 7 alone. The
        // next one gets past whatever is left of them and takes the server's 100.
        Assert.False(client.Ask<bool>(done => Sync(() => done(true), true, () => done(false))));
        Assert.Equal(7, Coins);
        client.Sync();
        Assert.Equal(StartingCoins, Coins);
        client.ExpectErrors("wallet could not be read");
    });

    [Fact]
    public void AChangeIsAnnouncedAtOnceAndAgainWithTheReply() => Client.PlayOnFixture(client =>
    {
        var heard = new List<string>();
        OnCoinsUpdated += () => heard.Add($"coins {Coins}");
        OnCurrencyUpdated += () => heard.Add("any");

        AddCoins(-30, true, true, (accepted, balance) => heard.Add($"{accepted} {balance}"));
        client.Drain();

        // The first two entries come from the local change, before the server has answered. The
        // reply then runs the callback first and the two events after it, so a listener may hear
        // the same balance twice.
        Assert.Equal(["coins 70", "any", "True 70", "coins 70", "any"], heard);
    });
}
