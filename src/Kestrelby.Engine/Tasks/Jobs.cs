namespace Kestrelby.Engine.Tasks;

/// <summary>Work that is done once for each index, on any thread. It must touch no scene object.</summary>
public interface IParallelJob
{
    void Execute(int index);
}

/// <summary>Spreads a job over the game's worker threads while the frame goes on.</summary>
/// <remarks>Pass a class: a struct is boxed for each run.</remarks>
public static class Jobs
{
    /// <summary>Starts the job on the workers; completing its handle waits for them, and helps with what they have not begun.</summary>
    public static JobHandle Schedule<T>(T job, int count)
        where T : IParallelJob => count <= 0 ? default : Runtime.Current.Workers.Schedule(job, count);

    /// <summary>The frame loop's time in scheduling and completing jobs since the game started.</summary>
    public static TimeSpan TimeOnFrameLoop => Runtime.Running?.WorkersIfStarted?.TimeOnCaller ?? TimeSpan.Zero;

    /// <summary>How many workers the game has started, none until its first job.</summary>
    public static int WorkerCount => Runtime.Running?.WorkersIfStarted?.WorkerCount ?? 0;
}

/// <summary>A scheduled job; the default handle is complete.</summary>
public readonly struct JobHandle
{
    private readonly JobWorkers? workers;
    private readonly int run;

    internal JobHandle(JobWorkers workers, int run) => (this.workers, this.run) = (workers, run);

    public bool IsCompleted => workers?.IsCompleted(run) ?? true;

    /// <summary>Waits for the workers, and throws what they threw.</summary>
    public void Complete() => workers?.Complete(run);
}
