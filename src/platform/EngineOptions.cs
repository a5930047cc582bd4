using System.Reflection;

namespace Tessaroo.Platform;

/// <summary>Everything that a game gets from outside. The same options and inputs give the same run.</summary>
public sealed record EngineOptions
{
    /// <summary>Where the <see cref="TemplateAttribute"/> methods are.</summary>
    public required Assembly Templates { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int Seed { get; init; }

    public Preferences Preferences { get; init; } = Preferences.InMemory();

    public Settings Settings { get; init; } = new();

    public IHost Host { get; init; } = new HeadlessHost();

    public IAudioOutput Audio { get; init; } = new SilentOutput();

    /// <summary>Null for a game that leaves nothing on disk.</summary>
    public string? DataFolder { get; init; }

    public Action<LogLevel, string>? Log { get; init; }

    /// <summary>Backdrops are rasterised off the main thread, and show a few frames late.</summary>
    public bool RasteriseInBackground { get; init; }

    /// <summary>
    /// Once a scene change has made the new scene's pictures, hands the memory that the last scene freed back to the
    /// system, off the frame's path.
    /// </summary>
    public Action? ReturnFreedMemory { get; init; }
}
