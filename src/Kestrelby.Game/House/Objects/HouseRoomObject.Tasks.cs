/*
 * Takes a task or a change of look from the request to its result. SpendStar places the host,
 * stops idle chains, and then opens a chooser, completes the task on the server with the preset
 * look, or reports back at once. Answered takes the server's reply, syncs the currency, starts the
 * task's closing chain and switches the look. The longer SetActiveVariant asks the server before
 * it switches, unless told that no task is to change.
 */
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation.Locator;
using Kestrelby.Game.House.Objects.Looks;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.House.Objects;

// Paying: a task goes on to a chooser or straight to the server, and so does a change of look.
public sealed partial class HouseRoomObject
{
    private const string CostType = "coins";

    [Authored] public bool showSelectionPopup { get; init; }
    [Authored] public bool useTaskAsCharactersClothes { get; init; }
    [Authored] public string[] charactersNames { get; init; } = [];
    [Authored] public ChatacterTasksStruct[] characterTasks { get; init; } = [];

    /// <summary>The task offers no choice, and completes with <see cref="selectType"/>.</summary>
    [Authored] public bool enterType { get; init; }

    [Authored] public int selectType { get; init; }
    [Authored] public bool autoSwitchTypeFromTodo { get; init; } = true;

    /// <summary>
    /// Takes over a task from the to-do list. <paramref name="completed"/> follows once the task's chooser is on screen, or
    /// once the server has answered for a task without one, and also follows a refusal.
    /// </summary>
    public void SpendStar(UserMetaGameTodoItem todoItem, Action? completed)
    {
        // A dummy has no task, so it reports back at once and the caller is not left waiting.
        if (dummyObject)
        {
            completed?.Invoke();
            return;
        }

        PlaceHost();
        WorldTamsaTaskChain.CheckAndStopIdleChains(() =>
        {
            // Tested before enterType, so the chooser wins when both are set.
            if (showSelectionPopup)
            {
                OpenChooser(todoItem, completed);
                return;
            }

            if (enterType)
            {
                // The reply may come later, so completed is handed to Answered and not called
                // here.
                WorldManager.MetaGameManager.CompleteTodoListItem(
                    todoItem.ItemId, selectType, 0, done => Answered(done, todoItem, completed));
            }
            else
            {
                // With neither a chooser nor a preset look there is nothing to wait for.
                completed?.Invoke();
            }

            WorldManager.UIManager.UpdateCoinGemUI();
        });
    }

    public void SetActiveVariant(
        int variantId, bool ChangeUserMetaGameTodoItem, long cost, Action<UserMetaGameCompleteTodoResult?>? callback)
    {
        // A purely local switch: cost plays no part, and the callback gets null because no server
        // was asked.
        if (!ChangeUserMetaGameTodoItem)
        {
            SetActiveVariant(variantId);
            callback?.Invoke(null);
            return;
        }

        // The story's own id for the item comes first, and NumericItemId stands in when the lookup
        // gives none.
        var todoItemId = WorldManager.MetaGameManager.GetItemByItemId(ItemId)?.Id ?? NumericItemId;
        WorldManager.BackendManager.ChangeUserMetaGameTodoItem(todoItemId, variantId, cost, CostType, answer =>
        {
            if (cost > 0)
                WorldManager.UIManager.UpdateCoinGemUI();
            // After a refusal the look stays and the currency is synced. If the object was
            // destroyed while the request was out, the switch is skipped, but the callback still
            // gets the answer.
            if (!answer.IsDone)
                CurrencyManager.Sync(null, true);
            else if (this.Exists())
                SetActiveVariant(variantId);
            callback?.Invoke(answer);
        });
    }

    public void ExecuteCharacterTasksOnUniformController(Action? OnFinishedTasks) => Run(RunCharacterTasks(OnFinishedTasks));

    private IEnumerator<Wait> RunCharacterTasks(Action? finished)
    {
        // ToList runs the query once, which starts the needed tasks together before the first
        // check. If none is needed, the list is empty, TrueForAll is true and finished follows
        // without a wait.
        var running = characterTasks.Where(entry => entry.IsNeeded).Select(entry => Run(entry.Execute())).ToList();
        while (!running.TrueForAll(task => task.IsDone))
            yield return Wait.NextFrame;
        finished?.Invoke();
    }

    private void OpenChooser(UserMetaGameTodoItem todoItem, Action? settled)
    {
        if (!useTaskAsCharactersClothes)
        {
            WorldManager.UIManager.ShowItemSelectionPopup(this, todoItem, settled);
            return;
        }

        var house = HouseHandler.instance;
        // The clothes chooser opens for the first name in charactersNames, which must hold at
        // least one, and not before the character tasks have ended. If that character does not
        // exist, settled is called directly so that the caller can go on.
        ExecuteCharacterTasksOnUniformController(() => house.InstantiateCharacterByName(charactersNames[0], character =>
        {
            if (character.Exists())
                WorldManager.UIManager.ShowClothesSelectionPopup(character, todoItem, settled);
            else
                settled?.Invoke();
        }));
    }

    private void Answered(bool done, UserMetaGameTodoItem todoItem, Action? completed)
    {
        // An object destroyed during the request has no look left to switch, so it takes the same
        // way as a refusal.
        if (!done || !this.Exists())
        {
            CurrencyManager.Sync(null, true);
            completed?.Invoke();
            return;
        }

        // The counter may have been read back from the server while the stars flew, before it had this task.
        CurrencyManager.Sync(null, true, onFailed: () => { });
        // A static flag shared by the looks of all objects. It is cleared when a rig is removed, a
        // look is previewed, or a look without templates is activated.
        HouseRoomObjectVariant.playFirstAnimation = true;
        // A task without a chain is passed over, and completed does not wait for the chain to end.
        WorldTamsaTaskChain.GetTaskChain(todoItem.TaskId, null)
            ?.Execute(HouseHandler.instance.worldTamsa, null, null, PreOrPostTask.Post);
        completed?.Invoke();
        if (autoSwitchTypeFromTodo)
            Run(switchToType(selectType, clearMemory: 0, shouldBounce: false, withFading: true));
    }
}
