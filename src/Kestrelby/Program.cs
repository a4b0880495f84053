/*
 * Reads the command line, then either runs one side of the bench in its own window or plays the
 * game with the chosen profile, server and size. Each option checks its own value while the line
 * is parsed, so neither window opens on a bad one. A StartupException from parsing or from the run
 * ends as one message on the error stream and exit code 1.
 */
using System.CommandLine;
using Kestrelby;
using Kestrelby.Bench;
using Kestrelby.Engine.Http;

var profile = new Option<string>("--profile")
{
    Description = "The folder for all saved state, the logs and the server's database.",
    HelpName = "DIR",
    DefaultValueFactory = _ => Profile.DefaultFolder,
};
var server = new Option<string>("--server") { Description = "Use that game server, and start none.", HelpName = "URL" };
server.Validators.Add(given =>
{
    // An absolute address can still be ftp or file, hence the test of the scheme; the next branch
    // can then count on a parsed http or https address.
    if (!Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var url) || url.Scheme is not ("http" or "https"))
        given.AddError("--server takes an http or https address.");
    else if (!Web.Allows(url.AbsoluteUri))
        given.AddError("--server takes plain http only on this computer (localhost or 127.0.0.1); elsewhere it takes https.");
});
var size = new Option<WindowSize?>("--size")
{
    Description = "The window's size; by default it fits the monitor.",
    HelpName = "WxH",
    CustomParser = given =>
    {
        var parsed = WindowSize.Parse(given.Tokens[0].Value);
        if (parsed is null)
            given.AddError($"--size takes WxH, each from {WindowSize.ShortestSide} to {WindowSize.LongestSide}.");
        return parsed;
    },
};
var dev = new Option<bool>("--dev") { Description = "Switch on the developer's keys and tools." };
var bench = new Option<BenchSide?>("--bench") { Hidden = true };
var pieces = new Option<string?>("--pieces") { Hidden = true };

var command = new RootCommand("Kestrelby: word puzzles and a house to renovate.") { profile, server, size, dev, bench, pieces };
command.SetAction(line =>
{
    if (line.GetValue(bench) is { } side)
    {
        BenchWindow.Run(side, line.GetValue(pieces));
        return;
    }

    DesktopGame.Play(line.GetValue(size), new SessionOptions
    {
        ProfileFolder = line.GetRequiredValue(profile),
        ServerUrl = line.GetValue(server),
        DeveloperMode = line.GetValue(dev),
    });
});

try
{
    var line = command.Parse(args);
    // Only the first parse error is shown. The library's own exception handler is off because it
    // would catch a StartupException thrown inside the action before the catch below could.
    return line.Errors is [var error, ..]
        ? throw new StartupException($"{error.Message} See --help.")
        : line.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
