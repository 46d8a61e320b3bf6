/*
 * Checks canvases that stand in the 3D world: how they are drawn, how presses reach them and that
 * steady frames cost nothing. World sets up a camera and one such canvas for each test. Drawing
 * yields one WorldCanvases entry per canvas, which holds a matrix and a range into the shared
 * WorldQuads list, apart from the Quads of the screen. Presses go the other way, from a screen
 * point along the camera's ray to the canvas.
 */
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Engine.Interface;

public sealed class WorldCanvasTests
{
    /// <summary>A camera 10 units before the origin looking along +Z, and a canvas of 200 × 100 units standing in the
    /// world at <paramref name="at"/>, a hundredth of a unit to each canvas unit, turned a little about Y.</summary>
    private static (Camera Camera, Canvas Canvas) World(InterfaceScene ui, Vector3 at)
    {
        var eye = ui.App.CreateObject("camera");
        eye.Transform.Position = new Vector3(0, 0, -10);
        var camera = eye.Add(new Camera());
        // Made inactive so that the render mode, size and transform are all set before the canvas
        // first becomes active.
        var o = ui.App.CreateObject("world canvas", rect: true, active: false);
        var canvas = o.Add(new Canvas { RenderMode = CanvasRenderMode.WorldSpace });
        var root = canvas.RectTransform;
        root.SizeDelta = new Vector2(200, 100);
        root.Position = at;
        root.LocalScale = new Vector3(0.01f);
        root.LocalRotation = Angles.FromEuler(0, 20, 0);
        o.SetActive(true);
        return (camera, canvas);
    }

    [Fact]
    public void A_world_canvas_draws_in_its_plane_placed_by_its_transform_and_tested_by_each_graphics_material()
    {
        using var ui = new InterfaceScene();
        // A screen panel drawn alongside shows that the two kinds of canvas fill separate lists.
        ui.Panel("hud", ui.Root, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 100));
        var (_, canvas) = World(ui, new Vector3(1, 2, 3));
        var plain = ui.Panel("plain", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(20, 10), new Vector2(50, 50));
        // The centred pivot makes (20, 10) the middle of this 50 × 50 panel, so its corners are
        // (-5, -15) and (45, 35).
        plain.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        var onTop = ui.Panel("on top", canvas.Transform, new Vector2(0, 0), Vector2.Zero, new Vector2(10, 10));
        onTop.Material = new InterfaceMaterial("over") { DepthTest = DepthComparison.Always };
        ui.Step();

        Assert.Single(ui.Draw.Quads);
        var drawn = Assert.Single(ui.Draw.WorldCanvases);
        // The canvas's range starts at quad 0 and holds both panels, in the order they were made.
        Assert.Equal((0, 2), (drawn.First, drawn.Count));
        Assert.Equal(canvas.Transform.WorldMatrix, drawn.World);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), drawn.Centre) < 1e-4f);
        var (first, second) = (ui.Draw.WorldQuads[0], ui.Draw.WorldQuads[1]);
        // In the canvas's plane, in canvas units from its centre; the canvas's matrix takes them into the world.
        Assert.True(Vector2.Distance(new Vector2(-5, -15), first.Quad.P0) < 1e-3f, $"{first.Quad.P0}");
        Assert.True(Vector2.Distance(new Vector2(45, 35), first.Quad.P2) < 1e-3f, $"{first.Quad.P2}");
        // Lifts the corner into the world with the drawn matrix and compares it with the panel's
        // own transform, where the same corner is 25 units left of and below the pivot.
        var corner = Vector3.Transform(new Vector3(first.Quad.P0, 0), drawn.World);
        Assert.True(Vector3.Distance(plain.Transform.TransformPoint(new Vector3(-25, -25, 0)), corner) < 1e-3f);
        // A graphic without a material of its own is tested with LessEqual; the second takes
        // Always from its material.
        Assert.Equal((DepthComparison.LessEqual, DepthComparison.Always), (first.DepthTest, second.DepthTest));

        canvas.Transform.Position = new Vector3(-4, 0, 8);
        ui.Step();
        Assert.Equal(canvas.Transform.WorldMatrix, ui.Draw.WorldCanvases[0].World);
        // Moving the canvas changes its matrix while the quad stays put, because quads are kept in
        // canvas units.
        Assert.True(Vector2.Distance(first.Quad.P0, ui.Draw.WorldQuads[0].Quad.P0) < 1e-3f);
    }

    [Fact]
    public void A_press_reaches_a_world_canvas_where_the_cameras_ray_meets_it_and_nowhere_else()
    {
        using var ui = new InterfaceScene();
        var (camera, canvas) = World(ui, new Vector3(1, 0.5f, 2));
        var (button, clicks) = ui.Button("go", canvas.Transform, new Vector2(150, 50), new Vector2(60, 40));
        ui.Step();
        // Projects the button to the screen, so that the tap's ray leads back to it through the
        // turned and scaled canvas.
        var centre = camera.WorldToScreenPoint(button.Transform.Position);
        var onButton = new Vector2(centre.X, centre.Y);

        Assert.True(ui.Tap(onButton));
        Assert.Equal(1, clicks());
        // The button is 60 units wide, so a point 45 units along from its position lies past its
        // edge while still in the canvas's plane.
        var beside = camera.WorldToScreenPoint(button.Transform.TransformPoint(new Vector3(45, 0, 0)));
        Assert.False(ui.Tap(new Vector2(beside.X, beside.Y)));
        // The screen point a screen canvas would read as the button's world coordinates takes nothing either.
        Assert.False(ui.Tap(new Vector2(button.Transform.Position.X, button.Transform.Position.Y)));
        Assert.Equal(1, clicks());

        // The camera stands at z = -10 looking along +Z, so z = -20 is 10 units behind it.
        canvas.Transform.Position = new Vector3(1, 0.5f, -20);
        ui.Step();
        Assert.False(ui.Tap(onButton), "a canvas behind the camera takes no press");

        // The screen's interface lies over the world's, whatever the order the canvases were made in.
        canvas.Transform.Position = new Vector3(1, 0.5f, 2);
        // Placed at the very screen point where the world button shows, so both could take the
        // tap.
        var (_, screenClicks) = ui.Button("over", ui.Root, onButton, new Vector2(40, 40));
        Assert.True(ui.Tap(onButton));
        // The world button's count is still the one from the first tap, so the screen button alone
        // took this press.
        Assert.Equal((1, 1), (screenClicks(), clicks()));
    }

    [Fact]
    public void A_steady_frame_with_a_world_canvas_allocates_nothing_and_builds_nothing()
    {
        using var ui = new InterfaceScene();
        var (_, canvas) = World(ui, new Vector3(0, 0, 5));
        ui.Panel("panel", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 80));
        ui.Element("label", canvas.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160, 40))
            .SceneObject.Add(new Text { Value = "Level 12" });
        // As in any steady measurement, the first frames do the building, and the baseline is read
        // after them.
        ui.Move(new Vector2(360, 480)).Step(5);
        var builds = InterfaceSystem.Of(ui.App).Builds;

        Assert.Equal(0, SteadyFrames.AllocatedBytes(() => ui.Step()));
        Assert.Equal(builds, InterfaceSystem.Of(ui.App).Builds);
        Assert.Single(ui.Draw.WorldCanvases);
    }
}
