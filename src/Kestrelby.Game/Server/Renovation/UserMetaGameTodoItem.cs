using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Renovation;

/// <summary>One renovation task of the to-do list.</summary>
public sealed class UserMetaGameTodoItem
{
    public long Id { get; set; }
    public int GroupOrderNo { get; set; }
    public int OrderNo { get; set; }
    public int BatchedTaskOrder { get; set; }
    public int BatchedTaskOrderNo { get; set; }
    public int StarsPrice { get; set; }
    public bool NewDay { get; set; }
    public bool Completed { get; set; }
    public string ItemId { get; set; } = "";
    public string? TaskId { get; set; }
    public string Name { get; set; } = "";

    /// <summary>The task is being paid for, or has been. A failure clears it, so that the player can try again.</summary>
    public bool IsCompleting { get; private set; }

    /// <summary>
    /// Its stars have been paid in the to-do list. A task with looks to choose from reaches the server only once a look is
    /// chosen, and is paid for in the meantime all the same.
    /// </summary>
    public bool StarsPaid { get; set; }

    public bool IsPaidFor => IsCompleting || StarsPaid;

    public string SpeechText => Completed ? "Wow, this is awesome!" : "Wow, this really need to be taken care of!";

    public static UserMetaGameTodoItem Parse(JsonObject json) => new()
    {
        Id = json.Long("id"),
        OrderNo = json.Int("order_no"),
        BatchedTaskOrder = json.Int("batched_task_order"),
        BatchedTaskOrderNo = json.Int("batched_task_order_no"),
        StarsPrice = json.Int("stars_price"),
        NewDay = json.Flag("new_day"),
        Completed = json.Flag("completed"),
        ItemId = json.Text("item_id"),
        TaskId = json.TextOrNull("post_task_id"),
        Name = json.Text("name"),
    };

    /// <summary>Pays for the task. While <see cref="IsCompleting"/> a further call is ignored and gets no answer.</summary>
    public void Complete(int selectedType, long priceCoins, Action<UserMetaGameCompleteTodoResultType>? callback)
    {
        if (IsCompleting)
            return;

        IsCompleting = true;
        Backend.CompleteUserMetaGameTodoItem(this, selectedType, priceCoins, answer =>
        {
            IsCompleting = answer.IsDone;
            callback?.Invoke(answer.Success ? answer.Result : UserMetaGameCompleteTodoResultType.UnknownError);
        });
    }
}
