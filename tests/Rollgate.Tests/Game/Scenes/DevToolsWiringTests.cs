/*
 * Builds the developer tools into a fresh app's active scene and checks that a counter comes back
 * for a development build alone, with a label that shows the stepped rate and lets touches
 * through.
 */
using Rollgate.Engine.Platform;
using Rollgate.Engine.Scenes;
using Rollgate.Scenes;

namespace Rollgate.Tests.Game.Scenes;

public sealed class DevToolsWiringTests
{
    [Theory, InlineData(true), InlineData(false)]
    public void The_frame_rate_shows_in_development_builds_only_and_takes_no_touch(bool development)
    {
        using var app = new App(new AppOptions { Platform = new PlatformServices { IsDevelopmentBuild = development } });
        var counter = DevToolsWiring.Build(new SceneBuilder(app, app.Scenes.ActiveScene));
        Assert.Equal(development, counter is not null);
        if (counter is null) return;
        // Twenty steps of 1/50 s make 0.4 s at a steady rate, hence exactly "50 fps".
        for (var i = 0; i < 20; i++) app.Step(1f / 50);
        var label = counter.fpsText!;
        Assert.Equal("50 fps", label.Value);
        Assert.False(label.RaycastTarget);
    }
}
