namespace Kestrelby.Engine.Http;

/// <summary>What one transfer sends: a GET, or a POST when it has a body.</summary>
public sealed record WebCall(string Url)
{
    public const float DefaultTimeoutSeconds = 15;

    public byte[]? Body { get; init; }

    /// <summary>Sent as they stand, in this order.</summary>
    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    public float TimeoutSeconds { get; init; } = DefaultTimeoutSeconds;
}
