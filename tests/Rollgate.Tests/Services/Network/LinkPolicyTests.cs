/*
 * Checks which links LinkPolicy turns into an address to open and which it answers with null. Web
 * addresses pass unchanged, while local pages must lie inside the content folder, given as a
 * relative path or as a file address. The constructor lays out a small folder tree for each test
 * case, and Dispose removes it.
 */
using Quorvel.Network;

namespace Rollgate.Tests.Services.Network;

public sealed class LinkPolicyTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("links").FullName;

    public LinkPolicyTests()
    {
        Directory.CreateDirectory(Path.Combine(root, "content", "pages"));
        File.WriteAllText(Path.Combine(root, "content", "pages", "store.html"), "<p>store</p>");
        File.WriteAllText(Path.Combine(root, "content", "pages", "notes.txt"), "notes");
        // This file and notes.txt really exist, so their refusal comes from where the one lies and
        // what type the other has, not from a missing file.
        File.WriteAllText(Path.Combine(root, "outside.html"), "<p>outside</p>");
    }

    private string Content => Path.Combine(root, "content");

    [Theory]
    [InlineData("https://example.org/page?x=1")]
    [InlineData("http://example.org/")]
    public void Web_pages_open_as_they_are(string link) =>
        Assert.Equal(new Uri(link), LinkPolicy.Resolve(link, Content));

    [Fact]
    public void A_page_of_the_game_opens_by_its_path_or_its_file_address()
    {
        var page = new Uri(Path.Combine(Content, "pages", "store.html"));
        Assert.Equal(page, LinkPolicy.Resolve("pages/store.html", Content));
        // The absolute file address must lead to the same result as the relative path.
        Assert.Equal(page, LinkPolicy.Resolve(page.AbsoluteUri, Content));
    }

    /// <summary>
    /// Covers empty text, other schemes, a web address without a host, a missing page, a wrong file
    /// type, paths that climb out of the content folder and a shell command.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("mailto:someone@example.org")]
    [InlineData("https://")]
    [InlineData("pages/missing.html")]
    [InlineData("pages/notes.txt")]
    [InlineData("../outside.html")]
    [InlineData("pages/../../outside.html")]
    [InlineData("/bin/sh")]
    [InlineData("xdg-open; rm -rf ~")]
    public void Anything_else_is_refused(string link) => Assert.Null(LinkPolicy.Resolve(link, Content));

    [Fact]
    public void A_file_address_outside_the_game_is_refused() =>
        Assert.Null(LinkPolicy.Resolve(new Uri(Path.Combine(root, "outside.html")).AbsoluteUri, Content));

    public void Dispose() => Directory.Delete(root, recursive: true);
}
