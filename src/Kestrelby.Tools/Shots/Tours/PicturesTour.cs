/*
 * Goes through the first three picture levels and pictures their onboarding pages in the order in
 * which they come up. Levels 1 and 2 are solved whole, while level 3 is played only as far as its
 * chest and clue. Each level is waited for by number before it is touched, since Continue returns
 * ahead of the change.
 */
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Shots.Tours;

/// <summary>The first picture levels, with every page of their onboarding and the word list.</summary>
public sealed class PicturesTour : DevMenuTour
{
    protected override void Walk()
    {
        Game.EnterPictureLevel(1);
        Snap("outside");
        Game.Tap("ComeIn");
        Snap("door", afterSeconds: 4.5);
        Game.Tap("DoorBox");
        Game.Wait(1);
        // The door box takes two taps, a second apart, before the hall is shown.
        Game.Tap("DoorBox");
        Snap("hall", afterSeconds: 2);
        Game.Tap("HallSpeech");
        Snap("swipe", afterSeconds: 2);
        Game.Tap("SwipeSpeech");
        Snap("help-hand", afterSeconds: 1);
        Game.SolvePicture();
        Snap("first-painting", afterSeconds: 6);
        Game.WatchPictureWin();
        Snap("front", afterSeconds: 0.3);
        Game.Tap(PicturePlay.ContinueButton);
        Snap("into-the-book", afterSeconds: 0.6);

        Game.UntilPictureLevel(2);
        Game.Tap("PictureHUD/Words");
        Snap("word-list", afterSeconds: 0.2);
        Game.Tap("Sheet/Close");
        Game.SolvePicture();
        Game.WatchPictureWin();
        Snap("landscape", afterSeconds: 2);
        Game.Tap(PicturePlay.ContinueButton);
        Game.UntilPictureLevel(3);
        Snap("clue", afterSeconds: 1);
        Game.Tap("Step7/Next");
        Snap("clue-shown", afterSeconds: 1);
        Game.PlayPicture();
        Snap("chest", afterSeconds: 1);
        Game.Tap("ChestSpot");
        Game.Wait(1);
        // Needs at least one active word in the level.
        Game.Swipe(GameHandler.Instance.activeWords[0]);
        Game.Tap("PictureHUD/Clue");
        Snap("level", afterSeconds: 3);
    }
}
