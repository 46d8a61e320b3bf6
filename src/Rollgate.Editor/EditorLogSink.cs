using Rollgate.Engine.Platform;

namespace Rollgate.Editor;

/// <summary>The editor's own lines on standard output: every message it shows, for a terminal or a script to follow.</summary>
public sealed class EditorLogSink(TextWriter writer) : ILogSink
{
    public const string Prefix = "Editor: ";

    public void Write(in LogEntry entry)
    {
        if (entry.Kind != LogKind.Info || !entry.Message.StartsWith(Prefix, StringComparison.Ordinal)) return;
        writer.WriteLine(entry.Message);
        writer.Flush();
    }
}
