using Kestrelby.Hosting;

namespace Kestrelby.Tools.Driving;

/// <summary>Runs one trial for each of a row of seeds, several at a time, each on a profile of its own.</summary>
public static class SeedRuns
{
    /// <summary>Prints what each <paramref name="trial"/> found, and returns the verb's exit code.</summary>
    public static int Run(SessionOptions options, int seeds, Func<SessionOptions, List<string>> trial)
    {
        var failed = 0;
        SideBySide.ForEach(Enumerable.Range(options.Seed ?? 1, seeds), seed =>
        {
            var findings = trial(options with { Seed = seed, ProfileFolder = Path.Combine(options.ProfileFolder, $"seed-{seed}") });
            Console.WriteLine(string.Join("\n  ", findings.Distinct().Prepend($"seed {seed}: {findings.Distinct().Count()} findings")));
            Interlocked.Add(ref failed, Math.Sign(findings.Count));
        });
        Console.WriteLine($"{seeds} seeds, {failed} with findings");
        return failed == 0 ? 0 : 1;
    }
}
