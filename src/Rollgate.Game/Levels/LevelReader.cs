/*
 * Turns level JSON into a LevelDefinition or a one-line reason for refusing it. ReadFile fetches
 * the text, Read parses it, and Check tests it in a fixed order: size, track, cannons with their
 * routes, then camera. The first problem ends the check, so a result carries either a level or an
 * error. Later steps lean on earlier ones: cells need the size, and routes need the complete
 * track.
 */
using System.Text.Json;
using Rollgate.Board;
using Rollgate.Engine.Storage;

namespace Rollgate.Levels;

/// <summary>What reading a level file gave: a level, or the reason it was refused.</summary>
public sealed record LevelReadResult(LevelDefinition? Level, string? Error)
{
    public bool Ok => Level is not null;
}

/// <summary>
/// Reads level files. A file that cannot make a board is refused with its name, the place and the reason;
/// nothing in a file names a type, a method or a path.
/// </summary>
public static class LevelReader
{
    public const int MaxGridSide = 64;
    public const int MaxBalls = 99;

    /// <summary>
    /// A missing file and an unreadable one both come back as a refusal; the fallback text serves
    /// when SafeFile reports no problem of its own.
    /// </summary>
    public static LevelReadResult ReadFile(string path)
    {
        var file = SafeFile.ReadBytes(path);
        if (!file.IsRead)
            return new(null, $"{Path.GetFileName(path)}: cannot be read: {file.Problem ?? "there is no such file"}");
        return Read(file.Text(), Path.GetFileName(path));
    }

    public static LevelReadResult Read(string json, string name)
    {
        LevelFile? file;
        try { file = JsonSerializer.Deserialize(json, LevelJson.Default.LevelFile); }
        catch (JsonException e)
        {
            // JsonException counts lines from 0, so 1 is added to match what an editor shows.
            var where = e.LineNumber is { } line ? $"line {line + 1}" : "the file";
            return new(null, $"{name}: {where}: not valid level JSON ({Plain(e)})");
        }
        // The JSON literal null parses without an exception and yields no object.
        if (file is null) return new(null, $"{name}: the file holds no level");
        return Check(file, name);
    }

    public static string Write(LevelFile file) => JsonSerializer.Serialize(file, LevelJson.Default.LevelFile);

