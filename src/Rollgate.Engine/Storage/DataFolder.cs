namespace Rollgate.Engine.Storage;

/// <summary>Where the save and the log live: the user's data folder of this system, or the one given.</summary>
public static class DataFolder
{
    public const string AppName = "Rollgate";

    /// <summary>The folder given with <c>--data-dir</c> when there is one, else <see cref="Default"/>.</summary>
    public static string Choose(string? dataDirOption) =>
        string.IsNullOrWhiteSpace(dataDirOption) ? Default() : Path.GetFullPath(dataDirOption);

    /// <summary>
    /// Linux and other Unix systems: <c>$XDG_DATA_HOME/Rollgate</c>, else <c>~/.local/share/Rollgate</c>.
    /// Windows: <c>%APPDATA%\Rollgate</c>. macOS: <c>~/Library/Application Support/Rollgate</c>.
    /// </summary>
    public static string Default() => Resolve(
        OperatingSystem.IsWindows() ? SystemKind.Windows : OperatingSystem.IsMacOS() ? SystemKind.MacOS : SystemKind.Unix,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData));

    internal enum SystemKind { Unix, Windows, MacOS }

    internal static string Resolve(SystemKind system, Func<string, string?> environment, string home, string appData)
    {
        switch (system)
        {
            case SystemKind.Windows:
                return Path.Combine(appData, AppName);
            case SystemKind.MacOS:
                return Path.Combine(home, "Library", "Application Support", AppName);
            default:
                // A relative XDG_DATA_HOME is invalid by its own definition and is to be ignored.
                var xdg = environment("XDG_DATA_HOME");
                return string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg)
                    ? Path.Combine(home, ".local", "share", AppName)
                    : Path.Combine(xdg, AppName);
        }
    }
}
