/*
 * Uses and buys the four boosters in real levels, and checks that each use is paid for exactly as
 * it should be, through cancelled offers, lost replies, tutorials and quits. Start taps a booster
 * and accepts its offer, returning while it is still running; Use also waits for it to end.
 * Results are read from three sides: LettersOn counts the grid, Wallet asks the server, and
 * AssertCoins compares the server's coins with those in the HUD.
 */
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Hud;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Popups.AfterPuzzle;
using Kestrelby.Game.Puzzle.Tutorial;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Journeys.Start;
using Kestrelby.Tools.Playing;
using Kind = Kestrelby.Game.Server.Wallet.CurrencyManager.BoosterType;

namespace Kestrelby.Journeys.Puzzle;

public sealed class BoosterJourneys
{
    [Fact]
    public void EachBoosterIsUsedFromStockAndThenBought() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        // The 2000 coins cover one purchase of each booster, 50 + 150 + 200 + 500 = 900, and the
        // single booster of each kind is what the first, free round uses up.
        CurrencyManager.AddCoins(2000, triggerUpdate: true, updateBackend: true);
        CurrencyManager.AddBoosters(1, 1, 1, 1, triggerUpdate: true, updateBackend: true);
        var puzzle = game.OpenLevel(130);

        foreach (var (button, kind, price, letters) in new[]
                 {
                     ("Reveal", Kind.Reveal, 50, 1), ("Sun", Kind.Sun, 150, 0), ("Birds", Kind.Bird, 200, 5),
                 })
        {
            // Cost 0 is the round from stock, when the button reads x1. That empties the stock, so
            // the second round shows the price and charges it.
            foreach (var cost in new[] { 0, price })
            {
                var (coins, shown) = (Wallet(game).Coins, LettersOn(puzzle));
                Assert.Contains(cost == 0 ? "x1" : $"{price}", TextsOn(kind));
                Use(game, button);
                Assert.Equal(shown + letters, LettersOn(puzzle));
                Assert.Equal(0, CurrencyManager.GetBoosters(kind));
                AssertCoins(game, coins - cost);
            }
        }

        // The Flower is tried apart from the others because it wins the level: the proof is one
        // more star, not more letters, and the bot has to reach the next level before the second
        // round.
        foreach (var cost in new[] { 0, 500 })
        {
            var before = Wallet(game);
            Use(game, "Flower");
            new Bot(game).ReachLevel();
            Assert.Equal(before.TotalStars + 1, Wallet(game).TotalStars);
            AssertCoins(game, before.Coins - cost);
        }

        // Asks the server, where the loop above looked only at the local stock.
        var left = Wallet(game);
        Assert.Equal((0, 0, 0, 0), (left.RevealBoosters, left.SunBoosters, left.BirdBoosters, left.FlowerBoosters));

