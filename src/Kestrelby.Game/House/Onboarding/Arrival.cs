using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Splash;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.View;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.House.Onboarding;

/// <summary>What happens when the player arrives in the house: an onboarding step, the to-do list, a prize or a story.</summary>
internal sealed class Arrival(MetaGameManager manager)
{
    private const int EarnFirstStarStep = 2;
    private const int SpendFirstStarStep = 3;
    private const string SeenPreKey = "SEEN_PRE_";

    /// <summary>The onboarding step that the camera is closing in on; the step's object, so a house left meanwhile clears it.</summary>
    private static WorldTamsaTaskChain? closingInOn;

    private readonly HouseHandler house = HouseHandler.instance;

    /// <summary>
    /// The house is being entered: the start screen is fading out, or the camera is closing in on an onboarding step. A story
    /// is about to take the stage, and would cover any popup opened now.
    /// </summary>
    public static bool IsUnderway => Stage.FindComponent<StartScreen>() is { IsLeaving: true } || closingInOn.Exists();

    public void Begin()
    {
        // Both wishes were meant for this arrival, whatever it turns out to be.
        var (openTodo, openEvent) = (HouseHandler.AUTO_OPEN_TODO, HouseHandler.AUTO_OPEN_EVENT);
        HouseHandler.AUTO_OPEN_TODO = HouseHandler.AUTO_OPEN_EVENT = false;

        if (MetaGameOnboarding.OnboardingStep == SpendFirstStarStep && CurrencyManager.Stars <= 0)
            MetaGameOnboarding.OnboardingStep = EarnFirstStarStep;

        // The step that sends the player to earn a first star has nothing to say to one who holds stars already.
        else if (MetaGameOnboarding.OnboardingStep == EarnFirstStarStep && CurrencyManager.Stars > 0)
            MetaGameOnboarding.OnboardingStep = SpendFirstStarStep;
        if (Stage.Find($"OnboardingStep{MetaGameOnboarding.OnboardingStep}")?.GetComponent<WorldTamsaTaskChain>() is { } step)
        {
            StartStep(step);
            return;
        }

        UIHandler.HUD.SetPlayableButtonsVisible(true, showAnim: true, triggerStateChange: true, null);
        if (openTodo)
            PopupHandler.ShowTodoPopup(highlightFirstTask: false);
        else if (!openEvent && StartUnseenStory())
            return;

        UIHandler.Instance.SyncMainMenuInfo();
        if (openEvent && !openTodo && manager.rewards?.Find(reward => !reward.Seen) is { } prize)
            new PrizeShow(manager, prize).Begin();
    }

    private static void RunStep(WorldTamsaTaskChain step)
    {
        step.Execute();
        if (!step.HideTodo)
            UIHandler.Instance.EnableTodoButton(true);
        if (!step.HidePlay)
            UIHandler.Instance.EnablePlayButton(true);
    }

    private void StartStep(WorldTamsaTaskChain step)
    {
        if (MetaGameOnboarding.OnboardingStep == 0)
        {
            house.worldTamsa.SetPosition(house.IntroStartPosition.Position, house.IntroStartHeight);
            RunStep(step);
            return;
        }

        // The buttons would otherwise be live for the second that the zoom takes.
        UIHandler.HUD.SetPlayableButtonsVisible(false, showAnim: false, triggerStateChange: false, null);
        var camera = HouseCameraMovement.instance;
        closingInOn = step;
        camera.Zoom(camera.focusZoomPercentage, () =>
        {
            closingInOn = null;
            RunStep(step);
        });
    }

    private bool StartUnseenStory()
    {
        if (Backend.CurrentTodoList?.Items is not [_, ..] todo)
            return false;

        var mayStart = MetaGameManager.ShouldAutoStartPreTask;
        MetaGameManager.ShouldAutoStartPreTask = true;
        foreach (var item in todo)
        {
            if (WorldTamsaTaskChain.GetTaskChain(item.TaskId, null) is not { } chain)
            {
                Log.Error($"Task chain with id: {item.TaskId} is null");
            }
            else if (chain.PreTasks.Any() && Preferences.GetInt(SeenPreKey + chain.TaskChainID) != 1)
            {
                if (mayStart)
                {
                    chain.Execute(house.worldTamsa, null, null, PreOrPostTask.Pre);
                    return true;
                }

                Preferences.SetInt(SeenPreKey + chain.TaskChainID, 1);
            }
        }

        return false;
    }
}
