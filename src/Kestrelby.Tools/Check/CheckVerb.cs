/*
 * Builds the 'check' command, which inspects the content folder, prints the findings and a
 * summary, and exits with 0 only if nothing was found, so that a script can stop on a fault.
 */
using System.CommandLine;
using Kestrelby.Hosting;

namespace Kestrelby.Tools.Check;

/// <summary>Loads all content and names the file and line of everything that is wrong with it.</summary>
public static class CheckVerb
{
    public static Command Create()
    {
        var content = new Option<DirectoryInfo>("--content") { Description = "The content folder; by default the game's own." };
        // A folder that does not exist is refused during parsing, before the action runs.
        var command = new Command("check", "Loads all content and reports what is wrong.") { content.AcceptExistingOnly() };
        command.SetAction(given =>
        {
            var inspection = Inspection.Of(given.GetValue(content)?.FullName ?? ContentFolder.Find());
            foreach (var finding in inspection.Findings)
                Console.WriteLine(finding);
            Console.WriteLine($"{inspection.FilesRead} files read, {inspection.Findings.Count} findings");
            return inspection.Findings.Count == 0 ? 0 : 1;
        });
        return command;
    }
}
