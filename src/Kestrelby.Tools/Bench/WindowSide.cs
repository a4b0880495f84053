using System.Globalization;
using System.Text.Json;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Input;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Bench;

/// <summary>
/// The game's half of a view benchmark, in a process and window of its own: reaches the view, writes what a frame of it
/// draws, then answers each request from standard input with one JSON line.
/// </summary>
public static class WindowSide
{
    private const int PopupVisits = 6;
    private const int Pans = 4;
    private const int LevelStarts = 3;
    private const double Linger = 1;
    private const string Returning = "returning to the house from a level";

    /// <summary>Runs on a profile that <see cref="SceneBench"/> has readied, as a later launch of the game.</summary>
    public static int Run(string view, string piecesFile, string profile)
    {
        using var frames = new WindowedFrames();
        using var game = new Driver(new SessionOptions { ProfileFolder = profile });

        // Getting there is quicker unseen; the frames drawn after it fill the window's caches.
        if (view == SceneBench.House)
            game.EnterCalmHouse();
        else
            game.EnterNextLevel();
        game.RunFrame = frames.Run;
        if (view == SceneBench.House)
            game.FaceBusiestView();

        game.Step(SceneBench.WarmUpFrames);
        WritePieces(game, piecesFile);
        frames.Take();
        Answer(new { ready = true });
        var errors = new List<string>();

        while (Console.ReadLine()?.Split(' ') is [var request, .. var rest])
        {
            errors.AddRange(game.TakeErrors());
            switch (request)
            {
                case "frames":
                    game.Step(int.Parse(rest[0], CultureInfo.InvariantCulture));
                    var costs = frames.Take();
                    Answer(new
                    {
                        whole = costs.Average(cost => cost.Whole.TotalMilliseconds),
                        logic = costs.Average(cost => cost.Logic.TotalMilliseconds),
                        allocated = costs.Average(cost => (double)cost.Allocated),
                    });
                    break;
                case "hitches":
                    Answer(Hitches(game, frames));
                    break;
                default:
                    return 1;
            }
        }

        // An error fails the run, as it would any other that drives the game.
        errors.AddRange(game.TakeErrors());
        errors.ForEach(Console.Error.WriteLine);
        return errors.Count == 0 ? 0 : 1;
    }

    private static void WritePieces(Driver game, string file)
    {
        game.Runtime.Census = new DrawCensus();
        game.Step();
        File.WriteAllLines(file, game.Runtime.Census.Pieces.Select(piece => FormattableString.Invariant(
            $"{piece.X} {piece.Y} {piece.Width} {piece.Height}")));
        game.Runtime.Census = null;
    }

    /// <summary>Frame times while a popup opens and closes, the house is dragged about, and a level starts.</summary>
    private static Dictionary<string, FrameNote[]> Hitches(Driver game, WindowedFrames frames)
    {
        var times = new Dictionary<string, FrameNote[]>();
        Measure("opening a popup", () =>
        {
            for (var i = 0; i < PopupVisits; i++)
            {
                game.Tap("HUD/Settings");
                game.Wait(Linger);
                game.Hit(Key.Escape);
                game.Wait(Linger);
            }
        });

        Measure("panning across the house", () =>
        {
            var (left, right) = (new Vector2(140, 900), new Vector2(940, 1100));
            for (var i = 0; i < Pans; i++)
            {
                game.Drag(left, right, left + new Vector2(0, 300), right + new Vector2(0, -500));
                game.Wait(Linger);
            }
        });

        // Each level's start is a stretch of its own, as the first of a launch does much for the first time; the returns
        // to the house from them make one stretch.
        var bot = new Bot(game);
        game.SolveLevelsBefore(BenchStages.PastTheTutorials);
        for (var i = 0; i < LevelStarts; i++)
        {
            Measure($"starting level {i + 1}", () =>
            {
                bot.ReachLevel();
                game.Wait(Linger);
            });
            Measure(Returning, () =>
            {
                game.LeaveLevel();
                game.Wait(Linger);
            });
        }

        return times;

        void Measure(string name, Action action)
        {
            frames.Take();
            action();
            var taken = frames.Take().Select(cost => new FrameNote(
                cost.Whole.TotalMilliseconds, cost.Drawing.TotalMilliseconds, cost.Collected, cost.Compiled,
                cost.Thread.TotalMilliseconds, cost.Process.TotalMilliseconds));
            times[name] = times.TryGetValue(name, out var before) ? [.. before, .. taken] : [.. taken];
        }
    }

    private static void Answer(object answer) => Console.WriteLine(JsonSerializer.Serialize(answer));
}
