using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.LiveOps.PictureLevels;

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
            levels.AddCoins(20, addTime: 1, delay: 0);
            levels.AddCoins(30, addTime: 9, delay: 1.2f);
            Assert.Equal("150", Preferences.GetString("COINS"));
            game.Wait(1.1);
            Assert.Equal("100", levels.coinsText.Text);
            game.Wait(1.3);
            Assert.Equal("150", levels.coinsText.Text);
        },
        TestGame.NoScene);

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
    public void WinsCountTowardsTheDailyChestOnlyOnceItIsUnlocked() => TestGame.Play(
        game =>
        {
            ChestClock.CountMemory();
            ChestClock.DailyUnlock();
            ChestClock.CountMemory();
            Assert.Equal(0, ChestClock.MemoriesPlayed);

            game.Skip(TimeSpan.FromHours(1));
            ChestClock.CountMemory();
            Assert.Equal(1, ChestClock.MemoriesPlayed);
        },
        TestGame.NoScene);
}
