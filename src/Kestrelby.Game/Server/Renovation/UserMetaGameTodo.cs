using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Renovation;

/// <summary>The open renovation tasks, in the order they are offered.</summary>
public sealed record UserMetaGameTodo(List<UserMetaGameTodoItem> Items)
{
    public static UserMetaGameTodo Parse(JsonObject data) => new(
    [
        .. data.List("todos").Each(UserMetaGameTodoItem.Parse)
            .OrderBy(item => (item.OrderNo, item.BatchedTaskOrder, item.BatchedTaskOrderNo)),
    ]);
}
