using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Kestrelby.Engine.Http;
using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Scenes;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Server.Json;
using Kestrelby.Game.UI.Popups;

namespace Kestrelby.Game.Server.Wire;

/// <summary>
/// One request to the game server. Requests go out one at a time in the order they were made, are retried once, and hand
/// their handler the reply's JSON text, or null. A handler that throws <see cref="ReplyException"/> is called again with null.
/// </summary>
public sealed partial class DravikWWW : SceneComponent
{
    public const string UidKey = "uid";
    private const float TimeoutSeconds = 15;

    private static readonly List<DravikWWW> Queue = [];

    private string url = "";
    private Action<string?>? callback;
    private bool skipDestructionAtEnd;
    private bool prevError;
    private bool errorReportCall;
    private bool isGetCall;
    private bool sending;

    /// <summary>
    /// Raised with the script's name and the parameters as each request is made; for tools that watch the traffic.
    /// </summary>
    public static event Action<string, IReadOnlyDictionary<string, string>>? Requested;

    /// <summary>Raised just before the handler is called, once <see cref="Outcome"/> is known.</summary>
    internal event Action? Settled;

    public static string API_URL => ServerSettings.Current.ApiUrl;
    public static string? UID { get; set; }
    public static IReadOnlyList<DravikWWW> PendingCalls => Queue;

    public Parameters parameters { get; private set; } = [];

    /// <summary>The cipher's IV. The server also knows a repeated request by it, and then repeats its reply.</summary>
    public byte[] EncryptionSalt { get; private set; } = Encryption.SecuredRandom();

    public string EncryptedData => WireFormat.Encrypt(parameters, EncryptionSalt);
    public RequestOutcome Outcome { get; private set; }
    public bool hasReachedEnd { get; private set; }

    private static string privateKey => ServerSettings.Current.SigningKey;

    private string ScriptName => url[(url.LastIndexOf('/') + 1)..];

    public static DravikWWW DoPost(
        string url,
        IEnumerable<KeyValuePair<string, string>>? parameters,
        Action<string?>? callback,
        bool skipDestructionAtEnd = false,
        bool errorReportCall = false)
    {
        var all = new Parameters(parameters ?? []);
        CommonParameters.AddTo(all);
        return Create(url).SetParams(url, all, callback, skipDestructionAtEnd, errorReportCall, isGetCall: false);
    }

    /// <summary>A plain GET that shares the queue and the handling of replies, but is neither signed nor encrypted.</summary>
    public static DravikWWW DoGet(string url, Action<string?>? callback, bool errorReportCall = false) =>
        Create(url).SetParams(url, [], callback, skipDestructionAtEnd: false, errorReportCall, isGetCall: true);

    /// <summary>Sends a request that was made up beforehand, the same bytes each time.</summary>
    internal static DravikWWW PostAs(string url, Parameters parameters, byte[] iv, Action<string?>? callback)
    {
        var request = Create(url);
        request.EncryptionSalt = iv;
        return request.SetParams(
            url, parameters, callback, skipDestructionAtEnd: false, errorReportCall: false, isGetCall: false);
    }

    protected override void OnCreated() => Owner.KeepAcrossScenes();

    protected override void OnDestroyed() => Queue.Remove(this);

    private static DravikWWW Create(string url) => new SceneObject($"DravikWWW ({url})").AddComponent<DravikWWW>();

    private DravikWWW SetParams(
        string url, Parameters parameters, Action<string?>? callback,
        bool skipDestructionAtEnd, bool errorReportCall, bool isGetCall)
    {
        this.url = url;
        this.parameters = parameters;
        this.callback = callback;
        this.skipDestructionAtEnd = skipDestructionAtEnd;
        this.errorReportCall = errorReportCall;
        this.isGetCall = isGetCall;
        Queue.Add(this);
        Requested?.Invoke(ScriptName, parameters);
        Run(Send());
        return this;
    }

    /// <summary>
    /// Drops the requests made for the player with <paramref name="uid"/> that have not gone out yet, once the player has
    /// removed their data: the server no longer knows them, and their callers are going with the scene. They never answer.
    /// </summary>
    public static void DropQueuedFor(string uid)
    {
        foreach (var request in Queue.Where(request => !request.sending && request.parameters.GetValueOrDefault(UidKey) == uid).ToList())
        {
            Queue.Remove(request);
            request.Owner.Destroy();
        }
    }

