using Rollgate.Engine.Storage;

namespace Quorvel.Network;

/// <summary>
/// Which links the game may hand to the system: web pages, and the pages that ship with the game under its
/// content folder. Anything else (another scheme, a file elsewhere on the disk, a path that climbs out of the
/// folder) is refused, so that a setting or a deep link can never make the system run a program.
/// </summary>
public static class LinkPolicy
{
    /// <summary>The address to open, or null when the link is refused. A page of the game may be given as a path
    /// relative to <paramref name="contentRoot"/> or as a <c>file:</c> address inside it; it must exist and be an
    /// HTML page.</summary>
    public static Uri? Resolve(string? link, string contentRoot)
    {
        if (string.IsNullOrWhiteSpace(link)) return null;
        link = link.Trim();
        if (Uri.TryCreate(link, UriKind.Absolute, out var absolute) && !absolute.IsFile)
            return absolute.Scheme is "https" or "http" && absolute.Host.Length > 0 ? absolute : null;
        string path;
        try
        {
            path = absolute is { IsFile: true } ? absolute.LocalPath : Path.Combine(contentRoot, link);
            path = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
        var root = Path.GetFullPath(contentRoot);
        if (!root.EndsWith(Path.DirectorySeparatorChar)) root += Path.DirectorySeparatorChar;
        var inside = path.StartsWith(root, OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);
        var page = Path.GetExtension(path).ToLowerInvariant() is ".html" or ".htm";
        return inside && page && SafeFile.IsRegularFile(path) ? new Uri(path) : null;
    }
}
