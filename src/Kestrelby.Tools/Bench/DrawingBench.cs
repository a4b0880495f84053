/*
 * Runs the program as two child processes, one per way of drawing, and compares their frame times.
 * Each request is one line with a number of frames, answered by one line with a time. Both sides
 * warm up first, then take turns, and the ratio of their medians is held against the limit.
 */
using System.Diagnostics;
using System.Globalization;

namespace Kestrelby.Tools.Bench;

/// <summary>What the engine adds to a frame: the program draws one crowd twice, through the engine and bare.</summary>
public static class DrawingBench
{
    private const string Name = "500 moving sprites and 20 labels, against a bare loop";
    private const double Limit = 1.1;
    private const int Rounds = 41;
    private const int FramesPerRound = 15;
    private const int WarmUpFrames = 200;

    public static IEnumerable<Figure> Measure()
    {
        using var engine = Start("engine");
        using var bare = Start("bare");
        try
        {
            // The answer is dropped: these frames only warm the side up.
            Milliseconds(engine, WarmUpFrames);
            Milliseconds(bare, WarmUpFrames);
            var (subject, baseline) =
                Sampling.Medians(Rounds, () => Milliseconds(engine, FramesPerRound), () => Milliseconds(bare, FramesPerRound));
            return [Figure.Ratio(Name, subject, baseline, "ms", Limit)];
        }
        catch (IOException)
        {
            // EndOfStreamException is an IOException, so a side that ends without answering lands
            // here.
            return [new Figure(Name, "not measured, as the window did not open; with no display, use xvfb-run", Holds: false)];
        }
    }

    /// <summary>The program ends when its input does.</summary>
    private static Process Start(string side) => BenchProcess.Program("--bench", side);

    private static double Milliseconds(Process side, int frames)
    {
        side.StandardInput.WriteLine(frames);
        return double.Parse(side.StandardOutput.ReadLine() ?? throw new EndOfStreamException(), CultureInfo.InvariantCulture);
    }
}
