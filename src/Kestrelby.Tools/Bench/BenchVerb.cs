using System.CommandLine;

namespace Kestrelby.Tools.Bench;

/// <summary>The verb that measures speed and memory; a new measurement is one more line in the table.</summary>
public static class BenchVerb
{
    private static readonly Dictionary<string, Func<IEnumerable<Figure>>> Benches = new()
    {
        ["drawing"] = DrawingBench.Measure,
        ["house"] = HouseBench.Measure,
        ["idle"] = IdleBench.Measure,
    };

    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "What to measure; everything when none is given." };
        names.AcceptOnlyFromAmong([.. Benches.Keys]);
        var command = new Command("bench", "Measures frame cost and allocation, each beside its baseline.") { names };
        command.SetAction(line => Run(line.GetValue(names) is [_, ..] chosen ? chosen : Benches.Keys));
        return command;
    }

    private static int Run(IEnumerable<string> names)
    {
        var figures = new List<Figure>();
        foreach (var name in names)
        {
            Console.Error.WriteLine($"Measuring {name}...");
            figures.AddRange(Benches[name]());
        }
        figures.ForEach(Console.WriteLine);
        return figures.TrueForAll(figure => figure.Holds) ? 0 : 1;
    }
}
