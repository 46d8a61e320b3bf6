using System.Globalization;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.SharedAssets;

namespace Quorvel.Utility;

/// <summary>
/// Turns a text such as 3,5,8 into integers and publishes them: the whole list into <see cref="outputList"/>,
/// number i into variable i of <see cref="outputElementList"/> and, as a float, of <see cref="outputElementListFloat"/>.
/// </summary>
public sealed class QV_IntListStringReader : Component
{
    /// <summary>The one character between numbers; a longer text is cut to its first character.</summary>
    public string separator
    {
        get;
        set => field = value is { Length: > 1 } ? value[..1] : value;
    } = ",";

    public ValueListAsset<int>? outputList;
    public VariableAsset<int>?[]? outputElementList;
    public VariableAsset<float>?[]? outputElementListFloat;

    /// <summary>
    /// The integers in <paramref name="value"/> between single-character separators. Empty pieces and pieces
    /// that are no 32-bit integer are skipped; blanks around a number and one leading sign are allowed.
    /// A separator of more than one character never matches, so the whole text is then one piece.
    /// </summary>
    public static List<int> ReadString(string? value, string? separator)
    {
        var list = new List<int>();
        if (string.IsNullOrEmpty(value)) return list;
        var start = 0;
        for (var i = 0; i < value.Length; i++)
        {
            if (separator is { Length: 1 } && value[i] == separator[0])
            {
                if (i > start) Parse(value.AsSpan(start, i - start), list);
                start = i + 1;
            }
            else if (i == value.Length - 1) Parse(value.AsSpan(start), list);
        }
        return list;
    }

    /// <summary>Parses <paramref name="value"/> and fills the outputs that are assigned.</summary>
    public void Read(string? value)
    {
        var list = ReadString(value, separator);
        // The list's own events stay quiet; the variables below announce their changes as usual.
        if (outputList.Exists()) outputList.ReplaceSilently(list);
        if (outputElementList is not null)
            for (var i = 0; i < Math.Min(list.Count, outputElementList.Length); i++)
                if (outputElementList[i] is { } v && v.Exists()) v.Value = list[i];
        if (outputElementListFloat is not null)
            for (var i = 0; i < Math.Min(list.Count, outputElementListFloat.Length); i++)
                if (outputElementListFloat[i] is { } v && v.Exists()) v.Value = list[i];
    }

    private static void Parse(ReadOnlySpan<char> token, List<int> into)
    {
        if (int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) into.Add(n);
    }
}
