using System.Net;
using System.Text.RegularExpressions;
using Rollgate.Engine.Storage;

namespace Rollgate.Startup;

/// <summary>
/// One of the pages that ship with the game, read for the game's own window: its title and its headings,
/// paragraphs and list items in order. The same file opens in a browser as it stands.
/// </summary>
public sealed partial record ShippedPage(string Title, IReadOnlyList<PageBlock> Blocks)
{
    /// <exception cref="IOException">The page is missing or is not a file that may be read.</exception>
    public static ShippedPage Read(string path)
    {
        var file = SafeFile.ReadBytes(path);
        return file.IsRead ? Parse(file.Text())
            : throw new IOException($"The page '{path}' cannot be read: {file.Problem ?? "there is no such file"}.");
    }

    public static ShippedPage Parse(string html)
    {
        var title = "";
        var blocks = new List<PageBlock>();
        foreach (Match m in Element().Matches(html))
        {
            var text = WebUtility.HtmlDecode(Tags().Replace(m.Groups[2].Value, "")).Trim();
            text = Blanks().Replace(text, " ");
            if (text.Length == 0) continue;
            switch (m.Groups[1].Value)
            {
                case "h1": if (title.Length == 0) title = text; break;
                case "h2": blocks.Add(new PageBlock(PageBlockKind.Heading, text)); break;
                case "li": blocks.Add(new PageBlock(PageBlockKind.Item, text)); break;
                default: blocks.Add(new PageBlock(PageBlockKind.Paragraph, text)); break;
            }
        }
        return new ShippedPage(title, blocks);
    }

    [GeneratedRegex(@"<(h1|h2|p|li)\b[^>]*>(.*?)</\1>", RegexOptions.Singleline | RegexOptions.IgnoreCase)]
    private static partial Regex Element();

    [GeneratedRegex("<[^>]+>")]
    private static partial Regex Tags();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Blanks();
}
