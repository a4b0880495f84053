namespace Kestrelby.Game.Server.Wire;

/// <summary>How a request to the game server ended.</summary>
public enum RequestOutcome
{
    Pending,
    Answered,

    /// <summary>The server answered with an "error", and changed nothing.</summary>
    Refused,

    /// <summary>No readable answer came, so the server may or may not have acted.</summary>
    Lost,
}
