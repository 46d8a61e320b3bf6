using System.Text;
using System.Text.Json.Nodes;

namespace Rollgate.AnimationForge;

/// <summary>Writes JSON indented by two spaces, but with each object or array that holds no deeper object on one
/// line when it fits, so that a bone, an attachment or a key reads as one line of the file.</summary>
internal static class CompactJson
{
    private const int Width = 110;

    public static string Write(JsonNode node)
    {
        var text = new StringBuilder();
        Write(node, text, 0);
        return text.Append('\n').ToString();
    }

    private static void Write(JsonNode? node, StringBuilder text, int depth)
    {
        if (node is not (JsonObject or JsonArray))
        {
            text.Append(node?.ToJsonString() ?? "null");
            return;
        }
        if (Inline(node) is { } line && depth * 2 + line.Length <= Width)
        {
            text.Append(line);
            return;
        }
        var (open, close) = node is JsonObject ? ('{', '}') : ('[', ']');
        text.Append(open).Append('\n');
        var items = Items(node).ToList();
        for (var i = 0; i < items.Count; i++)
        {
            text.Append(' ', (depth + 1) * 2);
            if (items[i].Key is { } key) text.Append(JsonValue.Create(key).ToJsonString()).Append(": ");
            Write(items[i].Value, text, depth + 1);
            if (i < items.Count - 1) text.Append(',');
            text.Append('\n');
        }
        text.Append(' ', depth * 2).Append(close);
    }

    /// <summary>The node on one line, if it holds nothing deeper than an array of plain values.</summary>
    private static string? Inline(JsonNode node)
    {
        var parts = new List<string>();
        foreach (var (key, value) in Items(node))
        {
            string part;
            if (value is JsonObject) return null;
            if (value is JsonArray array)
            {
                if (array.Any(v => v is JsonObject or JsonArray)) return null;
                part = "[" + string.Join(", ", array.Select(v => v?.ToJsonString() ?? "null")) + "]";
            }
            else part = value?.ToJsonString() ?? "null";
            parts.Add(key is null ? part : JsonValue.Create(key).ToJsonString() + ": " + part);
        }
        if (parts.Count == 0) return node is JsonObject ? "{}" : "[]";
        return node is JsonObject ? "{ " + string.Join(", ", parts) + " }" : "[" + string.Join(", ", parts) + "]";
    }

    private static IEnumerable<(string? Key, JsonNode? Value)> Items(JsonNode node) => node is JsonObject o
        ? o.Select(p => ((string?)p.Key, p.Value))
        : node.AsArray().Select(v => ((string?)null, v));
}
