/*
 * Asks the server for the current level, saves results, and looks up words, extra words and share
 * links. Each call hands Script.Post a reader that picks the data from the reply, and the callback
 * gets what the reader made. Null stands for a failed call, and WithSuccess can derive a flag from
 * it; the share link's reader answers its flag and link together instead.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Levels;

namespace Kestrelby.Game.Server.Api;

// The calls of the word puzzle.
public sealed partial class Backend
{
    public static void GetCurrentLevel(Action<CurrentLevelResults?>? callback) =>
        Script.Post("get_metagame_user_level", null, r => r.HasSuccess ? ReadCurrentLevel(r) : null, callback);

    public static void SaveLevelResults(long levelId, long usedCoins, Action<bool, LevelCompletedResults?>? callback) =>
        Script.Post(
            "save_metagame_level_results", new() { { "l", levelId }, { "c", usedCoins } },
            r => r.HasData ? LevelCompletedResults.Parse(r.Data) : null, WithSuccess(callback));

    /// <summary>Looks up words that are joined by commas.</summary>
    public static void GetWordDefinitions(string words, Action<Dictionary<string, List<WordDefinition>>?>? callback) =>
        Script.Post(
            "get_word_definitions", new() { { "w", words } },
            r => r.HasSuccess && r.Code == 0 ? ReadDefinitions(r.DataOrEmpty) : null, callback);

    /// <summary>
    /// A reply whose code is not 0 still gives a result, parsed with a false flag; null is left for
    /// a reply without success.
    /// </summary>
    public static void GetExtraWordProgress(Action<ExtraWordProgressResults?>? callback) => Script.Post(
        "get_extra_word_progress", null,
        r => r.HasSuccess ? ExtraWordProgressResults.Parse(r.LenientCode == 0, r.DataOrEmpty) : null, callback);

    public static void LogExtraWord(string? word, Action<LogExtraWordResults?>? callback) => Script.Post(
        "log_extra_word", new() { { "w", word } },
        r => r.HasSuccess ? LogExtraWordResults.Parse(r.LenientCode == 0, r.DataOrEmpty) : null, callback);

    public static void GetShareLink(string base64Image, string? inviteLink, string letters, Action<bool, string?>? callback) =>
        Script.Post(
            "get_share_link", new() { { "image64", base64Image }, { "invite_link", inviteLink }, { "letters", letters } },
            r => (Success: r.HasSuccess, Link: r.HasSuccess ? ReadShareLink(r.Json) : null),
            answer => callback?.Invoke(answer.Success, answer.Link));

    /// <summary>
    /// T must be a class so that null can mean failure: a result gives (true, result), and null
    /// gives (false, null).
    /// </summary>
    private static Action<T?> WithSuccess<T>(Action<bool, T?>? callback) where T : class =>
        result => callback?.Invoke(result is not null, result);

    private static CurrentLevelResults? ReadCurrentLevel(Reply reply)
    {
        switch (reply.Code)
        {
            case 0:
                return CurrentLevelResults.ParseJson(reply.Data);
            // Code 1 is an answer and not a failure, so it gets a result of its own that callers
            // can tell from null.
            case 1:
                Log.Warning("No level found, user probably solved all of them.");
                return new CurrentLevelResults { NoLevel = true };
            default:
                return null;
        }
    }

    private static Dictionary<string, List<WordDefinition>> ReadDefinitions(JsonObject data)
    {
        var definitions = new Dictionary<string, List<WordDefinition>>();
        Log.Info("Debugging word definitions:");
        foreach ((string word, _) in data)
        {
            // A word for which ListOrNull gives null keeps its key with an empty list, and OfType
            // drops the entries that WordDefinition.Parse gave as null.
            definitions[word] = [.. (data.ListOrNull(word) ?? []).Each(WordDefinition.Parse).OfType<WordDefinition>()];
            Log.Info(string.Join(' ', [word, .. definitions[word].Select(definition => definition.ToString())]));
        }

        return definitions;
    }

    /// <summary>
    /// A missing or null data has no value kind and is let through, so success without a link is
    /// possible; a number or an object throws.
    /// </summary>
    private static string? ReadShareLink(JsonObject json) => json["data"]?.GetValueKind() is null or JsonValueKind.String
        ? json.TextOrNull("data")
        : throw new ReplyException("The link is not a text.");
}
