/*
 * Shows the player a story's pop-ups, speech, pointing hand and lists, mostly by way of the UI
 * manager. Steps that wait for the player give the UI a callback that completes the run, or, as
 * Talk does, hand over the chain and the task. A speech bubble is not waited for here, and reports
 * only a category without terms.
 */
using Kestrelby.Engine.Localisation;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.UI.Hud;
using Kestrelby.Game.World.Bubbles;

namespace Kestrelby.Game.World.Chains.Steps;

/// <summary>The steps of a story that put something before the player.</summary>
internal static class ScreenSteps
{
    private static IUIManager Ui => WorldManager.UIManager;

    public static void AskForRating(TaskRun run) => Ui.ShowRatePopup(_ => run.Complete());

    public static void AskForName(TaskRun run) => Ui.ShowNameInput(WorldTamsaTaskChain.activeTaskChain.Exists());

    public static void PassTime(TaskRun run) => Ui.ShowTimePass(run.Task, run.CompleteUnlessTimed);

    public static void CreateSpeechBubble(TaskRun run)
    {
        var task = run.Task;
        // The first flag that is set decides. Null means that the category is empty and makes the
        // step give up, whereas an empty text is passed over without a word.
        var text = task switch
        {
            { isLocalization: true } => Terms.Get(task.speechBubbleTextsID),
            { isLocalizationCategory: true } =>
                Terms.InCategory(task.speechBubbleTextsID) is [_, ..] terms ? Terms.Get(Chance.Pick(terms)) : null,
            { houseRoomObjectSpeech: true } => run.Chain.speechBubbleText,
            _ => "",
        };

        if (text is null)
            run.GiveUp($"has no terms in '{task.speechBubbleTextsID}'");
        else if (text.Length > 0)
            WorldSpeechBubble.Say(text, run.Host.Owner, task.speechBubbleTime);
    }

    public static void Talk(TaskRun run)
    {
        var (task, house) = (run.Task, WorldManager.MetaGameManager);
        if (task.onscreenLookTowardsCamera)
            HostSteps.FaceViewer(run);

        var texts = task.onscreenOnboardingStory ? house.GetOnboardingTextsToSpeak(task) : house.GetItemTextsToSpeak(task);
        // With nothing to say no talk is opened that could end the task, so it is completed here.
        if (texts.Count == 0)
            run.Complete();
        else
            Ui.ShowLargeScreenTalk([.. texts], run.Chain, task);
    }

    public static void Point(TaskRun run)
    {
        var task = run.Task;
        if (task.clickFingerTargetByName.Length > 0)
            task.clickFingerTarget = Stage.Find(task.clickFingerTargetByName);

        // A story hides the HUD while it runs, but a hand must never point at a place where nothing is.
        if (task.clickFingerTarget.IfExists()?.GetComponent<HUDElement>() is { Visible: false } element)
            element.SetVisible(true, showAnim: true, triggerStateChange: false, triggerGroupUpdate: true);

        // The hand takes the tap that it asks for, so a button under it is pressed with it, story's lock or not.
        var button = task.clickFingerTarget.IfExists()?.GetComponent<UiButton>();
        // The run is completed before the button is pressed, so whatever the press sets off comes
        // after this step. The button is checked again because it may be gone by the time of the
        // tap.
        Ui.ShowFinger(task, () =>
        {
            run.Complete();
            button.IfExists()?.OnClick.Invoke();
        });
    }

    public static void OpenTodoList(TaskRun run)
    {
        run.Chain.shouldOpenRatePopup = false;
        Ui.ShowTodoList(run.Task.ShouldHighlightTask);
        // With a finger to show, the run is left open for the tap, which completes it in Point.
        if (!run.Task.EnableClickFinger)
            run.Complete();
    }
}
