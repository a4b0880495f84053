/*
 * Checks small rules of collecting: which words count towards an achievement, which paintings are
 * earned and how the daily chest's stored date is read. The first two call the rule directly on a
 * result built by hand. The date test needs a game without a scene, because the date is kept in
 * Preferences.
 */
using System.Globalization;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.LiveOps.Gallery;
using Kestrelby.Game.Server.Levels;
using Kestrelby.Game.Server.Rewards;

namespace Kestrelby.Game.Tests.LiveOps;

public sealed class CollectionRulesTests
{
    /// <summary>
    /// SAID contains an A but is among the used values, so it does not count. Letters are matched
    /// by case, a length that is not a number counts nothing, and a LEVELS goal ignores words.
    /// </summary>
    [Theory]
    [InlineData("LETTER", "A", "CAT", false, true)]
    [InlineData("LETTER", "a", "CAT", false, false)]
    [InlineData("LETTER", "A", "SAID", false, false)]
    [InlineData("FIRST_LETTER", "A", "CAT", false, false)]
    [InlineData("FIRST_LETTER", "C", "CAT", false, true)]
    [InlineData("LENGTH", "3", "CAT", false, true)]
    [InlineData("LENGTH", "three", "CAT", false, false)]
    [InlineData("COIN_WORDS", "", "CAT", true, true)]
    [InlineData("COIN_WORDS", "", "CAT", false, false)]
    [InlineData("LEVELS", "", "CAT", true, false)]
    public void AWordCountsByTypeUnlessItWasUsed(string type, string value, string word, bool coinWord, bool counts)
    {
        var goal = new AchievementResult { AchievementType = type, AchievementValue = value, UsedValues = ["SAID"] };
        Assert.Equal(counts, goal.CountsWord(word, coinWord));
    }

    /// <summary>
    /// The rows treat room 5 as the current one, with index 3 as its current painting. Earlier
    /// rooms are earned and later ones are not; picture 3 itself is earned unless the current level
    /// is the one that paints it.
    /// </summary>
    [Theory]
    [InlineData(4, 9, true, true)]
    [InlineData(5, 2, true, true)]
    [InlineData(5, 3, true, false)]
    [InlineData(5, 3, false, true)]
    [InlineData(6, 1, false, false)]
    public void PaintingsAreEarnedUpToTheCurrentLevel(int room, int picture, bool paints, bool earned)
    {
        var level = new CurrentLevelResults { Room = RoomList.Bathroom, RoomPaintingTotalIndex = 3, IsPaintingLevel = paints };
        Assert.Equal(earned, RoomPaintingSlot.IsEarned(level, room, picture));
    }

    [Fact]
    public void TheDailyChestDateSurvivesAChangeOfCulture() => TestGame.Play(
        game =>
        {
            // InvariantCulture is read-only, so a clone is needed to change its date pattern.
            var (usual, dayFirst) = (CultureInfo.CurrentCulture, (CultureInfo)CultureInfo.InvariantCulture.Clone());
            dayFirst.DateTimeFormat.ShortDatePattern = "dd/MM/yyyy";
            Preferences.SetString(ChestHandler.DAILY_CHEST_UNLOCK_DATE, "03/04/2021 10:00:00");
            CultureInfo.CurrentCulture = dayFirst;
            // Read under a day-first culture, the stored text must still mean 4 March and not 3
            // April.
            var first = ChestClock.DailyUnlock();
            CultureInfo.CurrentCulture = usual;
            // Compares two things at once: the first reading with 4 March 2021, and a second
            // reading under the usual culture with the first.
            Assert.Equal((new DateTime(2021, 3, 4, 10, 0, 0), first), (first, ChestClock.DailyUnlock()));
        },
        TestGame.NoScene);
}
