/*
 * Checks what the server does with large or simultaneous requests and with a sudden end. Oversized
 * bodies are posted over a plain socket by PostUnsigned, other calls go through the test client,
 * and the status or the saved state afterwards shows the outcome. RequestBudget, which shares out
 * a fixed total among waiting requests, is also tested on its own.
 */
using System.Security.Cryptography;
using System.Text;
using Kestrelby.GameServer.Storage;
using Kestrelby.GameServer.Wire;

namespace Kestrelby.GameServer.Tests;

public sealed class BodyLimitTests : TestServer
{
    /// <summary>Each route with the first length that it refuses.</summary>
    public static TheoryData<string, int, bool> Oversized => new()
    {
        { "api/add_coins.php", 256 * 1024 + 1, false },
        { "api/add_coins.php", 256 * 1024 + 1, true },
        { "api/get_share_link.php", 2 * 1024 * 1024 + 1, false },
        { "api/get_share_link.php", 2 * 1024 * 1024 + 1, true },
        { "api/get_share_link.php", 64 * 1024 * 1024, true },
        { "orvo/log_event.php", 64 * 1024 + 1, false },
        { "orvo/log_event.php", 64 * 1024 + 1, true },
    };

    /// <summary>
    /// Most rows lie one byte past a limit: 256 KiB for add_coins, 2 MiB for get_share_link and 64
    /// KiB for log_event. Both framings are tried because a Content-Length tells the size at once,
    /// while a chunked body shows it only as it is read.
    /// </summary>
    [Theory]
    [MemberData(nameof(Oversized))]
    public async Task ABodyLongerThanItsRouteReadsIsRefusedAs413(string route, int length, bool streamed)
    {
        await NewPlayer();
        // The state is taken before the post and compared after it, so a refused body may leave no
        // trace.
        var before = State();

        var status = await PostUnsigned(route, length, streamed);

        Assert.Equal(413, status);
        Assert.Equal(before, State());
    }

    [Fact]
    public async Task TheNoisiestPictureThatTheGameSharesFitsItsRoute()
    {
        var player = await NewPlayer();
        // Random bytes do not compress, so this is the worst case. With the eight in front it is
        // 890,256 bytes, or 1,187,008 characters in Base64, which stays below the route's
        // 2,097,152.
        byte[] png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, .. RandomNumberGenerator.GetBytes(354 * 628 * 4 + 1000)];

        var link = (await player.Data("get_share_link", $"image64={Convert.ToBase64String(png)}")).GetValue<string>();

