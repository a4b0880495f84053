using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>Plays the picture levels of the developer menu, by pointer.</summary>
public static class PicturePlay
{
    public const string ContinueButton = "PictureHUD/Continue";

    /// <summary>From launch: reports the levels before it as solved, then opens the table.</summary>
    public static void EnterPictureLevel(this Driver game, long order)
    {
        game.EnterQuietHouse();
        game.SolveLevelsBefore(order);
        game.OpenFromDevMenu("Picture levels");
        game.UntilPictureLevel(order);
    }

    public static void UntilPictureLevel(this Driver game, long order) => game.Until(
        () => GameHandler.Instance.playingLevel && GameHandler.Instance.Level.LevelOrder == order,
        expected: $"picture level {order}");

    public static void SolvePicture(this Driver game)
    {
        var levels = GameHandler.Instance;
        foreach (var word in levels.activeWords.Except(levels.completedWords).ToList())
            game.Swipe(word);
    }

    /// <summary>Taps through the album and whatever the host says, until the picture is in front.</summary>
    public static void WatchPictureWin(this Driver game) =>
        new Bot(game).Pursue("the picture", () => game.FindTarget(ContinueButton) is not null, Reflexes.Tap("AlbumContinue"));

    /// <summary>Solves the level on the table, and goes on to the next.</summary>
    public static void PlayPicture(this Driver game)
    {
        var order = GameHandler.Instance.CurrentLevel;
        game.SolvePicture();
        game.WatchPictureWin();
        game.Tap(ContinueButton);
        game.UntilPictureLevel(order + 1);
    }
}
