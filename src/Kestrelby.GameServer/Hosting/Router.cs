/*
 * Picks a handler by method and path steps, sends its answer and turns failures into responses.
 * Scripts under "api" and "orvo" go to their endpoints by name without the suffix, and pictures,
 * including those behind share links, come from the content host. The three handlers are created
 * once with the router and serve all its requests.
 */
using Kestrelby.GameServer.Orvo;
using Microsoft.AspNetCore.Http;
using Microsoft.Data.Sqlite;

namespace Kestrelby.GameServer.Hosting;

/// <summary>Sends each request to the game API, the Orvo API or the content host.</summary>
internal sealed class Router(Backstage backstage)
{
    private const string ScriptSuffix = ".php";
    private const int SqliteFull = 13;
    private const string NoTrackingPrompt = """{"live":"0","startup_pre_consent":"0","startup_consent":"0"}""";

    private const string HomePage =
        "Kestrelby\n\nThis page comes from the game's own server. The game has no store page and no pages on social networks.";

    private readonly GameEndpoint game = new(backstage);
    private readonly OrvoEndpoint orvo = new(backstage);
    private readonly ContentHost content = new(backstage);

    /// <summary>
    /// The order of the catches matters: a client that hung up is dropped silently, a full disk
    /// gets its own log line and answer, and the rest is logged with status 500. Once a response
    /// has started, its status can no longer change, so the last filter lets such an error pass on
    /// to the caller.
    /// </summary>
    public async Task ServeAsync(HttpContext http)
    {
        try
        {
            var result = await Route(http.Request);
            await result.SendAsync(http.Response);
        }
        catch (Exception) when (http.RequestAborted.IsCancellationRequested)
        {
            // The client hung up, so there is nobody to answer.
        }
        catch (Exception error) when (DiskFull.Is(error) || error is SqliteException { SqliteErrorCode: SqliteFull })
        {
            backstage.Options.Log($"{http.Request.Path} failed: the disk that holds \"{backstage.Options.DataFolder}\" is full");
            if (!http.Response.HasStarted)
                await HttpAnswer.DiskFull.SendAsync(http.Response);
        }
        catch (Exception error) when (!http.Response.HasStarted)
        {
            backstage.Options.Log($"{http.Request.Path} failed: {error}");
            http.Response.StatusCode = StatusCodes.Status500InternalServerError;
        }
    }

    /// <summary>
    /// The leading slash yields an empty first step: "/api/x.php" becomes "", "api", "x.php", and
    /// "/" becomes two empty steps. The camera case must precede the general share case, which
    /// would also match its path; if "c" is not a number, the request falls through to that case.
    /// </summary>
    private async Task<HttpAnswer> Route(HttpRequest request) => (request.Method, request.Path.Value?.Split('/')) switch
    {
        ("POST", ["", "api", var file]) when ScriptIn(file) is { } script => await game.AnswerAsync(script, request),
        ("POST", ["", "orvo", var file]) when ScriptIn(file) is { } script => await orvo.AnswerAsync(script, request),
        ("GET", ["", "api", "get_painting_image.php"]) => await content.PaintingAsync(request.Query["r"], request.Query["ri"]),
        ("GET", ["", "content", .. var path]) => await content.AnswerAsync(path),
        ("GET", ["", "share", "camera", _]) when int.TryParse(request.Query["c"], out var level) =>
            await content.AnswerAsync(["pictures", "cameras", $"{level}.svg"]),
        ("GET", ["", "share", ..]) when ShareLink.PicturePath(request.Query) is ["", "content", .. var path] =>
            await content.AnswerAsync(path),
        ("GET", ["", "ios14-live.php"]) => HttpAnswer.Json(NoTrackingPrompt),
        ("GET", ["", ""]) => HttpAnswer.Text(HomePage),
        _ => HttpAnswer.NotFound,
    };

    /// <summary>
    /// Gives "save" for "save.php" and null for any other ending, so that the route does not match.
    /// The comparison is case-sensitive.
    /// </summary>
    private static string? ScriptIn(string file) =>
        file.EndsWith(ScriptSuffix, StringComparison.Ordinal) ? file[..^ScriptSuffix.Length] : null;
}