    /// <summary>
    /// Builds the definition only after each rule has passed, so LevelBuilder need not test them
    /// again.
    /// </summary>
    private static LevelReadResult Check(LevelFile file, string name)
    {
        LevelReadResult Refuse(string place, string reason) => new(null, $"{name}: {place}: {reason}");

        if (file.Size is not { Length: 2 } size) return Refuse("size", "must be [columns, rows]");
        var (columns, rows) = (size[0], size[1]);
        if (columns < 1 || rows < 1) return Refuse("size", $"{columns} × {rows} holds no cell");
        if (columns > MaxGridSide || rows > MaxGridSide)
            return Refuse("size", $"{columns} × {rows} is larger than {MaxGridSide} × {MaxGridSide}");

        var used = new Dictionary<CellIndex, string>();
        // Reserves a cell for one track piece or cannon and returns null on success, otherwise the
        // reason. The dictionary remembers who took the cell, so a second claim can name the
        // first, such as track[4].
        string? Claim(int[]? at, string place, out CellIndex cell)
        {
            cell = default;
            if (at is not { Length: 2 }) return "a cell must be [x, y]";
            cell = new CellIndex(at[0], at[1]);
            if (cell.x < 0 || cell.y < 0 || cell.x >= columns || cell.y >= rows)
                return $"cell {cell} is outside the {columns} × {rows} grid";
            if (used.TryGetValue(cell, out var other)) return $"cell {cell} is already used by {other}";
            used[cell] = place;
            return null;
        }

        var track = new List<TrackPiece>();
        var entries = file.Track ?? [];
        for (var i = 0; i < entries.Count; i++)
        {
            var t = entries[i];
            var place = $"track[{i}]";
            // A null inside the JSON list arrives as a null entry despite the element type.
            if (t is null) return Refuse(place, "is empty");
            if (Claim(t.At, place, out var at) is { } problem) return Refuse(place, problem);
            if (!PieceKinds.TryParse(t.Piece, out var kind))
                return Refuse(place, $"unknown piece \"{t.Piece}\" (one of {string.Join(", ", PieceKinds.FileNames)})");
            if (t.Turns is < 0 or > 3) return Refuse(place, $"turns {t.Turns} is outside 0 to 3");
            if (t.Node && kind.IsPocket()) return Refuse(place, "a pocket cannot be a node");
            track.Add(new TrackPiece(at, kind, t.Turns, t.Node));
        }

        var cannonEntries = file.Cannons ?? [];
        if (cannonEntries.Count == 0) return Refuse("cannons", "the level has no cannon");
        // Cannot meet a duplicate key, because Claim has already refused a second piece on the
        // same cell.
        var trackAt = track.ToDictionary(t => t.At);
        var cannons = new List<CannonDefinition>();
        for (var i = 0; i < cannonEntries.Count; i++)
        {
            var c = cannonEntries[i];
            var place = $"cannons[{i}]";
            if (c is null) return Refuse(place, "is empty");
            if (Claim(c.At, place, out var at) is { } problem) return Refuse(place, problem);
            if (c.Balls is < 1 or > MaxBalls) return Refuse(place, $"balls {c.Balls} is outside 1 to {MaxBalls}");
            // Route cells are checked without Claim: they lie on track that is already claimed,
            // and several cannons may share them.
            var route = new List<CellIndex>();
            var steps = c.Path ?? [];
            if (steps.Count == 0) return Refuse(place, "the route is empty");
            for (var s = 0; s < steps.Count; s++)
            {
                var stepPlace = $"{place}.path[{s}]";
                if (steps[s] is not { Length: 2 } xy) return Refuse(stepPlace, "a cell must be [x, y]");
                var cell = new CellIndex(xy[0], xy[1]);
                if (cell.x < 0 || cell.y < 0 || cell.x >= columns || cell.y >= rows)
                    return Refuse(stepPlace, $"cell {cell} is outside the {columns} × {rows} grid");
                if (!trackAt.ContainsKey(cell)) return Refuse(stepPlace, $"cell {cell} holds no track");
                route.Add(cell);
            }
            // The distance in columns plus rows must be exactly 1. For a cannon at (2, 3), a start
            // at (2, 4) gives 0 + 1 and passes, while the diagonal (3, 4) gives 2 and is refused.
            if (Math.Abs(route[0].x - at.x) + Math.Abs(route[0].y - at.y) != 1)
                return Refuse($"{place}.path[0]", $"the route does not start beside its cannon at {at}");
            // The cannon's position in the file becomes its HintOrder, so reordering the list
            // changes the hint order.
            cannons.Add(new CannonDefinition(at, c.Balls, route, i));
        }

        // An absent offset is null and passes; LevelBuilder later puts the fitted value in its
        // place.
        foreach (var (key, value) in new[] { ("offset", file.Camera?.Offset), ("right", file.Camera?.Right), ("up", file.Camera?.Up) })
            if (value is { } v && !float.IsFinite(v)) return Refuse($"camera.{key}", "must be a finite number");

        return new(new LevelDefinition(name, columns, rows, track, cannons, file.Camera?.Offset, file.Camera?.Right,
            file.Camera?.Up)
        { Ideas = [.. file.Ideas ?? []] }, null);
    }

    /// <summary>The reader's reason in the file's words: a value of the wrong kind is named by its place, not by
    /// the type it could not become.</summary>
    private static string Plain(JsonException e)
    {
        var first = FirstSentence(e.Message);
        if (!first.StartsWith("The JSON value could not be converted to ", StringComparison.Ordinal)) return first;
        // Looks for the .NET type name inside the message, so the wording depends on the
        // serializer's text; an unmatched type gets the general phrase.
        var wanted = first.Contains("Int32", StringComparison.Ordinal) ? "a whole number"
            : first.Contains("Single", StringComparison.Ordinal) ? "a number"
            : first.Contains("Boolean", StringComparison.Ordinal) ? "true or false"
            : first.Contains("String", StringComparison.Ordinal) ? "a text"
            : "of another kind";
        // Drops the leading "$." of the JSON path: "$.cannons[1].balls" becomes "cannons[1].balls
        // must be a whole number". A path of two characters or fewer names no place.
        var place = e.Path is { Length: > 2 } path ? path[2..] : "the value";
        return $"{place} must be {wanted}";
    }

    private static string FirstSentence(string message)
    {
        // Searches for a dot followed by a space, so the dot within a name like System.Int32 does
        // not end the sentence. Without a match the whole message is kept, less its final dots.
        var cut = message.IndexOf(". ", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.');
    }
}
