using Quorvel.Utility;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Kit.Utility;

public sealed class FPSCounterTests
{
    [Theory, InlineData(false), InlineData(true)]
    public void The_first_reading_counts_the_empty_samples_then_the_mean_of_the_last_frames_shows(bool game)
    {
        using var app = new App();
        var canvas = app.CreateObject("canvas", rect: true);
        canvas.Add(new Canvas());
        var label = app.CreateObject("label", canvas.Transform).Add(new Text());
        QV_FPSCounter counter = game ? new FPSCounter() : new QV_FPSCounter();
        counter.fpsText = label;
        canvas.Add(counter);

        // At 0.03 s a frame, four frames pass the refresh time of 0.1 s; each reading comes a frame later.
        var readings = new List<string>();
        for (var i = 0; i < 13; i++)
        {
            app.Step(0.03f);
            if (readings.Count == 0 || readings[^1] != label.Value) readings.Add(label.Value);
        }
        Assert.Equal(["", "13 fps", "27 fps", "33 fps"], readings);

        // A pause does not divide by zero: the readout holds what it showed.
        app.Time.TimeScale = 0;
        for (var i = 0; i < 10; i++) app.Step(0.03f);
        Assert.Equal("33 fps", label.Value);
        app.Time.TimeScale = 1;
        for (var i = 0; i < 20; i++) app.Step(0.05f);
        Assert.Equal("20 fps", label.Value);
    }
}
