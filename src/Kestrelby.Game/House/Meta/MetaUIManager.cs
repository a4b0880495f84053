using Kestrelby.Engine.Input;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.Foundation.Overlays;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Toasts;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.UI.Info;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.UI.Widgets;
using Kestrelby.Game.World.Bubbles;
using Kestrelby.Game.World.Chains;
using Kestrelby.Game.World.Characters;
using Kestrelby.Game.World.Dialogue;

namespace Kestrelby.Game.House.Meta;

/// <summary>Gives the story and the room objects their way to the HUD and the popups.</summary>
public sealed class MetaUIManager : SceneComponent, IUIManager
{
    public int OpenedPopupsCount => PopupHandler.OpenedPopupsCount;

    public bool IsPopupManagerInProgress => false;

    public bool ShowEventRewardsAsItemOptions => ObjectTypePopup.showEventRewards;

    public bool ShowPassRewardsAsItemsOptions => ObjectTypePopup.showSeasonpassRewards;

    /// <summary>
    /// Looked up on each use and null while the popup or its component is missing, so callers must
    /// check it.
    /// </summary>
    internal static TamsaPopup? Dialogue => PopupHandler.Instance.TamsaPopup.IfExists()?.GetComponent<TamsaPopup>();

    protected override void OnFrame()
    {
        if (Keyboard.WentDown(Key.Y))
            ShowNameInput(task: false);
    }

    public void CheckForNewTasks() => NewTasksManager.instance.IfExists()?.CheckForNewTasks(checkOnlyForAvatars: false);

    /// <summary>
    /// A negative star goal runs both overlay animations in one go and hands over SwitchToPuzzle.
    /// Otherwise only the first animation plays and nothing is switched here; GoToGame plays the
    /// second one and carries the switch.
    /// </summary>
    public void ShowPlayLoopPopup()
    {
        WorldSpeechBubble.activeBubble.IfExists()?.Hide();
        if (BasePuzzleHandler.starGoal < 0)
            LoadingHandler.instance.IfExists()?.PlayFirstAndSecondAnimation(SwitchToPuzzle);
        else
            LoadingHandler.instance.IfExists()?.PlayFirstAnimation();
    }

    public void GoToGame()
    {
        WorldSpeechBubble.activeBubble.IfExists()?.Hide();
        // Without an overlay there is no animation to call back, so the puzzle is entered
        // directly.
        if (LoadingHandler.instance.IfExists() is { } overlay)
            overlay.PlaySecondAnimation(SwitchToPuzzle);
        else
            SwitchToPuzzle();
    }

    public void ShowItemSelectionPopup(HouseRoomObject roomObject, UserMetaGameTodoItem? todoItem, Action? settled = null) =>
        PopupHandler.ShowObjectTypePopup(roomObject, todoItem, settled);

    public void ShowClothesSelectionPopup(WorldCharacter character, UserMetaGameTodoItem? todoItem, Action? settled = null) =>
        PopupHandler.ShowClothesTypePopup(character, todoItem, settled);

    public string GetSpeechBubblePrefabName() => "Prefabs/Tamsa/TamsaSpeechBubble";

    public string GetCheckListPrefabName() => "CheckList";

    public void ShowLongClickLoader(Vector2 position, float time) => ClickLoader.Show(time);

    public void RemoveLongClickLoader() => ClickLoader.Remove();

    public bool AllowRandomIdleTasks() => true;

    /// <summary>Answers when the popup has closed, or at once when it is not due.</summary>
    public void ShowRatePopup(Action<int>? callback)
    {
        PopupHandler.ShowRatePopup();
        Run(AnswerOnClose());

        IEnumerator<Wait> AnswerOnClose()
        {
            // A popup that is still loading cannot be found by type yet, so both conditions are
            // needed: checking the type alone could answer before the popup had appeared. If
            // neither holds at the start, the callback runs without waiting a frame.
            while (PopupHandler.IsLoadingPopups || PopupHandler.GetOfType<RatePopup>() is not null)
                yield return Wait.NextFrame;
            // The answer is 0 however the popup was closed, so it tells the caller only that the
            // story may go on.
            callback?.Invoke(0);
        }
    }

