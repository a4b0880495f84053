using System.Collections.Concurrent;
using System.Text;

namespace Kestrelby.Engine.Tests;

/// <summary>A runtime over content written in the test. Disposing it fails the test if an error was logged and not taken.</summary>
public sealed class TestRuntime : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("kestrelby-test-");
    private readonly ConcurrentQueue<string> errors = new();

    public TestRuntime(params (string Path, string Text)[] files)
        : this(options => options, files)
    {
    }

    public TestRuntime(Func<RuntimeOptions, RuntimeOptions> adjust, params (string Path, string Text)[] files) =>
        Runtime = new Runtime(adjust(new RuntimeOptions
        {
            Content = new MemorySource(files),
            ProfileFolder = profile.FullName,
            Assemblies = [typeof(TestRuntime).Assembly],
            Seed = 1,
            LogSink = Record,
        }));

    public Runtime Runtime { get; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Runtime.AwaitBackgroundWork();
            Runtime.Step(FrameSeconds);
        }
    }

    public void Pass(double seconds) => Step((int)Math.Round(seconds / FrameSeconds));

    /// <summary>
    /// What a second of frames allocates, after a second to settle: the least of three seconds, since what matters is what
    /// every frame costs, and a one-off cost of the runtime's own (a method compiled again) can fall in any one of them.
    /// </summary>
    public long BytesAllocatedWhileRunning()
    {
        Pass(1);
        var least = long.MaxValue;
        for (var second = 0; second < 3; second++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Pass(1);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }

    /// <summary>Loads a scene and runs its first frame.</summary>
    public Scene Load(string name, LoadMode mode = LoadMode.Single)
    {
        var load = Stage.Load(name, mode);
        Step();
        return load.Scene ?? throw new InvalidOperationException(string.Join('\n', TakeErrors()));
    }

    public List<string> TakeErrors()
    {
        var taken = errors.ToList();
        errors.Clear();
        return taken;
    }

    public void Dispose()
    {
        Runtime.Dispose();
        profile.Delete(recursive: true);
        Assert.True(errors.IsEmpty, string.Join('\n', errors));
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            errors.Enqueue(entry.ToString());
    }

    private sealed class MemorySource((string Path, string Text)[] files) : AssetSource
    {
        public override string Location => "content";

        public override IReadOnlyCollection<string> Paths { get; } = [.. files.Select(file => file.Path)];

        public override byte[] ReadBytes(string path) => Encoding.UTF8.GetBytes(files.First(file => file.Path == path).Text);
    }
}
