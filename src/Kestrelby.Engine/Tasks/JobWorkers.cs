using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Kestrelby.Engine.Tasks;

/// <summary>A game's own worker threads, which take one job at a time in chunks of indices, and sleep in between.</summary>
/// <remarks>
/// Nothing is allocated for a run, so a job that runs every frame adds no garbage. The workers claim chunks from a counter that
/// carries the run's number, so one that wakes late can never take indices of a later run for the job of an earlier one.
/// </remarks>
internal sealed class JobWorkers : IDisposable
{
    // Waking a worker costs more than testing a few hundred sprites, so a small job wakes one worker and a large one more.
    private const int ChunkSize = 256;

    // The cores are shared with the frame loop, the drawing and the other games of a test run.
    private const int MostWorkers = 4;

    // A worker between jobs wakes at once; one still in a job is left to finish it unawaited.
    private static readonly TimeSpan JoinPatience = TimeSpan.FromSeconds(1);

    private readonly Thread[] threads;
    private readonly SemaphoreSlim wake = new(0);
    private readonly ManualResetEventSlim finished = new(true);
    private IParallelJob? job;
    private int count;
    private int remaining;
    private int run;
    private int moreToWake;

    // The run's number in the high half, its next unclaimed index in the low half.
    private long claim;
    private Exception? fault;
    private volatile bool ending;

    public JobWorkers()
    {
        threads = new Thread[Math.Clamp(Environment.ProcessorCount / 4, 1, MostWorkers)];
        for (var i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Work) { IsBackground = true, Name = $"Job worker {i + 1}" };
            threads[i].Start();
        }
    }

    /// <summary>The calling threads' time in scheduling and completing, which is what the jobs cost the frame loop.</summary>
    public TimeSpan TimeOnCaller { get; private set; }

    public int WorkerCount => threads.Length;


    public JobHandle Schedule(IParallelJob work, int total)
    {
        var started = Stopwatch.GetTimestamp();
        CompleteCurrent();
        (job, count, remaining, fault) = (work, total, total, null);
        finished.Reset();
        moreToWake = Math.Min(threads.Length, (total + ChunkSize - 1) / ChunkSize) - 1;
        Volatile.Write(ref claim, (long)++run << 32);

        // The frame loop wakes one worker, which wakes the others the job needs; a permit still pending will do as well.
        if (wake.CurrentCount == 0)
            wake.Release();
        TimeOnCaller += Stopwatch.GetElapsedTime(started);
        return new JobHandle(this, run);
    }

    public bool IsCompleted(int ofRun) => ofRun != run || Volatile.Read(ref remaining) == 0;

    /// <summary>Takes a hand in what no worker has claimed yet, then waits for the chunks in hand.</summary>
    public void Complete(int ofRun)
    {
        if (ofRun != run || job is null)
            return;

        var started = Stopwatch.GetTimestamp();
        CompleteCurrent();
        TimeOnCaller += Stopwatch.GetElapsedTime(started);
    }

    public void Dispose()
    {
        ending = true;
        wake.Release(threads.Length);
        foreach (var thread in threads)
            thread.Join(JoinPatience);
    }

    private void CompleteCurrent()
    {
        if (job is null)
            return;

        Help();
        finished.Wait();
        job = null;
        if (Interlocked.Exchange(ref fault, null) is { } thrown)
            ExceptionDispatchInfo.Throw(thrown);
    }

    private void Work()
    {
        while (true)
        {
            wake.Wait();
            if (ending)
                return;
            if (Interlocked.Exchange(ref moreToWake, 0) is > 0 and var more)
                wake.Release(more);
            Help();
        }
    }

    private void Help()
    {
        while (true)
        {
            var seen = Volatile.Read(ref claim);
            var (work, total, from) = (job, count, (int)seen);
            if (work is null || from >= total)
                return;

            // A run is only replaced once all of it is done, so while this claim stands the job and count read are its own.
            if (Interlocked.CompareExchange(ref claim, seen + ChunkSize, seen) != seen)
                continue;

            var to = Math.Min(from + ChunkSize, total);
            try
            {
                for (var index = from; index < to; index++)
                    work.Execute(index);
            }
            catch (Exception thrown)
            {
                Interlocked.CompareExchange(ref fault, thrown, null);
            }

            if (Interlocked.Add(ref remaining, from - to) == 0)
                finished.Set();
        }
    }
}
