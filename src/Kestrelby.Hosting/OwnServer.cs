using Kestrelby.Engine.Bundles;
using Kestrelby.GameServer;

namespace Kestrelby.Hosting;

/// <summary>The game server that runs inside this process, on a loopback port that it keeps when it is started again.</summary>
public sealed class OwnServer
{
    private readonly ServerOptions options;
    private LocalServer running;

    internal OwnServer(Profile profile, string contentFolder, TimeProvider clock, Action<string> log)
    {
        BundlePacker.Pack(contentFolder, profile.BundleFolder);
        var first = new ServerOptions
        {
            DataFolder = profile.ServerFolder,
            ContentFolder = contentFolder,
            BundleFolder = profile.BundleFolder,
            Time = clock,
            Log = log,
        };
        running = Start(first);
        options = first with { Urls = [BaseUrl.GetLeftPart(UriPartial.Authority)] };
    }

    public Uri BaseUrl => running.BaseUrl;

    public ServerKeys Keys => running.Keys;

    public void Stop() => Task.Run(() => running.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    public void Restart()
    {
        Stop();
        running = Start(options);
    }

    private static LocalServer Start(ServerOptions options) =>
        Task.Run(() => LocalServer.StartAsync(options)).GetAwaiter().GetResult();
}
