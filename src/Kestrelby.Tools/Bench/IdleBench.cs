/*
 * Steps one runtime without a window, first empty and then with 200 Idlers, and compares what the
 * two stretches allocate on this thread. Each Idler keeps two tweens and three endless tasks
 * going. Only the busy stretch decides the verdict; the empty one is printed for comparison.
 */
using Kestrelby.Engine;
using Kestrelby.Engine.Animation;
using Kestrelby.Engine.Content;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Hosting;

namespace Kestrelby.Tools.Bench;

/// <summary>What a frame allocates when only tweens and waiting tasks run, beside an empty frame.</summary>
public static class IdleBench
{
    private const int Objects = 200;
    private const int Frames = 600;

    public static IEnumerable<Figure> Measure()
    {
        var profile = Directory.CreateTempSubdirectory("kestrelby-bench-");
        try
        {
            // Declared inside the try, so the runtime is disposed before the finally block deletes
            // the folder it was given.
            using var runtime = new Runtime(new RuntimeOptions
            {
                Content = new FolderSource(ContentFolder.Find()),
                ProfileFolder = profile.FullName,
            });
            // Has to come before the Idlers are added, as they stay in the runtime from then on.
            var empty = Allocated(runtime);
            for (var i = 0; i < Objects; i++)
                new SceneObject("Idler").AddComponent<Idler>();
            var busy = Allocated(runtime);

            var reading = $"{busy} bytes in {Frames} frames against {empty} when empty, limit 0";
            return [new Figure($"{Objects} objects with tweens and waiting tasks", reading, busy == 0)];
        }
        finally
        {
            profile.Delete(recursive: true);
        }
    }

    /// <summary>Counts a second stretch of frames, the first having let every list grow to its size.</summary>
    private static long Allocated(Runtime runtime)
    {
        Step(runtime);
        // This counter covers the calling thread alone, so allocations on other threads do not
        // show in the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Step(runtime);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private static void Step(Runtime runtime)
    {
        // 600 steps of a sixtieth make ten simulated seconds, long enough for the 0.25 s wait and
        // both tweens to come round many times.
        for (var i = 0; i < Frames; i++)
            runtime.Step(1.0 / 60);
    }

    private sealed class Idler : SceneComponent
    {
        private const float WaitSeconds = 0.25f;

        protected override void OnEnabled()
        {
            Tween.MoveX(this, 5, seconds: 0.7f).PingPong();
            Tween.Scale(this, 2, seconds: 0.4f).Loop();
            Run(Repeat(Wait.NextFrame));
            Run(Repeat(Wait.Seconds(WaitSeconds)));
            Run(Repeat(Wait.Until(() => IsDoomed)));
        }

        /// <summary>
        /// The one Wait made by the caller is yielded again and again, so the loop itself builds no
        /// new one.
        /// </summary>
        private static IEnumerator<Wait> Repeat(Wait wait)
        {
            while (true)
                yield return wait;
        }
    }
}
