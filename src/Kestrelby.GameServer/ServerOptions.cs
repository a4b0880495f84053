namespace Kestrelby.GameServer;

/// <summary>Where one server keeps its state, what it serves and where it listens.</summary>
public sealed record ServerOptions
{
    public const string FreeLoopbackPort = "http://127.0.0.1:0";

    /// <summary>Holds the database and the keys; made when it is missing.</summary>
    public required string DataFolder { get; init; }

    public required string ContentFolder { get; init; }

    /// <summary>The packed bundles, one folder a platform. Without it no bundle is served.</summary>
    public string? BundleFolder { get; init; }

    public IReadOnlyList<string> Urls { get; init; } = [FreeLoopbackPort];

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Called from any thread, one line at a time.</summary>
    public Action<string> Log { get; init; } = _ => { };
}
