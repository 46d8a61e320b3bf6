using Rollgate.Board;
using Rollgate.Engine.Storage;
using Rollgate.LevelDesign;
using Rollgate.Levels;

namespace Rollgate.Editor;

/// <summary>
/// The file being edited: what it held when opened, whether it may be written, and saving by a temporary file
/// renamed over it. A file that exists but cannot be read is never written: the board opens empty instead.
/// </summary>
public sealed class EditorDocument
{
    private EditorDocument(string path) => Path = System.IO.Path.GetFullPath(path);

    public string Path { get; }

    public string Name => System.IO.Path.GetFileName(Path);

    /// <summary>The level as opened, or none for a new file and for one that could not be read.</summary>
    public LevelDefinition? Opened { get; private set; }

    /// <summary>Why the file could not be read; while set, saving over it is refused.</summary>
    public string? ReadError { get; private set; }

    /// <summary>The order of the opened file's pieces, kept when it is written back.</summary>
    public List<CellIndex> TrackOrder { get; private set; } = [];

    /// <summary>The pieces whose entries wrote "turns": 0 out.</summary>
    public HashSet<CellIndex> ZeroTurns { get; private set; } = [];

    /// <summary>Whether the file names its framing offsets; set too once the designer changes one.</summary>
    public bool KeepsCamera { get; set; }

    /// <summary>The text last read or written, to tell unsaved work.</summary>
    public string? SavedText { get; private set; }

    public static EditorDocument Open(string path)
    {
        var document = new EditorDocument(path);
        // Only a regular file of a bounded size is read: a pipe or a device would hang the editor.
        var file = SafeFile.ReadBytes(document.Path);
        if (file.IsMissing) return document;
        if (!file.IsRead)
        {
            document.ReadError = $"{document.Name}: cannot be read: {file.Problem}";
            return document;
        }
        var text = file.Text();
        var read = LevelReader.Read(text, document.Name);
        if (read.Level is not { } level)
        {
            document.ReadError = read.Error;
            return document;
        }
        document.Opened = level;
        document.TrackOrder = [.. level.Track.Select(t => t.At)];
        document.ZeroTurns = LevelText.ZeroTurnsWritten(text);
        document.KeepsCamera = level.CameraOffset is not null || level.CameraRight is not null || level.CameraUp is not null;
        document.SavedText = text;
        return document;
    }

    /// <summary>The board as the text of its level file.</summary>
    public string TextOf(DesignBoard board)
    {
        var grid = board.Grid;
        var camera = KeepsCamera ? new CameraEntry { Offset = grid.cameraOffset, Right = grid.rightOffset, Up = grid.upOffset } : null;
        var file = BoardDesign.Read(board, TrackOrder, camera);
        // The ideas are the forge's note on the board as it made it; the editor keeps them as they were.
        if (Opened is { Ideas.Count: > 0 } opened) file.Ideas = [.. opened.Ideas];
        return LevelText.Write(file, ZeroTurns);
    }

    /// <summary>
    /// Writes the board when it reads back as a level; otherwise the file is left as it was and the answer says
    /// what is wrong and where. A file that could not be read when opened is never written.
    /// </summary>
    public SaveResult Save(DesignBoard board)
    {
        if (ReadError is not null)
            return new SaveResult(false, $"Not saved: {Name} could not be read when opened, so it is kept as it is ({ReadError}).");
        var text = TextOf(board);
        var check = LevelReader.Read(text, Name);
        if (!check.Ok) return new SaveResult(false, $"Not saved, the board would not load: {check.Error}");
        var folder = System.IO.Path.GetDirectoryName(Path)!;
        var temporary = System.IO.Path.Combine(folder, $".{Name}.{Environment.ProcessId}.tmp");
        try
        {
            // A folder that is gone is made again; one that cannot be is said, as any other failure is.
            Directory.CreateDirectory(folder);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                using var writer = new StreamWriter(stream);
                writer.Write(text);
                writer.Flush();
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            try { File.Delete(temporary); }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return new SaveResult(false, $"Not saved: {e.Message}");
        }
        SavedText = text;
        return new SaveResult(true, $"Saved {Name}.", check.Level);
    }

    /// <summary>The road moved one cell toward <paramref name="dir"/>: the pieces that were at
    /// <paramref name="road"/> keep their place in the file and the way their turn was written.</summary>
    public void MoveRoad(IReadOnlySet<CellIndex> road, Direction dir)
    {
        TrackOrder = [.. TrackOrder.Where(road.Contains).Select(i => i.GetCellNeighbourIndex(dir))];
        ZeroTurns = [.. ZeroTurns.Where(road.Contains).Select(i => i.GetCellNeighbourIndex(dir))];
    }

    public bool HasUnsavedWork(DesignBoard board) => TextOf(board) != SavedText;

    /// <summary>Takes the board as it stands for the saved state, when nothing was read: a fresh grid is no work yet.</summary>
    public void MarkOpened(DesignBoard board) => SavedText ??= TextOf(board);
}
