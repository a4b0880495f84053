using System.Text.Json.Nodes;

namespace Kestrelby.Game.Server.Renovation;

/// <summary>The server calls that the house and the story reach through the service locator.</summary>
public interface IBackendManager
{
    void ChangeUserMetaGameTodoItem(
        long todoItemId, long variantId, long cost, string costType, Action<UserMetaGameCompleteTodoResult>? onComplete);

    void CompleteUserMetaGameTodoItem(
        UserMetaGameTodoItem todoItem, int selectedType, long priceCoins, string costType,
        Action<UserMetaGameCompleteTodoResult>? onComplete);

    void GetClothes(Action<JsonArray?>? onFinish);

    void SetClothes(string? clothes, Action<bool>? onFinish);
}
