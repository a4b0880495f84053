namespace Kestrelby.GameServer.Api;

/// <summary>What all requests to one server share.</summary>
/// <param name="Address">The address it listens on, ending in "/", which its replies give whatever a request claims.</param>
internal sealed record Backstage(
    ServerOptions Options, ServerContent Content, ServerKeys Keys, Database Database, Func<Uri> Address)
{
    public RequestBudget Budget { get; } = new(RequestBudget.ServerBytes);
}
