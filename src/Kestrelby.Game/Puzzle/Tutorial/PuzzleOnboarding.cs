/*
 * Runs the puzzle tutorial as a chain of dialogue steps, one after another. ShowOnboarding picks
 * where the chain starts, Show slides a step in, and NextDialogue slides it out through Leave,
 * which goes on to the step's nextDialogue or hides the tutorial when there is none. Other methods
 * lock answers, switch input on and off and show the helping hand. IsSliding guards each change of
 * step, and nothing may advance the chain while it is true.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Puzzle.Boosters;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.UI.Shell;

namespace Kestrelby.Game.Puzzle.Tutorial;

/// <summary>Teaches the wheel on the first level and introduces each new booster, through steps that content chains up.</summary>
public sealed class PuzzleOnboarding : SceneComponent
{
    // No wheel has this letter, so an answer that starts with it cannot be spelled.
    private const char Lock = '5';
    private const float HandSeconds = 4;

    /// <summary>
    /// The running RepeatHand, which has no end of its own; HideHand stops it through this.
    /// </summary>
    private FrameTask? handLoop;

    [Authored] public required PuzzleOnboardingDialogue currentDialogue { get; set; }
    [Authored] public required PuzzleOnboardingDialogue boosterDialogue { get; init; }
    [Authored] public required UiText boosterText { get; init; }
    [Authored] public required HelpHandOnboarding helpHandOnboarding { get; init; }
    [Authored] public required OnboardingBoosterClick BoosterClickItem { get; init; }
    [Authored] public required UiGroup cg { get; init; }

    public static PuzzleOnboarding? instance { get; private set; }

    /// <summary>
    /// The group's pointer blocking doubles as the shown flag. SetClick changes only Interactable,
    /// so turning clicks off does not count as hiding.
    /// </summary>
    public bool IsShowing => cg.BlocksPointer;

    /// <summary>While a panel moves, nothing ends its step.</summary>
    public bool IsSliding { get; private set; }

    public BasePuzzleHandler basePuzzleHandler => BasePuzzleHandler.Instance!;

    protected override void OnCreated()
    {
        instance = this;
        BoosterClickItem.Owner.SetActive(false);
        SetShowing(false);
    }

    public void ShowOnboarding(bool BoosterOnboarding)
    {
        SetShowing(true);
        // The wheel tutorial starts with its first two answers locked, until EnableFirstWord and
        // EnableSecondWord release them; a booster's tutorial leaves the answers alone.
        if (!BoosterOnboarding)
        {
            DisableFirstWord();
            DisableSecondWord();
        }

        Show(BoosterOnboarding ? boosterDialogue : currentDialogue);
    }

    public void ActivateBoosterClick(BoosterButton currentButton)
    {
        boosterText.Term = currentButton.tutorialTerm;
        // Set before the cover is switched on, so that it has a button to follow and to pass its
        // tap to from the start.
        BoosterClickItem.Receiver = currentButton;
        BoosterClickItem.Owner.SetActive(true);
        currentButton.ShowAsGift();
    }

    public void NextDialogue()
    {
        // A second tap during the slide is dropped here, so it cannot start another Leave for the
        // same step.
        if (IsShowing && !IsSliding)
            Run(Leave(currentDialogue));
    }

    public void ShowHand(int word)
    {
        // Stops an earlier loop, so that only one runs, and switches the hand off, so that
        // switching it on again makes it read the new word.
        HideHand();
        helpHandOnboarding.wordIndex = word;
        handLoop = Run(RepeatHand());
    }

    public void HideHand()
    {
        handLoop?.Stop();
        helpHandOnboarding.Disable();
    }

    public void CompleteOnboarding() => SetShowing(false);

    public void DisableFirstWord() => SetLocked(0, true);

    public void DisableSecondWord() => SetLocked(1, true);

    public void EnableFirstWord() => SetLocked(0, false);

    public void EnableSecondWord() => SetLocked(1, false);

    public void EnableWorldClick() => SetWorldClick(true);

    public void DisableWorldClick() => SetWorldClick(false);

    public void EnableClick() => SetClick(true);

    public void DisableClick() => SetClick(false);

    private static void SetWorldClick(bool allowed)
    {
        // This flag is shared: a PuzzlePopup also sets it to true once it has hidden.
        RaycastHandler.CAN_CLICK = allowed;
        Log.Info(allowed ? "ENABLE WORD CLICK" : "DISABLE WORD CLICK");
    }

    private void SetClick(bool allowed)
    {
        cg.Interactable = allowed;
        Log.Info(allowed ? "ENABLE CLICK" : "DISABLE CLICK");
    }

    private void SetShowing(bool showing) => (cg.Alpha, cg.Interactable, cg.BlocksPointer) = (showing ? 1 : 0, showing, showing);

    /// <summary>
    /// Changes the answer in the level's own array: "ten" becomes "5ten", which Judge cannot match
    /// with a spelled "ten". Unlocking trims every leading 5, so it also undoes a double lock and
    /// leaves an unlocked word as it is. An index past the answers is ignored.
    /// </summary>
    private void SetLocked(int answer, bool locked)
    {
        var words = basePuzzleHandler.activeWords;
        if (answer < words.Length)
            words[answer] = locked ? Lock + words[answer] : words[answer].TrimStart(Lock);
    }

    private void Show(PuzzleOnboardingDialogue step)
    {
        (currentDialogue, IsSliding) = (step, true);
        step.ShowDialogue(this, arrived: () => IsSliding = false);
    }

    private IEnumerator<Wait> Leave(PuzzleOnboardingDialogue step)
    {
        IsSliding = true;
        HideHand();

        // The player goes for the wheel as soon as the panel goes, and a swipe made while it slides must count.
        step.nextDialogue.IfExists()?.Activate();
        // The next step's Activate has already run by now, and ShowDialogue will not run it a
        // second time.
        yield return step.SlideOut();
        IsSliding = false;
        step.Owner.SetActive(false);
        if (step.nextDialogue.Exists())
            Show(step.nextDialogue);
        else
            CompleteOnboarding();
    }

    private IEnumerator<Wait> RepeatHand()
    {
        while (true)
        {
            helpHandOnboarding.Owner.SetActive(true);
            yield return Yielders.Get(HandSeconds);
        }
    }
}
