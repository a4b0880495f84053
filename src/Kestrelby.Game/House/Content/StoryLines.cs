/*
 * Finds what a dialogue step says in two stages: SourceIn picks one of an item's lists, and Select
 * copies all of it or a range; WithName then puts the player's name into a line.
 */
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Text;
using Kestrelby.Game.World.Chains;

namespace Kestrelby.Game.House.Content;

/// <summary>Picks the lines that a dialogue step speaks.</summary>
public static class StoryLines
{
    private const string NameMarker = "#Player_Name";

    /// <summary>
    /// The flags are tested from the top, so the first one set wins. A null item gives null, which
    /// Select turns into an empty list.
    /// </summary>
    public static List<string>? SourceIn(MetaGameContentItem? item, WorldTamsaTask task) => task switch
    {
        { onscreenPreStory: true } => item?.PreStoryTexts,
        { onscreenPostStory: true } => item?.PostStoryTexts,
        { onscreenPreText: true } => item?.PreTexts,
        _ => item?.PostTexts,
    };

    public static List<string> Select(List<string>? source, WorldTamsaTask task)
    {
        if (source is null or [] || !task.onscreenOnlySelectedIndex)
            return [.. source ?? []];

        List<string> lines = [];
        for (var index = task.onscreenFromIndex; index <= task.onscreenToIndex; index++)
        {
            if (source.ElementAtOrDefault(index) is { } line)
                lines.Add(line);
            else
                Log.Error("text missing " + task.taskName);
        }

        return lines;
    }

    /// <summary>
    /// The name is escaped so that markup typed into it shows as plain text.
    /// </summary>
    public static string WithName(string text, string playerName) =>
        text.Replace(NameMarker, $"<color=#BC522D>{RichText.Escape(playerName)}</color>", StringComparison.Ordinal);
}
