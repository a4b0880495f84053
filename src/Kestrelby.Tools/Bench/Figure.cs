namespace Kestrelby.Tools.Bench;

/// <summary>One measurement beside its baseline from the same run, and whether it is within its limit.</summary>
public sealed record Figure(string Name, string Reading, bool Holds)
{
    public static Figure Ratio(string name, double subject, double baseline, string unit, double limit) => new(
        name,
        $"{subject:0.00} {unit} against {baseline:0.00} {unit}: {subject / baseline:0.00} times, limit {limit:0.00}",
        subject <= baseline * limit);

    public override string ToString() => $"{(Holds ? "ok  " : "FAIL")} {Name}: {Reading}";
}
