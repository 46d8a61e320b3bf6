using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Rollgate.Engine.Platform;

namespace Rollgate.Engine.Storage;

/// <summary>
/// The store on disk: <c>save.json</c> in the data folder. A change reaches the disk within half a second,
/// written by a background thread: to <c>save.json.tmp</c>, flushed to the disk, then the old save becomes
/// <c>save.json.bak</c> and the new one takes its name. Changes that come close together go out in one write.
/// The store never throws for a disk that fails it: it warns once and keeps the entries in memory.
/// <c>rollgate.lock</c> beside the save, held while the store is open, keeps a second copy of the game out.
/// </summary>
public sealed class FileStore : KeyValueStore, IDisposable
{
    public const string SaveName = "save.json";
    public const string LockName = "rollgate.lock";

    /// <summary>How long the writer waits for more changes before it writes; well inside the half second.</summary>
    private static readonly TimeSpan CoalesceWindow = TimeSpan.FromMilliseconds(100);

    private readonly Log log;
    private readonly string savePath;
    private readonly string tempPath;
    private readonly string backupPath;
    private readonly string lockPath;
    private FileStream? lockFile;
    private (ulong Device, ulong Inode)? lockIdentity;
    private readonly Thread? writer;
    private readonly Lock gate = new();
    private readonly SemaphoreSlim writing = new(1, 1);
    private readonly ManualResetEventSlim wake = new(false);
    private readonly ManualResetEventSlim stopping = new(false);
    private readonly ConcurrentQueue<(LogKind Kind, string Message)> reports = new();
    private readonly HashSet<string> unsavedKeys = new(StringComparer.Ordinal);
    private KeyValuePair<string, object>[]? pending;
    private volatile SynchronizationContext? mainThread;
    private bool saving;
    private volatile bool failing;
    private volatile bool ousted;
    private bool disposed;

    private FileStore(Log log, string folder, FileStream? lockFile)
    {
        this.log = log;
        Folder = folder;
        savePath = Path.Combine(folder, SaveName);
        tempPath = savePath + ".tmp";
        backupPath = savePath + ".bak";
        lockPath = Path.Combine(folder, LockName);
        this.lockFile = lockFile;
        if (lockFile is null) return;
        lockIdentity = SafeFile.Identity(lockPath);
        writer = new Thread(WriteInBackground) { IsBackground = true, Name = "Rollgate save writer" };
        writer.Start();
        saving = true;
    }

    /// <summary>What <see cref="Open"/> gives: a store, or why there is none.</summary>
    public readonly record struct OpenResult(FileStore? Store, string? Error)
    {
        [MemberNotNullWhen(true, nameof(Store))]
        [MemberNotNullWhen(false, nameof(Error))]
        public bool IsOpen => Store is not null;
    }

    /// <summary>The data folder, as a full path.</summary>
    public string Folder { get; }

    /// <summary>False when the folder could not be used: the entries then live in memory only.</summary>
    public bool SavesToDisk => saving && !ousted;

    /// <summary>False while the changes do not reach the disk: the folder cannot be used, the last write failed,
    /// or another copy of the game took the folder over.</summary>
    public override bool KeepsChanges => SavesToDisk && !failing;

    /// <summary>True once another copy of the game took the folder over while it was gone; nothing is saved then.</summary>
    public bool TakenOver => ousted;

    /// <summary>Completed writes, for tests of the coalescing.</summary>
    internal int WriteCount { get; private set; }

