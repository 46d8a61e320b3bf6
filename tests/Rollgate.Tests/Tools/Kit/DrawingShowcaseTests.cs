using Rollgate.Cameras;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Playtest.Kit;

namespace Rollgate.Tests.Tools.Kit;

[Collection(SteadyFramesCollection.Name)]
public sealed class DrawingShowcaseTests
{
    [Fact]
    public void The_picture_holds_the_whole_arc_three_aids_and_the_cannons_caught_mid_transition()
    {
        using var app = new App();
        app.Screen.Resize(720, 960);
        DrawingShowcase.Install(app);
        var frames = (int)MathF.Round(DrawingShowcase.Settle * 60);
        for (var i = 0; i <= frames; i++) app.Step(1f / 60);

        var arc = app.Scenes.FindFirst<Trajectory>()!;
        Assert.Equal(11, arc.lineRenderer!.PositionCount);
        Assert.Equal(11, arc.dotsGO.Count(d => d.ActiveInHierarchy));
        var camera = Camera.Main(app)!;
        var ends = new[] { arc.dotsGO[0], arc.dotsGO[10] }.Select(d => camera.WorldToViewportPoint(d.Transform.Position));
        Assert.All(ends, v => Assert.True(v.X is > 0 and < 1 && v.Y is > 0 and < 1, $"an end of the arc is off screen at {v}"));

        // The collider's box, the marker and the selected box; the box drawn only for a selection stays hidden.
        Assert.Equal(3, app.DrawList.Overlay.Count);

        var sliders = app.Scenes.FindAll<MeshRenderer>()
            .Where(r => r.SceneObject.Name.StartsWith("Cannon ", StringComparison.Ordinal))
            .Select(r => r.Material.GetFloat(DrawingShowcase.SliderParameter)).ToArray();
        Assert.Equal(DrawingShowcase.Transitions.Length, sliders.Length);
        for (var i = 0; i < sliders.Length; i++) Assert.Equal(DrawingShowcase.Transitions[i], sliders[i], 0.05f);
        Assert.Equal(0, app.Log.ErrorCount);
    }

    [Fact]
    public void A_steady_frame_of_the_arc_the_aids_and_the_billboards_allocates_nothing()
    {
        using var app = new App();
        app.Screen.Resize(720, 960);
        DrawingShowcase.Install(app);
        for (var i = 0; i < 180; i++) app.Step(1f / 60);
        Assert.Equal(0, SteadyFrames.AllocatedBytes(() => app.Step(1f / 60)));
    }
}
