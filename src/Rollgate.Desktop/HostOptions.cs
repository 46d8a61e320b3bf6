namespace Rollgate.Desktop;

/// <summary>How the desktop host opens its window.</summary>
public sealed class HostOptions
{
    public string Title { get; init; } = "Rollgate";

    /// <summary>Samples per pixel of the frame; the driver may offer fewer.</summary>
    public int Samples { get; init; } = 4;

    /// <summary>Whether to open the sound device at all.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>When the program started (a <see cref="System.Diagnostics.Stopwatch"/> timestamp), for the
    /// log's time to the first frame; by default, when the host was opened.</summary>
    public long StartedAt { get; init; } = System.Diagnostics.Stopwatch.GetTimestamp();
}
