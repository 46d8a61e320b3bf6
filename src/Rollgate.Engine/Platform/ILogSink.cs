namespace Rollgate.Engine.Platform;

/// <summary>Receives every line of the log as it is written.</summary>
public interface ILogSink
{
    void Write(in LogEntry entry);
}
