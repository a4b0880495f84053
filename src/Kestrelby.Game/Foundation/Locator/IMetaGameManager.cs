/*
 * Sets out what the story may ask of the house: items, spoken texts, the to-do list, room objects
 * and tools. WorldManager looks for a component that implements it, adds one to its own object if
 * none is there, and keeps it in a static property for callers. Lookups with a nullable result can
 * come back empty, so callers must check them. Work that takes time reports through a callback
 * instead of a return value.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Physics;
using Kestrelby.Game.House.Content;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.Foundation.Locator;

/// <summary>What the story needs of the house: its content, its texts and its to-do list.</summary>
public interface IMetaGameManager
{
    /// <summary>The house is starting up, or coming back from a puzzle.</summary>
    bool IsInitiating { get; set; }

    string ClothesMatsAssetBundle { get; }

    string ClothesIconsAssetBundle { get; }

    bool IsMetaGameLoaded();

    MetaGameContentItem? GetItemByItemId(string itemId);

    MetaGameContentItem? GetItemByTaskId(string taskId);

    void StartOnBoarding();

    /// <summary>
    /// The sprite comes through the callback and may be null, so the receiver must cope with having
    /// no icon.
    /// </summary>
    void GetRoomObjectVariantIcon(string spriteName, Action<Sprite?> callback);

    void SetAssetBundleVersion(int version);

    bool IsInCurrentParentRoom(HouseRoom room);

    List<string> GetOnboardingTextsToSpeak(WorldTamsaTask task);

    List<string> GetItemTextsToSpeak(WorldTamsaTask task);

    bool ItemExists(string itemId);

    /// <summary>
    /// May be null, unlike the text from GetDefaultItemPreText.
    /// </summary>
    List<string>? GetItemPreTexts(string itemId);

    string GetDefaultItemPreText();

    string GetDefaultItemPostText();

    List<string>? GetItemPostTexts(string itemId);

    string ParseSpeechBubbleText(string text);

    HouseRoomObject? GetCurrentHouseRoomObject();

    HouseRoomObject? GetValidIdleObject();

    void CompleteTodoListItem(string itemId, int selectedType, int priceCoins, Action<bool>? callback);

    List<UserMetaGameTodoItem>? GetActiveTodoList();

    void RefreshTodoList(Action? callback);

    string? GetFirstTodoItemTaskId();

    string? GetNextTodoItemTaskId(string afterId);

    bool HasTodoList();

    Vector2 GetColliderClosestPoint(FlatCollider collider, Vector2 position);

    void UseTools(WorldTamsaTask task, Action? callback);

    void RemoveTools(WorldTamsaTask task, Action? callback);
}
