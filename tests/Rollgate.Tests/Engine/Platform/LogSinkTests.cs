/*
 * Checks the two log sinks: one that writes to a bounded file and one that writes to standard
 * error. The file tests work in a temporary folder with a clock that moves only when told, so
 * whole lines can be compared, time stamp included. Some write through a Log and others hand
 * entries straight to the sink.
 */
using Microsoft.Extensions.Time.Testing;
using Rollgate.Engine.Platform;
using Rollgate.Tests.Engine.Storage;

namespace Rollgate.Tests.Engine.Platform;

public sealed class LogSinkTests : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly FakeTimeProvider clock = new(new DateTimeOffset(2026, 12, 29, 17, 58, 1, 123, TimeSpan.Zero));

    public void Dispose() => dir.Dispose();

    /// <summary>Reads the file while the sink still has it open, as a player looking at it would.</summary>
    private string Read(string name)
    {
        // The sink holds the file open for writing, so the reader has to allow that by sharing
        // ReadWrite; a narrower share can be refused.
        using var stream = new FileStream(dir.File(name), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }

    private static Exception Thrown()
    {
        // An exception gets its stack trace only by being thrown, and the file test looks for this
        // method's name in it.
        try { throw new InvalidOperationException("the gear slipped"); }
        catch (InvalidOperationException e) { return e; }
    }

    [Fact]
    public void Each_line_is_on_disk_as_it_happens_with_the_wall_time_its_kind_and_an_exception_with_its_stack()
    {
        using var sink = new FileLogSink(dir.Path, clock);
        var log = new Log();
        log.AddSink(sink);

        log.Info("started");
        clock.Advance(TimeSpan.FromSeconds(2.5));
        log.Warning("the save was set aside");
        log.Error("a cannon failed", Thrown());

        // Read before the sink is disposed, so the lines must already have been flushed. Splitting
        // at the line feed and comparing exactly also rules out carriage returns.
        var text = Read("rollgate.log").Split('\n');
        Assert.Equal("2026-12-29 17:58:01.123 [I] started", text[0]);
        // 1.123 plus the 2.5 seconds advanced gives 3.623.
        Assert.Equal("2026-12-29 17:58:03.623 [W] the save was set aside", text[1]);
        Assert.Equal("2026-12-29 17:58:03.623 [E] a cannon failed", text[2]);
        Assert.Equal("    System.InvalidOperationException: the gear slipped", text[3]);
        // The runtime indents stack lines by three spaces and the sink adds its four, which makes
        // seven.
        Assert.StartsWith("       at ", text[4]);
        Assert.Contains(nameof(Thrown), text[4]);
    }

    [Fact]
    public void At_its_bound_the_log_rolls_over_to_one_older_file()
    {
        const int bound = 300;
        var written = new List<string>();
        using (var sink = new FileLogSink(dir.Path, clock, maxBytes: bound))
        {
            // A line is 35 characters and a line feed, so 8 lines (288 bytes) fit in 300 and 40
            // lines force several rollovers.
            for (var i = 0; i < 40; i++)
            {
                var message = $"line {i:D2}";
                written.Add($"2026-12-29 17:58:01.123 [I] {message}");
                sink.Write(new LogEntry(LogKind.Info, message, null, 0));
            }
        }

        Assert.Equal(["rollgate.log", "rollgate.log.1"], dir.Names());
        Assert.All(dir.Names(), name => Assert.InRange(new FileInfo(dir.File(name)).Length, 1, bound));
        // The older file comes first, to put the lines back in the order they were written.
        var kept = (Read("rollgate.log.1") + Read("rollgate.log")).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // What is kept must be the newest lines, with no gap or repeat where one file ends and the
        // next begins.
        Assert.Equal(written.TakeLast(kept.Length), kept);
        // 300 / 35 is 8, so at least 9 lines must remain, more than a single file can hold.
        Assert.True(kept.Length > bound / written[0].Length, "the older file holds a full log's worth");
    }

    [Fact]
    public void A_log_folder_that_cannot_be_written_gives_one_warning_and_the_game_goes_on()
    {
        // A plain file stands where a parent folder is needed, so the log folder cannot be created
        // on any platform.
        File.WriteAllText(dir.File("a-file"), "");
        var stderr = new StringWriter();

        using var sink = new FileLogSink(Path.Combine(dir.File("a-file"), "Rollgate"), clock, complaints: stderr);
        for (var i = 0; i < 3; i++) sink.Write(new LogEntry(LogKind.Error, "lost", null, 0));

        Assert.False(sink.IsWriting);
        // Three entries were lost, but only one complaint may appear.
        var complaint = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("warning: the log cannot be written", complaint);
    }

    [Fact]
    public void Standard_error_gets_warnings_and_errors_but_not_information()
    {
        var stderr = new StringWriter();
        var log = new Log();
        log.AddSink(new StandardErrorLogSink(stderr));

        log.Info("started");
        log.Warning("the save was set aside");
        log.Error("a cannon failed", Thrown());

        var text = stderr.ToString().Split('\n');
        // Unlike the file, standard error gets no time stamp, spells out the kind and leaves the
        // exception unindented.
        Assert.Equal("warning: the save was set aside", text[0]);
        Assert.Equal("error: a cannon failed", text[1]);
        Assert.Equal("System.InvalidOperationException: the gear slipped", text[2]);
        Assert.DoesNotContain("started", stderr.ToString());
    }
}
