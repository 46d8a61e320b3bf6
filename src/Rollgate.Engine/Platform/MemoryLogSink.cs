namespace Rollgate.Engine.Platform;

/// <summary>Keeps the lines in memory, for tests and for the game's own checks.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<LogEntry> entries = [];

    public IReadOnlyList<LogEntry> Entries => entries;

    public void Write(in LogEntry entry) => entries.Add(entry);

    public IEnumerable<string> Lines(LogKind kind) => entries.Where(e => e.Kind == kind).Select(e => e.Message);

    public void Clear() => entries.Clear();
}
