using System.Diagnostics;

namespace Rollgate.Tests.Engine.Storage;

/// <summary>Things that can lie in a folder under a file's name: a named pipe, a link to an endless device.</summary>
internal static class OddFiles
{
    public static bool Possible => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    public static void Pipe(string path)
    {
        using var mkfifo = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    public static void EndlessZeros(string path) => File.CreateSymbolicLink(path, "/dev/zero");

    /// <summary>Runs <paramref name="work"/> and fails, rather than hangs, when it does not end in time.</summary>
    public static T Within<T>(Func<T> work, int seconds = 20)
    {
        var task = Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(TimeSpan.FromSeconds(seconds)), $"still waiting after {seconds} s");
        return task.Result;
    }
}

/// <summary>A test that makes pipes and device links, which only Unix systems have.</summary>
public sealed class OddFilesFactAttribute : FactAttribute
{
    public OddFilesFactAttribute()
    {
        if (!OddFiles.Possible) Skip = "pipes and device links are Unix things";
    }
}
