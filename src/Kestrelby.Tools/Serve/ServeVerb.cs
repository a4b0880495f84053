/*
 * Declares the serve command and runs it: the content is packed into bundles under the data
 * folder, a server is started over both, and its address is printed. It then waits for the
 * interruption, which is the normal end and gives 0; a failure to start gives a message and 1.
 */
using System.CommandLine;
using System.Net.Sockets;
using Kestrelby.Engine.Bundles;
using Kestrelby.GameServer;
using Kestrelby.GameServer.Content;
using Kestrelby.Hosting;

namespace Kestrelby.Tools.Serve;

/// <summary>Runs the game server alone, until it is interrupted.</summary>
public static class ServeVerb
{
    public static Command Create()
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder for the database, the keys and the packed bundles.",
            Required = true,
        };
        var urls = new Option<string>("--urls")
        {
            Description = "The addresses to listen on, separated by semicolons.",
            DefaultValueFactory = _ => ServerOptions.FreeLoopbackPort,
        };
        var verb = new Command("serve", "Runs the game server alone.") { data, urls };
        verb.SetAction((line, interrupted) => ServeAsync(line.GetRequiredValue(data), line.GetRequiredValue(urls), interrupted));
        return verb;
    }

    private static async Task<int> ServeAsync(string data, string urls, CancellationToken interrupted)
    {
        try
        {
            var content = ContentFolder.Find();
            var bundles = Path.Combine(data, "bundles");
            // Comes before the start, since the server is given this folder to take its bundles
            // from.
            BundlePacker.Pack(content, bundles);
            await using var server = await LocalServer.StartAsync(new ServerOptions
            {
                DataFolder = data,
                ContentFolder = content,
                BundleFolder = bundles,
                Urls = urls.Split(';'),
                Log = Console.Error.WriteLine,
            });
            // Printed because the default leaves the port to be picked at the start; just scheme,
            // host and port are shown.
            Console.WriteLine($"listening on {server.BaseUrl.GetLeftPart(UriPartial.Authority)}");
            // Cancelling the token ends the delay. Without SuppressThrowing it would throw, and
            // the method would not reach its return of 0. The server is disposed on the way out.
            await Task.Delay(Timeout.Infinite, interrupted).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (IsBadContent(error) || IsBadFolderOrAddress(error))
        {
            Console.Error.WriteLine($"The server cannot start: {error.Message}");
            return 1;
        }
    }

    private static bool IsBadContent(Exception error) => error is StartupException or ContentException or BrokenContentException;

    /// <summary>
    /// These types are broad, and the handler spans the whole run, so an InvalidOperationException
    /// from anywhere in it is also reported as a failed start. Types named in neither check pass
    /// through.
    /// </summary>
    private static bool IsBadFolderOrAddress(Exception error) => error is IOException or UnauthorizedAccessException
        or SocketException or FormatException or ArgumentException or InvalidOperationException;
}
