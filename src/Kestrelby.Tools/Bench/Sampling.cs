namespace Kestrelby.Tools.Bench;

/// <summary>Measures on a busy machine: subject and baseline take turns, so that both meet the same load.</summary>
public static class Sampling
{
    public static (double Subject, double Baseline) Medians(int rounds, Func<double> subject, Func<double> baseline)
    {
        var samples = Enumerable.Range(0, rounds).Select(_ => (Subject: subject(), Baseline: baseline())).ToList();
        return (Median(samples.Select(each => each.Subject)), Median(samples.Select(each => each.Baseline)));
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