    public void ShowTimePass(WorldTamsaTask task, Action? onComplete)
    {
        var screen = UIHandler.Instance.TimePass;
        // Both branches use the same length and callback; only the content differs, a custom
        // sprite or the step's text.
        if (task.UseCustomTimePasser)
            screen.RunTimePass(onComplete, task.spriteCustomTimePasser, task.someTimeLaterLength);
        else
            screen.RunTimePass(onComplete, task.LaterText, task.someTimeLaterLength);
    }

    public void ShowLargeScreenTalk(List<string> texts, WorldTamsaTaskChain chain, WorldTamsaTask task)
    {
        // Leaving before the chain is touched matters: no dialogue means no text to finish, so the
        // chain must not be marked as waiting on one.
        if (Dialogue.IfExists() is not { } dialogue)
            return;

        // The text and the step's side and offsets are set before the popup is shown and slides
        // in, so that it does not appear with the previous step's content.
        dialogue.SetSpeechText([.. texts]);
        chain.IsWaitingOnText = true;
        dialogue.SetTaskProperties(chain, task, task.onscreenRightSide, task.onscreenTamsaOffset, task.onscreenDialogueOffset);
        PopupHandler.Instance.ShowTamsaPopup();
        dialogue.SlideIn();
    }

    public void EnsureLargeScreenTalkCompleted() => Dialogue.IfExists()?.EnsureComplete();

    public void ShowFinger(WorldTamsaTask task, Action? onComplete) =>
        HandPopup.ShowHand(task.clickFingerTarget, onComplete, task.FingerDelay);

    public void EnsureFingerCompleted() => HandPopup.EnsureAllHandsAreCompleted();

    public void ShowTodoList(bool highlightFirst) => PopupHandler.ShowTodoPopup(highlightFirst);

    public void EnableHUD(bool enable)
    {
        // Ignored in both directions while a popup is open, so a story step cannot reset the HUD's
        // state history underneath it.
        if (OpenedPopupsCount == 0)
            UIHandler.HUD.ResetStateHistory(enable, animate: true);
    }

    public void EnablePlayableButtons(bool enable) =>
        UIHandler.HUD.SetPlayableButtonsVisible(enable, showAnim: true, triggerStateChange: true, null);

    public void EnableCurrencyButtons(bool enable) =>
        UIHandler.HUD.SetCurrencyButtonsVisible(enable, showAnim: true, triggerStateChange: true, null);

    public void EnableShopButton(bool enable) => UIHandler.Instance.EnableCoinsButton(enable);

    /// <summary>
    /// Switching off always goes through, but switching on while a popup is open is passed on as
    /// off. The request is not remembered, so it has to be made again once the popups are closed.
    /// </summary>
    public void EnableTodoButton(bool enable) => UIHandler.Instance.EnableTodoButton(enable && OpenedPopupsCount == 0);

    public void EnablePlayButton(bool enable) => UIHandler.Instance.EnablePlayButton(enable);

    public void EnableCoinsButton(bool enable) => UIHandler.HUD.coins.Interactable = enable;

    public void EnableStarsButton(bool enable) => UIHandler.Instance.EnableStarsButton(enable);

    /// <summary>The counters follow the wallet by themselves.</summary>
    public void UpdateCoinGemUI()
    {
    }

    public void ShowNameInput(bool task) => PopupHandler.ShowChooseNamePopup(task);

    private static void SwitchToPuzzle()
    {
        // GoToGame can arrive here without an overlay, hence the check before hiding it.
        LoadingHandler.instance.IfExists()?.Hide();
        GameManager.GoToGame();
    }
}
