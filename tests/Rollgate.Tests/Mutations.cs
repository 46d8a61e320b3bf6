using System.Text;

namespace Rollgate.Tests;

/// <summary>
/// Seeded damage to a text file, of the kinds a disk, an editor or a person does: a byte changed, a stretch lost
/// or doubled, the end cut off, a number swapped for an absurd one, a quote or a bracket dropped.
/// </summary>
internal static class Mutations
{
    private static readonly string[] Absurd =
        ["-1", "-2147483648", "2147483647", "99999999999", "1e308", "-0", "0.5", "NaN", "null", "true", "\"\"", "[]", "{}",
         "\"9999-12-31T23:59:59Z\""];

    public static string Mutate(string text, Random random)
    {
        var bytes = Encoding.UTF8.GetBytes(text).ToList();
        var at = random.Next(bytes.Count);
        switch (random.Next(7))
        {
            case 0:
                bytes[at] = (byte)random.Next(256);
                break;
            case 1:
                bytes.RemoveRange(at, Math.Min(random.Next(1, 40), bytes.Count - at));
                break;
            case 2:
                var length = Math.Min(random.Next(1, 60), bytes.Count - at);
                bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                break;
            case 3:
                bytes.RemoveRange(at, bytes.Count - at);
                break;
            case 4:
                return ReplaceNumber(text, random);
            case 5:
                var marks = Enumerable.Range(0, bytes.Count).Where(i => "\"[]{},:".Contains((char)bytes[i])).ToList();
                if (marks.Count > 0) bytes.RemoveAt(marks[random.Next(marks.Count)]);
                break;
            default:
                bytes.InsertRange(at, Encoding.UTF8.GetBytes(Absurd[random.Next(Absurd.Length)]));
                break;
        }
        return Encoding.UTF8.GetString([.. bytes]);
    }

    /// <summary>One number of the text, picked at random, becomes an absurd value.</summary>
    private static string ReplaceNumber(string text, Random random)
    {
        var numbers = System.Text.RegularExpressions.Regex.Matches(text, "-?[0-9]+(\\.[0-9]+)?");
        if (numbers.Count == 0) return text;
        var n = numbers[random.Next(numbers.Count)];
        return text[..n.Index] + Absurd[random.Next(Absurd.Length)] + text[(n.Index + n.Length)..];
    }
}
