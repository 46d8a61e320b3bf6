using System.Runtime.InteropServices;

namespace Rollgate.Desktop;

/// <summary>How the desktop host opens its window.</summary>
public sealed class HostOptions
{
    public string Title { get; init; } = "Rollgate";

    /// <summary>Samples per pixel of the frame; the driver may offer fewer.</summary>
    public int Samples { get; init; } = 4;

    /// <summary>The window's first size in points; null for the game's own choice, portrait 3:4 at nine tenths of
    /// the monitor's usable height. The tools ask for the size they measure and picture at.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>The signals that close the window the way its close button does, so that what the program keeps
    /// at its end is kept: by default an interrupt and a request to end.</summary>
    public IReadOnlyList<PosixSignal> CloseSignals { get; init; } = [PosixSignal.SIGTERM, PosixSignal.SIGINT];

    /// <summary>Whether to open the sound device at all.</summary>
    public bool Sound { get; init; } = true;

    /// <summary>When the program started (a <see cref="System.Diagnostics.Stopwatch"/> timestamp), for the
    /// log's time to the first frame; by default, when the host was opened.</summary>
    public long StartedAt { get; init; } = System.Diagnostics.Stopwatch.GetTimestamp();
}
