using Kestrelby.Engine.Platform;
using Kestrelby.Engine.Tasks;
using Kestrelby.Game.Foundation;
using Kestrelby.Game.Server.Api;
using Kestrelby.Game.Services.Reminders;

namespace Kestrelby.Game.Services.StandIns;

/// <summary>Stands in for remote push: it issues a token for our own server to keep, and no message ever comes.</summary>
public sealed class LocalMessaging : IMessaging
{
    private const float SignInPollSeconds = 1;

    public event Action<string>? TokenReceived;

    public void Start() => StandInHost.Start(IssueToken());

    public void Subscribe(string topic) => Log.Info($"Subscribed to the topic {topic}.");

    private IEnumerator<Wait> IssueToken()
    {
        // The server keeps a token only for a player it knows.
        yield return Yielders.Poll(SignInPollSeconds, () => Backend.user_id > 0);
        TokenReceived?.Invoke($"local-{Device.Id}");
    }
}
