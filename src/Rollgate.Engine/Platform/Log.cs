namespace Rollgate.Engine.Platform;

/// <summary>The engine's log: information, warning and error channels, handed to every sink in order.</summary>
public sealed class Log
{
    private readonly List<ILogSink> sinks = [];
    private Func<int> frame = static () => 0;

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    public void AddSink(ILogSink sink) => sinks.Add(sink);

    public void RemoveSink(ILogSink sink) => sinks.Remove(sink);

    internal void UseFrameCounter(Func<int> counter) => frame = counter;

    public void Info(string message) => Write(LogKind.Info, message, null);

    public void Warning(string message) => Write(LogKind.Warning, message, null);

    public void Error(string message, Exception? exception = null) => Write(LogKind.Error, message, exception);

    public void Write(LogKind kind, string message, Exception? exception)
    {
        if (kind == LogKind.Error) ErrorCount++;
        else if (kind == LogKind.Warning) WarningCount++;
        var entry = new LogEntry(kind, message ?? "", exception, frame());
        foreach (var sink in sinks)
        {
            // A sink that cannot write (a full disk, a closed file) must not take the frame down with it,
            // nor keep the other sinks from the line: however it fails, the game plays on. A sink says for itself
            // what it could not write.
            try { sink.Write(entry); }
            catch (Exception) { }
        }
    }
}
