namespace Kestrelby.Game.Services.Reminders;

/// <summary>The service behind remote push messages. The game hands in its token, and ignores the messages.</summary>
public interface IMessaging
{
    event Action<string>? TokenReceived;

    void Start();

    void Subscribe(string topic);
}
