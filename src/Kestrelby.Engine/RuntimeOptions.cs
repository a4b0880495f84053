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

    /// <summary>The window's size at the start, in any units, of which the screen takes the shape.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (Screen.ReferenceWidth, Screen.ReferenceHeight);

    public string Version { get; init; } = typeof(RuntimeOptions).Assembly.GetName().Version!.ToString(3);

    /// <summary>Opens an http, https or mailto address outside the game, and says whether something took it.</summary>
    public Func<Uri, bool>? OpenLink { get; init; }

    public Action<string>? CopyText { get; init; }

    /// <summary>Sees each transfer as it starts, on the frame loop, and may disturb it.</summary>
    public Func<WebCall, TransferFault>? OnTransfer { get; init; }

    /// <summary>Receives every log line, from any thread.</summary>
    public Action<LogEntry>? LogSink { get; init; }
}
