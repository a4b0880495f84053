namespace Kestrelby.Engine.Tasks;

/// <summary>Does slow work off the frame loop and answers on it, never inside the call.</summary>
public static class Background
{
    /// <summary>
    /// Runs <paramref name="work"/> on another thread, where it must not touch the engine. Its token is cancelled when the
    /// game ends. Without <paramref name="onFailed"/>, a failure is logged as an error.
    /// </summary>
    public static void Start<T>(Func<CancellationToken, Task<T>> work, Action<T> onDone, Action<Exception>? onFailed = null)
    {
        var jobs = Runtime.Current.Background;
        var task = Task.Run(() => work(jobs.Ending));
        jobs.Add(task, () =>
        {
            if (task.IsCompletedSuccessfully)
                onDone(task.Result);
            else
                (onFailed ?? LogFailure)(task.Exception?.InnerException ?? new OperationCanceledException());
        });
    }

    /// <inheritdoc cref="Start{T}(Func{CancellationToken, Task{T}}, Action{T}, Action{Exception})"/>
    public static void Start<T>(Func<T> work, Action<T> onDone, Action<Exception>? onFailed = null) =>
        Start(_ => Task.FromResult(work()), onDone, onFailed);

    /// <summary>Calls <paramref name="answer"/> at the start of the next frame.</summary>
    public static void Post(Action answer) => Runtime.Current.Background.Add(Task.CompletedTask, answer);

    private static void LogFailure(Exception exception) => Log.Error("Background work failed", exception);
}
