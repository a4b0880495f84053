/*
 * Runs the sequence after a win as a coroutine, with one path for ordinary levels and one for
 * event levels. Both stop play, lock the buttons and start saving while the table is cleared, then
 * wait for the save before showing anything that depends on it. The waits share one flag,
 * game.canContinue: a step lowers it and a callback or other code raises it, so two such steps
 * must not overlap. The saved reply supplies the next level, which decides on the album, the
 * change of room and how the sequence ends.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.LiveOps.Album;
using Kestrelby.Game.LiveOps.Chests;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.LiveOps.Gallery;
using Kestrelby.Game.LiveOps.PhotoCamera;
using Kestrelby.Game.LiveOps.PictureLevels.Onboarding;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Level.Pictures;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;

namespace Kestrelby.Game.LiveOps.PictureLevels;

/// <summary>What follows a solved picture level: saving it, showing its rewards and putting its picture away.</summary>
internal sealed class PictureWin(GameHandler game)
{
    private const float PollSeconds = 0.1f;
    private const float PauseSeconds = 1;
    private const float FadeSeconds = 0.5f;
    private const float CoinCountDelay = 1.2f;

    /// <summary>
    /// Taken when the object is made, so the sequence keeps to the solved level even if game.Level
    /// changes. A new win therefore needs a new PictureWin.
    /// </summary>
    private readonly CurrentLevelResults level = game.Level;

    private List<UiButton> buttons = [];
    private CurrentLevelResults? nextLevel;
    private bool evolving;

    private static bool EventIsUnseen => EventsManager.Instance.EventActive && Preferences.GetInt("FIRST_TIME_EVENT") == 0;

    public IEnumerator<Wait> won()
    {
        Begin(SaveResult);
        // A win at step 6 reports "onboarding_70" and moves on to 7. A win at step 9 reports
        // "onboarding_100" and moves on to 10, which ends the lessons in PictureScene.
        if (game.onboardingStep is >= OnboardingStep.FirstReported and <= OnboardingStep.LastReported)
        {
            OnboardingHandler.Instance.SetTutorialPart((game.onboardingStep + 1) * 10);
            OnboardingHandler.Instance.NextOnboardingStep();
        }

        yield return Wait.For(ClearTableAndAwaitReply());
        // With 20 levels to a package, level 20 is in package 1 and level 21 in package 2, so
        // winning level 20 opens the album. Without a next level the comparison is false and the
        // album is skipped.
        if (nextLevel?.PackageId > level.PackageId)
            yield return Wait.For(ShowAlbum());
        yield return Await(ImageHandler.Instance.FadeOutBlur);
        if (Aborted())
            yield break;

        if (level.IsPaintingLevel)
            yield return Wait.For(ShowPainting());
        yield return Wait.For(game.MovePictureToAlbum(0, null));
        AudioHandler.Instance.PlayLevelCompleteSound();
        // The callback is ignored, so unlocking doesn't end this wait; it lasts until other code
        // raises canContinue.
        yield return Await(_ => UnlockButtons());
        yield return Wait.For(game.MovePictureToAlbum(1, null));

        game.playingWinAnimation = false;
        // Progress is kept when there is neither a next level nor an unseen event, as nothing will
        // replace the solved level.
        if (nextLevel is not null || EventIsUnseen)
            game.ClearProgress();
        // An unseen event goes before the next level, which is then not loaded here.
        if (EventIsUnseen)
            game.onIdle.Invoke();
        else if (nextLevel is null)
            GameHandler.TellTrackEnded();
        else
            game.LoadNextLevel();
    }

    public IEnumerator<Wait> eventWon()
    {
        Begin(SaveEventResult);
        yield return Wait.For(ClearTableAndAwaitReply());
        // The event's details are fetched anew after the save, and the sequence goes on whatever
        // the reply holds.
        yield return Await(done => EventsManager.Instance.GetEventDetails(game.GetActiveEvent, forceQuery: true, _ => done()));
        AudioHandler.Instance.PlayEventLevelCompleteSound();
        yield return Await(ImageHandler.Instance.FadeOutBlur);
        if (Aborted())
            yield break;

        yield return Wait.For(game.MovePictureToAlbum(0, null));
        UnlockButtons();
        yield return Yielders.Get(PauseSeconds);
        yield return Wait.For(game.MovePictureToAlbum(1, null));
        yield return Yielders.Get(PauseSeconds);

        game.playingWinAnimation = false;
        game.ClearProgress();
        yield return Yielders.Get(PauseSeconds);
        game.onIdle.Invoke();
    }

    public void UnlockButtons()
    {
        // Buttons can be destroyed during the sequence, so each is checked. Emptying the list
        // makes a second call harmless.
        buttons.ForEach(button => button.IfExists()?.Interactable = true);
        buttons = [];
    }

    /// <summary>
    /// canContinue is lowered before the save starts; the other way round, a quick reply could
    /// raise it and have it wiped, and the table would wait forever. The buttons found are
    /// remembered so that UnlockButtons can enable them again.
    /// </summary>
    private void Begin(Action<Action<bool>> save)
    {
        game.StopPlay();
        ChestClock.CountMemory();
        buttons = Stage.FindComponents<UiButton>();
        buttons.ForEach(button => button.Interactable = false);
        (game.canContinue, game.playingWinAnimation) = (false, true);
        game.Run(Insistence.On(save, goHome: GameManager.Restart));
    }

    private void SaveResult(Action<bool> answer) => Backend.SaveLevelResults(level.LevelId, Data.RevealUses, (_, result) =>
    {
        if (result is not null && game.Exists())
            Collect(result);
        answer(result is not null);
    });

    /// <summary>
    /// The order matters. Place gives the next level its package and room, which won compares
    /// later. The cameras are compared while game.Score is still the old score, and the analytics
    /// read Data before it is reset. Raising canContinue comes last, as it lets the sequence use
    /// these results.
    /// </summary>
    private void Collect(LevelCompletedResults result)
    {
        nextLevel = result.NextLevel;
        if (nextLevel is not null)
            game.Track.IfExists()?.Place(nextLevel);

        var cameras = ProgressHandler.Instance;
        evolving = cameras.GetCamera(game.Score)?.evolveScore != cameras.GetCamera(result.Score)?.evolveScore;
        game.AddCoins(result.CoinsGained, addTime: 0.2f, CoinCountDelay);
        game.Score = result.Score;
        PictureAnalytics.LevelCompleted(level, game.Coins);
        Data.Reset();
        game.canContinue = true;
    }

    private void SaveEventResult(Action<bool> answer) => Backend.SaveEventLevelResults(level, Data.EventClues, (saved, _, _) =>
    {
        if (saved && game.Exists())
        {
            PictureAnalytics.EventLevelCompleted(level, game.Coins);
            Data.EventReset();
            game.canContinue = true;
        }

        answer(saved);
    });

    private IEnumerator<Wait> ClearTableAndAwaitReply()
    {
        yield return Yielders.Get(PauseSeconds);
        game.answerSpawner.FadeOutActive(FadeSeconds, game.answerSpawner.Clear);
        game.brickSpawner.FadeOutActive(FadeSeconds, game.brickSpawner.Clear, removeOnComplete: true);
        yield return Yielders.Get(PollSeconds);
        // Raised by Collect or SaveEventResult. It may already be up if the save was faster than
        // the pause, and then the sequence goes straight on.
        yield return Yielders.Poll(PollSeconds, () => game.canContinue);
    }

    private IEnumerator<Wait> ShowAlbum()
    {
        var album = AlbumHandler.Instance;
        game.canContinue = false;
        // The host is held back in the album when the new score brings a camera with another
        // evolveScore.
        album.canShowTamsa = !evolving;
        album.ShowAlbum(completedPackage: true);

        // An album that could not fetch its pages goes away without a word.
        yield return Yielders.Poll(PollSeconds, () => game.canContinue || !album.Exists() || !album.container.ActiveSelf);
    }

    private IEnumerator<Wait> ShowPainting()
    {
        const float openingSeconds = 0.15f, closingSeconds = 1.25f;
        yield return Yielders.Get(PauseSeconds);
        // This wait ends when ExplainPainting's callback clears tamsaWait.
        if (game.onboardingStep == OnboardingStep.FirstPainting)
        {
            var onboarding = OnboardingHandler.Instance;
            onboarding.ExplainPainting();
            yield return Yielders.Poll(PollSeconds, () => !onboarding.tamsaWait);
        }

        if (RoomPopup.Instance.IfExists() is not { } gallery)
            yield break;

        // Without a next level the room counts as unchanged. With 4 levels to a painting and 5
        // paintings to a room, the room changes after levels 1, 21 and 41.
        var (room, nextRoom) = ((int)level.Room, (int)(nextLevel ?? level).Room);
        yield return gallery.Run(gallery.initialize(FadeIn: true, hideButton: true));
        yield return Yielders.Get(openingSeconds);
        yield return gallery.Run(gallery.showNewPaintingPopup(room, level.RoomPaintingTotalIndex, room != nextRoom, nextRoom));
        yield return Yielders.Get(closingSeconds);
    }

    /// <summary>
    /// Takes the request and clears it, so it stops one sequence and not the next. The buttons are
    /// unlocked here because the caller leaves at once.
    /// </summary>
    private bool Aborted()
    {
        if (!game.abortWon)
            return false;

        game.abortWon = game.playingWinAnimation = false;
        UnlockButtons();
        return true;
    }

    /// <summary>
    /// The flag is lowered before the step starts, so a step that calls back immediately is still
    /// seen as done by the poll.
    /// </summary>
    private Wait Await(Action<Action> start)
    {
        game.canContinue = false;
        start(() => game.canContinue = true);
        return Yielders.Poll(PollSeconds, () => game.canContinue);
    }
}
