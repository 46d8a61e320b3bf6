/*
 * Checks the kit's logging helper and its shared preferences asset. The logging tests give an app
 * a memory sink and read back what arrived, message and channel. The preferences tests follow
 * which asset the static accessors return as assets are loaded and destroyed and as the current
 * app changes.
 */
using Quorvel.Utility;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Kit.Utility;

public sealed class LogTests
{
    [Theory]
    [InlineData(LogType.Error, LogKind.Error)]
    [InlineData(LogType.Exception, LogKind.Error)]
    [InlineData(LogType.Warning, LogKind.Warning)]
    [InlineData(LogType.Information, LogKind.Info)]
    public void A_line_carries_the_prefix_on_the_channel_of_its_kind_whatever_the_colour(LogType type, LogKind channel)
    {
        var sink = new MemoryLogSink();
        using var app = new App(new AppOptions { LogSinks = [sink] });
        QV_Utility.Log("x", Color.White, type);
        QV_Utility.Log("x", new Color(1, 0, 0), type);
        // A null message still writes a line, holding the prefix and its space alone.
        QV_Utility.Log(null, Color.White, type);
        Assert.Equal(["[QV] x", "[QV] x", "[QV] "], sink.Entries.Select(e => e.Message));
        Assert.All(sink.Entries, e => Assert.Equal(channel, e.Kind));
    }

    /// <summary>
    /// Kinds without a channel are dropped without an exception, so a caller gets no sign that
    /// nothing was written.
    /// </summary>
    [Theory]
    [InlineData(LogType.Assertion)]
    [InlineData((LogType)9)]
    public void Assertions_and_unknown_kinds_write_nothing(LogType type)
    {
        var sink = new MemoryLogSink();
        using var app = new App(new AppOptions { LogSinks = [sink] });
        QV_Utility.Log("x", Color.White, type);
        Assert.Empty(sink.Entries);
    }

    [Fact]
    public void Preferences_read_before_any_is_loaded_are_blank_until_a_loaded_one_takes_over()
    {
        using var app = new App();
        Assert.Equal(new Color(0, 0, 0, 0), QV_Preferences.EconomyColor);
        var blank = QV_Preferences.Asset;
        Assert.Same(blank, QV_Preferences.Asset);

        var project = new QV_Preferences();
        // Reset fills in the default colours checked below; the asset is not asked for its values
        // until it has been loaded. The green of 1.1 shows that components above 1 are kept.
        project.Reset();
        app.Assets.Load(project);

        Assert.Same(project, QV_Preferences.Asset);
        Assert.Equal(Color.FromBytes(69, 203, 64), QV_Preferences.EconomyColor);
        Assert.Equal(1.1f, QV_Preferences.MissingReferenceHighlight.G);
        // Once destroyed, the asset must no longer be handed out, even though this test still
        // holds a reference to it.
        project.Destroy();
        Assert.NotSame(project, QV_Preferences.Asset);
    }

    [Fact]
    public void Each_app_has_its_own_shared_preferences()
    {
        using var first = new App();
        var mine = new QV_Preferences { uiColor = Color.White };
        first.Assets.Load(mine);
        using var second = new App();
        // Creating the second app made it the current one, so the static accessors no longer see
        // the first app's white and give the blank colour until MakeCurrent switches back.
        Assert.Equal(default, QV_Preferences.UIColor);
        first.MakeCurrent();
        Assert.Same(mine, QV_Preferences.Asset);
    }
}
