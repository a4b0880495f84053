using Kestrelby.GameServer.Accounts;
using Microsoft.AspNetCore.Http;

namespace Kestrelby.GameServer.Api;

/// <summary>Answers <c>/api/</c>: opens the request, finds its player, and runs its script exactly once.</summary>
internal sealed class GameEndpoint(Backstage backstage)
{
    /// <summary>Tells the client to forget its uid and register again.</summary>
    public const string UnknownUid = "unknown uid";

    private const int MaxRequestBytes = 256 * 1024;

    /// <summary>The game shares a picture of at most 628 lines of 360 pixels, whose PNG, however noisy, is smaller than this.</summary>
    public const int MaxPictureRequestBytes = 2 * 1024 * 1024;

    public async Task<HttpAnswer> AnswerAsync(string name, HttpRequest request)
    {
        if (!GameScripts.ForAnyone.ContainsKey(name) && !GameScripts.ForPlayers.ContainsKey(name))
            return HttpAnswer.NotFound;

        var limit = name == GameScripts.ShareLink ? MaxPictureRequestBytes : MaxRequestBytes;
        return await BoundedBody.ReadAsync(request, limit, backstage.Budget, body => Answer(name, request, body, limit));
    }

    private HttpAnswer Answer(string name, HttpRequest request, ArraySegment<byte> body, int limit)
    {
        if (SealedRequest.Open(request, body, backstage.Keys, limit) is not { } opened)
            return HttpAnswer.Rejected;

        var json = backstage.Run(request, opened.Parameters, call => GameScripts.ForAnyone.TryGetValue(name, out var script)
            ? script(call).ToJson()
            : RunOnce(name, Identify(call, opened.Session)));
        return HttpAnswer.Text(opened.Seal(json));
    }

    private static PlayerCall Identify(ScriptCall call, string session)
    {
        var uid = call.Sent.OptionalText("uid");
        return new PlayerCall(call, uid, Players.Find(call.Db, uid) ?? throw new Refusal(UnknownUid), session);
    }

    private static string RunOnce(string name, PlayerCall call)
    {
        var session = call.Session;
        var earlier = call.Db.Rows(
            $"SELECT script, json FROM replies WHERE uid = {call.Uid} AND session = {session}",
            row => (Script: row.GetString(0), Json: row.GetString(1)));
        if (earlier is [var first])
            return first.Script == name ? first.Json : throw new Refusal("session already used");

        var reply = GameScripts.ForPlayers[name](call);
        var json = reply.ToJson();

        // A plain read can safely run again. A "no" is kept too, or its late retry could turn into a "yes".
        if (call.Db.HasChanges || reply.Code != 0)
            call.Db.Execute($"INSERT INTO replies VALUES ({call.Uid}, {session}, {name}, {json})");
        return json;
    }
}
