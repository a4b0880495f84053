/*
 * Plays achievements from earning them to opening the chest, and checks that a list which fails to
 * load can be fetched again. The first journey reaches a full set by playing levels, claims the
 * three rows in turn, then compares the wallet with the server. The second drops the list request
 * through a Network and lifts the outage before retrying.
 */
using Kestrelby.Engine.Input;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Journeys.Start;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.LiveOps;

public sealed class AchievementJourneys
{
    private const string Button = "HUD/Achievements";
    private const string Close = "Shade/Frame/Close";
    private const string WaitingHint = "Claim all three to open the chest!";

    [Fact]
    public void OrdinaryPlayCompletesASetWhichOpensTheChest() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        var (bot, manager) = (new Bot(game), AchievementsManager.Instance!);
        // Stops as soon as the whole set is completed; the limit of 15 levels keeps a goal that
        // never completes from looping for ever.
        for (var level = 0; level < 15 && !manager.Achievements.TrueForAll(goal => goal.Completed); level++)
            bot.PlayLevel();
        bot.ReachLevel();
        game.LeaveLevel();
        game.Wait(4);
        bot.Pursue(
            "the house", () => PopupHandler.OpenedPopupsCount == 0 && game.FindTarget(Button) is not null,
            Reflexes.TapInPopup("Close"));
        Assert.NotNull(Stage.Find("Gold"));
        // Read after the levels are over, so coins won in play stay out of the sum checked at the
        // end.
        var before = CurrencyManager.Coins;

        // Opening the screen refreshes it, which must not count a claim again.
        game.Tap(Button);
        game.Tap("Row1/Ready");
        game.UntilShown("1/3");
        game.Tap(Close);
        game.Tap(Button);
        // The old list may still be on screen while the new one loads, so checking "1/3" earlier
        // would prove nothing about the refresh.
        game.Until(() => !manager.Refreshing, expected: "the list fetched again");
        Assert.True(game.Shows("1/3"));
        game.Tap("Row2/Ready");
        game.UntilShown("2/3");
        Assert.Null(game.FindTarget("OpenChest"));
        Assert.True(game.Shows(WaitingHint));
        game.Tap("Row3/Ready");
        game.UntilPressable("OpenChest");
        Assert.False(game.Shows(WaitingHint));
        game.Tap("OpenChest");
        game.UntilShown("+50");
        game.Until(() => !ChestHandler.instance!.chestOpen);
        game.UntilShown("Score 3,000 points");
        Assert.True(game.Shows("0/3"));
        game.Tap(Close);
        game.UntilPressable("HUD/Settings");

        var server = game.Await<UserMetaGameCurrency?>(Backend.GetUserMetaGameCurrency)!;
        // The chest shows +50, which leaves 45 of the 95 coins for the three claims together.
        // Client and server must agree on the total.
        Assert.Equal((before + 95, before + 95), (CurrencyManager.Coins, server.Coins));
        Assert.Equal("95", Preferences.GetString("COINS"));

        bot.PlayLevel();
        // The chest has brought in a new set that starts at 0/3, and play must count towards it
        // without a restart.
        game.Until(() => manager.Achievements[0].UserCount > 0, expected: "score in the next set");
    });

    [Fact]
    public void AFailedListIsNotClaimableAndCanBeFetchedAgain()
    {
        var network = new Network();
        TestGame.Play(
            game =>
            {
                game.EnterQuietHouse();
                network.Outage = ("get_achievements", TransferFault.DropCall);
                game.Tap(Button);
                game.UntilPressable("Try again");
                // With no list there is nothing to claim, so the claimable state must not be left
                // on.
                Assert.False(AchievementsManager.Instance!.AchievementClaimable);
                Assert.NotEmpty(game.TakeErrors());

                network.Outage = null;
                game.Tap("Try again");
                game.UntilShown("Solve 5 levels");
                game.Hit(Key.Escape);
                game.UntilPressable("HUD/Settings");
                Assert.Equal(0, PopupHandler.OpenedPopupsCount);
            },
            network.Attach);
    }
}
