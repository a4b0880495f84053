using Kestrelby.GameServer.Hosting;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Kestrelby.GameServer;

/// <summary>A running game server; any number of them can live in one process.</summary>
public sealed class LocalServer : IAsyncDisposable
{
    private static readonly TimeSpan StopGrace = TimeSpan.FromSeconds(2);

    private readonly WebApplication web;
    private readonly Database database;
    private int disposed;

    private LocalServer(WebApplication web, Database database, ServerKeys keys)
    {
        this.web = web;
        this.database = database;
        Keys = keys;
    }

    /// <summary>The first address it listens on, ending in "/".</summary>
    public Uri BaseUrl { get; private set; } = null!;

    public ServerKeys Keys { get; }

    /// <exception cref="BrokenContentException">A content file is broken.</exception>
    /// <exception cref="IOException">The data folder or the address cannot be used.</exception>
    public static async Task<LocalServer> StartAsync(ServerOptions options)
    {
        // The content is read while the rest is readied, since it takes the longest.
        var reading = Task.Run(() => ServerContent.Load(options.ContentFolder));
        LocalServer server;
        Task<Database>? opening = null;
        Task<ServerKeys>? keying = null;
        WebApplication? web = null;
        try
        {
            PrivateFolder.Create(options.DataFolder);
            AtomicFile.RemoveAbandonedDrafts(options.DataFolder);

            // The database, the keys and the host need nothing of each other, and each takes a while.
            opening = Task.Run(() => Database.Open(options.DataFolder));
            keying = Task.Run(() => ServerKeys.Load(options.DataFolder, Environment.GetEnvironmentVariable, options.Log));
            web = BuildHost(options);
            var keys = await keying.ConfigureAwait(false);
            server = new LocalServer(web, await opening.ConfigureAwait(false), keys);
        }
        catch
        {
            // What a failed start made is let go of, and none of it is still writing when the failure is told.
            if (keying is not null)
                await ((Task)keying).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            if (opening is not null)
            {
                await ((Task)opening).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                if (opening.IsCompletedSuccessfully)
                    opening.Result.Dispose();
            }

            if (web is not null)
                await web.DisposeAsync().ConfigureAwait(false);

            await ((Task)reading).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            throw;
        }

        try
        {
            var content = await reading.ConfigureAwait(false);
            // The first request comes once the server is bound, which is when it knows its own port.
            var address = new Lazy<Uri>(() => new Uri(server.web.Urls.First()));
            server.web.Run(new Router(new Backstage(options, content, server.Keys, server.database, () => address.Value)).ServeAsync);
            await server.web.StartAsync().ConfigureAwait(false);
            server.BaseUrl = address.Value;
            return server;
        }
        catch
        {
            await server.DisposeAsync().ConfigureAwait(false);
            throw;
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;

        using var patience = new CancellationTokenSource(StopGrace);
        await web.StopAsync(patience.Token).ConfigureAwait(false);
        await web.DisposeAsync().ConfigureAwait(false);
        database.Dispose();
    }

    private static WebApplication BuildHost(ServerOptions options)
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel =>
        {
            kestrel.AddServerHeader = false;

            // Each route reads less than this; the limit stops a body that no route would read before any of it is read.
            kestrel.Limits.MaxRequestBodySize = GameEndpoint.MaxPictureRequestBytes;
        });
        builder.WebHost.UseUrls([.. options.Urls]);
        return builder.Build();
    }
}
