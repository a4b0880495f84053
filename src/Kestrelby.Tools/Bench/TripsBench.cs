/*
 * Takes one trip from the house into a level and back, measures the managed heap, takes a hundred
 * more in the same session and reports the last measurement against the first. The first trip
 * falls before the baseline, so what a first visit loads and keeps does not count as growth.
 */
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Bench;

/// <summary>Whether going between house and puzzle leaves anything behind: the heap after many trips against after one.</summary>
public static class TripsBench
{
    private const int Trips = 100;
    private const double Limit = 1.05;

    public static IEnumerable<Figure> Measure() => [Isolation.Run(Readings) switch
    {
        var (first, last) => Figure.Ratio($"the heap after {Trips + 1} trips between house and puzzle, against after one",
            last, first, "MB", Limit),
    }];

    private static (double First, double Last) Readings()
    {
        using var profile = new ScratchFolder();
        using var game = new Driver(new SessionOptions { ProfileFolder = profile.Path });
        game.EnterQuietHouse();
        game.SolveLevelsBefore(BenchStages.PastTheTutorials);
        var bot = new Bot(game);
        Trip();
        var first = Heap();
        for (var i = 0; i < Trips; i++)
        {
            Trip();
            if (i % 10 == 9)
                Console.Error.WriteLine($"  {i + 1} trips");
        }

        return (first, Heap());

        void Trip()
        {
            bot.ReachLevel();
            game.LeaveLevel();
        }
    }

    private static double Heap()
    {
        // The last call collects again after the finalizers have run, freeing objects that had
        // survived the first pass only to be finalized.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true) / 1e6;
    }
}
