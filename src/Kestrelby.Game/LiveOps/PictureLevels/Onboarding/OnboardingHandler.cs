/*
 * Keeps the state of the onboarding and offers its steps to the code that runs the picture levels.
 * The step number itself lives in GameHandler; this class raises it, reports it to analytics and
 * reacts to it. PictureScene calls the methods in order, from the opening popup through the first
 * word to completion, while PictureWin reports the later wins and waits on tamsaWait. One instance
 * is shared through Instance and survives scene changes.
 */
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Foundation.Singletons;
using Kestrelby.Game.LiveOps.Events;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Services;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.Services.Config;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.LiveOps.PictureLevels.Onboarding;

/// <summary>Teaches the first picture levels. This file has the steps, their reports and the help hand.</summary>
public sealed partial class OnboardingHandler : SceneComponent
{
    private const char Lock = '5';
    private const float HelpEverySeconds = 4;
    private const float HandFadeSeconds = 0.25f;

    private static OnboardingHandler? instance;

    private FrameTask? helping;

    /// <summary>
    /// IfExists turns a destroyed handler into null, so the first use, or the first after a
    /// destruction, builds a new one from the template.
    /// </summary>
    public static OnboardingHandler Instance =>
        instance.IfExists() ?? Template.BuiltIn(GameHandler.TemplateName).Instantiate<OnboardingHandler>();

    [Authored] public required SceneObject helpHand { get; init; }
    [Authored] public required UiButton backButton { get; init; }
    [Authored] public required UiButton achievementButton { get; init; }
    [Authored] public required UiButton coinButton { get; init; }
    [Authored] public BasePuzzleHandler? basePuzzleHandler { get; set; }

    public int Step3Word { get; private set; } = 1;
    public bool helpHandMove { get; set; } = true;

    /// <summary>A sequence waits for the host to finish speaking.</summary>
    public bool tamsaWait { get; set; }

    public bool hasExplainedChest { get; set; }

    private static GameHandler Levels => GameHandler.Instance;

    protected override void OnCreated()
    {
        // A second copy removes itself and leaves before the assignment, so the shared reference
        // stays on the first.
        if (this.DiscardIfSecond(instance))
            return;

        instance = this;
        Owner.KeepAcrossScenes();
    }

    public void NextOnboardingStep() => Levels.onboardingStep++;

    /// <summary>
    /// PictureScene sets the step to Start just before this call, which is what lets
    /// "onboarding_10" go out. Later parts are reported by PictureWin as ten times the step
    /// reached.
    /// </summary>
    public void OnBoardingStart()
    {
        PopupHandler.Instance.ShowOnboardingPopup();

        // On a first run this stores the default.
        var step = Levels.onboardingStep = Levels.onboardingStep;
        if (step == OnboardingStep.Start)
            SetTutorialPart(10);
        FirebaseManager.LogEvent("tutorial_begin");
    }

    public void OnBoardingCompleted()
    {
        PlatformServices.AppEvents.LogAppEvent("fb_mobile_tutorial_completion");
        FirebaseManager.LogEvent("tutorial_complete");
    }

    public void SetTutorialPart(int part) => Orvo.TrackEvent($"onboarding_{part}");

    public void NextWord() => Step3Word = 2;

    public void ToggleTamsaWait(bool value) => tamsaWait = value;

    /// <summary>Sets <see cref="tamsaWait"/> for as long as the host speaks of the first painting.</summary>
    public void ExplainPainting()
    {
        tamsaWait = true;
        EventSteps.Speak([GameHandler.Get("Pictures/FirstPainting")], () => ToggleTamsaWait(false));
    }

    public void SetHeaderInteractable(bool interactable) =>
        backButton.Interactable = achievementButton.Interactable = coinButton.Interactable = interactable;

    /// <summary>
    /// The lock character is put before the word, so "cat" becomes "5cat" and no longer equals its
    /// plain spelling. EnableFirstWord trims all leading lock characters, so it also undoes a word
    /// that was locked twice.
    /// </summary>
    public void DisableFirstWord() => ChangeFirstWord(word => Lock + word);

    public void EnableFirstWord() => ChangeFirstWord(word => word.TrimStart(Lock));

    /// <summary>
    /// The old loop is stopped first, so two loops never wake the hand at once. Help tests
    /// helpHandMove before its first round, so the flag has to be true for the hand to appear.
    /// </summary>
    public void StartHelpCoroutine()
    {
        helping?.Stop();
        helping = Run(Help());
    }

    public void StopHelpCoroutine()
    {
        helping?.Stop();
        helpHandMove = false;
        Tween.Alpha(helpHand, 0, HandFadeSeconds);
    }

    /// <summary>
    /// The changed word is written back into the puzzle's own collection, so the puzzle sees it at
    /// once. A missing or destroyed puzzle, or one without words, fails the pattern and nothing
    /// happens.
    /// </summary>
    private void ChangeFirstWord(Func<string, string> change)
    {
        if (basePuzzleHandler.IfExists()?.activeWords is [var first, ..] words)
            words[0] = change(first);
    }

    private IEnumerator<Wait> Help()
    {
        while (helpHandMove)
        {
            helpHand.SetActive(true);
            yield return Yielders.Get(HelpEverySeconds);
        }
    }
}
