using Kestrelby.Engine;
using Kestrelby.Engine.Graphics;
using Kestrelby.Engine.Platform;

namespace Kestrelby.Hosting;

/// <summary>How to start a <see cref="GameSession"/>.</summary>
public sealed record SessionOptions
{
    public string ProfileFolder { get; init; } = Profile.DefaultFolder;

    /// <summary>Null for the content beside the program.</summary>
    public string? ContentFolder { get; init; }

    /// <summary>A server that runs elsewhere; null starts our own.</summary>
    public string? ServerUrl { get; init; }

    /// <summary>Null starts with no scene.</summary>
    public string? FirstScene { get; init; } = "FirstSplash";

    public bool DeveloperMode { get; init; }

    /// <summary>Null keeps the language that the profile last chose.</summary>
    public string? LanguageCode { get; init; }

    public int? Seed { get; init; }

    /// <summary>The window's size at the start, in any units: the screen takes its shape.</summary>
    public (int Width, int Height) WindowSize { get; init; } = (Screen.ReferenceWidth, Screen.ReferenceHeight);

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Gets each line that goes to the log file, from any thread.</summary>
    public Action<LogEntry>? LogSink { get; init; }

    /// <summary>Lets a host add what only it can supply, such as its clipboard.</summary>
    public Func<RuntimeOptions, RuntimeOptions> Adjust { get; init; } = options => options;
}
