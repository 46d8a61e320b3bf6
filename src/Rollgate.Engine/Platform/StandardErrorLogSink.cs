namespace Rollgate.Engine.Platform;

/// <summary>Writes warnings and errors, with an error's exception, to standard error. Information stays out.</summary>
public sealed class StandardErrorLogSink(TextWriter? writer = null) : ILogSink
{
    private readonly TextWriter writer = writer ?? Console.Error;

    public void Write(in LogEntry entry)
    {
        if (entry.Kind == LogKind.Info) return;
        writer.WriteLine(entry.Kind == LogKind.Error ? $"error: {entry.Message}" : $"warning: {entry.Message}");
        if (entry.Exception is not null) writer.WriteLine(entry.Exception);
        writer.Flush();
    }
}
