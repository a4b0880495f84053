using Kestrelby.Game.Puzzle.Popups;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The popups that lead to a level, the wheel's animations in mid-air, and the end of the track.</summary>
public sealed class LevelTour : Tour
{
    protected override void Walk()
    {
        Game.EnterQuietHouse();
        PopupHandler.ShowNotEnoughStarsPopup();
        Snap("not-enough-stars", afterSeconds: 1);
        Game.Tap("Close");
        Game.Wait(1);
        PopupHandler.Instance.CreatePopup("ui/panels/play");
        Snap("play", afterSeconds: 1);
        Game.Tap("Close");

        var puzzle = Game.OpenLevel(13);
        Game.Tap("Shuffle");
        Snap("shuffle", afterSeconds: 0.3);
        Game.Wait(1);
        puzzle.brickSpawner.ShowClue(fromOnboarding: false);
        Snap("hint", afterSeconds: 0.9);
        Game.Swipe(puzzle.possibleWords[0]);
        Snap("extra-word", afterSeconds: 0.6);
        Game.Swipe(puzzle.answerSpawner.answerWords.Single(row => row.bonusWord).Word);
        Snap("word-flying", afterSeconds: 0.12);
        Snap("coins", afterSeconds: 0.45);

        Game.LeaveLevel();
        Game.OpenLevel(300);
        CompletedLevelPopup.Show();
        Snap("completed", afterSeconds: 0.7);
        Game.Wait(1.5);
        new Bot(Game).PlayLevel();
        Snap("no-level", afterSeconds: 1.5);

        // Asked for over "All solved!", the overlay waits its turn rather than lie over it.
        CompletedLevelPopup.Show();
        Snap("no-level-held", afterSeconds: 0.7);
    }
}
