namespace Kestrelby.GameServer.Wire;

/// <summary>
/// The bytes of request bodies that one server holds at once, however many requests arrive: a body is read only once its
/// share is free, and keeps it while its request is worked on, since that is when its copies are made.
/// </summary>
internal sealed class RequestBudget
{
    /// <summary>Enough for a dozen of the largest requests together and for thousands of the usual ones.</summary>
    public const long ServerBytes = 24L * 1024 * 1024;

    private readonly Lock gate = new();
    private readonly LinkedList<Waiter> queue = [];
    private readonly long total;
    private long free;

    public RequestBudget(long total) => (this.total, free) = (total, total);

    /// <summary>Null when the share was not free in time; the share goes back when the lease is disposed.</summary>
    public async Task<IDisposable?> TakeAsync(long share, TimeSpan patience, CancellationToken cancel)
    {
        share = Math.Min(share, total);
        Waiter waiter;
        lock (gate)
        {
            // First come, first served, or a stream of small bodies could keep a large one waiting for ever.
            if (queue.Count == 0 && free >= share)
            {
                free -= share;
                return new Lease(this, share);
            }

            waiter = new Waiter(share);
            queue.AddLast(waiter.Node = new LinkedListNode<Waiter>(waiter));
        }

        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        timeout.CancelAfter(patience);
        await using (timeout.Token.Register(() => GiveUp(waiter)))
        {
            return await waiter.Granted.Task.ConfigureAwait(false) ? new Lease(this, share) : null;
        }
    }

    private void GiveUp(Waiter waiter)
    {
        lock (gate)
        {
            if (waiter.Node!.List is null)
                return;
            queue.Remove(waiter.Node);
            waiter.Granted.TrySetResult(false);
            Admit();
        }
    }

    private void Return(long share)
    {
        lock (gate)
        {
            free += share;
            Admit();
        }
    }

    private void Admit()
    {
        while (queue.First is { Value: var next } && free >= next.Share)
        {
            free -= next.Share;
            queue.RemoveFirst();
            next.Granted.TrySetResult(true);
        }
    }

    private sealed class Waiter(long share)
    {
        public long Share { get; } = share;

        public LinkedListNode<Waiter>? Node { get; set; }

        public TaskCompletionSource<bool> Granted { get; } = new(TaskCreationOptions.RunContinuationsAsynchronously);
    }

    private sealed class Lease(RequestBudget budget, long share) : IDisposable
    {
        private int returned;

        public void Dispose()
        {
            if (Interlocked.Exchange(ref returned, 1) == 0)
                budget.Return(share);
        }
    }
}
