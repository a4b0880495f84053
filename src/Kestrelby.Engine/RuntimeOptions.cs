using System.Reflection;

namespace Kestrelby.Engine;

/// <summary>What a host supplies to a <see cref="Runtime"/>.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The built-in content.</summary>
    public required AssetSource Content { get; init; }

    /// <summary>The folder for everything the game saves.</summary>
    public required string ProfileFolder { get; init; }

    /// <summary>Where, besides the engine, the components that content names are found.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = Random.Shared.Next();

    public bool DeveloperMode { get; init; }

    public string Version { get; init; } = typeof(RuntimeOptions).Assembly.GetName().Version!.ToString(3);

    /// <summary>Receives every log line, from any thread.</summary>
    public Action<LogEntry>? LogSink { get; init; }
}
