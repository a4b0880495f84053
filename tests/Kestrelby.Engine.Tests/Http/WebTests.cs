/*
 * Runs `Web` calls against a real loopback `TcpListener`, so the bytes on the wire can be checked,
 * while `TestRuntime` supplies the frames and the clock. A test sets `fault`, sends, lets `Answer`
 * play the server where a reply is wanted, then steps the game and reads the transfer. The send
 * has to come before `Answer`, which blocks until a connection arrives, and the result is read
 * only after a step. xUnit makes a new instance for each case, so listener, runtime and fault are
 * not shared.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Kestrelby.Engine.Tests.Http;

public sealed class WebTests : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly TestRuntime game;
    /// <summary>
    /// The `OnTransfer` callback reads this field when it is called, so a test must set it before
    /// it sends.
    /// </summary>
    private TransferFault fault;

    public WebTests()
    {
        listener.Start();
        game = new TestRuntime(options => options with { OnTransfer = _ => fault });
    }

    private string Url => $"http://{listener.LocalEndpoint}/path";

    public void Dispose()
    {
        game.Dispose();
        listener.Dispose();
    }

    [Fact]
    public void HeadersAndBytesPassUntouchedAndTheAnswerComesOnALaterFrame()
    {
        var transfer = Web.Send(new WebCall(Url)
        {
            Body = Encoding.ASCII.GetBytes(FormEncoding.Escape("a+/=é")),
            Headers = [("Content-Encoding", "gzip"), ("User-Agent", "a/b/1.0 - gzip")],
        });
        var request = Answer("200 OK", "Content-Encoding: gzip\r\n");
        // The whole reply has been sent by now, yet the transfer may only finish inside a step.
        Assert.False(transfer.IsDone);
        game.Step();

        Assert.StartsWith("POST /path ", request);
        Assert.Contains("\r\nUser-Agent: a/b/1.0 - gzip\r\n", request);
        Assert.Contains("\r\nContent-Encoding: gzip\r\n", request);
        // Escaping works on UTF-8 bytes with lower-case hex, so the one letter é becomes the two
        // bytes %c3%a9.
        Assert.EndsWith("\r\n\r\na%2b%2f%3d%c3%a9", request);
        Assert.Equal(
            (false, "gzip", "hello"), (transfer.Failed, transfer.Reply?.Header("content-encoding"), transfer.Reply?.Text));
    }

    [Theory]
    [InlineData("404 Not Found", TransferFault.None, true, "hello")]
    [InlineData("302 Found", TransferFault.None, true, "hello")]
    [InlineData("200 OK", TransferFault.DropReply, true, null)]
    [InlineData("200 OK", TransferFault.Garble, false, "\uFFFD\uFFFD\uFFFD\uFFFD\uFFFD")]
    public void ACallThatReachesTheServerCanStillGoWrong(
        string status, TransferFault disturbance, bool failed, string? text)
    {
        fault = disturbance;
        var transfer = Web.Get(Url);
        Answer(status, "Location: http://example.test/\r\n");
        game.Step();

        Assert.Equal((failed, text), (transfer.Failed, transfer.Reply?.Text));
    }

    [Theory]
    [InlineData("http://example.test/", TransferFault.None)]
    [InlineData("file:///etc/passwd", TransferFault.None)]
    [InlineData("", TransferFault.None)]
    [InlineData(null, TransferFault.DropCall)]
    public void ARefusedOrDroppedCallFailsOnTheNextFrameWithoutBeingSent(string? url, TransferFault disturbance)
    {
        fault = disturbance;
        var transfer = Web.Get(url ?? Url);
        Assert.False(transfer.IsDone);
        game.Step();

        // A null row uses the listener's own address, which would otherwise be served, so only the
        // dropped call explains the failure.
        Assert.Contains(url is null ? "lost" : "Only https", transfer.Error);
        Assert.False(listener.Pending());
    }

    [Fact]
    public void AStalledCallEndsByTheGamesClock()
    {
        fault = TransferFault.Stall;
        var transfer = Web.Get(Url);
        game.Pass(14.9);
        Assert.False(transfer.IsDone);
        // 14.9 + 0.2 = 15.1 seconds, so the default limit must fall between 14.9 and 15.1.
        game.Pass(0.2);

        Assert.Contains("timed out", transfer.Error);
    }

    [Fact]
    public void ASilentServerCannotHoldAHostThatWaitsForTransfers()
    {
        var transfer = Web.Get(Url, timeoutSeconds: 0.2f);
        game.Step();

        Assert.Contains("timed out", transfer.Error);
    }

    private string Answer(string status, string headers)
    {
        using var socket = listener.AcceptSocket();
        using var request = new StreamReader(new NetworkStream(socket));
        // The five bytes of "hello" match Content-Length. Only the sending half is shut
        // afterwards, because the request is still to be read, and `ReadToEnd` returns once the
        // client closes its side.
        socket.Send(
            Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\n{headers}Connection: close\r\nContent-Length: 5\r\n\r\nhello"));
        socket.Shutdown(SocketShutdown.Send);
        return request.ReadToEnd();
    }
}
