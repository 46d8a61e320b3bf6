using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Startup;

namespace Rollgate.Tests.Game.Startup;

public sealed class VersionAndPagesTests
{
    [Theory]
    [InlineData("1.4.0", "1.3.9", true)]
    [InlineData("1.3.9", "1.4.0", false)]
    [InlineData("2.0.0", "1.9.9", true)]
    [InlineData("1.3.10", "1.3.9", true)]
    [InlineData("1.3.9", "1.3.9", true)]
    [InlineData("1.4", "1.0.0", false)]
    [InlineData("1.4.0", "1.x.0", false)]
    [InlineData("1.4.0", "", false)]
    [InlineData("1.4.0", "0.1.2.3", false)]
    public void The_installed_version_plays_when_it_is_three_numbers_not_below_the_minimum(string installed, string minimum,
        bool plays)
    {
        using var app = new App(new AppOptions { Platform = new PlatformServices { ApplicationVersion = installed } });
        var checker = app.CreateObject("gate").Add(new AppVersionChecker());
        var calls = new List<string>();
        checker.onSuccess.Add(() => calls.Add("success"));
        checker.onFail.Add(() => calls.Add("fail"));
        checker.Check(minimum);
        Assert.Equal([plays ? "success" : "fail"], calls);
    }

    [Fact]
    public void A_shipped_page_reads_as_its_title_then_headings_paragraphs_and_items_in_order()
    {
        var page = ShippedPage.Parse("""
            <html><head><title>not this</title></head><body>
            <h1>Privacy</h1>
            <p>Kept <b>here</b> &amp; nowhere
               else.</p>
            <h2>Files</h2>
            <ul><li>save.json</li><li></li><li>rollgate.log</li></ul>
            </body></html>
            """);
        Assert.Equal("Privacy", page.Title);
        Assert.Equal([
            new PageBlock(PageBlockKind.Paragraph, "Kept here & nowhere else."),
            new PageBlock(PageBlockKind.Heading, "Files"),
            new PageBlock(PageBlockKind.Item, "save.json"),
            new PageBlock(PageBlockKind.Item, "rollgate.log"),
        ], page.Blocks);
    }
}
