/*
 * Start lists each call as under way and hands back its Transfer, whose outcome comes later: from
 * callbacks given to Background, or from EndOverdue once the deadline has passed. Whichever comes
 * first decides, since Finish and Fail leave a finished transfer alone. One HttpClient, made at
 * the first exchange, serves them all until Dispose.
 */
namespace Kestrelby.Engine.Http;

/// <summary>Runs one game's transfers, applies the host's faults to them, and ends those whose time is up.</summary>
internal sealed class Transfers : IDisposable
{
    private const string TimedOut = "The request timed out.";
    private const string Dropped = "The connection was lost.";

    private readonly List<Transfer> underway = [];
    private HttpClient? client;

    public Transfer Start(WebCall call)
    {
        var runtime = Runtime.Current;
        var transfer = new Transfer(call, runtime.FrameClock.RealNow + call.TimeoutSeconds);
        underway.Add(transfer);
        if (!HttpExchange.IsAllowed(call.Url))
        {
            Background.Post(() => transfer.Fail("Only https addresses, and http ones on this computer, can be reached."));
            return transfer;
        }

        var fault = runtime.Options.OnTransfer?.Invoke(call) ?? TransferFault.None;
        // A stalled call starts no exchange, so only EndOverdue or an Abort ends it.
        if (fault == TransferFault.DropCall)
            Background.Post(() => transfer.Fail(Dropped));
        else if (fault != TransferFault.Stall)
            Exchange(transfer, fault);
        return transfer;
    }

    public void EndOverdue(double now)
    {
        foreach (var transfer in underway)
        {
            if (now >= transfer.Deadline)
                transfer.Fail(TimedOut);
        }

        // Also lets go of transfers that were answered, failed or aborted since the last call.
        underway.RemoveAll(static transfer => transfer.IsDone);
    }

    public void Dispose() => client?.Dispose();

    private static void Receive(Transfer transfer, WebReply reply, TransferFault fault)
    {
        // Applied only once a reply has come, so the server has already handled the call. Garbling
        // spares the status and headers: a 200 still counts as success.
        if (fault == TransferFault.DropReply)
            transfer.Fail(Dropped);
        else
            transfer.Finish(fault == TransferFault.Garble ? reply with { Bytes = [.. reply.Bytes.Select(Garbled)] } : reply);
    }

    /// <summary>
    /// Flips all eight bits, so 0x41 becomes 0xBE.
    /// </summary>
    private static byte Garbled(byte value) => (byte)~value;

    /// <summary>
    /// Failing a transfer cancels its token and so stops the exchange; the cancellation then
    /// reported here changes nothing, as the error is already set.
    /// </summary>
    private void Exchange(Transfer transfer, TransferFault fault)
    {
        var http = client ??= HttpExchange.CreateClient();
        Background.Start<WebReply>(
            async gameEnding =>
            {
                // A host that holds its clock still for a transfer would otherwise wait for a silent server for ever.
                using var limit = CancellationTokenSource.CreateLinkedTokenSource(gameEnding, transfer.Cancelled);
                limit.CancelAfter(TimeSpan.FromSeconds(transfer.Call.TimeoutSeconds));
                return await HttpExchange.Run(http, transfer.Call, transfer.ReportProgress, limit.Token);
            },
            reply => Receive(transfer, reply, fault),
            failure => transfer.Fail(failure is OperationCanceledException ? TimedOut : failure.Message));
    }
}
