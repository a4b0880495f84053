using System.Diagnostics;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Streaming;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Bench;

/// <summary>What the sprite streaming's overlap test costs the frame loop, now that the workers run it.</summary>
public static class StreamingBench
{
    // The share of a frame that the job may take from the frame loop: waking a worker costs a little, the test itself nothing.
    private const double Limit = 0.02;
    private const int Rounds = 31;
    private const int FramesPerRound = 20;

    public static IEnumerable<Figure> Measure() => Isolation.Run(Readings) switch
    {
        var (plain, crowded) =>
            [Describe(new(plain), "the house"), Describe(new(crowded), "the house with a forest outside the view")],
    };

    private static Figure Describe(Reading reading, string what) => Figure.Ratio(
        $"the frame loop's time in the sprite test of {what} ({reading.Nodes} sprites, {reading.Workers} workers), against a frame",
        reading.Job, reading.Frame, "ms", Limit);

    // Plain tuples, since the game and whatever it touches live in an isolated copy of the assemblies.
    private static ((int, int, double, double) Plain, (int, int, double, double) Crowded) Readings()
    {
        using var profile = new ScratchFolder();
        using var game = new Driver(new SessionOptions { ProfileFolder = profile.Path });
        game.EnterQuietHouse();
        var plain = Read(game);
        HouseBench.Plant(HouseHandler.instance.IsoParent, count: 4000);
        game.Step(FramesPerRound);
        return (plain, Read(game));
    }

    private static (int Nodes, int Workers, double Job, double Frame) Read(Driver game)
    {
        var nodes = HouseHandler.instance.IsoParent.GetComponentsInChildren<MapSpriteStreamingNode>().Count;
        game.Step(FramesPerRound);
        var (job, frame) = (new List<double>(), new List<double>());
        for (var round = 0; round < Rounds; round++)
        {
            var before = Jobs.TimeOnFrameLoop;
            var clock = Stopwatch.StartNew();
            for (var each = 0; each < FramesPerRound; each++)
            {
                game.Step();
                game.Runtime.Screenshot(Screen.Width / HouseBench.PictureScale, Screen.Height / HouseBench.PictureScale);
            }

            frame.Add(clock.Elapsed.TotalMilliseconds / FramesPerRound);
            job.Add((Jobs.TimeOnFrameLoop - before).TotalMilliseconds / FramesPerRound);
        }

        return (nodes, Jobs.WorkerCount, Sampling.Median(job), Sampling.Median(frame));
    }

    private readonly record struct Reading(int Nodes, int Workers, double Job, double Frame)
    {
        public Reading((int Nodes, int Workers, double Job, double Frame) read)
            : this(read.Nodes, read.Workers, read.Job, read.Frame)
        {
        }
    }
}
