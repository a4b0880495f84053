using System.CommandLine;
using Kestrelby.Engine.Bundles;
using Kestrelby.GameServer;
using Kestrelby.GameServer.Levels;
using Kestrelby.Hosting;

namespace Kestrelby.Tools.Serve;

/// <summary>Runs the game server alone, until it is interrupted.</summary>
public static class ServeVerb
{
    public static Command Create()
    {
        var data = new Option<string>("--data") { Description = "The folder for the database and the keys.", Required = true };
        var urls = new Option<string>("--urls")
        {
            Description = "The addresses to listen on, separated by semicolons.",
            DefaultValueFactory = _ => ServerOptions.FreeLoopbackPort,
        };
        var command = new Command("serve", "Runs the game server alone.") { data, urls };
        command.SetAction((given, interrupted) => ServeAsync(
            new ServerOptions
            {
                DataFolder = given.GetRequiredValue(data),
                ContentFolder = ContentFolder.Find(),
                BundleFolder = Path.Combine(given.GetRequiredValue(data), "bundles"),
                Urls = given.GetRequiredValue(urls).Split(';'),
                Log = Console.Error.WriteLine,
            },
            interrupted));
        return command;
    }

    private static async Task<int> ServeAsync(ServerOptions options, CancellationToken interrupted)
    {
        try
        {
            BundlePacker.Pack(options.ContentFolder, options.BundleFolder!);
            await using var server = await LocalServer.StartAsync(options);
            Console.WriteLine($"listening on {server.BaseUrl.GetLeftPart(UriPartial.Authority)}");
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is LevelContentException or ContentException or IOException or UnauthorizedAccessException
            or FormatException or InvalidOperationException or System.Net.Sockets.SocketException)
        {
            Console.Error.WriteLine($"The server cannot start: {error.Message}");
            return 1;
        }
    }
}
