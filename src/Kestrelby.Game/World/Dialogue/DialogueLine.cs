using System.Text.RegularExpressions;
using Kestrelby.Game.House.Content;

namespace Kestrelby.Game.World.Dialogue;

/// <summary>Someone on screen during a line, in lower case.</summary>
public readonly record struct Appearance(string Character, string Mood);

/// <summary>A line of dialogue taken apart: who is on screen, the speaker first, and the words.</summary>
public sealed partial record DialogueLine(IReadOnlyList<Appearance> Cast, string Words)
{
    /// <summary>Reads "[tamsa][happy] Hello, #Player_Name!". A last tag without a partner stays in the words.</summary>
    public static DialogueLine Parse(string text, string playerName)
    {
        var cast = new List<Appearance>();
        foreach (var pair in Tag().Matches(text).Chunk(2))
        {
            if (pair is not [var character, var mood])
                continue;

            text = text.Replace(character.Value, "").Replace(mood.Value, "");
            cast.Add(new(character.Groups[1].Value.ToLowerInvariant(), mood.Groups[1].Value.ToLowerInvariant()));
        }

        return new(cast, StoryLines.WithName(text, playerName).TrimStart(' ', '\n', '\r'));
    }

    [GeneratedRegex(@"\[(.+?)\]")]
    private static partial Regex Tag();
}
