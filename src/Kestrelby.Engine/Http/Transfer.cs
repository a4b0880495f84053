namespace Kestrelby.Engine.Http;

/// <summary>One HTTP call under way. It always ends, on a later frame: with a reply, an error, or both.</summary>
public sealed class Transfer : Operation
{
    private readonly CancellationTokenSource cancellation = new();
    private volatile float progress;

    internal Transfer(WebCall call, double deadline) => (Call, Deadline) = (call, deadline);

    public WebCall Call { get; }

    public override bool IsDone => Reply is not null || Error is not null;

    /// <summary>How much of the reply has arrived, from 0 to 1.</summary>
    public float Progress => IsDone ? 1 : progress;

    /// <summary>Also there with an error status; null when no answer came.</summary>
    public WebReply? Reply { get; private set; }

    /// <summary>Why it failed: no connection, the time-out, or a status other than success.</summary>
    public string? Error { get; private set; }

    public bool Failed => Error is not null;

    internal double Deadline { get; }

    internal CancellationToken Cancelled => cancellation.Token;

    public void Abort() => Fail("The transfer was aborted.");

    internal void ReportProgress(float fraction) => progress = fraction;

    internal void Finish(WebReply reply)
    {
        if (IsDone)
            return;

        Reply = reply;
        Error = reply.Status is >= 200 and < 300 ? null : $"HTTP status {reply.Status}.";
    }

    internal void Fail(string error)
    {
        if (IsDone)
            return;

        Error = error;
        cancellation.Cancel();
    }
}
