/*
 * Builds the kills command, whose action takes one of two paths. With the hidden child option it
 * only runs KilledPlay and returns its result; otherwise KillRun makes the asked number of kills
 * and its findings are printed.
 */
using System.CommandLine;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Kills;

/// <summary>Kills the game at random moments of play, and checks after each restart that nothing shown was lost.</summary>
public static class KillsVerb
{
    public static Command Create()
    {
        var times = new Option<int>("--times") { Description = "How many kills.", DefaultValueFactory = _ => 100 };
        var window = new Option<bool>("--window") { Description = "Shows the game in a real window as it plays; needs a display." };
        var child = new Option<bool>("--child") { Hidden = true };
        var command = new Command("kills", "Kills the game's process at random moments of play, and starts it again.") { times, window, child };
        var game = new GameOptions(command);
        command.SetAction(given => game.Run(given, options =>
        {
            if (given.GetValue(child))
                return KilledPlay.Run(options, given.GetValue(window));

            // Without a seed the run uses 1, so leaving the option out repeats the same seed
            // instead of drawing a new one.
            var findings = new KillRun(options.ProfileFolder, options.Seed ?? 1, given.GetValue(window)).Run(given.GetValue(times));
            findings.ForEach(Console.WriteLine);
            Console.WriteLine($"{given.GetValue(times)} kills, {findings.Count} findings");
            // One finding is enough for exit code 1, so a script can tell a failed run without
            // reading the text.
            return findings.Count == 0 ? 0 : 1;
        }));
        return command;
    }
}
