/*
 * Checks the helpers used while developing: an object that removes itself from release builds,
 * mouse control of the camera, a turntable and the gizmo boxes. Each test builds a bare App, adds
 * the component, queues input or sets state, and calls Step, because input and components act when
 * a frame runs. Results are then read from transforms, the camera or the draw list.
 */
using Rollgate.Engine.Input;
using Rollgate.Engine.Maths;
using Rollgate.Engine.Physics;
using Rollgate.Engine.Platform;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;
using Rollgate.Utility;

namespace Rollgate.Tests.Game.Utility;

public sealed class DevToolsTests
{
    /// <summary>
    /// The build kind doubles as the expected answer: after one frame the tool exists exactly when
    /// IsDevelopmentBuild is true.
    /// </summary>
    [Theory, InlineData(true), InlineData(false)]
    public void A_development_only_object_is_kept_in_development_builds_and_gone_from_release_builds_at_once(bool development)
    {
        using var app = new App(new AppOptions { Platform = new PlatformServices { IsDevelopmentBuild = development } });
        var tool = app.CreateObject("tool");
        tool.Add(new DestroyOnReleaseBuild());
        app.Step(0.1f);
        Assert.Equal(development, tool.Exists());
    }

    [Fact]
    public void The_wheel_zooms_about_the_cursor_within_its_limits_and_the_middle_button_drags_the_view()
    {
        using var app = new App();
        var holder = app.CreateObject("Camera");
        holder.Transform.Position = new Vector3(0, 0, -10);
        var camera = holder.Add(new Camera { Orthographic = true, OrthographicSize = 5 });
        holder.Add(new ZoomControl());
        // Off the centre of the 720-pixel-wide view on purpose: a zoom about the centre would
        // shift the world point here and fail.
        var cursor = new Vector2(600, 800);
        void Wheel(float notches) => app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Wheel, 0, cursor, new Vector2(0, notches)));

        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 0, cursor));
        Wheel(1);
        app.Step(0.1f);
        // A notch in the very first frame must leave the size at 5.
        Assert.Equal(5, camera.OrthographicSize);
        // Taken once before the loop, so small drifts that add up over the notches are caught as
        // well as a single jump.
        var under = camera.ScreenToWorldPoint(cursor, 0);
        // The large steps in both directions push against the limits of 1 and 10, where the point
        // under the cursor must hold too. The closing 6 ends at 10, the size the drag below is
        // worked out with.
        foreach (var notches in new[] { 1f, 3, 2, -1, -8, -2, 0.5f, 6 })
        {
            Wheel(notches);
            app.Step(0.1f);
            Assert.InRange(camera.OrthographicSize, 1, 10);
            var now = camera.ScreenToWorldPoint(cursor, 0);
            Assert.True(new Vector2(under.X - now.X, under.Y - now.Y).Length() < 1e-3f, $"{notches}: the point under the cursor moved");
        }
        Assert.Equal(10, camera.OrthographicSize);

        var start = holder.Transform.Position;
        // Down and move go into separate frames, so the drag has a starting point before the
        // cursor travels 180 pixels.
        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 2, new Vector2(100, 100)));
        app.Step(0.1f);
        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Move, 2, new Vector2(280, 100)));
        app.Step(0.1f);
        // A quarter of a 720-pixel-wide view that is 2 × 10 × 0.75 units wide; the view goes against the drag.
        Assert.Equal(start - new Vector3(3.75f, 0, 0), holder.Transform.Position);
    }

    [Fact]
    public void The_camera_turntable_turns_120_degrees_a_second_of_game_time()
    {
        using var app = new App();
        var spinner = app.CreateObject("spinner").Add(new DevCameraRotator());
        // Three steps of 0.25 seconds at 120 degrees a second make 90. The fourth runs at time
        // scale 0 and must add nothing; on real time the angle would be 120.
        for (var i = 0; i < 3; i++) app.Step(0.25f);
        app.Time.TimeScale = 0;
        app.Step(0.25f);
        Assert.Equal(90, spinner.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void Gizmos_show_a_colliders_box_and_a_marker_and_a_selected_only_box_only_under_the_selection()
    {
        using var app = new App { IsPlaying = false };
        app.CreateObject("Camera").Add(new Camera());
        var parent = app.CreateObject("parent");
        var boxed = app.CreateObject("boxed", parent.Transform);
        boxed.Transform.Position = new Vector3(1, 2, 3);
        boxed.Add(new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(2, 2, 4) });
        boxed.Add(new BoxColliderGizmo { color = new Color(1, 0, 0, 0.5f), OnSelectedOnly = true });
        app.CreateObject("marker").Add(new SimpleGizmo { size = new Vector3(3, 3, 3) });
        app.CreateObject("no collider").Add(new BoxColliderGizmo());

        app.Step(0.1f);
        // The one entry is the marker: nothing is selected yet, and a box gizmo without a collider
        // draws nothing.
        Assert.Single(app.DrawList.Overlay);
        // The parent is selected, not the boxed object, to show that a selection reaches its
        // children.
        RenderSystem.Of(app).Gizmos.Selection = parent;
        app.Step(0.1f);
        var box = Assert.Single(app.DrawList.Overlay, d => d.Material.Color == new Color(1, 0, 0, 0.5f));
        // Position (1, 2, 3) plus the collider's centre (0, 1, 0).
        Assert.Equal(new Vector3(1, 3, 3), box.World.Translation);
        // The corner of a unit cube lands at the centre plus half the size: (1 + 1, 3 + 1, 3 + 2).
        Assert.Equal(new Vector3(2, 4, 5), Vector3.Transform(new Vector3(0.5f, 0.5f, 0.5f), box.World));
    }
}
