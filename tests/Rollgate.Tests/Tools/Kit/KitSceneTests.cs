using Rollgate.Engine.Interface;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Playtest.Kit;

namespace Rollgate.Tests.Tools.Kit;

public sealed class KitSceneTests : IDisposable
{
    private readonly MemoryLogSink log = new();
    private readonly App app;
    private readonly KitStage stage;

    public KitSceneTests()
    {
        app = new App(new AppOptions { LogSinks = [log] });
        KitStage? built = null;
        KitScene.Install(app, s => built = s);
        app.Step(1f / 60);
        stage = built ?? throw new InvalidOperationException("The kit scene did not build.");
    }

    [Fact]
    public void Every_card_lies_inside_the_layout_and_none_overlaps_another()
    {
        var layout = new Rect(0, 0, 720, 960);
        var bounds = stage.Cards.Select(c => c.Card.ScreenBounds).ToList();
        Assert.NotEmpty(bounds);
        Assert.All(bounds, b => Assert.True(layout.Contains(b.Min) && layout.Contains(b.Max), b.ToString()));
        for (var i = 0; i < bounds.Count; i++)
            for (var j = i + 1; j < bounds.Count; j++)
                Assert.False(bounds[i].Overlaps(bounds[j]), $"{stage.Cards[i].Title} overlaps {stage.Cards[j].Title}");
    }

    public void Dispose()
    {
        app.Dispose();
        Assert.Empty(log.Lines(LogKind.Error));
    }
}