        Assert.Equal(png, await Http.GetByteArrayAsync(link));
    }

    [Fact]
    public async Task AFloodOfLargeBodiesIsRefusedWhileAPlayerIsStillAnswered()
    {
        var player = await NewPlayer();
        // ToList starts all 40 posts before the balance is asked for; a lazy sequence would start
        // them only at WhenAll. Each is 8 MiB, four times what the route reads, and every other
        // one is chunked.
        var flood = Enumerable.Range(0, 40).Select(i => PostUnsigned("api/get_share_link.php", 8 * 1024 * 1024, i % 2 == 0)).ToList();

        var balance = await player.Balance();
        var refused = await Task.WhenAll(flood);

        Assert.Equal(100, balance);
        Assert.All(refused, status => Assert.Equal(413, status));
    }

    [Fact]
    public async Task RepliesGiveTheServersOwnAddressWhateverTheHostHeaderClaims()
    {
        var player = await NewPlayer();
        var request = player.Request("get_share_link", "image64=iVBORw0KGgoAAA==");

        var reply = await request.Send(this, claimedHost: "elsewhere.example:80");

        // Links are built from the server's configured address. One built from the Host header
        // would send players wherever the caller named.
        Assert.StartsWith($"{Server.BaseUrl}content/shares/", reply["data"]!.GetValue<string>());
    }

    [Fact]
    public async Task AtRestTheSavedGameIsOneFileAlsoAfterAKill()
    {
        var player = await NewPlayer();
        await player.Data("add_coins", "c=5");
        var wal = Path.Combine(DataFolder, Database.FileName + "-wal");

        // A copy taken while it runs is what a killed server leaves: the file and its log, which holds the last commits.
        var killed = Path.Combine(Folder, "killed");
        Directory.CreateDirectory(killed);
        foreach (var file in Directory.GetFiles(DataFolder))
            File.Copy(file, Path.Combine(killed, Path.GetFileName(file)));
        // A proper stop moves the log into the database, so afterwards the log is either gone or
        // empty.
        await Server.DisposeAsync();
        Assert.False(File.Exists(wal) && new FileInfo(wal).Length > 0);

        // Starting on the copy must take over the commits from its log and empty it at once, not
        // wait for the next stop.
        await using var again = await LocalServer.StartAsync(new ServerOptions { DataFolder = killed, ContentFolder = FixtureContent });
        Assert.Equal(0, new FileInfo(Path.Combine(killed, Database.FileName + "-wal")).Length);
        await InitializeAsync();
        // Read from the first folder, started again after its proper stop: 100 starting coins and
        // the 5 added.
        Assert.Equal(105, await player.Balance());
    }

    [Fact]
    public async Task TheBudgetHoldsItsTotalAtOnceAndServesInTurn()
    {
        var budget = new RequestBudget(100);
        var patience = TimeSpan.FromSeconds(10);
        var first = await budget.TakeAsync(60, patience, default);
        // 40 of the 100 are free, too few for 70 but enough for the 10 asked for next.
        var large = budget.TakeAsync(70, patience, default);
        var small = budget.TakeAsync(10, patience, default);

        // The small one fits, but waits behind the large one, which would otherwise wait for ever.
        await Task.Delay(50);
        Assert.False(large.IsCompleted || small.IsCompleted);
        first!.Dispose();
        Assert.NotNull(await large);
        Assert.NotNull(await small);
        // The 70 and the 10 are still held, which leaves 20. A request for 30 cannot be met and
        // gives null once its patience of 50 milliseconds runs out.
        Assert.Null(await budget.TakeAsync(30, TimeSpan.FromMilliseconds(50), default));
    }

    /// <summary>
    /// The status of an unsigned post of <paramref name="length"/> bytes, sent by hand: the server may close the connection
    /// before all of it is sent, which an HTTP client takes for a failure before it reads the answer.
    /// </summary>
    private async Task<int> PostUnsigned(string route, int length, bool streamed)
    {
        using var tcp = new System.Net.Sockets.TcpClient();
        await tcp.ConnectAsync(Server.BaseUrl.Host, Server.BaseUrl.Port);
        var stream = tcp.GetStream();
        var framing = streamed ? "Transfer-Encoding: chunked" : $"Content-Length: {length}";
        var head = $"POST /{route} HTTP/1.1\r\nHost: x\r\nContent-Type: application/x-www-form-urlencoded\r\n"
            + $"payload-session: {Convert.ToBase64String(new byte[16])}\r\n{framing}\r\n\r\n";
        var chunk = Encoding.ASCII.GetBytes(new string('A', 64 * 1024));
        try
        {
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
            for (var sent = 0; sent < length; sent += chunk.Length)
            {
                // The last part is cut to what remains: a length of 65,537 goes out as 65,536
                // bytes and then 1.
                var part = chunk.AsMemory(0, Math.Min(chunk.Length, length - sent));
                // In chunked framing each part is preceded by its size in hexadecimal and followed
                // by a line break; a chunk of size zero ends the body.
                if (streamed)
                    await stream.WriteAsync(Encoding.ASCII.GetBytes($"{part.Length:x}\r\n"));
                await stream.WriteAsync(part);
                if (streamed)
                    await stream.WriteAsync("\r\n"u8.ToArray());
            }

            if (streamed)
                await stream.WriteAsync("0\r\n\r\n"u8.ToArray());
        }
        catch (IOException)
        {
            // The server stopped reading, having answered.
        }

        var answer = new byte[64];
        // Twelve bytes reach to the end of the status code, as in "HTTP/1.1 413", where the code
        // is the three characters from offset 9. If the connection ends without an answer, the
        // parse fails and so does the test.
        await stream.ReadAtLeastAsync(answer, 12, throwOnEndOfStream: false);
        return int.Parse(Encoding.ASCII.GetString(answer, 9, 3));
    }
}
