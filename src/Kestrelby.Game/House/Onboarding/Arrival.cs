namespace Kestrelby.Game.House.Onboarding;

/// <summary>What happens when the player arrives in the house: an onboarding step, the to-do list, a prize or a story.</summary>
internal sealed class Arrival(MetaGameManager manager)
{
    private const int EarnFirstStarStep = 2;
    private const int SpendFirstStarStep = 3;
    private const string SeenPreKey = "SEEN_PRE_";

    private readonly HouseHandler house = HouseHandler.instance;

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
            house.worldTamsa.SetPosition(house.IntroStartPosition.Position, 0);
            RunStep(step);
            return;
        }

        // The buttons would otherwise be live for the second that the zoom takes.
        UIHandler.HUD.SetPlayableButtonsVisible(false, showAnim: false, triggerStateChange: false, null);
        var camera = HouseCameraMovement.instance;
        camera.Zoom(camera.focusZoomPercentage, () => RunStep(step));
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
