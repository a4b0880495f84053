using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Engine.UI;
using Kestrelby.Game.Foundation.Extensions;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.LiveOps.DailyReward;
using Kestrelby.Game.LiveOps.PictureLevels;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Services.Analytics;
using Kestrelby.Game.UI.Buttons;
using Kestrelby.Game.UI.Effects;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Game.UI.Shell;
using Kestrelby.Game.UI.Widgets;

namespace Kestrelby.Game.House.Todo;

/// <summary>One box of the to-do list, in which a task is paid for with stars.</summary>
public sealed class TodoListTask : SceneComponent
{
    private const float HandDelaySeconds = 0.5f;

    private TodoListPopup popup = null!;
    private UserMetaGameTodoItem item = null!;
    private Checkbox? openStep;
    private HandPopup? hp;
    private bool clicked;

    [Authored] public required UiText TaskNameText { get; init; }
    [Authored] public required BaseButton executeBtn { get; init; }
    [Authored] public required UiImage iconImg { get; init; }
    [Authored] public SceneObject? checkboxesContainer { get; init; }
    [Authored] public Template? checkboxPrefab { get; init; }

    /// <summary>Says what the row of check marks counts: "Step 2 of 3".</summary>
    [Authored] public UiText? stepsText { get; init; }

    /// <summary>The height of name that the template has room for.</summary>
    [Authored] public float textHeight { get; init; } = 42.5f;

    protected override void OnDestroyed() => hp.IfExists()?.Hide();

    public static bool IsMultitask(List<UserMetaGameTodoItem> items) => items is not [{ OrderNo: 1 }];

    public void Set(TodoListPopup owner, List<UserMetaGameTodoItem> items, bool shouldHighlight)
    {
        (popup, item) = (owner, items[0]);
        if (shouldHighlight)
            hp = HandPopup.ShowHand(executeBtn.Owner, OnHandClicked, HandDelaySeconds);
        checkboxesContainer.IfExists()?.SetActive(IsMultitask(items));
        if (IsMultitask(items))
            ShowSteps(done: item.OrderNo - 1, open: items.Count);

        TaskNameText.Text = item.Name;
        CalculateHeight();
        executeBtn.Text = $"{item.StarsPrice}";
        executeBtn.Button.OnClick.Add(OnClicked);
        TaskIcon.Show(HouseHandler.instance.GetObject(item.ItemId), iconImg);
    }

    public void OnClicked()
    {
        // Asked first: the stars that are flying have left the wallet, and a second tap must not miss them.
        if (clicked)
            return;

        hp.IfExists()?.Hide();
        popup.showButtonsOnHide = false;
        if (CurrencyManager.Stars < item.StarsPrice)
        {
            popup.Hide();
            BasePuzzleHandler.starGoal = item.StarsPrice;
            PopupHandler.ShowNotEnoughStarsPopup();
            return;
        }

        (clicked, UIHandler.canUseBackButton, item.StarsPaid) = (true, false, true);
        popup.DisableHideButton();
        popup.SetInteractable(false);
        StarEffect.instance.Move(
            executeBtn.IconImageComponent!.Owner.Position, item.StarsPrice,
            onComplete: () => this.IfExists()?.CheckTaskCheckmark(() => Run(HandOverAfterGift())),
            onCreatedStar: () => CurrencyManager.AddStars(-1, triggerUpdate: true, updateBackend: false));
    }

    private void OnHandClicked()
    {
        OnClicked();
        RunningStory.Step?.completed = true;
    }

    private void CalculateHeight() => Owner.Rect!.Height += Math.Max(0, TaskNameText.PreferredHeight - textHeight);

    private void ShowSteps(int done, int open)
    {
        if (!checkboxesContainer.Exists() || checkboxPrefab is null)
            return;

        if (stepsText.Exists())
            stepsText.Text = GameHandler.Get("TodoStep").Replace("[0]", $"{done + 1}").Replace("[1]", $"{done + open}");
        checkboxesContainer.Clear();
        for (var step = 0; step < done + open; step++)
        {
            var checkbox = checkboxPrefab.Instantiate<Checkbox>(checkboxesContainer);
            checkbox.SetValue(step < done);
            if (step == done)
                openStep = checkbox;
        }
    }

    private void CheckTaskCheckmark(Action onComplete)
    {
        if (openStep.Exists())
            openStep.SetValue(true, showAnim: true, onComplete);
        else
            onComplete();
    }

    // The day's gift can open over the list while the stars fly; the task's chooser and story wait until it has gone. A gift
    // that was open before the list lies under it, out of reach until the list has gone, and so is not waited for.
    private IEnumerator<Wait> HandOverAfterGift()
    {
        yield return Wait.Until(() => PopupHandler.GetOfType<DailyRewardsPopup>() is not { } gift || gift.StackedAs < popup.StackedAs);
        HandOver();
    }

    // The list, no longer to be touched, stays until the object has taken the task over: were it to go first, the HUD would
    // come back in the gap, and the list could open again, offering the task whose stars are already paid a second time.
    private void HandOver()
    {
        Orvo.TrackEvent("tutorial_14_completed_first_task", once: true);
        if (HouseHandler.instance.GetObject(item.ItemId) is { } thing)
            thing.SpendStar(item, () => popup.IfExists()?.Hide());
        else
            popup.Hide();
    }
}
