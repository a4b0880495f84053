/*
 * Takes a built level from its first appearance to its win. ShowGame calls in the frame, and
 * ShowAnswersAndBricks later fades in the letters and ends in BeginPlay, which opens play unless
 * the level is already won. HideGame stops play and fades everything out again. Won hands over to
 * a PictureWin, which runs as a routine and shares its flags with this class.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Particles;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.LiveOps.Achievements;
using Kestrelby.Game.LiveOps.PhotoCamera;
using Kestrelby.Game.LiveOps.PictureLevels.Onboarding;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Puzzle.Wheel.Line;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.LiveOps.PictureLevels;

// Showing a level, hiding it and winning it.
public sealed partial class GameHandler
{
    private const float FadeInSeconds = 0.5f;
    private const float FadeOutSeconds = 0.25f;
    private const float LockSeconds = 1;
    private const float ChestDialogueDelay = 0.5f;
    private const float StuckSeconds = 15;

    /// <summary>
    /// Kept from ShowGame until ShowAnswersAndBricks, which passes it on to be called when the
    /// answers have faded in.
    /// </summary>
    private Action? ShowGameOnComplete;
    /// <summary>
    /// Held in a field so that the buttons can still be unlocked if this object is destroyed during
    /// a win.
    /// </summary>
    private PictureWin? win;

    [Authored] public required Animator pictureFrame { get; init; }
    [Authored] public required Animator worldPhotoBook { get; init; }

    public bool playingLevel { get; set; }
    public bool playingWinAnimation { get; set; }

    /// <summary>Each step of a win clears it, and waits until a reply, an animation or the player has set it.</summary>
    public bool canContinue { get; set; }

    public bool abortWon { get; set; }

    /// <summary>
    /// The puzzle sees anything other than open play as a win animation, including the time before
    /// BeginPlay. It does not read the public property of the same name.
    /// </summary>
    bool IPuzzleController.playingWinAnimation => !playingLevel;

    private bool ChestIsUnexplained => onboardingStep == OnboardingStep.Chest && !OnboardingHandler.Instance.hasExplainedChest;

    public void ShowGame(Action? onComplete)
    {
        ShowGameOnComplete = onComplete;
        ProgressHandler.Instance.GetActiveCamera()?.GetComponentInChildren<ParticleEmitter>()?.Play();
        pictureFrame.SetTrigger("Show");
        AudioHandler.Instance.PlayBeginLevelSound();
    }

    public void ShowAnswersAndBricks()
    {
        answerSpawner.FadeInActive(FadeInSeconds, ShowGameOnComplete);
        brickSpawner.FadeInActive(FadeInSeconds, BeginPlay);
        if (!customLevel)
            ShowOnboardingPage(OnboardingHandler.Instance);
        CallAfter(LockSeconds, HeaderButtonDelay);
        // Passed as a method and not as a lambda, so that StopPlay can cancel the pending call by
        // naming the same method.
        CallAfter(StuckSeconds, ShowStuckHelp);
    }

    public void HideGame(Action? onComplete, bool hide)
    {
        // Play ends before the fade begins, so no swipe line is left over bricks that are
        // vanishing.
        StopPlay();
        answerSpawner.FadeOutActive(FadeOutSeconds, null);
        // The brick fade alone carries the callback; the answers take the same quarter second. A
        // further quarter second passes before onComplete, so it comes about half a second after
        // the call, whether or not the frame is hidden.
        brickSpawner.FadeOutActive(FadeOutSeconds, Hidden, removeOnComplete: true);

        void Hidden()
        {
            if (hide)
                pictureFrame.SetTrigger("Hide");
            CallAfter(FadeOutSeconds, () => onComplete?.Invoke());
        }
    }

    public void HeaderButtonDelay()
    {
        // Checked again here because this runs a second after the bricks begin to appear, and the
        // chest may have been explained by then.
        if (ChestIsUnexplained)
            OnboardingHandler.Instance.SetHeaderInteractable(false);
    }

    /// <summary>Picture levels have no help to give here.</summary>
    public void ShowStuckHelp()
    {
    }

    /// <inheritdoc cref="ShowStuckHelp"/>
    public void ShowExtraWordAlreadyFoundHelp()
    {
    }

    public void Won()
    {
        // With no words there is no level to win, and while a win is playing a second call must
        // not start another.
        if (activeWords.Length == 0 || playingWinAnimation)
            return;

        abortWon = false;
        win = new PictureWin(this);
        // Events do not count here, as CurrentLevel would name the track's level and not the one
        // just solved.
        if (!customLevel)
            AchievementsManager.Instance.IfExists()?.SolvedLevel(CurrentLevel);
        Run(customLevel ? win.eventWon() : win.won());
    }

    /// <summary>Part 0 brings the picture to the front; any other puts it into the book.</summary>
    public IEnumerator<Wait> MovePictureToAlbum(int part, Action? onComplete)
    {
        // Successive waits, not moments on one clock: together they put onComplete 1.05 seconds
        // after the move to the album starts. For part 0 there is no wait, and it is called at
        // once.
        const float bookOpensAfter = 0.1f, bookClosesAfter = 0.95f;
        // Set ahead of the trigger, so the animator already knows the kind of level when it
        // reacts.
        pictureFrame.SetBool("CustomLevel", customLevel);
        pictureFrame.SetTrigger(part == 0 ? "MoveToFront" : "MoveToAlbum");
        if (part != 0)
        {
            yield return Yielders.Get(bookOpensAfter);
            // An event's picture leaves the book shut but takes the same time.
            if (!customLevel)
                worldPhotoBook.SetTrigger("Open");
            yield return Yielders.Get(bookClosesAfter);
        }

        onComplete?.Invoke();
    }

    internal void StopPlay()
    {
        playingLevel = false;
        LineHandler.Instance.Clear();
        CancelCalls(ShowStuckHelp);
    }

    private void ShowOnboardingPage(OnboardingHandler onboarding)
    {
        if (onboardingStep == OnboardingStep.Darkened)
        {
            RaycastHandler.CAN_CLICK = false;
            // Clicks are held back for a second, so a tap meant for the previous screen does not
            // dismiss the new page.
            CallAfter(LockSeconds, () => RaycastHandler.CAN_CLICK = true);
            onboarding.page4.SetActive(true);
            onboarding.OnboardingStep7Start();
        }
        else if (ChestIsUnexplained)
        {
            RaycastHandler.CAN_CLICK = false;
            onboarding.page5.SetActive(true);
            onboarding.ShowDialogueStart(OnboardingHandler.ChestDialogue, ChestDialogueDelay);
        }
    }

    private void BeginPlay()
    {
        if (!customLevel)
        {
            Orvo.TrackEvent($"level_startcoins_{CurrentLevel}_{Coins}", once: false, skipExternal: true);
            Data.CountLevelOpen();
        }

        // Restored progress may already hold every word. CheckIfWon then returns true and play is
        // not opened.
        playingLevel = !brickSpawner.CheckIfWon(withEncourage: false);
    }
}
