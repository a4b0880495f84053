using System.CommandLine;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Drive;

/// <summary>Plays the game by commands from standard input, and answers each with one line of JSON.</summary>
public static class DriveVerb
{
    public static Command Create()
    {
        var command = new Command("drive", $"Plays by commands from standard input: {DriveCommands.Usage}.");
        var game = new GameOptions(command);
        var scene = new Option<string>("--scene") { Description = "A built-in scene to start in, in place of the first." };
        command.Add(scene);
        command.SetAction(given => game.Run(given, options =>
        {
            using var driver = new Driver(options with { FirstScene = given.GetValue(scene) ?? options.FirstScene });
            return new DriveCommands(driver).Converse(Console.In, Console.Out) ? 0 : 1;
        }));
        return command;
    }
}
