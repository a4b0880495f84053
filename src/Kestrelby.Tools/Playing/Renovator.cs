using Kestrelby.Game.Foundation.Flow;
using Kestrelby.Game.House.Chooser;
using Kestrelby.Game.House.Meta;
using Kestrelby.Game.House.Onboarding;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.Puzzle.Level;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.UI.Popups;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Playing;

/// <summary>The bot at work in the house: it opens the to-do list, earns the stars it lacks, pays and picks a look.</summary>
public sealed class Renovator(Driver game, Spender? spender = null)
{
    private readonly Bot bot = new(game, spender);
    private int looksChosen;

    /// <summary>No story, popup or change of scene is under way.</summary>
    public static bool HouseIsCalm => !BasePuzzleHandler.Instance.Exists() && !GameManager.Instance.IsSwitching
        && !RunningStory.HoldsTheStage && PopupHandler.OpenedPopupsCount == 0 && !PopupHandler.IsLoadingPopups;

    private static List<UserMetaGameTodoItem> Open => Backend.CurrentTodoList?.Items ?? [];

    /// <summary>Completes the first open task and sees its story out; false when none is left.</summary>
    public bool DoTask()
    {
        if (game.Await<UserMetaGameTodo?>(Backend.GetUserMetaGameTodo) is { Items: [] })
            return false;

        // Each star is a goal of its own, since a dear task takes longer than the bot's patience.
        var task = Open[0];
        while (CurrencyManager.Stars < task.StarsPrice)
        {
            var stars = CurrencyManager.Stars;
            WorkUntil($"a star for {task.ItemId}", () => CurrencyManager.Stars > stars);
        }

        WorkUntil(
            $"the task {task.ItemId}", () => Open.Exists(item => item.IsCompleting) || !Open.Exists(item => item.Id == task.Id));
        Settle();

        // A task may still be listed once the house is calm, and must not be counted again.
        if (Open.Exists(item => item.Id == task.Id))
        {
            WorkUntil($"the end of {task.ItemId}", () => !Open.Exists(item => item.Id == task.Id));
            Settle();
        }

        return true;
    }

    /// <summary>Works on the first open task until the goal holds.</summary>
    public void WorkUntil(string goal, Func<bool> reached) => bot.Pursue(goal, reached, Work);

    /// <summary>
    /// Taps through stories and greetings until the house has been calm for a while, and leaves a level that a late reply or
    /// a popup's button has opened.
    /// </summary>
    public void Settle()
    {
        do
            bot.Pursue("a calm house", () => HouseIsCalm && game.FindTarget("HUD/Settings") is not null, LeaveOrClose);
        while (game.TryUntil(() => !HouseIsCalm, seconds: 2));

        // A story's hand outside the list waits for its tap even when it points at the first level, which has no way back.
        bool LeaveOrClose(Driver _, List<PressTarget> targets) => Reflexes.Tap("TodoList/Close")(game, targets)
            || (PopupHandler.GetOfType<TodoListPopup>() is null && Reflexes.Tap("Hand")(game, targets))
            || (Bot.CanSwipe && (Reflexes.Tap("PuzzleHUD/Back")(game, targets) || bot.SwipeAnAnswer()));
    }

    private bool Work(Driver _, List<PressTarget> targets)
    {
        if (BasePuzzleHandler.Instance.Exists())
            return Bot.CanSwipe && PlayOn();
        if (ObjectTypePopup.Instance.IfExists() is { } chooser)
            return Choose(chooser, targets);

        // The list first, also when short of stars: that is what brings the player back once they suffice. A tutorial's
        // hand is obeyed wherever it points.
        return PopupHandler.GetOfType<TodoListPopup>() is not null
            ? Reflexes.Tap("Hand")(game, targets) || Reflexes.Tap("Pay")(game, targets)
            : Reflexes.Tap("Hand")(game, targets) || Reflexes.TapInPopup("Play")(game, targets) || Reflexes.Tap("HUD/Todo")(game, targets)
                || (MetaGameOnboarding.OnboardingStep != MetaGameOnboarding.Finished && Reflexes.Tap("HUD/Play")(game, targets));
    }

    private bool PlayOn()
    {
        if (Open is [var task, ..] && CurrencyManager.Stars >= task.StarsPrice)
            return game.FindTarget("PuzzleHUD/Back") is { } back && Tapped(back.Point);

        return bot.SwipeAnAnswer();
    }

    private bool Choose(ObjectTypePopup chooser, List<PressTarget> targets)
    {
        var cards = targets.FindAll(target => target.Object.GetComponent<ObjectTypePopupItem>() is { Cost: 0 });
        if (chooser.SelectedItem.Exists())
            return Reflexes.Tap("Confirm")(game, targets);
        return !chooser.IsShowing && cards.Count > 0 && Tapped(cards[looksChosen++ % cards.Count].Point);
    }

    private bool Tapped(Vector2 point)
    {
        game.Tap(point);
        game.Wait(0.3);
        return true;
    }
}
