namespace Kestrelby.Engine.Tasks;

/// <summary>Holds background work until it has finished, and hands out the answers in the order it was started.</summary>
internal sealed class BackgroundJobs : IDisposable
{
    private static readonly TimeSpan GraceAtExit = TimeSpan.FromSeconds(2);

    private readonly CancellationTokenSource ending = new();
    private readonly List<(Task Work, Action Answer)> jobs = [];

    public CancellationToken Ending => ending.Token;

    public void Add(Task work, Action answer) => jobs.Add((work, answer));

    public void Deliver()
    {
        // Jobs that an answer starts lie beyond the count, and wait for the next frame.
        for (int i = 0, count = jobs.Count; i < count; i++)
        {
            var (work, answer) = jobs[i];
            if (!work.IsCompleted)
                continue;

            jobs.RemoveAt(i--);
            count--;
            Log.Guard(answer);
        }
    }

    public void AwaitAll() => AwaitAll(Timeout.InfiniteTimeSpan);

    public void Dispose()
    {
        ending.Cancel();
        AwaitAll(GraceAtExit);
        jobs.Clear();
    }

    private void AwaitAll(TimeSpan limit)
    {
        foreach (var (work, _) in jobs)
        {
            if (!work.IsCompleted)
                Task.WaitAny([work], limit);
        }
    }
}
