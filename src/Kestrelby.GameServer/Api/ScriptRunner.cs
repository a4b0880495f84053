using Microsoft.AspNetCore.Http;

namespace Kestrelby.GameServer.Api;

/// <summary>Runs a script of either API in a transaction of its own.</summary>
internal static class ScriptRunner
{
    /// <summary>Returns the JSON to answer, which is an error when the script refused.</summary>
    public static string Run(this Backstage backstage, HttpRequest request, Parameters sent, Func<ScriptCall, string> script)
    {
        // Never the Host header, which any client can make up, and which would send other players' pictures elsewhere.
        var baseUrl = backstage.Address().ToString();
        try
        {
            return backstage.Database.Transact(
                db => script(new ScriptCall(backstage, db, sent, baseUrl, backstage.Options.Time.GetUtcNow())));
        }
        catch (Refusal refusal)
        {
            backstage.Options.Log($"{request.Path} refused: {refusal.Message}");
            return refusal.ToJson();
        }
    }
}
