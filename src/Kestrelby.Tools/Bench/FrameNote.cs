namespace Kestrelby.Tools.Bench;

/// <summary>
/// One frame of a stretch as the game's side reports it: its time and the part of it spent drawing, in milliseconds, the
/// oldest generation collected in it (-1 for none), the methods compiled in it, and the processor time in milliseconds of
/// the frame loop's thread and of the whole process.
/// </summary>
public readonly record struct FrameNote(double Whole, double Drawing, int Collected, int Compiled, double Thread, double Process)
{
    /// <summary>What else the frame did, for the report of a slow one.</summary>
    public override string ToString()
    {
        var notes = new List<string>
        {
            $"{Whole:0.00} ms ({Drawing:0.00} drawing", $"processor {Thread:0.00} on the frame's thread, {Process:0.00} in all",
        };
        if (Collected >= 0)
            notes.Add($"a collection of generation {Collected}");
        if (Compiled > 0)
            notes.Add($"{Compiled} methods compiled");
        return string.Join(", ", notes) + ")";
    }
}
