using System.Diagnostics;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Storage;

namespace Rollgate.Playtest;

/// <summary>
/// Kills a process that is saving, again and again, and reads its save after each kill. The saver is this tool
/// itself with the verb <c>saver</c>: it counts up in the game's own store, flushing each count and saying so on
/// its standard output. After each <c>kill -9</c> the save must open and hold at least the last count the saver
/// said it had flushed, and the entry that never changes must still be there.
/// </summary>
public static class SaveCrash
{
    public const string CountKey = "crash_count";
    public const string KeptKey = "crash_kept";
    private const string Kept = "written once, before any kill";

    /// <summary>The saver: counts on from what the save holds, for ever.</summary>
    public static int Saver(string folder, TextWriter output)
    {
        var log = new Log();
        var opened = FileStore.Open(folder, log);
        if (!opened.IsOpen)
        {
            Console.Error.WriteLine(opened.Error);
            return 1;
        }
        var store = opened.Store;
        if (!store.HasKey(KeptKey)) store.SetString(KeptKey, Kept);
        for (var count = store.GetInt(CountKey) + 1; ; count++)
        {
            store.SetInt(CountKey, count);
            // Entries of every size, so that writes of different lengths meet the kill.
            store.SetString("crash_padding", new string('x', count % 997));
            store.Flush();
            output.WriteLine($"flushed {count}");
            output.Flush();
        }
    }

    public static int Run(int times, int seed, TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("rollgate-crash-").FullName;
        var random = new Random(seed);
        try
        {
            var flushed = 0;
            for (var round = 1; round <= times; round++)
            {
                var wanted = random.Next(1, 60);
                flushed = Math.Max(flushed, KillWhileSaving(folder, wanted));
                var log = new Log();
                var memory = new MemoryLogSink();
                log.AddSink(memory);
                var opened = FileStore.Open(folder, log);
                if (!opened.IsOpen) return Fail(output, round, $"the save did not open: {opened.Error}");
                using var store = opened.Store;
                var count = store.GetInt(CountKey);
                if (count < flushed) return Fail(output, round, $"the save holds {count}, but {flushed} had been flushed");
                if (store.GetString(KeptKey) != Kept) return Fail(output, round, "the entry written before the first kill is gone");
                flushed = count;
            }
            output.WriteLine($"{times} kills of a saving process: each save opened and held everything flushed, up to {flushed}");
            return 0;
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>Starts a saver, lets it say <paramref name="wanted"/> counts, kills it at once; gives the last count it said.</summary>
    private static int KillWhileSaving(string folder, int wanted)
    {
        using var saver = Process.Start(SelfWith("saver", folder)) ?? throw new InvalidOperationException("The saver did not start.");
        var last = 0;
        for (var said = 0; said < wanted && saver.StandardOutput.ReadLine() is { } line; said++)
            last = int.Parse(line["flushed ".Length..], System.Globalization.CultureInfo.InvariantCulture);
        saver.Kill();
        saver.WaitForExit();
        return last;
    }

    /// <summary>This tool run again with other arguments: its own executable beside its assembly, or the assembly
    /// through dotnet, so that the tests can start it as well as the tool.</summary>
    private static ProcessStartInfo SelfWith(params string[] args)
    {
        var assembly = typeof(SaveCrash).Assembly.Location;
        var executable = Path.ChangeExtension(assembly, OperatingSystem.IsWindows() ? ".exe" : null);
        var start = new ProcessStartInfo(File.Exists(executable) ? executable : "dotnet")
        {
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (!File.Exists(executable)) start.ArgumentList.Add(assembly);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }

    private static int Fail(TextWriter output, int round, string what)
    {
        output.WriteLine($"kill {round}: {what}");
        return 1;
    }
}
