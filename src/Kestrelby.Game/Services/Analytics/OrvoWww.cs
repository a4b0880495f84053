/*
 * Sends one request per scene object and removes that object when the request is done. DoPost
 * creates the object, fills its fields and starts Send, which signs the address, posts the form,
 * waits for the transfer and hands what Read makes of it to the callback. The object is kept
 * across scenes, so a scene change in the meantime does not cut the request short.
 */
using System.Text;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Http;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Server;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.Server.Wire;

namespace Kestrelby.Game.Services.Analytics;

/// <summary>One signed form post to the in-house analytics service. It is neither queued nor repeated.</summary>
public sealed class OrvoWww : SceneComponent
{
    private string url = "";
    private Parameters parameters = [];
    private Action<JsonObject?>? callback;

    public static string API_URL => ServerSettings.Current.OrvoUrl;

    /// <summary>Answers once: with the reply, or with null when there is none that is a JSON object.</summary>
    public static OrvoWww DoPost(string url, Parameters? parameters, Action<JsonObject?>? callback)
    {
        var request = new SceneObject($"OrvoWww ({url})").AddComponent<OrvoWww>();
        request.url = url;
        // The fields go into a new collection, so adding the token leaves the caller's own
        // untouched. Fields with a null value are dropped here.
        request.parameters = new Parameters((parameters ?? []).Where(field => field.Value is not null))
        {
            ["token"] = OrvoConfig.AppToken,
        };
        request.callback = callback;
        request.Run(request.Send());
        return request;
    }

    public static string CalculateSHA1(string? text, Encoding encoding) =>
        string.IsNullOrEmpty(text) ? "" : CryptoUtils.CalculateSHA1(text, encoding);

    /// <summary>For reading by eye only: nothing is escaped.</summary>
    public static string MyDictionaryToJson<T>(IEnumerable<KeyValuePair<string, T>> map) =>
        "{" + string.Join(',', map.Select(entry => $"\"{entry.Key}\": \"{entry.Value}\"")) + "}";

    public static string MyStringDictionaryToJson(Parameters map) => MyDictionaryToJson(map);

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    private IEnumerator<Wait> Send()
    {
        // The token must already be among the parameters, as Sign is given all of them. The signed
        // address replaces the field, and Read later takes the call's name from it.
        url = CryptoUtils.Sign(url, parameters, OrvoConfig.AppSecret);
        var transfer = Web.PostForm(API_URL + url, parameters);
        yield return transfer;
        Log.Guard(Read(transfer), callback);
        Owner.Destroy();
    }

    private JsonObject? Read(Transfer transfer)
    {
        // Keeps what follows the last slash, for the log messages. Without a slash LastIndexOf
        // gives -1, and the slice starts at 0 and keeps the whole address.
        var name = url[(url.LastIndexOf('/') + 1)..];
        if (transfer.Failed)
            Complain($"An error ocurred while calling {name}. {transfer.Error}");

        var body = transfer.Failed ? "" : transfer.Reply!.Text;
        var json = JsonReading.Parse(body);
        if (json is null)
            Complain($"Unparceable json from {name}. {body}");
        else if (json is not JsonObject reply)
            Complain($"Error received from {name}. {body}\n\nThe reply is not an object.");
        else if (reply.Has("error"))
            Complain($"Error received from {name}. {reply.Text("error")}");
        // A reply with an "error" field is logged but still handed over, so the callback has to
        // look for that field itself.
        return json as JsonObject;
    }

    private static void Complain(string message)
    {
        if (OrvoConfig.Logging)
            Log.Error($"Orvo: {message}");
    }
}
