/*
 * Builds a level's JSON by hand in one StringBuilder: size, track, cannons, then any ideas. The
 * caller gets the text back as a string.
 */
using System.Globalization;
using System.Text;
using Rollgate.Levels;

namespace Rollgate.LevelForge;

/// <summary>Writes a level file in the shape the hand-made ones have: one piece or cannon to a line.</summary>
public static class LevelWriter
{
    public static string ToJson(LevelDefinition level)
    {
        var s = new StringBuilder();
        s.Append(CultureInfo.InvariantCulture, $"{{\n  \"size\": [{level.Columns}, {level.Rows}],\n  \"track\": [\n");
        // Sorted row by row, then by column, so the text does not hang on the order pieces were
        // added in.
        var pieces = level.Track.OrderBy(p => p.At.y).ThenBy(p => p.At.x).ToList();
        for (var i = 0; i < pieces.Count; i++)
        {
            var p = pieces[i];
            s.Append(CultureInfo.InvariantCulture, $"    {{ \"at\": [{p.At.x}, {p.At.y}], \"piece\": \"{p.Kind.FileName()}\"");
            if (p.Turns != 0) s.Append(CultureInfo.InvariantCulture, $", \"turns\": {p.Turns}");
            if (p.IsNode) s.Append(", \"node\": true");
            // JSON allows no comma after the last item, so only earlier pieces get one.
            s.Append(i + 1 < pieces.Count ? " },\n" : " }\n");
        }
        s.Append("  ],\n  \"cannons\": [\n");
        // The hint order is not written as a field; a cannon's place in the list carries it.
        var cannons = level.Cannons.OrderBy(c => c.HintOrder).ToList();
        for (var i = 0; i < cannons.Count; i++)
        {
            var c = cannons[i];
            var path = string.Join(", ", c.Path.Select(p => $"[{p.x}, {p.y}]"));
            s.Append(CultureInfo.InvariantCulture, $"    {{ \"at\": [{c.At.x}, {c.At.y}], \"balls\": {c.Balls}, \"path\": [{path}] }}");
            s.Append(i + 1 < cannons.Count ? ",\n" : "\n");
        }
        s.Append("  ]");
        // Names go in unescaped, so they must hold no quotes or backslashes.
        if (level.Ideas.Count > 0) s.Append(CultureInfo.InvariantCulture, $",\n  \"ideas\": [{string.Join(", ", level.Ideas.Select(i => $"\"{i}\""))}]");
        s.Append("\n}\n");
        return s.ToString();
    }
}
