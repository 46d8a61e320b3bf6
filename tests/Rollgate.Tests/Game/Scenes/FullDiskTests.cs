using System.Diagnostics;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Storage;
using Rollgate.Levels;
using Rollgate.Playtest;
using Rollgate.Scenes;
using Rollgate.Tests.Engine.Storage;

namespace Rollgate.Tests.Game.Scenes;

public sealed class FullDiskTests
{
    /// <summary>A player's run, start-up scenes and all, on the data folder: its save, log file and local records.</summary>
    private sealed class Run : IDisposable
    {
        public Run(string folder)
        {
            var log = new Log();
            log.AddSink(Sink);
            File = new FileLogSink(folder, TimeProvider.System, complaints: Complaints);
            log.AddSink(File);
            var opened = FileStore.Open(folder, log);
            var app = new App(new AppOptions
            {
                Store = opened.Store,
                Log = log,
                ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
                Platform = new PlatformServices { Offline = true },
            });
            app.Screen.Resize(720, 960);
            Game = GameDriver.Install(app, Sink, GameSetup.Player);
        }

        public MemoryLogSink Sink { get; } = new();

        public StringWriter Complaints { get; } = new();

        public FileLogSink File { get; }

        public GameDriver Game { get; }

        /// <summary>Wins the level in play by its own routes, through taps, and presses on to the next one.</summary>
        public void WinAndGoOn()
        {
            var index = Game.LevelIndex;
            var level = LevelReader.ReadFile(Verbs.ShippedLevels()[index]).Level!;
            Assert.Equal(Outcome.Won, LevelSolver.PlayOwnRoutes(Game, level).Outcome);
            Assert.True(Game.PressEndViewButton());
            Assert.True(Game.RunUntilPlaying(index + 1), $"level {index + 1} did not start");
        }

        public void Dispose()
        {
            Game.Dispose();
            File.Dispose();
        }
    }

    [FullDiskFact]
    public void On_a_full_disk_the_game_plays_on_says_once_what_it_cannot_write_and_keeps_the_last_good_save()
    {
        using var disk = new FullDisk();
        var folder = disk.Folder("Rollgate");
        var save = Path.Combine(folder, FileStore.SaveName);
        using (var earlier = new Run(folder)) earlier.WinAndGoOn();
        var good = File.ReadAllBytes(save);
        // The log and the records start anew, so that their first line needs room that is not there: a file's last
        // block may still have room for a few lines on a full disk.
        foreach (var file in Directory.GetFiles(folder).Where(f => !f.StartsWith(save, StringComparison.Ordinal)))
            File.Delete(file);

        disk.Fill();
        using (var run = new Run(folder))
        {
            Assert.Equal(1, run.Game.LevelIndex);
            run.WinAndGoOn();
            run.WinAndGoOn();
            run.Game.App.Store.Flush();

            Assert.False(run.File.IsWriting);
            Assert.Single(run.Complaints.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            var warnings = run.Sink.Lines(LogKind.Warning).ToList();
            foreach (var what in new[] { "The save cannot be written", "analytics.jsonl", "attribution.jsonl" })
                Assert.Single(warnings, w => w.Contains(what, StringComparison.Ordinal));
            Assert.Empty(run.Sink.Lines(LogKind.Error));
            Assert.Equal(good, File.ReadAllBytes(save));
            // The writer may be trying again just now, with a copy under way; a cut-off copy must not stay.
            var stays = Stopwatch.StartNew();
            while (File.Exists(save + ".tmp") && stays.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(5);
            Assert.False(File.Exists(save + ".tmp"), "a cut-off copy of the save holds room on the full disk");
            run.Game.RunUntil(() => false, 0.1f);
            Assert.Single(run.Sink.Lines(LogKind.Info), l => l.StartsWith("Save notice: progress not saved", StringComparison.Ordinal));

            // Room again: the next change reaches the disk.
            disk.Free();
            run.WinAndGoOn();
            run.Game.App.Store.Flush();
            Assert.Contains(run.Sink.Lines(LogKind.Info), l => l.Contains("is written again", StringComparison.Ordinal));
            run.Game.RunUntil(() => false, 0.1f);
            Assert.Single(run.Sink.Lines(LogKind.Info), l => l.StartsWith("Save notice: progress saved", StringComparison.Ordinal));
            Assert.NotEqual(good, File.ReadAllBytes(save));
        }
    }

    /// <summary>A log sink whose file went away under it.</summary>
    private sealed class ClosedSink : ILogSink
    {
        public int Tried { get; private set; }

        public void Write(in LogEntry entry)
        {
            Tried++;
            throw new ObjectDisposedException("rollgate.log");
        }
    }

    [Fact]
    public void A_log_that_fails_on_every_line_does_not_stop_the_game()
    {
        var closed = new ClosedSink();
        var sink = new MemoryLogSink();
        var app = new App(new AppOptions
        {
            LogSinks = [closed, sink],
            ContentRoot = Path.Combine(AppContext.BaseDirectory, "content"),
            Platform = new PlatformServices { Offline = true },
        });
        app.Screen.Resize(720, 960);
        using var game = GameDriver.Install(app, sink, GameSetup.Player);

        var level = LevelReader.ReadFile(Verbs.ShippedLevels()[0]).Level!;
        Assert.Equal(Outcome.Won, LevelSolver.PlayOwnRoutes(game, level).Outcome);
        Assert.True(closed.Tried > 0);
        Assert.Contains(sink.Lines(LogKind.Info), l => l.StartsWith("Level 0 ready", StringComparison.Ordinal));
    }
}
