using System.CommandLine;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Monkey;

/// <summary>Gives the game random input on many seeds; after each the bot must still be able to finish a level.</summary>
public static class MonkeyVerb
{
    public static Command Create()
    {
        var minutes = new Option<double>("--minutes") { Description = "Game minutes for each seed.", DefaultValueFactory = _ => 10 };
        var seeds = new Option<int>("--seeds") { Description = "How many seeds, from --seed on.", DefaultValueFactory = _ => 3 };
        var command = new Command("monkey", "Gives the game random input, from early, middle and late saves.") { minutes, seeds };
        var game = new GameOptions(command);
        command.SetAction(given => game.Run(given, options =>
            SeedRuns.Run(options, given.GetValue(seeds), each => new MonkeyRun(each).Last(given.GetValue(minutes) * 60))));
        return command;
    }
}
