/*
 * Turns a LevelFile into JSON text by hand, because the layout of one line per piece and cannon is
 * part of the result. Write omits turns of 0, yet a caller can keep those an existing file spelled
 * out: ZeroTurnsWritten collects their cells from the old text, and that set is passed to Write.
 * Numbers are formatted with the invariant culture, so the text does not depend on the machine's
 * settings.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using Rollgate.Board;
using Rollgate.Levels;

namespace Rollgate.LevelDesign;

/// <summary>
/// Writes a level file in the hand-kept layout of the shipped levels: one line per piece and per cannon, and
/// only the keys that say something. A piece may keep a "turns": 0 that its file wrote out.
/// </summary>
public static class LevelText
{
    /// <summary>
    /// A null size is written as [0, 0] and a null track or cannon list as an empty array, but each
    /// piece and cannon must have its At.
    /// </summary>
    public static string Write(LevelFile file, IReadOnlySet<CellIndex>? zeroTurnsWritten = null)
    {
        var s = new StringBuilder();
        var size = file.Size ?? [0, 0];
        s.Append("{\n  \"size\": ").Append(Cell(size)).Append(",\n  \"track\": [");
        var track = file.Track ?? [];
        for (var i = 0; i < track.Count; i++)
        {
            var t = track[i];
            s.Append(i == 0 ? "\n" : ",\n").Append("    { \"at\": ").Append(Cell(t.At!)).Append(", \"piece\": \"").Append(t.Piece).Append('"');
            // A piece at [2, 3] with 0 turns gets the key only if the set holds cell (2, 3);
            // without a set, zeros are left out.
            if (t.Turns != 0 || zeroTurnsWritten?.Contains(new CellIndex(t.At![0], t.At[1])) == true)
                s.Append(", \"turns\": ").Append(t.Turns.ToString(CultureInfo.InvariantCulture));
            if (t.Node) s.Append(", \"node\": true");
            s.Append(" }");
        }
        // An empty track closes on the same line, as [].
        s.Append(track.Count > 0 ? "\n  ],\n  \"cannons\": [" : "],\n  \"cannons\": [");
        var cannons = file.Cannons ?? [];
        for (var i = 0; i < cannons.Count; i++)
        {
            var c = cannons[i];
            s.Append(i == 0 ? "\n" : ",\n").Append("    { \"at\": ").Append(Cell(c.At!)).Append(", \"balls\": ")
                .Append(c.Balls.ToString(CultureInfo.InvariantCulture)).Append(", \"path\": [")
                .AppendJoin(", ", (c.Path ?? []).Select(Cell)).Append("] }");
        }
        s.Append(cannons.Count > 0 ? "\n  ]" : "]");
        if (file.Camera is { } camera)
        {
            // Collecting the present values first puts commas only between them, whichever are
            // missing.
            var parts = new List<string>();
            if (camera.Offset is { } o) parts.Add($"\"offset\": {Number(o)}");
            if (camera.Right is { } r) parts.Add($"\"right\": {Number(r)}");
            if (camera.Up is { } u) parts.Add($"\"up\": {Number(u)}");
            s.Append(",\n  \"camera\": { ").AppendJoin(", ", parts).Append(" }");
        }
        if (file.Ideas is { Count: > 0 } ideas) s.Append(",\n  \"ideas\": [").AppendJoin(", ", ideas.Select(i => $"\"{i}\"")).Append(']');
        return s.Append("\n}\n").ToString();
    }

    /// <summary>The cells of the track entries of a level's text that write "turns": 0 out; none for text that is no level.</summary>
    public static HashSet<CellIndex> ZeroTurnsWritten(string json)
    {
        // Works on the raw text because Turns in a LevelFile is 0 whether the key was absent or
        // written as 0.
        var cells = new HashSet<CellIndex>();
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!doc.RootElement.TryGetProperty("track", out var track) || track.ValueKind != JsonValueKind.Array) return cells;
            foreach (var entry in track.EnumerateArray())
            {
                // A turns value of 0.0 counts as zero too. The kind is checked first because
                // GetDouble throws on anything but a number.
                if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("turns", out var turns) ||
                    turns.ValueKind != JsonValueKind.Number || turns.GetDouble() != 0 ||
                    !entry.TryGetProperty("at", out var at) || at.GetArrayLength() != 2) continue;
                cells.Add(new CellIndex(at[0].GetInt32(), at[1].GetInt32()));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException) { }
        // Reached after a caught error as well, with the cells gathered up to that point.
        return cells;
    }

    private static string Cell(int[] xy) => string.Create(CultureInfo.InvariantCulture, $"[{xy[0]}, {xy[1]}]");

    /// <summary>
    /// Keeps at most three decimals and drops trailing zeros: 1.23456 becomes 1.235 and 2 stays 2.
    /// A decimal comma would break the JSON.
    /// </summary>
    private static string Number(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
}
