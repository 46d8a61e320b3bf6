/*
 * Feeds skeleton descriptions to the skins reader and checks the names it lists and the single log
 * entry it writes. A helper builds the reader inside a small app with a log kept in memory; each
 * test disposes the app and then looks at the results.
 */
using System.Text.Json;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Engine.Skeletal;
using Rollgate.Skins;

namespace Rollgate.Tests.Game.Skins;

public sealed class SkinsReaderTests
{
    /// <summary>
    /// The caller owns the returned app and has to dispose it.
    /// </summary>
    private static (SkinsReader Reader, MemoryLogSink Log, App App) Reader(string json)
    {
        var log = new MemoryLogSink();
        var app = new App(new AppOptions { LogSinks = [log] });
        var reader = app.CreateObject("Skins Reader").Add(new SkinsReader { dataAsset = new SkeletonDataAsset { SkeletonJson = json } });
        return (reader, log, app);
    }

    [Fact]
    public void The_shipped_rails_list_their_default_skin_then_one_skin_per_ball_in_order()
    {
        var (reader, log, app) = Reader(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "animations", "rails.json")));
        using (app) reader.ReadSkin();
        // The rails need a skin for every ball name, so a ball added to the enum without one fails
        // here.
        Assert.Equal(["default", .. Enum.GetNames<BallsSkinName>().Select(n => "rails/" + n)], reader.skinNames);
        Assert.StartsWith("default,\nrails/lightBlue,\nrails/mandala,\n", log.Lines(LogKind.Info).Single());
    }

    [Theory]
    [InlineData("""{"skins":[{"name":"a"},{"name":"b"},{"name":"c"}],"extra":1}""", new[] { "a", "b", "c" }, "a,\nb,\nc,\n")]
    [InlineData("""{"bones":[]}""", new string[0], "")]
    public void Names_are_listed_in_file_order_and_logged_in_one_entry(string json, string[] names, string logged)
    {
        var (reader, log, app) = Reader(json);
        using (app) reader.ReadSkin();
        Assert.Equal(names, reader.skinNames);
        // Every name is followed by a comma and a line break, the last one too. With no skins an
        // empty entry is still logged.
        Assert.Equal(logged, log.Lines(LogKind.Info).Single());
    }

    [Fact]
    public void A_description_that_cannot_be_read_fails_and_keeps_the_last_list()
    {
        var (reader, _, app) = Reader("""{"skins":[{"name":"kept"}]}""");
        using (app)
        {
            reader.ReadSkin();
            reader.dataAsset!.SkeletonJson = """{"skins":[{"name":""";
            // The parser throws a type derived from JsonException, which an exact type check would
            // reject.
            Assert.ThrowsAny<JsonException>(reader.ReadSkin);
        }
        // The failed read leaves the earlier list in place instead of emptying it.
        Assert.Equal(["kept"], reader.skinNames);
    }
}
