namespace Kestrelby.Game.Server.Levels;

/// <summary>How far the player is towards the next reward for extra words.</summary>
public sealed record ExtraWordProgressResults(bool Success, int Words, int ProgressWords, int MaxWords);

/// <summary>What the server answers when it is told of one extra word.</summary>
public sealed record LogExtraWordResults(bool Success, int ReceivedReward, int Words, int ProgressWords);
