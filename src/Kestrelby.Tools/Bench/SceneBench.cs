/*
 * Prepares a profile, then runs the game and a bare loop as two child processes and turns their
 * answers into figures. The game's side must answer first, because the bare side is started with
 * the file of pieces that belongs to that view. Both are then asked for frames in turn over their
 * pipes. The house is also asked for its hitches. Memory is read last, while both processes still
 * run, and only then are they told to finish.
 */
using System.Diagnostics;
using System.Text.Json;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;

namespace Kestrelby.Tools.Bench;

/// <summary>
/// A heavy view of the real game in a window, beside a bare loop in a window of the same kind that draws as many quads
/// of the same sizes at the same places: frame cost, the share of game logic, idle allocation, peak memory and hitches.
/// </summary>
public static class SceneBench
{
    /// <summary>
    /// These names choose the view in Measure and are also the values that the bench command
    /// accepts for its hidden side option.
    /// </summary>
    public const string House = "house";
    public const string Puzzle = "puzzle";
    public const int WarmUpFrames = 240;

    private const double FrameLimit = 1.5;
    private const double LogicShare = 0.1;
    private const double AllocationLimit = 256;
    private const double MemoryLimit = 2.5;

    // Tighter for the finished house, the view that a long game keeps coming back to.
    private const double HouseMemoryLimit = 2;
    private const double HitchLimit = 3;

    // Beyond this a frame holds the picture through a second refresh at 60 frames a second: a stutter a player sees.
    private const double SlowestFrame = 25;
    /// <summary>
    /// An odd number gives the median a true middle: the eleventh of 21 sorted samples.
    /// </summary>
    private const int Rounds = 21;
    private const int FramesPerRound = 20;

    public static IEnumerable<Figure> MeasureHouse() => Measure(House);

    public static IEnumerable<Figure> MeasurePuzzle() => Measure(Puzzle);

    private static IEnumerable<Figure> Measure(string view)
    {
        var pieces = Path.GetTempFileName();
        using var profile = new ScratchFolder();
        try
        {
            // Readied in this process, so that the measured one holds only what a player's later launch would.
            Isolation.Run(() => Ready(view, profile.Path));
            if (view == House)
                Isolation.Run(() => LookAround(profile.Path));
            using var game = BenchProcess.Tools("bench", "--side", view, "--pieces", pieces, "--profile", profile.Path);
            // Sends nothing and only waits for the side's first line. The pieces are counted and
            // handed to the bare loop after that.
            Ask(game, null);
            var title = view == House
                ? "the finished house, busiest view"
                : $"the largest puzzle, level {BenchStages.LargestLevel().Order}";
            var count = File.ReadLines(pieces).Count();
            using var bare = BenchProcess.Program("--bench", "pieces", "--pieces", pieces);
            BareMilliseconds(bare, WarmUpFrames);

            // ToList plays the rounds once, here. Left lazy, each median below would ask both
            // processes for a new set of frames.
            var rounds = Enumerable.Range(0, Rounds)
                .Select(_ => (Game: Ask(game, $"frames {FramesPerRound}"), Bare: BareMilliseconds(bare, FramesPerRound)))
                .ToList();
            var whole = Median(rounds.Select(round => round.Game.GetProperty("whole").GetDouble()));
            var logic = Median(rounds.Select(round => round.Game.GetProperty("logic").GetDouble()));
            var allocated = Median(rounds.Select(round => round.Game.GetProperty("allocated").GetDouble()));
            // Each round's game time is divided by the bare time taken right after it. The range
            // is only printed, to show how noisy the run was; the verdict uses the medians.
            var spread = Spread(rounds.Select(round => round.Game.GetProperty("whole").GetDouble() / round.Bare));
            var frame = Figure.Ratio(
                $"{title}: a frame against {count} quads of its sizes drawn bare", whole,
                Median(rounds.Select(round => round.Bare)), "ms", FrameLimit);
            // Logic is judged as a share of the game's own frame, not against the bare loop: in a
            // frame of 6 ms it must stay under 0.6 ms.
            var figures = new List<Figure>
            {
                frame with { Reading = $"{frame.Reading}; by round {spread}" },
                new Figure(
                    $"{title}: game logic", $"{logic:0.00} ms of {whole:0.00} ms: {logic / whole:P0}, limit {LogicShare:P0}",
                    logic < LogicShare * whole),
                new Figure(
                    $"{title}: allocation when idle", $"{allocated:0} bytes a frame, limit {AllocationLimit:0}",
                    allocated < AllocationLimit),
            };

            // Asked after the rounds, so that whatever the scenarios do cannot disturb the frame
            // samples.
            if (view == House)
                figures.AddRange(Hitches(Ask(game, "hitches")));
            // Must come before Finish, since the working set is read from live processes. For the
            // house the peak includes the hitch scenarios.
            figures.Add(Memory(title, game, bare, view == House ? HouseMemoryLimit : MemoryLimit));
            // True only when the side exits with code 0 within the time that BenchProcess allows;
            // one that has to be killed counts as failed.
            var clean = BenchProcess.Finish(game);
            figures.Add(new Figure($"{title}: the game's side", clean ? "no error logged" : "errors logged, as above", clean));
            BenchProcess.Finish(bare);
            return figures;
        }
        finally
        {
            File.Delete(pieces);
        }
    }

