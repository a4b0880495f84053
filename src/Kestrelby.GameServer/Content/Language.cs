namespace Kestrelby.GameServer.Content;

/// <summary>A language the game is offered in; the client knows it by <paramref name="Id"/>.</summary>
public sealed record Language(int Id, string Code, string Name)
{
    /// <summary>Stands in wherever a translation is missing.</summary>
    public const string FallbackCode = "en";
}
