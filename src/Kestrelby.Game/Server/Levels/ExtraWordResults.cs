using System.Text.Json.Nodes;
using Kestrelby.Game.Server.Json;

namespace Kestrelby.Game.Server.Levels;

/// <summary>How far the player is towards the next reward for extra words.</summary>
public sealed record ExtraWordProgressResults(bool Success, int Words, int ProgressWords, int MaxWords)
{
    public static ExtraWordProgressResults Parse(bool success, JsonObject data) =>
        new(success, data.Int("words"), data.Int("progress_words"), data.Int("max_words"));
}

/// <summary>What the server answers when it is told of one extra word.</summary>
public sealed record LogExtraWordResults(bool Success, int ReceivedReward, int Words, int ProgressWords)
{
    public static LogExtraWordResults Parse(bool success, JsonObject data) =>
        new(success, data.Int("received_reward"), data.Int("words"), data.Int("progress_words"));
}
