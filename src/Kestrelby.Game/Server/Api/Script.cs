using Kestrelby.Engine.Platform;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Server.Api;

/// <summary>Calls a script of the game API: reads the reply, then answers the caller exactly once.</summary>
public static class Script
{
    public static string Url(string name) => $"{DravikWWW.API_URL}{name}.php";

    /// <summary>A missing or unreadable reply answers the default of <typeparamref name="T"/>: null, false or zero.</summary>
    public static DravikWWW Post<T>(string name, Parameters? parameters, Func<Reply, T> read, Action<T?>? answer) =>
        DravikWWW.DoPost(Url(name), parameters, Handler(read, answer));

    public static Action<string?> Handler<T>(Func<Reply, T> read, Action<T?>? answer) => text =>
    {
        var result = text is null ? default : read(new Reply(text));
        try
        {
            answer?.Invoke(result);
        }
        catch (ReplyException error)
        {
            // The caller has had its answer; let through, this would earn it a second one.
            Log.Error("A callback threw", error);
        }
    };
}
