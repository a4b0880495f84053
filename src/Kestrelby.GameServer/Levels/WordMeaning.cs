namespace Kestrelby.GameServer.Levels;

/// <summary>What the dictionary says about a word: its part of speech and one line of explanation.</summary>
public sealed record WordMeaning(string PartOfSpeech, string Text);
