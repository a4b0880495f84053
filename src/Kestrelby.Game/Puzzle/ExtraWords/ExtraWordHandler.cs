/*
 * Holds the counters that the extra-word bars read, and keeps them in step with the server.
 * CheckExtraWordsInQueue sends the words stored in the preferences, and Logged handles each reply
 * by shortening the queue, then updating the counters and the saved totals on success.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Game.Foundation.Audio;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Server.Levels;

namespace Kestrelby.Game.Puzzle.ExtraWords;

/// <summary>The player's progress towards the server's reward for extra words.</summary>
public sealed class ExtraWordHandler : SceneComponent
{
    private const string QueueKey = "EXTRA_WORDS_QUEUE";
    private const string FoundKey = "EXTRA_WORDS_FOUND";
    private const string CountKey = "EXTRA_WORDS_COUNT";

    public int progressWords { get; set; }
    public int maxWords { get; set; } = 10;
    public int reward { get; set; }
    public ExtraWordProgressResults? ewpr { get; set; }

    public void SetValues()
    {
        // Without results the present values stay.
        if (ewpr is not null)
            (progressWords, maxWords) = (ewpr.ProgressWords < maxWords ? ewpr.ProgressWords : 0, ewpr.MaxWords);
    }

    /// <summary>Sends the server every word that waits to be logged.</summary>
    public void CheckExtraWordsInQueue()
    {
        // Queued returns an array of its own, so replies that rewrite the stored queue do not
        // disturb this loop.
        foreach (var word in Queued())
            Backend.LogExtraWord(word, reply => Logged(word, reply));
    }

    private static string[] Queued() => Preferences.GetString(QueueKey).Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private void Logged(string word, LogExtraWordResults? reply)
    {
        // The queue is read afresh because other replies may have shortened it since sending. Each
        // copy of the word goes: "a b a" becomes "b ", whose trailing space Queued discards.
        Preferences.SetString(QueueKey, string.Concat(Queued().Where(other => other != word).Select(other => $"{other} ")));
        if (reply is { Success: true })
        {
            progressWords = reply.ProgressWords;
            Preferences.SetInt(FoundKey, Preferences.GetInt(FoundKey) + 1);
            Preferences.SetInt(CountKey, progressWords);
            // A reply without a reward leaves an earlier, unclaimed one in place.
            if (reply.ReceivedReward > 0)
            {
                reward = reply.ReceivedReward;
                AudioHandler.Instance.PlayExtraWordClaim();
            }
        }

        Preferences.Save();
    }
}
