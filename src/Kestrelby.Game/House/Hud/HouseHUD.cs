using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Onboarding;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.UI.Hud;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.House.Hud;

/// <summary>The HUD of the house, which steps aside for stories and comes back after them and after popups.</summary>
public sealed class HouseHUD : HUD
{
    [Authored] public required HUDCurrency coins { get; init; }
    [Authored] public HUDCurrency? lives { get; init; }
    [Authored] public required HUDCurrency stars { get; init; }
    [Authored] public required HUDElement settings { get; init; }
    [Authored] public required HUDElement todo { get; init; }

    /// <summary>The play button.</summary>
    [Authored] public required HUDElement jobs { get; init; }

    [Authored] public required UiText coinsText { get; init; }
    [Authored] public UiText? livesText { get; init; }
    [Authored] public UiText? livesTimeText { get; init; }
    [Authored] public required UiText starsText { get; init; }

    public List<HUDElement> eventButtons { get; } = [];

    /// <summary>The to-do list and the day's gift bring the HUD in front of themselves for its counters alone: the rest
    /// stays under their shade.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        HUDElement?[] counters = [coins, stars, lives];
        foreach (var part in Owner.Children.Where(part => !counters.Any(counter => counter.IfExists()?.Owner == part)))
            part.AddComponent<UnderPopups>();
    }

    protected override void OnEnabled()
    {
        WorldTamsaTaskChain.OnChainStarted += StepAside;
        WorldTamsaTaskChain.OnGroupChainsCompleted += ComeBackAfterStory;
        PopupHandler.OnPopupHidden += ComeBackAfterPopup;
        base.OnEnabled();

        // The popup that led to the puzzle may have closed unheard.
        if (MetaGameManager.instance.IfExists() is { Loaded: true })
            ResetToInitState(showAnim: false);
    }

    protected override void OnDisabled()
    {
        WorldTamsaTaskChain.OnChainStarted -= StepAside;
        WorldTamsaTaskChain.OnGroupChainsCompleted -= ComeBackAfterStory;
        PopupHandler.OnPopupHidden -= ComeBackAfterPopup;
        base.OnDisabled();
    }

    public void SetToDoVisible(bool visible) =>
        todo.SetVisible(visible, showAnim: true, triggerStateChange: false, triggerGroupUpdate: true);

    public void SetPlayableButtonsVisible(bool visible, bool showAnim, bool triggerStateChange, Action? onComplete) =>
        SetVisible(visible, showAnim, triggerStateChange, onComplete, [.. eventButtons, todo, jobs]);

    public void SetCurrencyButtonsVisible(bool visible, bool showAnim, bool triggerStateChange, Action? onComplete) =>
        SetVisible(visible, showAnim, triggerStateChange, onComplete, [coins, lives, stars]);

    /// <summary>Leaves the HUD as the story that follows a task has set it, after the task's chooser has gone.</summary>
    public void ResetToPreviousStateAfterGroupChainsComplete()
    {
    }

    public void SetCoinsText(string text) => coinsText.Text = text;

    public string GetCoinsText() => coinsText.Text;

    public void SetStarsText(string text) => starsText.Text = text;

    public string GetStarsText() => starsText.Text;

    public void SetLivesText(string text) => livesText.IfExists()?.Text = text;

    public string GetLivesText() => livesText.IfExists()?.Text ?? "";

    public void OnCoinsClicked() => UnlessBusy(PopupHandler.ShowShopPopup);

    public void OnSettingsClicked() => UnlessBusy(PopupHandler.ShowSettingsPopup);

    public void OnToDoClicked() => UnlessBusy(() => PopupHandler.ShowTodoPopup(highlightFirstTask: false));

    public void OnPlayClicked() => UnlessBusy(() =>
    {
        (BasePuzzleHandler.starGoal, BasePuzzleHandler.eventResult) = (0, null);
        GameManager.GoToGame();
    });

    private static void UnlessBusy(Action action)
    {
        if (!PopupHandler.IsLoadingPopups && !PopupHandler.IsShowingPopups)
            action();
    }

    private void StepAside(WorldTamsaTaskChain chain)
    {
        if (chain.IsIdleChain)
            return;

        SetTempInteractableState(false);
        SetVisible(false, showAnim: true, triggerStateChange: false);
        if (!chain.HideTodo)
            SetToDoVisible(true);
    }

    private void ComeBackAfterStory()
    {
        if (MetaGameOnboarding.OnboardingStep == MetaGameOnboarding.Finished)
            ResetToInitState(showAnim: true);
        ResetTempInteractableState();
    }

    /// <summary>
    /// A popup still loading counts as open: the chooser puts the HUD away as its scene loads but joins the stack only when
    /// it shows, and a list that went meanwhile brought every button back beside it. The HUD waits for the load to end
    /// and then looks again, so that it still comes back if nothing arrives.
    /// </summary>
    private void ComeBackAfterPopup(Popup hidden)
    {
        if (PopupHandler.IsLoadingPopups)
            Run(AfterLoading(hidden));
        else if (PopupHandler.OpenedPopupsCount == 0 && !RunningStory.HoldsTheStage)
            ResetToInitState(showAnim: true);
    }

    private IEnumerator<Wait> AfterLoading(Popup hidden)
    {
        yield return Wait.Until(() => !PopupHandler.IsLoadingPopups);
        ComeBackAfterPopup(hidden);
    }
}
