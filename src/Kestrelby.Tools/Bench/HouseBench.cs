/*
 * Times the same house with and without a planted forest, to show whether objects outside the view
 * cost frame time. Readings opens a game on a scratch profile, counts the sprites outside the view
 * and has Plant add oaks in proportion. Milliseconds then switches that one forest on and off
 * between samples, so both readings come from the same game.
 */
using System.Diagnostics;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Isometry;
using Kestrelby.Engine.Isometry.Models;
using Kestrelby.Game.House.Rooms;
using Kestrelby.Game.House.Streaming;
using Kestrelby.Hosting;
using Kestrelby.Tools.Driving;
using Kestrelby.Tools.Playing;

namespace Kestrelby.Tools.Bench;

/// <summary>What a frame of the real house costs with ten times as many objects outside the view.</summary>
public static class HouseBench
{
    private const double Limit = 1.3;
    private const int Factor = 10;
    private const int Rounds = 31;
    private const int FramesPerRound = 20;
    private const int TreesInARow = 50;

    // Drawn small, so that filling pixels does not hide what the objects cost.
    internal const int PictureScale = 8;

    /// <summary>
    /// The crowded house is the subject and the plain one the baseline, so a ratio near 1 means the
    /// extra objects cost almost nothing.
    /// </summary>
    public static IEnumerable<Figure> Measure() => [Isolation.Run(Readings) switch
    {
        var (outside, crowded, plain) =>
            Figure.Ratio(
                $"a house frame with {outside * Factor} objects outside the view, against {outside}", crowded, plain, "ms", Limit),
    }];

    private static (int Outside, double Crowded, double Plain) Readings()
    {
        using var profile = new ScratchFolder();
        using var game = new Driver(new SessionOptions { ProfileFolder = profile.Path });
        game.EnterQuietHouse();
        var view = Rect.Around(Camera.Main!.Owner.Position.XY(), Camera.Main.ViewSizeAt(1));
        var world = HouseHandler.instance.IsoParent;
        var outside = world.GetComponentsInChildren<SpriteRenderer>().Count(sprite => !sprite.Bounds.Overlaps(view));
        // The objects already there count as one share of the ten: with 200 outside, 1800 oaks are
        // planted and the title says 2000.
        var forest = Plant(world, outside * (Factor - 1));

        var (crowded, plain) =
            Sampling.Medians(Rounds, () => Milliseconds(game, forest, true), () => Milliseconds(game, forest, false));
        return (outside, crowded, plain);
    }

    /// <summary>A forest of that many oaks, far from the house, each piece of them streamed.</summary>
    internal static SceneObject Plant(SceneObject world, int count)
    {
        var oak = world.FindDescendant("Oaks")!.RequireComponent<IsoModel>().Model;
        var forest = new SceneObject("Forest", world);
        for (var i = 0; i < count; i++)
        {
            // Rows of 50, four units apart: tree 0 stands at (120, 0), tree 49 at (316, 0) and
            // tree 50 starts the next row at (120, 4).
            var place = new Vector3(120 + 4 * (i % TreesInARow), 4 * (i / TreesInARow), 0);
            var tree = new SceneObject("Oak", forest) { Position = IsoSpace.ToWorld(place).WithZ(0) };
            tree.AddComponent<IsoModel>(shown => shown.Model = oak);
        }

        forest.AddComponent<StreamedScenery>();
        return forest;
    }

    private static double Milliseconds(Driver game, SceneObject forest, bool crowded)
    {
        forest.SetActive(crowded);
        // Untimed frames after the switch keep the cost of turning the forest on or off out of the
        // sample.
        game.Step(FramesPerRound);
        var clock = Stopwatch.StartNew();
        for (var frame = 0; frame < FramesPerRound; frame++)
        {
            game.Step();
            // The picture is taken inside the timed loop, so the result covers drawing as well as
            // the step.
            game.Runtime.Screenshot(Screen.Width / PictureScale, Screen.Height / PictureScale);
        }

        return clock.Elapsed.TotalMilliseconds / FramesPerRound;
    }
}
