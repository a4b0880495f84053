/*
 * Builds the bench command, which does one of two jobs. Without a side it runs the named
 * measurements one after another, or the whole table when no name is given, and turns their
 * figures into an exit code. With the hidden side option this process is itself the measured half,
 * started by LaunchBench or SceneBench through BenchProcess.Tools, and the table is not run.
 */
using System.CommandLine;

namespace Kestrelby.Tools.Bench;

/// <summary>The verb that measures speed and memory; a new measurement is one more line in the table.</summary>
public static class BenchVerb
{
    private static readonly Dictionary<string, Func<IEnumerable<Figure>>> Benches = new()
    {
        ["drawing"] = DrawingBench.Measure,
        ["house"] = HouseBench.Measure,
        ["streaming"] = StreamingBench.Measure,
        ["idle"] = IdleBench.Measure,
        ["house-view"] = SceneBench.MeasureHouse,
        ["puzzle-view"] = SceneBench.MeasurePuzzle,
        ["trips"] = TripsBench.Measure,
        ["launch"] = LaunchBench.Measure,
    };

    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "What to measure; everything when none is given." };
        names.AcceptOnlyFromAmong([.. Benches.Keys]);

        // The measured halves of the benchmarks that need a window and a process of their own.
        var side = new Option<string?>("--side") { Hidden = true };
        side.AcceptOnlyFromAmong(SceneBench.House, SceneBench.Puzzle, "launch");
        var pieces = new Option<string?>("--pieces") { Hidden = true };
        var profile = new Option<string?>("--profile") { Hidden = true };

        var command = new Command("bench", "Measures frame cost, hitches, allocation, memory and start-up, each beside its baseline.")
        {
            names, side, pieces, profile,
        };
        // An empty list of names fails the [_, ..] pattern and falls back to the keys of the
        // table.
        command.SetAction(line => line.GetValue(side) switch
        {
            "launch" => LaunchBench.Run(line.GetValue(profile)!),
            { } view => WindowSide.Run(view, line.GetValue(pieces)!, line.GetValue(profile)!),
            null => Run(line.GetValue(names) is [_, ..] chosen ? chosen : Benches.Keys),
        });
        return command;
    }

    private static int Run(IEnumerable<string> names)
    {
        var figures = new List<Figure>();
        foreach (var name in names)
        {
            Console.Error.WriteLine($"Measuring {name}...");
            // AddRange walks the sequence here, so even a lazily built one finishes measuring
            // before the next name is announced.
            figures.AddRange(Benches[name]());
        }
        figures.ForEach(Console.WriteLine);
        // A figure that could not be measured has Holds false, so it gives exit code 1 just as one
        // over its limit does.
        return figures.TrueForAll(figure => figure.Holds) ? 0 : 1;
    }
}
