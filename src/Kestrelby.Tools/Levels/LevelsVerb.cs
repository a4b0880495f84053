/*
 * Builds the `levels` command, which turns the word lists of one language into level files and
 * reports on the result. Create hands the two options to Run, which loads the lists, generates a
 * catalog, writes it and then checks the content. What Run returns is the exit code: 0 only when
 * no step failed and the check found nothing.
 */
using System.CommandLine;
using Kestrelby.GameServer.Levels;

namespace Kestrelby.Tools.Levels;

/// <summary>The verb that generates a language's level files from its word lists, then checks them.</summary>
public static class LevelsVerb
{
    public static Command Create()
    {
        var language = new Option<string>("--language")
        {
            Description = "The folder under words/ and levels/.",
            DefaultValueFactory = _ => "en",
        };
        var content = new Option<string>("--content")
        {
            Description = "The content folder to read and write.",
            DefaultValueFactory = _ => "content",
        };
        var verb = new Command("levels", "Replaces the level files with ones made from word lists.") { language, content };
        verb.SetAction(line => Run(line.GetRequiredValue(content), line.GetRequiredValue(language)));
        return verb;
    }

    private static int Run(string contentRoot, string language)
    {
        LevelCatalog catalog;
        try
        {
            var words = WordLists.Load(contentRoot, language);
            Console.WriteLine($"Building levels from {words.Answers.Count} everyday words...");
            catalog = LevelGenerator.Generate(words, LevelIds.Of(language));
            // Comes last in the block, so when loading or generating throws, nothing is written.
            LevelWriter.Write(catalog, LevelCatalog.FolderOf(contentRoot, language));
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        // Gets the content root, not the catalog, so it has to follow the write to see the new
        // levels.
        var findings = LevelRules.Check(contentRoot);
        foreach (var finding in findings)
            Console.WriteLine(finding);
        var eventLevels = catalog.EventSets.Values.Sum(set => set.Count);
        Console.WriteLine($"{catalog.Track.Count} levels, {eventLevels} event levels, {findings.Count} findings");
        // Findings fail the command but undo nothing: the files written above stay.
        return findings.Count == 0 ? 0 : 1;
    }
}
