using Microsoft.Extensions.Hosting;

namespace Kestrelby.GameServer.Hosting;

/// <summary>Leaves signals and the console to the program that embeds the server.</summary>
internal sealed class EmbeddedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
