using System.Text.Json;

namespace Quorvel.Analytics;

/// <summary>Says where a JSON file went wrong in words a person can follow to the spot in an editor.</summary>
public static class JsonFileProblem
{
    /// <summary>"line 3, position 14: ..." with both counted from 1, as editors count them; the reader's own
    /// message keeps only its first sentence, since the rest repeats the place in its zero-based form.</summary>
    public static string Describe(JsonException e)
    {
        var what = e.Message;
        var cut = what.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut > 0) what = what[..cut];
        what = what.TrimEnd('.', ' ');
        return e.LineNumber is { } line
            ? $"line {line + 1}, position {(e.BytePositionInLine ?? 0) + 1}: {what}"
            : what;
    }
}
