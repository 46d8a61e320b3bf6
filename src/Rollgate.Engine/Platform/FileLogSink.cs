using System.Globalization;
using System.Text;

namespace Rollgate.Engine.Platform;

/// <summary>
/// Writes the log to <c>rollgate.log</c> as it happens, one flushed line at a time, stamped with the wall time.
/// At its bound the file becomes <c>rollgate.log.1</c>, replacing an older one, and a new file starts. A folder
/// that cannot be written, or a disk that is full, gives one warning on standard error; the game goes on without
/// the file.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "rollgate.log";
    public const long DefaultMaxBytes = 1024 * 1024;

    private readonly TimeProvider clock;
    private readonly long maxBytes;
    private readonly TextWriter complaints;
    private readonly string previousPath;
    private readonly Lock gate = new();
    private readonly StringBuilder line = new();
    private FileStream? file;

    /// <param name="complaints">Where the one warning about an unwritable folder goes; standard error by default.</param>
    public FileLogSink(string folder, TimeProvider clock, long maxBytes = DefaultMaxBytes, TextWriter? complaints = null)
    {
        this.clock = clock;
        this.maxBytes = Math.Max(1, maxBytes);
        this.complaints = complaints ?? Console.Error;
        FilePath = Path.Combine(Path.GetFullPath(folder), FileName);
        previousPath = FilePath + ".1";
        try
        {
            Directory.CreateDirectory(folder);
            file = OpenFile(FileMode.Append);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { GiveUp(e); }
    }

    public string FilePath { get; }

    /// <summary>False once the file could not be written; nothing more is tried.</summary>
    public bool IsWriting => file is not null;

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            if (file is null) return;
            line.Clear();
            line.Append(clock.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
            line.Append(entry.Kind switch { LogKind.Warning => " [W] ", LogKind.Error => " [E] ", _ => " [I] " });
            line.Append(entry.Message).Append('\n');
            if (entry.Exception is not null)
            {
                // The exception's text holds its type, message, stack and inner exceptions.
                foreach (var part in entry.Exception.ToString().Split('\n'))
                    line.Append("    ").Append(part.TrimEnd('\r')).Append('\n');
            }
            var bytes = Encoding.UTF8.GetBytes(line.ToString());
            try
            {
                if (file.Length > 0 && file.Length + bytes.Length > maxBytes) RollOver();
                file!.Write(bytes);
                file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { GiveUp(e); }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
        }
    }

    private void RollOver()
    {
        file!.Dispose();
        file = null;
        File.Move(FilePath, previousPath, overwrite: true);
        file = OpenFile(FileMode.CreateNew);
    }

    // Unbuffered: each line goes to the disk in its own write, so closing the file has nothing left to fail on.
    private FileStream OpenFile(FileMode mode) =>
        new(FilePath, mode, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);

    private void GiveUp(Exception e)
    {
        var failed = file;
        file = null;
        try { failed?.Dispose(); }
        catch (Exception closing) when (closing is IOException or UnauthorizedAccessException) { }
        complaints.WriteLine($"warning: the log cannot be written to {FilePath} ({e.Message}); " +
            "the game goes on without it.");
        complaints.Flush();
    }
}
