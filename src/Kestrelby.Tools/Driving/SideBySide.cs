namespace Kestrelby.Tools.Driving;

/// <summary>Runs many games at once, each on a thread of its own, on half the machine's cores.</summary>
public static class SideBySide
{
    // Each game brings its own server and background work, which want cores beside the one that steps its frames.
    private static readonly ParallelOptions HalfTheCores = new() { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };

    public static void ForEach<T>(IEnumerable<T> runs, Action<T> run) => Parallel.ForEach(runs, HalfTheCores, run);
}
