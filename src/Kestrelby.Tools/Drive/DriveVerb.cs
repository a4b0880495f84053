/*
 * Defines the drive command and connects it to the console. Create adds the game's options and the
 * scene option; when the command runs, it opens a Driver and lets DriveCommands converse over
 * standard input and output. The exit code is 0 only if no command failed and no error was logged.
 */
using System.CommandLine;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Drive;

/// <summary>Plays the game by commands from standard input, and answers each with one line of JSON.</summary>
public static class DriveVerb
{
    /// <summary>
    /// The sizes follow from the ratio: 1920 × 16 / 9 is 3413, and 1080 × 19.5 / 9 is 2340, which
    /// leaves (2340 − 1920) / 2 = 210 for each bar.
    /// </summary>
    private const string Units =
        "X and Y are units of the screen from its top left: 1080 across and 1920 down at 9:16. A wider --shape adds width and "
        + "keeps 1920 down (3413 across at 16:9, 4480 at 21:9), a taller one adds height and keeps 1080 across (2340 down at "
        + "9:19.5, where the game lies between bars 210 deep above and below it), so 540 960 is the middle only at 9:16.";

    public static Command Create()
    {
        var command = new Command("drive", $"Plays by commands from standard input: {DriveCommands.Usage}. {Units}");
        var game = new GameOptions(command);
        var scene = new Option<string>("--scene") { Description = "A built-in scene to start in, in place of the first." };
        command.Add(scene);
        command.SetAction(given => game.Run(given, options =>
        {
            // Without --scene the value is null and the first scene from the options stays.
            using var driver = new Driver(options with { FirstScene = given.GetValue(scene) ?? options.FirstScene });
            return new DriveCommands(driver).Converse(Console.In, Console.Out) ? 0 : 1;
        }));
        return command;
    }
}
