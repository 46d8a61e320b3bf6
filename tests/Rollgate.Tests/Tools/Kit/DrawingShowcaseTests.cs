/*
 * Installs the drawing showcase in a fresh app, steps it at sixty frames a second and inspects
 * what the scene and the draw list then hold. One test looks at the settled picture, one at the
 * allocations of a steady frame and one at how two world canvases are drawn against the cannons
 * before them. They share no state, as an app is made and disposed within each test. The screen is
 * resized before the install, so the scene is set up at the size the checks use.
 */
using Rollgate.Cameras;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Playtest.Kit;

namespace Rollgate.Tests.Tools.Kit;

public sealed class DrawingShowcaseTests
{
    [Fact]
    public void The_picture_holds_the_whole_arc_three_aids_and_the_cannons_caught_mid_transition()
    {
        using var app = new App();
        app.Screen.Resize(720, 960);
        DrawingShowcase.Install(app);
        var frames = (int)MathF.Round(DrawingShowcase.Settle * 60);
        // The bound is inclusive, so one frame more than the settling time is stepped and rounding
        // can't stop the clock just short of it.
        for (var i = 0; i <= frames; i++) app.Step(1f / 60);

        var arc = app.Scenes.FindFirst<Trajectory>()!;
        Assert.Equal(11, arc.lineRenderer!.PositionCount);
        Assert.Equal(11, arc.dotsGO.Count(d => d.ActiveInHierarchy));
        var camera = Camera.Main(app)!;
        // Points 0 and 10 are the two ends of the eleven-point arc; viewport coordinates run from
        // 0 to 1 across the screen.
        var ends = new[] { arc.dotsGO[0], arc.dotsGO[10] }.Select(d => camera.WorldToViewportPoint(d.Transform.Position));
        Assert.All(ends, v => Assert.True(v.X is > 0 and < 1 && v.Y is > 0 and < 1, $"an end of the arc is off screen at {v}"));

        // The collider's box, the marker and the selected box; the box drawn only for a selection stays hidden.
        Assert.Equal(3, app.DrawList.Overlay.Count);

        var sliders = app.Scenes.FindAll<MeshRenderer>()
            .Where(r => r.SceneObject.Name.StartsWith("Cannon ", StringComparison.Ordinal))
            .Select(r => r.Material.GetFloat(DrawingShowcase.SliderParameter)).ToArray();
        Assert.Equal(DrawingShowcase.Transitions.Length, sliders.Length);
        // Values are paired by index, so the cannons must be found in the order of the
        // transitions. The tolerance allows for a slider that is a little off its target.
        for (var i = 0; i < sliders.Length; i++) Assert.Equal(DrawingShowcase.Transitions[i], sliders[i], 0.05f);
        Assert.Equal(0, app.Log.ErrorCount);
    }

    [Fact]
    public void A_steady_frame_of_the_arc_the_aids_and_the_billboards_allocates_nothing()
    {
        using var app = new App();
        app.Screen.Resize(720, 960);
        DrawingShowcase.Install(app);
        // Three seconds of frames go first, so that start-up work and the settling are over before
        // anything is measured.
        for (var i = 0; i < 180; i++) app.Step(1f / 60);
        Assert.Equal(0, SteadyFrames.AllocatedBytes(() => app.Step(1f / 60)));
    }

    [Fact]
    public void Each_world_canvas_stands_behind_a_cannon_the_first_tested_against_it_the_second_drawn_over_it()
    {
        using var app = new App();
        app.Screen.Resize(720, 960);
        DrawingShowcase.Install(app);
        for (var i = 0; i < 10; i++) app.Step(1f / 60);

        var camera = Camera.Main(app)!;
        var list = app.DrawList;
        Assert.Equal(2, list.WorldCanvases.Count);
        string[] names = [DrawingShowcase.TestedCanvas, DrawingShowcase.OverlayCanvas];
        for (var k = 0; k < names.Length; k++)
        {
            var canvas = app.Scenes.FindAll<Canvas>().Single(c => c.Name == names[k]);
            // The draw list must hold the canvases in the order of the names; the matrix check
            // below proves that the pair belongs together.
            var drawn = list.WorldCanvases[k];
            Assert.Equal(canvas.Transform.WorldMatrix, drawn.World);
            var cannon = app.Scenes.FindAll<MeshRenderer>().Single(r => r.Name == names[k] + " Cannon").Transform.Position;
            var eye = camera.Transform.Position;
            Assert.True(Vector3.Distance(eye, cannon) + 1 < Vector3.Distance(eye, drawn.Centre), "the cannon stands before the panel");
            var onScreen = camera.WorldToScreenPoint(cannon);
            // Takes a point 20 pixels off the cannon's centre on screen and carries it back onto
            // the panel. If it falls inside the panel's rectangle, the two overlap as the camera
            // sees them, and the depth test has something to decide.
            var onPanel = app.Pointer.Raycaster!.ScreenToCanvasPoint(canvas, canvas.RectTransform,
                new Vector2(onScreen.X, onScreen.Y + 20), camera);
            Assert.True(canvas.RectTransform.LocalRect.Contains(onPanel), "the cannon covers part of the panel");
            // First and Count mark this canvas's own stretch of the shared quad list. The distinct
            // tests are sorted, so the expected arrays don't depend on drawing order.
            var tests = list.WorldQuads.Skip(drawn.First).Take(drawn.Count).Select(q => q.DepthTest).Distinct().Order().ToArray();
            // The labels keep their own material: only the overlay's images pass always.
            Assert.Equal(k == 0 ? [DepthComparison.LessEqual] : [DepthComparison.LessEqual, DepthComparison.Always], tests);
        }
        Assert.Equal(0, app.Log.ErrorCount);
    }
}
