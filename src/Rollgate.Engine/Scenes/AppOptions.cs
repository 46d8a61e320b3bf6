using Rollgate.Engine.Platform;
using Rollgate.Engine.Storage;

namespace Rollgate.Engine.Scenes;

/// <summary>How one run of the app is put together.</summary>
public sealed class AppOptions
{
    /// <summary>The folder of levels, settings and other designer data.</summary>
    public string ContentRoot { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public KeyValueStore? Store { get; init; }

    /// <summary>
    /// A log made before the app, so that what happens while the host puts the run together (opening the save)
    /// lands in the same log as the rest of the run. Default: a new, empty log.
    /// </summary>
    public Log? Log { get; init; }

    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    public int Seed { get; init; } = 1;

    public PlatformServices Platform { get; init; } = new();

    /// <summary>Whether to add the lines of the log to standard error as they are written (warnings and errors).</summary>
    public ILogSink[] LogSinks { get; init; } = [];
}
