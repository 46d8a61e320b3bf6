using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Rollgate.Engine.Storage;

/// <summary>
/// The save file: one flat JSON object of key to integer, number or text. An integer is written as a JSON
/// integer; a number always carries a decimal point or an exponent, so that 3f comes back as a number and
/// not as an integer.
/// </summary>
internal static class SaveFormat
{
    private static readonly JsonReaderOptions ReaderOptions = new()
    {
        // The file is meant to be read and, at a pinch, mended by hand.
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is never embedded in a page, so letters outside ASCII may stay readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Reads a whole save. False, with the reason, when the file is not one readable JSON object; then
    /// <paramref name="into"/> is left empty. An entry of another type is left out, and named in
    /// <paramref name="skipped"/>, without costing the others.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, Dictionary<string, object> into, List<string> skipped,
        out string reason)
    {
        into.Clear();
        skipped.Clear();
        if (bytes.StartsWith(Encoding.UTF8.Preamble)) bytes = bytes[Encoding.UTF8.Preamble.Length..];
        try
        {
            var reader = new Utf8JsonReader(bytes, ReaderOptions);
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                reason = bytes.IsEmpty ? "the file is empty" : "it does not hold a JSON object";
                return false;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = reader.GetString()!;
                reader.Read();
                if (ReadValue(ref reader, out var value, out var problem)) into[key] = value;
                else
                {
                    into.Remove(key);
                    skipped.Add($"The saved entry \"{key}\" is {problem}; it is left out.");
                }
            }
            if (reader.TokenType != JsonTokenType.EndObject) throw new JsonException("The object is not closed.");
            // Anything after the object is an error of the reader's own.
            reader.Read();
            reason = "";
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            into.Clear();
            skipped.Clear();
            reason = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Writes <paramref name="entries"/> in key order. A number that JSON cannot hold (not a number, or
    /// infinite) is left out and named to <paramref name="unsaved"/>.
    /// </summary>
    public static void Write(Stream stream, KeyValuePair<string, object>[] entries, Action<string> unsaved)
    {
        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var writer = new Utf8JsonWriter(stream, WriterOptions);
        writer.WriteStartObject();
        foreach (var (key, value) in entries)
        {
            switch (value)
            {
                case int i:
                    writer.WriteNumber(key, i);
                    break;
                case float f when float.IsFinite(f):
                    writer.WritePropertyName(key);
                    writer.WriteRawValue(FloatText(f), skipInputValidation: true);
                    break;
                case float:
                    unsaved(key);
                    break;
                case string s:
                    writer.WriteString(key, s);
                    break;
            }
        }
        writer.WriteEndObject();
    }

    /// <summary>The shortest text that reads back as the same float, with a decimal point or an exponent.</summary>
    internal static string FloatText(float f)
    {
        var text = f.ToString(CultureInfo.InvariantCulture);
        return text.AsSpan().IndexOfAny('.', 'E', 'e') < 0 ? text + ".0" : text;
    }

    private static bool ReadValue(ref Utf8JsonReader reader, out object value, out string problem)
    {
        value = 0;
        problem = "";
        switch (reader.TokenType)
        {
            case JsonTokenType.String:
                value = reader.GetString()!;
                return true;
            case JsonTokenType.Number when reader.ValueSpan.IndexOfAny((byte)'.', (byte)'e', (byte)'E') >= 0:
                if (reader.TryGetSingle(out var f) && float.IsFinite(f))
                {
                    value = f;
                    return true;
                }
                problem = "a number out of range";
                return false;
            case JsonTokenType.Number:
                if (reader.TryGetInt32(out var i))
                {
                    value = i;
                    return true;
                }
                problem = "an integer out of range";
                return false;
            case JsonTokenType.StartArray:
                reader.Skip();
                problem = "a list, not a number or a text";
                return false;
            case JsonTokenType.StartObject:
                reader.Skip();
                problem = "an object, not a number or a text";
                return false;
            case JsonTokenType.True or JsonTokenType.False:
                problem = "true or false, not a number or a text";
                return false;
            default:
                problem = "null, not a number or a text";
                return false;
        }
    }
}
