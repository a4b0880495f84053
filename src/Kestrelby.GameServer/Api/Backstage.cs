namespace Kestrelby.GameServer.Api;

/// <summary>What all requests to one server share.</summary>
internal sealed record Backstage(ServerOptions Options, ServerContent Content, ServerKeys Keys, Database Database);
