namespace Kestrelby.Tools.Bench;

/// <summary>
/// One frame of a stretch as the game's side reports it: its time and the part of it spent drawing, in milliseconds, the
/// oldest generation collected in it (-1 for none), and the methods compiled in it.
/// </summary>
public readonly record struct FrameNote(double Whole, double Drawing, int Collected, int Compiled)
{
    /// <summary>What else the frame did, for the report of a slow one.</summary>
    public override string ToString()
    {
        var notes = new List<string> { $"{Whole:0.00} ms ({Drawing:0.00} drawing" };
        if (Collected >= 0)
            notes.Add($"a collection of generation {Collected}");
        if (Compiled > 0)
            notes.Add($"{Compiled} methods compiled");
        return string.Join(", ", notes) + ")";
    }
}