        static IEnumerable<string> TextsOn(Kind kind) => Stage.FindComponents<BoosterButton>()
            .Where(button => button.booster.Exists() && button.currencyBoosterType == kind)
            .SelectMany(button => button.GetComponentsInChildren<UiText>())
            .Select(label => label.Text);
    });

    [Fact]
    public void AnOfferCanBeLeftEveryWayAndAFailedPaymentGivesNothing()
    {
        var network = new Network();
        TestGame.Play(
            game =>
            {
                var puzzle = game.EnterLevel(3);
                var coins = Wallet(game).Coins;
                // The offer's own button, a tap at a point of the screen, and the Escape key.
                // After each, the puzzle must accept swipes again.
                Action[] waysOut = [() => game.Tap("Offer/Cancel"), () => game.Tap(new Vector2(540, 1750)), Escape];
                foreach (var leave in waysOut)
                {
                    game.Tap("BoostersRight/Reveal");
                    game.UntilPressable("Offer/Use");
                    leave();
                    game.Wait(1.5);
                    Assert.True(Bot.CanSwipe);
                }

                game.Tap("BoostersRight/Reveal");
                // Set only once the offer is open, so that the payment is the call that fails; it
                // is cleared before the wallet is read again.
                network.Outage = ("add_coins", TransferFault.DropCall);
                game.Tap("Offer/Use");
                game.UntilShownPart("could not be bought");
                network.Outage = null;
                Assert.NotEmpty(game.TakeErrors());
                new Bot(game).ReachLevel();
                Assert.Equal(0, LettersOn(puzzle));
                AssertCoins(game, coins);

                void Escape() => game.Hit(Engine.Input.Key.Escape);
            },
            network.Attach);
    }

    [Theory]
    [InlineData(TransferFault.Garble)]
    [InlineData(TransferFault.DropReply)]
    public void APaymentWhoseReplyIsLostOnceAfterItsCommitDelivers(TransferFault fault)
    {
        // With OutageLeft at 1 only the first payment call is spoiled, so a repeat gets through.
        // The price of 50 must then be taken once, not twice, and the letter delivered.
        var network = new Network();
        TestGame.Play(
            game =>
            {
                var puzzle = game.EnterLevel(3);
                var coins = Wallet(game).Coins;
                game.Tap("BoostersRight/Reveal");
                game.UntilPressable("Offer/Use");
                (network.Outage, network.OutageLeft) = (("add_coins", fault), 1);
                game.Tap("Offer/Use");
                game.Until(() => !Booster.isShowingBooster && LettersOn(puzzle) == 1);
                game.TakeErrors();
                AssertCoins(game, coins - 50);
            },
            network.Attach);
    }

    [Fact]
    public void TheTutorialSurvivesQuickTapsAndExtraWordsArePaidOnceEvenOnAnEarlyContinue() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.Tap("HUD/Play");
        game.UntilPressable("Speech/Next");
        game.Wait(2);
        // The point is kept because the second tap must land in the same place even if the first
        // has already taken the button away.
        var next = game.FindTarget("Speech/Next")!.Point;
        game.Tap(next);
        game.Tap(next);
        game.Wait(2);
        Assert.Equal(["ten", "5net", "nest"], BasePuzzleHandler.Instance!.activeWords);

        var coins = Wallet(game).Coins;
        // Of these, "set" and "sent" are not in the level's list, and "set" comes twice. Each
        // extra word pays one coin the first time only, hence coins + 2 at the end.
        foreach (var word in new[] { "ten", "net", "set", "sent", "set", "nest" })
        {
            game.Wait(2);
            game.Swipe(word);
        }

        game.Until(() => AfterPuzzlePopup.Instance.Exists());
        // Paying again while the popup is up must yield nothing, which shows that the extra words
        // were already settled before the early continue.
        Assert.Equal(0, ExtraWordPayout.Pay(() => { }));
        game.Hit(Engine.Input.Key.Escape);
        game.Until(() => Bot.CanSwipe);
        Assert.False(PuzzleOnboarding.instance!.IsShowing);
        AssertCoins(game, coins + 2);
    });

    [Fact]
    public void TheTutorialsFirstWordCountsWhenSwipedTheMomentWelcomeIsDismissed() => TestGame.Play(game =>
    {
        game.EnterQuietHouse();
        game.Tap("HUD/Play");
        game.UntilPressable("Speech/Next");
        game.Wait(2);
        game.Tap("Speech/Next");
        // Swiped with no wait after the tap, since the moment straight after the welcome is what
        // is being tested.
        game.Swipe("ten");
        game.Wait(3);

        var level = BasePuzzleHandler.Instance!;
        Assert.Equal((true, "SecondWord"), (level.completedWords.Contains("ten"), PuzzleOnboarding.instance!.currentDialogue.Owner.Name));
    });

    [Theory]
    [InlineData(20, "DATA_SUN_USES")]
    [InlineData(50, "DATA_BIRDS_USES")]
    [InlineData(100, "DATA_FLOWER_USES")]
    public void ANewBoosterIsIntroducedWithAFreeUse(int stars, string counter) => TestGame.Play(game =>
    {
        // The star count serves as the level to enter; winning that level brings up the
        // introduction.
        game.EnterLevel(stars);
        new Bot(game).PlayLevel();
        game.UntilPressable("BoosterClick");
        var coins = Wallet(game).Coins;
        new Bot(game).Pursue("the free use", () => Booster.isShowingBooster, (_, _) => false);
        Assert.Equal("1", $"{Preferences.All[counter]}");

        new Bot(game).ReachLevel();
        Assert.False(PuzzleOnboarding.instance!.IsShowing);
        // Unchanged coins show that the use was free, while the counter shows that it was
        // recorded.
        AssertCoins(game, coins);
    });

    [Fact]
    public void QuittingInMidFlightKeepsWhatWasPaidFor()
    {
        // One profile is shared by the three launches, so each starts from what the one before had
        // saved when it stopped.
        using var profile = new TestGame();
        profile.Launch(game =>
        {
            game.EnterLevel(12);
            CurrencyManager.AddBoosters(0, 0, 1, 1, triggerUpdate: true, updateBackend: true);
            Start(game, "Birds");
            game.Wait(1);
        });
        // The five letters of the Birds are there although their flight was cut short. The Flower
        // is then cut off at its start, and the third launch must still find level 12 won.
        profile.Launch(game =>
        {
            Assert.Equal(5, LettersOn(game.EnterLevel(12)));
            Start(game, "Flower");
        });
        profile.Launch(game =>
        {
            game.EnterQuietHouse();
            new Bot(game).ReachLevel();
            Assert.Equal(13, BasePuzzleHandler.Instance!.Level.LevelOrder);
        });
    }

    private static void Start(Driver game, string button)
    {
        game.Wait(1);
        game.Tap($"BoostersRight/{button}");
        game.Tap("Offer/Use");
        game.Until(() => Booster.isShowingBooster);
    }

    private static void Use(Driver game, string button)
    {
        Start(game, button);
        game.Until(() => !Booster.isShowingBooster);
    }

    /// <summary>
    /// Tiles marked as duplicate letters are left out, so the counts follow the other filled tiles
    /// only.
    /// </summary>
    private static int LettersOn(BasePuzzleHandler puzzle) =>
        puzzle.answerSpawner.activePool.Count(tile => tile.HasBrick && !tile.duplicateLetter);

    private static UserMetaGameCurrency Wallet(Driver game) =>
        game.Await<UserMetaGameCurrency?>(Backend.GetUserMetaGameCurrency)!;

    /// <summary>
    /// The wait gives the payment time to reach the server and the HUD. Only digits are compared,
    /// so a label such as "1,950" matches 1950.
    /// </summary>
    private static void AssertCoins(Driver game, long expected)
    {
        game.Wait(1.5);
        Assert.Equal(expected, Wallet(game).Coins);
        Assert.Equal($"{expected}", string.Concat(PuzzleUIHandler.Instance!.coinsText.Text.Where(char.IsDigit)));
    }
}
