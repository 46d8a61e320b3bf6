using System.Runtime.InteropServices;
using System.Text;

namespace Rollgate.Engine.Storage;

/// <summary>What a path names once links are followed.</summary>
public enum PathKind { Missing, RegularFile, Folder, Other }

/// <summary>
/// What <see cref="SafeFile"/> read: the bytes, or nothing. Nothing with a <see cref="Problem"/> means that
/// something lies there that must not be read, or could not be; nothing without one, that there is no file.
/// </summary>
public readonly record struct SafeRead(byte[]? Bytes, string? Problem)
{
    public bool IsRead => Bytes is not null;

    public bool IsMissing => Bytes is null && Problem is null;

    /// <summary>The bytes as text, with the encoding its byte-order mark names, else UTF-8.</summary>
    public string Text()
    {
        if (Bytes is null) throw new InvalidOperationException("Nothing was read.");
        using var reader = new StreamReader(new MemoryStream(Bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}

/// <summary>
/// Reads the files of the data folder and of the content: only a regular file, only up to a bound. A named pipe
/// would hang the reader until something writes into it, and a device such as <c>/dev/zero</c> never ends; both,
/// a folder, and a file over the bound come back unread, with the reason, for the caller to name the file in one
/// warning and go on as if it were absent.
/// </summary>
public static partial class SafeFile
{
    /// <summary>Far above any save, level or setting the game writes, and small enough to hold in memory.</summary>
    public const long DefaultMaxBytes = 16 * 1024 * 1024;

    public const string NotRegular = "it is not a regular file";

    public static SafeRead ReadBytes(string path, long maxBytes = DefaultMaxBytes)
    {
        switch (KindOf(path))
        {
            case PathKind.Missing: return new(null, null);
            case PathKind.Folder: return new(null, "it is a folder, not a file");
            case PathKind.Other: return new(null, NotRegular);
        }
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete,
                bufferSize: 0);
            var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int read;
            while ((read = stream.Read(chunk, 0, (int)Math.Min(chunk.Length, maxBytes + 1 - buffer.Length))) > 0)
            {
                buffer.Write(chunk, 0, read);
                if (buffer.Length > maxBytes) return new(null, $"it is larger than {Size(maxBytes)}");
            }
            return new(buffer.ToArray(), null);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return new(null, null); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return new(null, e.Message); }
    }

    /// <summary>Whether <paramref name="path"/> names a regular file: the test to make before handing a path to a
    /// library that opens it itself.</summary>
    public static bool IsRegularFile(string path) => KindOf(path) == PathKind.RegularFile;

    public static PathKind KindOf(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            var status = Status(path);
            return status is null ? PathKind.Missing : KindOfMode(status.Value.Mode);
        }
        // Windows keeps its pipes and devices out of the folders, so what is there is a file or a folder.
        try
        {
            var attributes = File.GetAttributes(path);
            return (attributes & FileAttributes.Directory) != 0 ? PathKind.Folder
                : (attributes & FileAttributes.Device) != 0 ? PathKind.Other : PathKind.RegularFile;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return PathKind.Missing; }
    }

    /// <summary>The device and inode of what <paramref name="path"/> names, links followed; null where there is
    /// nothing, or on a system that does not say.</summary>
    public static (ulong Device, ulong Inode)? Identity(string path) =>
        OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() ? Status(path) is { } s ? (s.Device, s.Inode) : null : null;

    private static PathKind KindOfMode(uint mode) => (mode & 0xF000) switch
    {
        0x8000 => PathKind.RegularFile,
        0x4000 => PathKind.Folder,
        _ => PathKind.Other,
    };

    private static string Size(long bytes) =>
        bytes >= 1024 * 1024 && bytes % (1024 * 1024) == 0 ? $"{bytes / (1024 * 1024)} MB" : $"{bytes} bytes";

    private readonly record struct FileStatus(uint Mode, ulong Device, ulong Inode);

    private static FileStatus? Status(string path)
    {
        var buffer = new byte[256];
        if (OperatingSystem.IsLinux())
        {
            // statx's record is laid out alike on every Linux machine, unlike stat's.
            const int currentFolder = -100;
            const uint typeModeAndInode = 0x0001 | 0x0002 | 0x0100;
            if (Native.statx(currentFolder, path, 0, typeModeAndInode, buffer) != 0) return null;
            var inode = BitConverter.ToUInt64(buffer, 32);
            var device = ((ulong)BitConverter.ToUInt32(buffer, 136) << 32) | BitConverter.ToUInt32(buffer, 140);
            return new(BitConverter.ToUInt16(buffer, 28), device, inode);
        }
        // macOS, 64-bit inodes: a 32-bit device, then the 16-bit mode, then the inode at 8.
        var result = RuntimeInformation.ProcessArchitecture == Architecture.X64
            ? Native.stat_x64(path, buffer)
            : Native.stat_arm64(path, buffer);
        if (result != 0) return null;
        return new(BitConverter.ToUInt16(buffer, 4), BitConverter.ToUInt32(buffer, 0), BitConverter.ToUInt64(buffer, 8));
    }

    private static partial class Native
    {
        [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int statx(int folder, string path, int flags, uint mask, [Out] byte[] buffer);

        [LibraryImport("libc", EntryPoint = "stat$INODE64", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int stat_x64(string path, [Out] byte[] buffer);

        [LibraryImport("libc", EntryPoint = "stat", StringMarshalling = StringMarshalling.Utf8)]
        internal static partial int stat_arm64(string path, [Out] byte[] buffer);
    }
}
