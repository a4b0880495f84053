/*
 * Checks the picture levels' coins, clue price, track, daily chest, word list and onboarding. Most
 * tests run in TestGame.Play without a scene and use the handler that GameHandler.Instance or
 * OnboardingHandler.Instance gives them. The two track tests need no game, as PictureTrack works
 * on plain level data. Time is moved by the driver, so the waits below are game time set against
 * the delays passed in.
 */
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.LiveOps.PictureLevels.Onboarding;
using Kestrelby.Game.LiveOps.PictureLevels.WordList;
using Kestrelby.Game.Puzzle.Level;

namespace Kestrelby.Game.Tests.LiveOps;

public sealed class PictureLevelTests
{
    [Fact]
    public void CoinsAreStoredAtOnceAndCountedUpAfterTheDelay() => TestGame.Play(
        game =>
        {
            var levels = GameHandler.Instance;
            game.Step();
            Assert.Equal("0", levels.coinsText.Text);

            levels.Coins = 100;
            // The stored total is 150 at once, but the label still reads 100 after 1.1 seconds,
            // although the first call had no delay: the second call's delay of 1.2 holds back both
            // amounts. By 2.4 seconds the label is at 150, well before the nine seconds passed as
            // addTime.
            levels.AddCoins(20, addTime: 1, delay: 0);
            levels.AddCoins(30, addTime: 9, delay: 1.2f);
            Assert.Equal("150", Preferences.GetString("COINS"));
            game.Wait(1.1);
            Assert.Equal("100", levels.coinsText.Text);
            game.Wait(1.3);
            Assert.Equal("150", levels.coinsText.Text);
        },
        TestGame.NoScene);

    [Fact]
    public void TheCluePriceTagDimsBelowThePriceAndStaysAsItWasAtIt() => TestGame.Play(
        game =>
        {
            var levels = GameHandler.Instance;
            var tag = levels.clueCostText.Owner.Parent!.RequireComponent<UiGroup>();
            levels.ClueCost = 25;
            // The price of 25 is met twice, once coming from 10 and once from 30. At exactly the
            // price the tag keeps the alpha it had, so the same amount gives 0.6 the first time
            // and 1 the second.
            float[] seen = [.. new long[] { 10, 25, 30, 25 }.Select(coins =>
            {
                levels.Coins = coins;
                return tag.Alpha;
            })];
            Assert.Equal([0.6f, 0.6f, 1, 1], seen);
        },
        TestGame.NoScene);

    /// <summary>
    /// Packages and rooms change one level apart: level 21 is in package 2 but still earns the
    /// fifth painting of room 2, and level 22 begins room 3 with none. Within a room the index
    /// counts the paintings earned so far, so it stays at 4 on level 20 and reaches 5 on level 21.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1, true)]
    [InlineData(2, 1, 2, 0, false)]
    [InlineData(5, 1, 2, 1, true)]
    [InlineData(20, 1, 2, 4, false)]
    [InlineData(21, 2, 2, 5, true)]
    [InlineData(22, 2, 3, 0, false)]
    [InlineData(300, 15, 16, 4, false)]
    public void TheTrackFillsEveryRoomAndPackage(int order, long package, int room, int painting, bool earnsIt)
    {
        var level = new CurrentLevelResults { LevelOrder = order };
        new PictureTrack { pictures = [] }.Place(level);
        Assert.Equal(
            (package, room, painting, earnsIt),
            (level.PackageId, (int)level.Room, level.RoomPaintingTotalIndex, level.IsPaintingLevel));
    }

    [Fact]
    public void ATrackWithoutPicturesLeavesTheFrameEmpty()
    {
        var level = new ImageInformation { Clr = new() { LevelOrder = 2 } };
        // Furnish hands back an enumerator, so it is stepped to its end by hand before the results
        // are read. Level 2 must still be given its room, 2, while both sprites stay null.
        var furnishing = new PictureTrack { pictures = [] }.Furnish(level);
        while (furnishing.MoveNext())
        {
        }

        Assert.Equal((2, null, null), ((int)level.CurrentLevelResults.Room, level.sprite, level.blurredSprite));
    }

    [Fact]
    public void WinsCountTowardsTheDailyChestOnlyOnceItIsUnlocked() => TestGame.Play(
        game =>
        {
            ChestClock.CountMemory();
            // Two wins are tried around this call, one before it and one straight after, and
            // neither counts. The win after an hour has passed is the first to do so.
            ChestClock.DailyUnlock();
            ChestClock.CountMemory();
            Assert.Equal(0, ChestClock.MemoriesPlayed);

            game.Skip(TimeSpan.FromHours(1));
            ChestClock.CountMemory();
            Assert.Equal(1, ChestClock.MemoriesPlayed);
        },
        TestGame.NoScene);

    [Fact]
    public void TheWordListCountsItsRowsFromTheLevelsAnswers() => TestGame.Play(
        game =>
        {
            var levels = GameHandler.Instance;
            game.Step();
            // These three answers set the numbering of the rows for the rest of the test, whatever
            // words are handed to CreateWords later.
            levels.CreateQuiz(new ImageInformation { Clr = new() { LevelId = 7, LevelOrder = 7, Words = ["cat", "act", "at"] } });
            var list = levels.Owner.GetComponentInChildren<SelectWordPopup>(includeInactive: true)!;
            string[] Labels() => [.. list.words.Select(row => row.RequireComponent<WordItem>().textObject.Text)];

            list.CreateWords(levels.activeWords);
            Assert.Equal(["Word 1", "Word 2", "Word 3"], Labels());
            Assert.Equal(150, list.content.Height);

            // A copy is kept because the list's own rows are to be replaced, and these old ones
            // are checked afterwards. Showing and hiding the list must destroy them, and the step
            // lets that take effect.
            var first = list.words.ToList();
            levels.Table.SetActive(true);
            list.Owner.SetActive(true);
            list.Owner.SetActive(false);
            game.Step();
            Assert.All(first, row => Assert.False(row.Exists()));

            list.CreateWords(["a", "b", "c", "d", "e"]);
            // The last row is numbered by the level's three answers, not by the five words passed
            // in. Counting back from Word 3 gives 2, 1 and 0, and the row before that reads Word 1
            // again.
            Assert.Equal(["Word 1", "Word 0", "Word 1", "Word 2", "Word 3"], Labels());
        },
        TestGame.NoScene);

    [Fact]
    public void TheFirstPaintingWaitsForNoHostWhoCannotSpeak() => TestGame.Play(
        game =>
        {
            var onboarding = OnboardingHandler.Instance;
            // There is no scene and so no host here; a wait left set would have nobody to end it.
            onboarding.ExplainPainting();
            Assert.False(onboarding.tamsaWait);
        },
        TestGame.NoScene);
}
