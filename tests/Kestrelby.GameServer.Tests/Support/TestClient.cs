/*
 * Plays one device against the test's server. Register has to come first, because it obtains the
 * Uid that Request puts into later calls, and PlayerId from the startup reply. Call sends what
 * Request builds; Code reads the result code from the reply, while Data insists on success and
 * hands back the data node. PostOrvo and Orvo post a form to a second group of endpoints, with a
 * token and a signature in place of Uid.
 */
namespace Kestrelby.GameServer.Tests.Support;

/// <summary>One device. Parameters are written as "a=1&amp;b=2", with nothing escaped.</summary>
public sealed class TestClient(TestServer host, string device)
{
    public string Uid { get; set; } = "";

    public long PlayerId { get; private set; }

    public async Task<JsonNode> Register()
    {
        // Parse keeps the last value of a repeated name, so this uid replaces the one that Request
        // writes first, which is still empty here.
        Uid = (await Data("get_unique_identifier", $"uid={device}")).GetValue<string>();
        var startup = await Data("startup", $"ruid=orvo_{device}_&l=1");
        PlayerId = startup.Number("user_id");
        return startup;
    }

    public ApiRequest Request(string script, string parameters = "") =>
        ApiRequest.Make(host.Server.Keys, script, Parse($"uid={Uid}&utc=0&level_group=0&{parameters}"));

    public Task<JsonNode> Call(string script, string parameters = "") => Request(script, parameters).Send(host);

    public async Task<long> Code(string script, string parameters = "") => (await Call(script, parameters)).Number("code");

    /// <summary>Calls a script that has to succeed with code 0.</summary>
    public async Task<JsonNode> Data(string script, string parameters = "")
    {
        var reply = await Call(script, parameters);
        reply.Has("""{ "success": true, "code": 0 }""");
        return reply["data"]!;
    }

    public async Task<long> Balance(string name = "coins") => (await Data("get_metagame_currency")).Number(name);

    public async Task<long> RunningEvent() => (await Data("get_main_menu"))["events"]![0]!.Number("id");

    public async Task<JsonNode> SolveEventLevel(long eventId)
    {
        var level = (await Data("get_event", $"e={eventId}"))["next_level"]!;
        return await Data("save_event_level_results", $"l={level["id"]}&c=0");
    }

    public async Task<string> SignIn(string name) => (string)(await Data("sign_in_profile", $"name={name}&password=pw"))["id"]!;

    public Task<HttpResponseMessage> PostOrvo(string script, string parameters = "", string? secret = null)
    {
        var keys = host.Server.Keys;
        // A secret passed in changes the signature and not the token, so a test can post a form
        // that is signed wrongly but otherwise complete.
        var form = Parse($"device_id=orvo_{device}&advertising_id=&token={keys.OrvoToken}&{parameters}");
        var url = new Uri(host.Server.BaseUrl, $"orvo/{script}.php?auth={ApiRequest.Sign(secret ?? keys.OrvoSecret, form)}");
        return host.Http.PostAsync(url, new FormUrlEncodedContent(form));
    }

    public async Task<JsonNode> Orvo(string script, string parameters = "")
    {
        using var response = await PostOrvo(script, parameters);
        return JsonNode.Parse(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync())!;
    }

    private static Dictionary<string, string> Parse(string parameters)
    {
        var values = new Dictionary<string, string>();
        // Empty pieces are dropped, so the trailing '&' left by empty parameters does no harm. The
        // split stops at the first '=', so "a=x=y" gives a the value "x=y"; a piece without '='
        // throws.
        foreach (var pair in parameters.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)))
            values[pair[0]] = pair[1];
        return values;
    }
}
