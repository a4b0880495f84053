/*
 * Fetches the house's progress, to-do list, content and texts, and posts the player's choices for
 * it. Calls to the game server pass a reader that turns a failed reply into null. The two calls
 * that pay for something first log an event and then share PostTodo, which has pending credits
 * sent before it posts. The story file takes its own path: content hosts are tried in turn, and
 * the last parsed copy is kept in static fields.
 */
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.House.Content;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Renovation;
using Kestrelby.Game.Server.Wallet;
using Kestrelby.Game.Server.Wire;
using Kestrelby.Game.Services.Analytics;

namespace Kestrelby.Game.Server.Api;

// The calls for the house: its progress, its to-do list and its texts.
public sealed partial class Backend
{
    private static readonly TimeSpan StoryLifetime = TimeSpan.FromMinutes(15);

    private static MetaGameContentItems? _cachedStoryContent;
    private static DateTime _cachedStoryContentTime;

    /// <summary>The to-do list of the last fetch that worked.</summary>
    public static UserMetaGameTodo? CurrentTodoList { get; private set; }

    /// <summary>
    /// An answer that succeeded without a data list gives an empty list; null means that the call
    /// failed.
    /// </summary>
    public static void GetUserMetaGameProgress(Action<List<UserMetaGameProgress>?>? callback) => Script.Post(
        "get_metagame_progress", null,
        r => r.Succeeded ? (r.Json.ListOrNull("data") ?? []).Each(UserMetaGameProgress.Parse) : null, callback);

    /// <summary>
    /// The reader stores the parsed list in CurrentTodoList before the callback runs; a failed
    /// fetch leaves the earlier list there and answers null.
    /// </summary>
    public static void GetUserMetaGameTodo(Action<UserMetaGameTodo?>? callback) => Script.Post(
        "get_todo_list", null,
        r => r.Succeeded && r.Json.Has("data") ? CurrentTodoList = UserMetaGameTodo.Parse(r.Data) : null, callback);

    /// <summary>Gives a finished object another look.</summary>
    public static void ChangeUserMetaGameTodoItem(
        long todoItemId, long selectedType, long priceCoins, Action<UserMetaGameCompleteTodoResult>? callback)
    {
        // Logged before the request goes out, so the event records an attempt, with the star
        // counts held before the server has answered.
        LogWithStars("changed_item_type", new()
        {
            { "id", todoItemId },
            { "coins_price", priceCoins },
            { "selected_type", selectedType },
        });
        PostTodo("change_todo_item", todoItemId, selectedType, priceCoins, callback);
    }

    /// <summary>Pays for a task. The server takes its stars and the coins together, or nothing.</summary>
    public static void CompleteUserMetaGameTodoItem(
        UserMetaGameTodoItem item, long selectedType, long priceCoins, Action<UserMetaGameCompleteTodoResult>? callback)
    {
        LogWithStars("completed_task", new()
        {
            { "id", item.Id },
            { "task_id", item.TaskId },
            { "stars_price", item.StarsPrice },
            { "coins_price", priceCoins },
            { "name", item.Name },
            { "selected_type", selectedType },
        });
        PostTodo("complete_todo", item.Id, selectedType, priceCoins, callback);
    }

    public static void GetMetaGameContent(Action<MetaGameContentItems?>? callback) =>
        Script.Post(
            "get_metagame_content", new() { { "skip_items", 1 } }, r => TypedJson.Read<MetaGameContentItems>(r.Text), callback);

    public static void GetMetaGameOnboarding(Action<OnboardingItems?>? callback) =>
        Script.Post("get_metagame_onboarding", null, r => TypedJson.Read<OnboardingItems>(r.Text), callback);

    /// <summary>Fetches the story file from a content host, by default the first, and then from those after it.</summary>
    public static void GetMetaGameStory(Action<MetaGameContentItems?>? callback, string? hostname = null)
    {
        var chain = ServerSettings.Current.ContentHosts;
        var first = hostname ?? chain[0];
        // With hosts A, B, C and hostname B this gives B, C: SkipWhile passes over A, and Skip(1)
        // drops B, which is already in front. A hostname that is not in the list is tried alone.
        FetchStory([first, .. chain.SkipWhile(host => host != first).Skip(1)], callback);
    }

    /// <summary>
    /// The cache is not keyed by language, so it must be cleared when LocaleId changes, or the
    /// earlier language's story is served until its 15 minutes are over.
    /// </summary>
    public static void ClearCachedStoryContent() => _cachedStoryContent = null;

    public static void SetClothes(string? clothes, Action<bool>? callback)
    {
        if (string.IsNullOrEmpty(clothes))
        {
            Log.Error("Can't save null or empty.");
            callback?.Invoke(false);
            return;
        }

        Script.Post("set_user_clothes", new() { { "c", clothes } }, r => r.HasSuccess && r.LenientCode == 0, callback);
    }

    /// <summary>The list last saved, or null when it cannot be had.</summary>
    public static void GetClothes(Action<JsonArray?>? callback) =>
        Script.Post(
            "get_user_clothes", null, r => r.Succeeded ? JsonReading.Parse(r.Json.Text("data")) as JsonArray : null, callback);

    private static void FetchStory(string[] hosts, Action<MetaGameContentItems?>? callback)
    {
        if (_cachedStoryContent is not null && _cachedStoryContentTime > Clock.LocalNow - StoryLifetime)
        {
            Log.Info("Served content from cache.");
            callback?.Invoke(_cachedStoryContent);
            return;
        }

        DravikWWW.DoGet($"{hosts[0]}tasks/kz-tasks-{LocaleId}.json", Script.Handler(ReadStory, story =>
        {
            // Drops the host that failed and tries the next; the last host's null goes to the
            // callback, which ends the recursion.
            if (story is null && hosts.Length > 1)
                FetchStory(hosts[1..], callback);
            else
                callback?.Invoke(story);
        }));
    }

    private static MetaGameContentItems? ReadStory(Reply reply)
    {
        // A null result must replace the old copy too: the time below is renewed in either case,
        // and a stale copy would then pass as fresh when the next host is due.
        _cachedStoryContent = TypedJson.Read<MetaGameContentItems>(reply.Text);
        _cachedStoryContentTime = Clock.LocalNow;
        return _cachedStoryContent;
    }

    private static void LogWithStars(string eventName, Parameters facts)
    {
        facts.Add("total_stars", CurrencyManager.TotalStars);
        facts.Add("current_stars", CurrencyManager.Stars);
        Orvo.LogEvent(eventName, facts);
    }

    /// <summary>
    /// Turns a failed reply into a result marked false, so the callback does not get null. The
    /// reply's code becomes the result type by a plain cast, so the enum's numbers must match the
    /// server's codes.
    /// </summary>
    private static void PostTodo(
        string script, long id, long selectedType, long priceCoins, Action<UserMetaGameCompleteTodoResult>? callback) =>
        PostAfterCredits(
            script, new() { { "i", id }, { "iv", selectedType }, { "ivc", priceCoins } },
            r => r.Succeeded ? new UserMetaGameCompleteTodoResult(true, (UserMetaGameCompleteTodoResultType)r.LenientCode) : null,
            result => callback?.Invoke(result ?? new UserMetaGameCompleteTodoResult(false, default)));
}