    private IEnumerator<Wait> Send()
    {
        // Asked every frame: the request before this one leaves the queue in the very frame that it ends, and tasks go on
        // oldest first, so this one goes out in that frame too.
        yield return Yielders.AsSoonAs(() => Queue[0] == this);

        sending = true;

        // However this ends, the requests behind this one must get their turn.
        try
        {
            if (!isGetCall)
                url = CryptoUtils.Sign(url, parameters, privateKey);
            var call = isGetCall ? new WebCall(url) : WireFormat.Post(url, EncryptedData, EncryptionSalt);
            call = call with { TimeoutSeconds = TimeoutSeconds };

            var transfer = Web.Send(call);
            yield return transfer;
            if (errorReportCall)
                yield break;

            // A post whose reply was damaged on the way may have done its work, such as taking a payment: the same bytes are
            // sent again, and the server repeats its stored reply.
            prevError = transfer.Failed || (!isGetCall && !IsIntact(transfer.Reply!));
            if (prevError)
            {
                transfer = Web.Send(call);
                yield return transfer;
            }

            ServerTrouble.Note(transfer, signed: !isGetCall);
            if (transfer.Failed)
                Log.Error($"An error ocurred while calling {ScriptName}. {transfer.Error}");

            // A server that said what is wrong sent nothing to read, and the disconnect popup tells the player what it said.
            if (transfer.Failed && ServerTrouble.Last != ServerTrouble.Kind.Unreachable)
                PopupHandler.Instance.ShowDisconnectPopup();
            Deliver(transfer.Failed && ServerTrouble.Last != ServerTrouble.Kind.Unreachable ? null : transfer.Reply);
        }
        finally
        {
            Queue.Remove(this);
            hasReachedEnd = true;
            if (!skipDestructionAtEnd)
                Owner.Destroy();
        }
    }

    private void Deliver(WebReply? reply)
    {
        Outcome = RequestOutcome.Lost;
        var text = reply is null ? null : Decode(reply);
        Settled?.Invoke();
        try
        {
            callback?.Invoke(text);
        }
        catch (ReplyException error) when (text is not null)
        {
            ReportUnreadable(error, reply!);
            callback?.Invoke(null);
        }
    }

    private string? Decode(WebReply reply)
    {
        try
        {
            return Inspect(isGetCall ? reply.Text : WireFormat.Decrypt(reply, EncryptionSalt));
        }
        catch (Exception error)
            when (error is ReplyException or FormatException or CryptographicException or InvalidDataException)
        {
            ReportUnreadable(error, reply);
            return null;
        }
    }

    /// <summary>Whether a post's reply deciphers, which is all that a server's own reply, however wrong, always does.</summary>
    private bool IsIntact(WebReply reply)
    {
        try
        {
            WireFormat.Decrypt(reply, EncryptionSalt);
            return true;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or InvalidDataException)
        {
            return false;
        }
    }

    private string? Inspect(string text)
    {
        switch (JsonReading.Parse(text))
        {
            case JsonObject json when json.ContainsKey("error"):
                Outcome = RequestOutcome.Refused;
                Log.Error($"The script {ScriptName} returned an error.\n\nError: {json.Text("error")}");
                Log.Info(text);
                return null;
            case JsonObject:
                Outcome = RequestOutcome.Answered;
                return text;
            case null:
                var report = new Parameters { { "script_name", ScriptName }, { "error", text } };
                DoPost((isGetCall ? API_URL : WwwManager.API_URL) + "error_reporting.php", report, null, errorReportCall: true);
                Log.Error($"The script {ScriptName} returned unparceable json.\n\nResults: {text}");
                return null;
            default:
                throw new ReplyException("The reply is not an object.");
        }
    }

    private void ReportUnreadable(Exception error, WebReply reply)
    {
        Log.Error($"The reply of {ScriptName} cannot be read. {error}");
        if (isGetCall)
            Log.Info("Headers: " + CompactJson.Write(reply.Headers));

        // Only the names: the values hold the player's uid.
        Log.Info("Parameters: " + string.Join(", ", parameters.Keys));
        Log.Info("Response: " + reply.Text);
        PopupHandler.Instance.ShowDisconnectPopup();
    }
}
