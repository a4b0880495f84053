/*
 * Checks rewards that are earned rather than bought: the prize wheel in a puzzle, the to-do list's
 * video and the video after a solved puzzle. The wheel tests open it through OpenWheel, spin, and
 * compare the prize with the wallet or the running booster. The video tests repeat a view until
 * the cap, see the offer vanish, then skip time and see it return. AssertCoins settles the sums,
 * with the balance read before the reward.
 */
using Kestrelby.Game.LiveOps.PrizeWheel;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Wheel.Bricks;
using Kestrelby.Game.Services.Config;
using Kestrelby.Journeys.Start;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Journeys.Shop;

public sealed class RewardJourneys
{
    /// <summary>
    /// Waited after starting a video, so it has to cover the whole clip before the coins are
    /// checked.
    /// </summary>
    private const double VideoSeconds = 6;

    [Fact]
    public void TheWheelPaysTheSectorUnderItsPointer() => TestGame.Play(
        game =>
        {
            var puzzle = game.EnterLevel(61);
            // Prizes listed here pay coins; one that is missing counts as a booster. A Chest must
            // add 50 coins and start no booster.
            var purses = new Dictionary<string, int> { ["Wallet"] = 5, ["CoinSack"] = 15, ["Briefcase"] = 25, ["Chest"] = 50 };
            var kinds = new HashSet<bool>();
            for (var spin = 0; spin < 6; spin++)
            {
                var coins = game.Wallet().Coins;
                var wheel = OpenWheel(game);
                // The lowest brick lies on the letter wheel behind the prize wheel. Pressing it
                // must preview no letter, which shows that the open wheel keeps touches from the
                // puzzle.
                var brick = Stage.FindComponents<BrickLetter>().MinBy(brick => brick.Owner.Position.Y)!.Owner.Position;
                var onBrick = puzzle.gameCamera.WorldToScreen(brick);
                game.Press(new(onBrick.X, onBrick.Y));
                game.Step(2);
                Assert.Empty(puzzle.brickSpawner.previewPool);
                game.Release();
                // Spins 0, 2 and 4 go through the shared helper, and 1, 3 and 5 through a drag, so
                // both are tried.
                if (spin % 2 == 0)
                    Shopping.SpinTheWheel(game, []);
                else
                    game.Drag(new(540, 1350), new(800, 1300));
                Assert.True(wheel.spinning);

                game.Until(() => !wheel.spinning);
                // The pointer is at the top, so the area whose symbol stands highest after the
                // stop is the winner.
                var top = wheel.WheelAreas.MaxBy(area => area.Symbol.Owner.Position.Y)!;
                Assert.False(top.Locked);
                game.Until(() => !WheelHandler.instance.Exists());
                Assert.Equal(!purses.ContainsKey(top.booster), Booster.isShowingBooster);
                // Noted before AssertCoins, which waits four seconds, by when the effect could be
                // over.
                kinds.Add(Booster.isShowingBooster);
                // A booster prize is not in the dictionary, so 0 is added and the coins must stay
                // the same.
                game.AssertCoins(coins + purses.GetValueOrDefault(top.booster));
                game.Until(() => !Booster.isShowingBooster, expected: "the prize's effect to end");
                game.UntilPressable("Birds", seconds: 2);
                game.UntilPressable("PrizeVideo", seconds: 2);
            }

            // Six spins must have brought both a coin prize and a booster, or one branch went
            // untested. The fixed seed keeps that outcome repeatable.
            Assert.Equal(2, kinds.Count);
        },
        options => options with { Seed = 1 });

    [Fact]
    public void APrizeThatFailsGivesThePuzzleBackAndArrivesLater()
    {
        var network = new Network();
        TestGame.Play(
            game =>
            {
                game.EnterLevel(8);
                var coins = game.Wallet().Coins;
                OpenWheel(game).WheelAreas.Find(area => area.booster == "Chest")!.SymbolClicked();
                // DropCall loses the request itself, unlike the DropReply of the purchase tests.
                // The prize therefore has to be sent again, and the 50 coins are expected after
                // the next level is reached.
                network.Outage = ("add_coins", TransferFault.DropCall);
                Shopping.SpinTheWheel(game, []);
                game.UntilPressable("PrizeVideo");
                Assert.NotEmpty(game.TakeErrors());
                network.Outage = null;
                game.LeaveLevel();
                new Bot(game).ReachLevel();
                game.AssertCoins(coins + 50);
            },
            options => network.Attach(options));
    }

    [Fact]
    public void TheToDoVideoPaysUpToItsCapAndAgainADayLater() => TestGame.Play(game =>
    {
        game.EnterLevel(6);
        game.LeaveLevel();
        // Four views pay 25 coins each, 100 in all, and the fifth look at the list must offer
        // none.
        for (var view = 0; view < 4; view++)
        {
            Assert.True(ListOffersVideo());
            var coins = game.Wallet().Coins;
            game.Tap("Video/Go");
            game.Wait(VideoSeconds);
            game.AssertCoins(coins + 25);
        }

        Assert.False(ListOffersVideo());
        // ListOffersVideo leaves the list open, so it is closed before the HUD button is needed
        // again.
        game.Tap("TodoList/Close");
        game.Skip(TimeSpan.FromHours(25));
        Assert.True(ListOffersVideo());

        bool ListOffersVideo()
        {
            game.Wait(3);
            new Bot(game).Pursue("the to-do button", () => game.FindTarget("HUD/Todo") is not null, (_, _) => false);
            game.Tap("HUD/Todo");
            game.Wait(2);
            return game.FindTarget("Video/Go") is not null;
        }
    });

    [Fact]
    public void TheAfterPuzzleVideoPaysUpToItsCapAndAgainAnHourLater() => TestGame.Play(game =>
    {
        var bot = new Bot(game);
        game.EnterLevel(31);
        // Read from the configuration, so the test holds when the amount is changed there.
        var reward = FirebaseManager.GetRemoteConfigIntValue(FirebaseRemoteConfigFields.AfterPuzzleAdReward);
        for (var view = 0; view < 8; view++)
        {
            Assert.True(WinOffersVideo());
            var coins = game.Wallet().Coins;
            game.Tap("Video");
            game.Wait(VideoSeconds);
            game.AssertCoins(coins + reward);
        }

        Assert.False(WinOffersVideo());
        // One minute over the hour, so that the limit has surely passed.
        game.Skip(TimeSpan.FromMinutes(61));
        Assert.True(WinOffersVideo());

        // Solves a whole level to reach the win screen, so eight paid views and the two checks
        // after them take ten levels. Continue must be pressable before the video button is looked
        // for, or a screen still building up would read as no offer.
        bool WinOffersVideo()
        {
            bot.ReachLevel();
            bot.SolveWords();
            game.UntilPressable("Continue");
            game.Wait(1);
            return game.FindTarget("Video") is not null;
        }
    });

    /// <summary>
    /// Waits a second after the wheel exists, so that callers can press or spin it at once.
    /// </summary>
    private static JobSpinnerController OpenWheel(Driver game)
    {
        game.Tap("PrizeVideo");
        game.Until(() => WheelHandler.instance.Exists());
        game.Wait(1);
        return WheelHandler.instance!.Controller;
    }
}
