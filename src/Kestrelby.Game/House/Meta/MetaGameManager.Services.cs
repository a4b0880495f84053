/*
 * Answers the story's questions about items, texts, the to-do list and nearby objects, and starts
 * tool animations for it. Lookups read what is already loaded and give null or an empty list when
 * nothing is found. Calls that may have to wait take a callback instead, and those for tools and
 * tasks call back even when there is nothing to do, so that a story waiting on them can go on.
 */
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Physics;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Values;
using Kestrelby.Game.Foundation.Bundles;
using Kestrelby.Game.House.Content;
using Kestrelby.Game.House.Objects;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Stagecraft;
using Kestrelby.Game.House.Todo;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.UI.Account;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.House.Meta;

// What the story reaches through the service locator.
public sealed partial class MetaGameManager
{
    private const float IdleReach = 3;

    public string ClothesMatsAssetBundle => AssetBundleLoader.CLOTHES_BUNDLE;

    public string ClothesIconsAssetBundle => AssetBundleLoader.CLOTHES_BUNDLE;

    public bool IsMetaGameLoaded() => Loaded;

    /// <summary>
    /// Returns the first match, or null when the items are not loaded or the id is unknown.
    /// </summary>
    public MetaGameContentItem? GetItem(string? id) => items?.Find(item => item.ItemId == id);

    public MetaGameContentItem? GetItemByItemId(string itemId) => GetItem(itemId);

    public MetaGameContentItem? GetItemByTaskId(string taskId) => items?.Find(item => item.TaskId == taskId);

    public void StartOnBoarding() => Log.Warning("Not implemented onboarding");

    public void GetRoomObjectVariantIcon(string spriteName, Action<Sprite?> callback) =>
        AssetBundleLoader.LoadSprite("assets/models", spriteName, useActiveVariant: false, callback);

    public void SetAssetBundleVersion(int version) => AssetBundleVersion = version;

    /// <summary>
    /// Without a current object the left side is null, so the answer is false for any real room.
    /// </summary>
    public bool IsInCurrentParentRoom(HouseRoom room) => CurrentRoomObject.IfExists()?.ParentHouseRoom == room;

    public List<string> GetOnboardingTextsToSpeak(WorldTamsaTask task) =>
        StoryLines.Select(onboarding.GetOnboardingItem(task.onscreenSpeechTextsID)?.Texts, task);

    /// <summary>
    /// Onboarding steps look their text id up among the onboarding items, others among the story
    /// items; either way Select applies the step's range.
    /// </summary>
    public List<string> GetItemTextsToSpeak(WorldTamsaTask task) => task.onscreenOnboardingStory
        ? GetOnboardingTextsToSpeak(task)
        : StoryLines.Select(StoryLines.SourceIn(GetItem(task.onscreenSpeechTextsID), task), task);

    public bool ItemExists(string itemId) => GetItem(itemId) is not null;

    public List<string>? GetItemPreTexts(string itemId) => GetItem(itemId)?.PreTexts;

    public string GetDefaultItemPreText() => GetI2Term("StandardPreClickItemText");

    public string GetDefaultItemPostText() => GetI2Term("StandardPostClickItemText");

    public List<string>? GetItemPostTexts(string itemId) => GetItem(itemId)?.PostTexts;

    /// <summary>
    /// Puts the name in at the moment of speaking, so a changed name shows in the next line.
    /// </summary>
    public string ParseSpeechBubbleText(string text) => StoryLines.WithName(text, ChooseNamePopup.SpokenName());

    public HouseRoomObject? GetCurrentHouseRoomObject() => CurrentRoomObject.IfExists();

    /// <summary>Something that can be tapped within a short stroll of the host.</summary>
    public HouseRoomObject? GetValidIdleObject()
    {
        var house = HouseHandler.instance;
        var host = house.worldTamsa.Owner.Position.XY();
        // Measures on the flat plane from each object's default position. The limit is included,
        // so an object exactly 3 away still counts.
        var nearby = house.objects.FindAll(thing => thing.Exists() && thing.IsClickable()
            && Vector2.Distance(thing.GetDefaultPosition().Position.XY(), host) <= IdleReach);
        return nearby.Count > 0 ? Chance.Pick(nearby) : null;
    }

    /// <summary>
    /// Gets the to-do list first and pays only for an item that is on it. A missing list or item is
    /// answered with false without reaching Complete.
    /// </summary>
    public void CompleteTodoListItem(string itemId, int selectedType, int priceCoins, Action<bool>? callback) =>
        GetTodoList(todo =>
        {
            if (todo?.Items.Find(item => item.ItemId == itemId) is { } open)
                Payments.Complete(open, selectedType, priceCoins, Answered);
            else
                Answered(false);

            void Answered(bool done)
            {
                // The player is told of a refusal before the caller hears of it.
                if (!done)
                    Payments.TellRefused();
                callback?.Invoke(done);
            }
        });

    /// <summary>
    /// A copy, so a caller can change the list without touching the one the backend holds. Null
    /// means that no list is loaded.
    /// </summary>
    public List<UserMetaGameTodoItem>? GetActiveTodoList() => Backend.CurrentTodoList?.Items.ToList();

    /// <summary>
    /// The callback runs whatever the answer was, so it does not prove that a list arrived.
    /// </summary>
    public void RefreshTodoList(Action? callback) => GetTodoList(_ => callback?.Invoke());

    public string? GetFirstTodoItemTaskId() => Backend.CurrentTodoList?.Items.FirstOrDefault()?.TaskId;

    /// <summary>
    /// Takes the item after the given one, or null after the last. An unknown id gives an index of
    /// -1, and adding 1 makes it 0, so the first item's task is returned.
    /// </summary>
    public string? GetNextTodoItemTaskId(string afterId) => Backend.CurrentTodoList?.Items is { } todo
        ? todo.ElementAtOrDefault(todo.FindIndex(item => item.TaskId == afterId) + 1)?.TaskId
        : null;

    public bool HasTodoList() => Backend.CurrentTodoList is not null;

    public Vector2 GetColliderClosestPoint(FlatCollider collider, Vector2 position) => collider.ClosestPoint(position);

    public void UseTools(WorldTamsaTask task, Action? callback)
    {
        // Needs a tool system in the scene, a tool on the task and at least one tile; if any is
        // missing, the callback runs at once.
        if (Stage.FindComponent<ToolSystem>() is { } tools && task.ToolPrefab is { } tool && task.Tiles.Any())
        {
            // Set before the animation starts, so that it holds for this task's run.
            tools.RemoveToolsWhenDone = task.RemoveToolsWhenDone;
            tools.ToolAnimation(callback, tool, [.. task.Tiles]);
        }
        else
        {
            callback?.Invoke();
        }
    }

    public void RemoveTools(WorldTamsaTask task, Action? callback)
    {
        // Hands the callback to the tool system, or runs it at once when the scene has none.
        if (Stage.FindComponent<ToolSystem>() is { } tools)
            tools.RemoveTools(callback, task.RemoveToolsWithFading);
        else
            callback?.Invoke();
    }
}
