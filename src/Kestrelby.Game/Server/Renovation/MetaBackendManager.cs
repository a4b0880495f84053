using System.Text.Json.Nodes;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Server.Api;

namespace Kestrelby.Game.Server.Renovation;

/// <summary>
/// Puts <see cref="Backend"/> behind the service locator. Every price is in coins, so the cost type is not sent.
/// </summary>
public sealed class MetaBackendManager : SceneComponent, IBackendManager
{
    public void ChangeUserMetaGameTodoItem(
        long todoItemId, long variantId, long cost, string costType, Action<UserMetaGameCompleteTodoResult>? onComplete) =>
        Backend.ChangeUserMetaGameTodoItem(todoItemId, variantId, cost, onComplete);

    public void CompleteUserMetaGameTodoItem(
        UserMetaGameTodoItem todoItem, int selectedType, long priceCoins, string costType,
        Action<UserMetaGameCompleteTodoResult>? onComplete) =>
        Backend.CompleteUserMetaGameTodoItem(todoItem, selectedType, priceCoins, onComplete);

    public void GetClothes(Action<JsonArray?>? onFinish) => Backend.GetClothes(onFinish);

    public void SetClothes(string? clothes, Action<bool>? onFinish) => Backend.SetClothes(clothes, onFinish);
}
