using System.Diagnostics;

namespace Rollgate.Tests.Engine.Storage;

/// <summary>
/// A small file system of its own (a tmpfs of <see cref="Kilobytes"/>), mounted under the temporary folder for one
/// test and unmounted after it. <see cref="Fill"/> takes its last byte, so that every write after it fails as on a
/// full disk; <see cref="Free"/> gives the room back. Mounting needs root on Linux: elsewhere
/// <see cref="WhyNot"/> says why the tests that need it are skipped.
/// </summary>
public sealed class FullDisk : IDisposable
{
    public const int Kilobytes = 512;
    private const string Filler = "filler";

    private static readonly Lazy<string?> Unavailable = new(Probe);

    public FullDisk()
    {
        if (WhyNot is { } reason) throw new InvalidOperationException(reason);
        Directory.CreateDirectory(Path);
        if (Mount(Path) is { } failure) throw new InvalidOperationException(failure);
    }

    /// <summary>Null where a file system can be mounted for a test; else the reason it cannot.</summary>
    public static string? WhyNot => Unavailable.Value;

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rollgate-full-" + Guid.NewGuid().ToString("N"));

    public string Folder(string name) => Directory.CreateDirectory(System.IO.Path.Combine(Path, name)).FullName;

    /// <summary>Writes one file until the file system has no byte left.</summary>
    public void Fill()
    {
        var block = new byte[4096];
        using var filler = new FileStream(System.IO.Path.Combine(Path, Filler), FileMode.Append, FileAccess.Write,
            FileShare.None, bufferSize: 0);
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException) { }
        // The last, partly written block: byte by byte until not even one fits.
        try
        {
            while (true) filler.Write(block, 0, 1);
        }
        catch (IOException) { }
    }

    public void Free() => File.Delete(System.IO.Path.Combine(Path, Filler));

    public void Dispose()
    {
        Run("umount", "-l", Path);
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux()) return "a tmpfs can be mounted for the test on Linux only";
        if (Environment.UserName != "root") return "mounting a tmpfs for the test needs root";
        var probe = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "rollgate-full-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(probe);
        try
        {
            return Mount(probe) is { } failure ? failure : Run("umount", probe);
        }
        finally { Directory.Delete(probe, recursive: true); }
    }

    private static string? Mount(string path) => Run("mount", "-t", "tmpfs", "-o", $"size={Kilobytes}k", "rollgate-test", path);

    /// <summary>Null when the command succeeds; else what it said.</summary>
    private static string? Run(string command, params string[] arguments)
    {
        var start = new ProcessStartInfo(command) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            var said = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{command} failed: {said.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e) { return $"{command} cannot run: {e.Message}"; }
    }
}
