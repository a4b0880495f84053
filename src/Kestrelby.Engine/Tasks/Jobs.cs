namespace Kestrelby.Engine.Tasks;

/// <summary>Work that is done once for each index, on any thread. It must touch no scene object.</summary>
public interface IParallelJob
{
    void Execute(int index);
}

/// <summary>Spreads a job over the worker threads while the frame goes on.</summary>
public static class Jobs
{
    // Below this, waking the workers costs more than the work.
    private const int FewestForWorkers = 2048;

    public static JobHandle Schedule<T>(T job, int count)
        where T : IParallelJob
    {
        if (count >= FewestForWorkers)
            return OnWorkers(job, count);

        for (var index = 0; index < count; index++)
            job.Execute(index);
        return default;
    }

    private static JobHandle OnWorkers(IParallelJob job, int count) => new(Task.Run(() => Parallel.For(0, count, job.Execute)));
}

/// <summary>A scheduled job; the default handle is complete.</summary>
public readonly struct JobHandle(Task? work)
{
    public bool IsCompleted => work?.IsCompleted ?? true;

    /// <summary>Waits for the workers, and throws what they threw.</summary>
    public void Complete() => work?.GetAwaiter().GetResult();
}
