namespace Kestrelby.Game.Services.Analytics;

/// <summary>One signed form post to the in-house analytics service. It is neither queued nor repeated.</summary>
public sealed class OrvoWww : SceneComponent
{
    public static string API_URL => ServerSettings.Current.OrvoUrl;

    public static OrvoWww DoPost(string url, Parameters? parameters, Action<JsonObject?>? callback)
    {
        var fields = new Parameters(parameters ?? []) { ["token"] = ServerSettings.Current.OrvoToken };
        var request = new SceneObject($"OrvoWww ({url})").AddComponent<OrvoWww>();
        request.Run(request.Send(CryptoUtils.Sign(API_URL + url, fields, ServerSettings.Current.OrvoSecret), fields, callback));
        return request;
    }

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    private IEnumerator<Wait> Send(string url, Parameters fields, Action<JsonObject?>? callback)
    {
        var transfer = Web.PostForm(url, fields);
        yield return transfer;
        Owner.Destroy();
        callback?.Invoke(JsonReading.Parse(transfer.Reply?.Text ?? "") as JsonObject);
    }
}
