/*
 * Answers dictionary lookups from the loaded levels and keeps a running total of extra words for
 * each player. LogExtraWord raises the total and then answers through GetExtraWordProgress, so its
 * reply already includes the new word.
 */
namespace Kestrelby.GameServer.Puzzle;

/// <summary>Looks words up, and counts the extra words a player finds.</summary>
internal static class WordScripts
{
    private const string DictionaryName = "Kestrelby";
    private const int MaxWordLength = 32;
    private const int MaxListLength = 1024;

    public static Reply GetDefinitions(PlayerCall call) =>
        Reply.Ok(call.Sent.List("w", MaxListLength).ToDictionary(word => word, word => Definitions(call, word)));

    public static Reply GetExtraWordProgress(PlayerCall call)
    {
        var found = call.Db.Number($"SELECT extra_words FROM players WHERE id = {call.PlayerId}");
        // The total is never reset here; progress is its remainder. With rounds of 10, a total of
        // 23 shows 3, and a total of 20 shows 0 again.
        var round = call.Content.Settings.ExtraWordsPerRound;

        // Their coins arrive through add_coins, so nothing is paid here.
        return Reply.Ok(new { Words = found, ProgressWords = found % round, MaxWords = round, ReceivedReward = 0 });
    }

    public static Reply LogExtraWord(PlayerCall call)
    {
        if (!call.Sent.Text("w", MaxWordLength).All(char.IsLetter))
            throw new Refusal("not a word");

        call.Db.Execute($"UPDATE players SET extra_words = extra_words + 1 WHERE id = {call.PlayerId}");
        return GetExtraWordProgress(call);
    }

    /// <summary>
    /// The lookup is in lower case, while the reply stays keyed by the word as it was sent. An
    /// unknown word gets an empty list.
    /// </summary>
    private static object[] Definitions(PlayerCall call, string word) =>
        call.Levels.Definitions.TryGetValue(word.ToLowerInvariant(), out var meaning)
            ? [new { Src = DictionaryName, Txt = meaning.Text, Pos = new { Name = meaning.PartOfSpeech } }]
            : [];
}