    private static bool Ready(string view, string profile)
    {
        using var game = new Driver(new SessionOptions { ProfileFolder = profile });
        if (view == House)
            game.FinishHouse();
        else
            game.ReadyLargestLevel();
        // The value carries nothing, as Measure ignores it; what counts is the state left in the
        // profile.
        return true;
    }

    /// <summary>A launch after the house was finished, which looks across the whole of it as its player would.</summary>
    private static bool LookAround(string profile)
    {
        using var game = new Driver(new SessionOptions { ProfileFolder = profile });
        game.EnterCalmHouse();
        game.LookAcrossHouse();
        return true;
    }

    private static Figure Memory(string title, Process game, Process bare, double limit)
    {
        // Process keeps the values it has read, so without Refresh the peak could be an old one.
        game.Refresh();
        bare.Refresh();
        var (subject, baseline) = (game.PeakWorkingSet64 / 1e6, bare.PeakWorkingSet64 / 1e6);
        return Figure.Ratio($"{title}: peak memory against the bare window", subject, baseline, "MB", limit);
    }

    /// <summary>
    /// Makes two figures for each scenario in the answer. Frames are sorted by time, so of 200 the
    /// median is at index 100 and the slowest in 100 at index 197, with two slower ones above it. A
    /// scenario needs at least three frames, because the report names the last three.
    /// </summary>
    private static IEnumerable<Figure> Hitches(JsonElement answer) =>
        from scenario in answer.EnumerateObject()
        let frames = scenario.Value.Deserialize<FrameNote[]>()!.OrderBy(frame => frame.Whole).ToList()
        let median = frames[frames.Count / 2].Whole
        let slow = frames[(int)Math.Ceiling(frames.Count * 0.99) - 1].Whole
        from figure in new[]
        {
            new Figure(
                $"{scenario.Name}: the slowest frame in 100 against the median",
                $"{slow:0.00} ms against {median:0.00} ms over {frames.Count} frames: {slow / median:0.00} times, "
                + $"limit {HitchLimit:0.00}",
                slow <= HitchLimit * median),
            new Figure(
                $"{scenario.Name}: the slowest frame",
                $"{frames[^1]}, limit {SlowestFrame:0} ms; then {frames[^2]} and {frames[^3]}; the frame loop's busiest "
                + $"{frames.MaxBy(frame => frame.Thread)}",
                frames[^1].Whole <= SlowestFrame),
        }
        select figure;

    /// <summary>
    /// One line out, one line of JSON back. The read blocks until the side answers, and a null line
    /// means that its output has closed.
    /// </summary>
    private static JsonElement Ask(Process side, string? request)
    {
        if (request is not null)
            side.StandardInput.WriteLine(request);
        var line = side.StandardOutput.ReadLine() ?? throw new EndOfStreamException("The game's side of the benchmark ended.");
        return JsonDocument.Parse(line).RootElement;
    }

    /// <summary>
    /// The bare loop takes a plain number of frames and answers with a plain number, read in the
    /// invariant culture so that the machine's decimal sign does not matter.
    /// </summary>
    private static double BareMilliseconds(Process bare, int frames)
    {
        bare.StandardInput.WriteLine(frames);
        return double.Parse(
            bare.StandardOutput.ReadLine() ?? throw new EndOfStreamException("The bare loop ended."),
            System.Globalization.CultureInfo.InvariantCulture);
    }

    private static double Median(IEnumerable<double> values) => Sampling.Median(values);

    private static string Spread(IEnumerable<double> ratios)
    {
        var sorted = ratios.Order().ToList();
        return $"{sorted[0]:0.00} to {sorted[^1]:0.00} times";
    }
}
