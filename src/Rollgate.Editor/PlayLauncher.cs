using System.Diagnostics;

namespace Rollgate.Editor;

/// <summary>
/// Starts a play of a level file in a process of its own, the editor itself with <c>--play</c>: its own executable,
/// or, when the editor runs as <c>dotnet Rollgate.Editor.dll</c>, the same host with the same assembly.
/// </summary>
public sealed class PlayLauncher(string processPath, string assemblyPath)
{
    private Process? play;

    /// <summary>A launcher of this very process's editor.</summary>
    public static PlayLauncher OfThisProcess() => new(Environment.ProcessPath!, typeof(PlayLauncher).Assembly.Location);

    public bool Running => play is { HasExited: false };

    /// <summary>How the last play ended: its exit code once it has.</summary>
    public int ExitCode => play is { HasExited: true } ended ? ended.ExitCode : 0;

    public ProcessStartInfo StartInfo(string level)
    {
        var info = new ProcessStartInfo(processPath);
        // The executable made for the editor carries its name; any other is a host that runs the assembly.
        var (name, own) = (Path.GetFileName(processPath), Path.GetFileNameWithoutExtension(assemblyPath));
        if (!name.Equals(own, StringComparison.OrdinalIgnoreCase) && !name.Equals(own + ".exe", StringComparison.OrdinalIgnoreCase))
            info.ArgumentList.Add(assemblyPath);
        info.ArgumentList.Add("--play");
        info.ArgumentList.Add(level);
        return info;
    }

    /// <summary>Starts a play; why it could not, or null.</summary>
    public string? Start(string level)
    {
        try
        {
            play = Process.Start(StartInfo(level));
            return play is null ? "the game did not start" : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException) { return e.Message; }
    }
}