    /// <summary>
    /// Opens the save in <paramref name="folder"/>, made if missing. Fails only when another copy of the game
    /// holds the folder, and then touches nothing. A folder that cannot be made or written gives a store that
    /// keeps its entries in memory, with a warning on <paramref name="log"/>.
    /// </summary>
    public static OpenResult Open(string folder, Log log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        folder = Path.GetFullPath(folder);
        FileStream? lockFile = null;
        try
        {
            Directory.CreateDirectory(folder);
            lockFile = new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new(null, $"Rollgate is already running with the data folder {folder}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"The data folder {folder} cannot be used ({e.Message}); the game plays on without saving.");
        }
        var store = new FileStore(log, folder, lockFile);
        store.Load();
        return new(store, null);
    }

    public override void Flush()
    {
        if (saving) WritePending();
        Report();
    }

    /// <summary>Writes what is left, lets the folder go to the next copy of the game.</summary>
    public void Dispose()
    {
        if (disposed) return;
        Flush();
        disposed = true;
        StopSaving();
        lockFile?.Dispose();
        wake.Dispose();
        stopping.Dispose();
        writing.Dispose();
        Report();
    }

    protected override void Changed()
    {
        if (!saving) return;
        // Boxed values and texts never change, so a shallow copy is the whole state.
        var snapshot = entries.ToArray();
        lock (gate) pending = snapshot;
        mainThread = SynchronizationContext.Current ?? mainThread;
        wake.Set();
        Report();
    }

    private void Load()
    {
        var read = new Dictionary<string, object>(StringComparer.Ordinal);
        var skipped = new List<string>();
        if (!TryReadFile(savePath, read, skipped, out var reason))
        {
            if (reason is null) RecoverMissingSave(read, skipped);
            else FallBackToBackup(reason, read, skipped);
        }
        foreach (var line in skipped) log.Warning(line);
        foreach (var (key, value) in read) entries[key] = value;
    }

    /// <summary>
    /// No save is a fresh start, unless something of it is left. A temporary file beside it means that a write
    /// was cut off between its two renames, after the new save was already on disk; a backup alone, that the save
    /// went (deleted by hand, or lost with the disk's last writes) and the save before it is the best there is.
    /// </summary>
    private void RecoverMissingSave(Dictionary<string, object> read, List<string> skipped)
    {
        if (TryReadFile(tempPath, read, skipped, out var tempReason))
        {
            log.Warning($"The last save in {Folder} was cut off before it was put in place; it was recovered.");
            // The values are already read; if the file cannot be put in place now, the next save writes them anew.
            try { if (saving) File.Move(tempPath, savePath); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            return;
        }
        if (tempReason == SafeFile.NotRegular)
            log.Warning($"The file {tempPath} is not read ({tempReason}); the next save takes its place.");
        if (!TryReadFile(backupPath, read, skipped, out var backupReason))
        {
            if (backupReason is not null)
                log.Warning($"There is no save in {Folder}, and its backup {backupPath} could not be read ({backupReason}), " +
                    "so the game starts afresh.");
            return;
        }
        // The backup stays as it is until the save that the next write puts beside it is itself backed up.
        log.Warning($"There is no save in {Folder}; its backup {backupPath} was used.");
    }

    private void FallBackToBackup(string reason, Dictionary<string, object> read, List<string> skipped)
    {
        var story = $"The save {savePath} could not be read ({reason})";
        var asideName = saving ? SetAside() : null;
        if (asideName is not null) story += $"; it was set aside as {asideName}";
        else if (saving)
        {
            // It cannot be moved, so it must not be written over either: this run keeps to memory.
            story += " nor set aside, so this run will not save";
            StopSaving();
        }
        story += TryReadFile(backupPath, read, skipped, out _)
            ? ", and the backup was used."
            : ", and there is no readable backup, so the game starts afresh.";
        log.Warning(story);
    }

    /// <summary>False with a null reason when there is no file; false with the reason when it cannot be read.</summary>
    private static bool TryReadFile(string path, Dictionary<string, object> into, List<string> skipped,
        out string? reason)
    {
        var file = SafeFile.ReadBytes(path);
        if (!file.IsRead)
        {
            reason = file.Problem;
            return false;
        }
        var ok = SaveFormat.TryRead(file.Bytes, into, skipped, out var why);
        reason = ok ? null : why;
        return ok;
    }

    /// <summary>Renames the unreadable save to the first free <c>save.json.unreadable-N</c>; null if it cannot.</summary>
    private string? SetAside()
    {
        for (var n = 1; n < 1000; n++)
        {
            var name = $"{SaveName}.unreadable-{n}";
            var path = Path.Combine(Folder, name);
            if (File.Exists(path)) continue;
            try
            {
                File.Move(savePath, path, overwrite: false);
                return name;
            }
            catch (IOException) when (File.Exists(path)) { }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
        return null;
    }

    /// <summary>Ends the writer. The lock stays until disposal, so a second copy is still turned away.</summary>
    private void StopSaving()
    {
        if (!saving) return;
        saving = false;
        stopping.Set();
        wake.Set();
        writer!.Join();
    }

    private void WriteInBackground()
    {
        while (true)
        {
            wake.Wait();
            if (stopping.IsSet) return;
            wake.Reset();
            stopping.Wait(CoalesceWindow);
            WritePending();
        }
    }

    /// <summary>Writes the latest snapshot, on whichever thread asks; one write at a time, never an older one last.</summary>
    private void WritePending()
    {
        writing.Wait();
        try
        {
            KeyValuePair<string, object>[]? snapshot;
            lock (gate)
            {
                snapshot = pending;
                pending = null;
            }
            if (snapshot is null || ousted) return;
            try
            {
                WriteFile(snapshot);
                WriteCount++;
                if (failing) Queue(LogKind.Info, $"The save in {Folder} is written again.");
                failing = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Kept for the next flush or change; one warning until a write succeeds again.
                lock (gate) pending ??= snapshot;
                if (!failing) Queue(LogKind.Warning, $"The save cannot be written to {Folder} ({e.Message}); " +
                    "the game plays on and tries again at the next change.");
                failing = true;
            }
        }
        finally { writing.Release(); }
    }

    private void WriteFile(KeyValuePair<string, object>[] snapshot)
    {
        Directory.CreateDirectory(Folder);
        if (!HoldsTheFolder())
        {
            ousted = true;
            Queue(LogKind.Warning, $"Another copy of Rollgate took over the data folder {Folder} while it was away; " +
                "this one no longer saves, so as not to write over that copy's progress.");
            return;
        }
        // Something other than a file in the way (a pipe would hold the writer forever) goes first.
        if (SafeFile.KindOf(tempPath) is PathKind.Other) TryDelete(tempPath);
        try
        {
            using var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
            SaveFormat.Write(stream, snapshot, key =>
            {
                if (unsavedKeys.Add(key))
                    Queue(LogKind.Warning, $"The entry \"{key}\" is not a finite number and is not saved.");
            });
            stream.Flush(flushToDisk: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A copy cut off by a full disk goes, so that it holds no room; the save beside it is untouched.
            TryDelete(tempPath);
            throw;
        }
        if (File.Exists(savePath)) File.Move(savePath, backupPath, overwrite: true);
        File.Move(tempPath, savePath);
    }

    /// <summary>
    /// Whether the lock in the folder is still this store's. A folder deleted while the game plays takes the lock
    /// file with it, and a new folder has none: the lock is taken again there, before any other copy can, or is
    /// found to be another copy's.
    /// </summary>
    private bool HoldsTheFolder()
    {
        if (lockIdentity is null) return true;
        if (SafeFile.Identity(lockPath) == lockIdentity) return true;
        try
        {
            var fresh = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            lockFile?.Dispose();
            lockFile = fresh;
            lockIdentity = SafeFile.Identity(lockPath);
            Queue(LogKind.Info, $"The data folder {Folder} came back without its lock; the lock was taken again.");
            return true;
        }
        catch (IOException e) when (IsHeldElsewhere(e)) { return false; }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Lines from the writer wait here: the log belongs to the main thread.</summary>
    private void Queue(LogKind kind, string message)
    {
        reports.Enqueue((kind, message));
        mainThread?.Post(static store => ((FileStore)store!).Report(), this);
    }

    private void Report()
    {
        while (reports.TryDequeue(out var line)) log.Write(line.Kind, line.Message, null);
    }

    /// <summary>A lock held by another handle reads as a sharing violation on Windows and as EWOULDBLOCK elsewhere.</summary>
    private static bool IsHeldElsewhere(IOException e) => e.HResult switch
    {
        unchecked((int)0x80070020) or unchecked((int)0x80070021) => true,
        11 => OperatingSystem.IsLinux(),
        35 => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD(),
        _ => false,
    };
}
