using Kestrelby.Engine.Bundles;
using Kestrelby.GameServer;

namespace Kestrelby.Hosting;

/// <summary>The game server that runs inside this process, on a free loopback port.</summary>
public sealed class OwnServer
{
    private readonly ServerOptions options;
    private LocalServer running;

    internal OwnServer(Profile profile, string contentFolder, TimeProvider clock, Action<string> log)
    {
        // The server reads the bundles only when asked for one, and nobody knows its address before it has started.
        var packing = Task.Run(() => BundlePacker.Pack(contentFolder, profile.BundleFolder));
        var first = new ServerOptions
        {
            DataFolder = profile.ServerFolder,
            ContentFolder = contentFolder,
            BundleFolder = profile.BundleFolder,
            Time = clock,
            Log = log,
        };
        try
        {
            running = Start(first);
        }
        finally
        {
            // A failed start still waits for the packing, which writes into the profile.
            ((IAsyncResult)packing).AsyncWaitHandle.WaitOne();
        }

        try
        {
            packing.GetAwaiter().GetResult();
        }
        catch
        {
            Stop();
            throw;
        }

        options = first;
    }

    public Uri BaseUrl => running.BaseUrl;

    public ServerKeys Keys => running.Keys;

    public void Stop() => Task.Run(() => running.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    /// <summary>Comes back on a fresh free port: the old one was free while the server was down, and may have been taken.
    /// The session points the game at the new address.</summary>
    internal void Restart()
    {
        Stop();
        running = Start(options);
    }

    private static LocalServer Start(ServerOptions options) =>
        Task.Run(() => LocalServer.StartAsync(options)).GetAwaiter().GetResult();
}
