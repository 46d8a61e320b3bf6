/*
 * Checks PanAndZoom, which turns raw touches, mouse buttons and the wheel into start, tap, swipe,
 * pinch and end events and moves or zooms the camera to match. A nested rig builds a small scene,
 * queues pointer events, steps frames and records the events heard as text, so that tests can
 * compare their order and values. Gestures are judged frame by frame, so which events share a
 * frame matters as much as their positions.
 */
using Rollgate.Cameras;
using Rollgate.Engine.Cameras;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Game.Cameras;

public sealed class PanAndZoomTests
{
    /// <summary>
    /// Tap timing is counted in these frames: three of them make 0.3 seconds, five make 0.5.
    /// </summary>
    private const float Frame = 0.1f;

    /// <summary>A board camera 20 units back from the origin, shown by the main camera's brain, with the gestures
    /// on it and every gesture event written down.</summary>
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Events in the order they were raised, each as its name, a space and its values. Tests
        /// read the last entry or filter by the name in front.
        /// </summary>
        public readonly List<string> Heard = [];

        /// <summary>
        /// The board object stays inactive until its components are wired together, so they start
        /// with their references set. One frame then runs to let the brain take up the view, and
        /// what was heard in it is cleared, so a test sees just its own events.
        /// </summary>
        public Rig(bool mouse, bool orthographic = false)
        {
            App.Screen.Resize(720, 1280);
            var main = App.CreateObject("Main Camera");
            Camera = main.Add(new Camera { Orthographic = orthographic });
            main.Add(new CameraBrain());
            var board = App.CreateObject("Board Camera", active: false);
            View = board.Add(new VirtualCamera
            {
                Follow = App.CreateObject("Target").Transform,
                CameraDistance = 0,
                TrackedObjectOffset = new Vector3(0, 0, -20),
            });
            var manager = board.Add(new CameraManager { VirtualCamera = View, placeHolder = App.CreateObject("Marker").Transform });
            Gestures = board.Add(new PanAndZoom { cam = manager });
            board.SetActive(true);
            Gestures.onStartTouch += p => Heard.Add($"start {p.X},{p.Y}");
            Gestures.onEndTouch += p => Heard.Add($"end {p.X},{p.Y}");
            Gestures.onTap += p => Heard.Add($"tap {p.X},{p.Y}");
            Gestures.onSwipe += m => Heard.Add($"swipe {m.X},{m.Y}");
            Gestures.onPinch += (a, b) => Heard.Add($"pinch {a},{b}");
            // A mouse that has reported before the first frame is the pointer; without one, touches are.
            if (mouse) Send(PointerEventKind.Move, 0, new Vector2(1, 1), touch: false);
            Step();
            Heard.Clear();
        }

        public App App { get; } = new();

        public Camera Camera { get; }

        public VirtualCamera View { get; }

        public PanAndZoom Gestures { get; }

        /// <summary>
        /// Only queues the event. Nothing reacts until Step, so several calls before one Step land
        /// in the same frame, as two fingers moving together must.
        /// </summary>
        public Rig Send(PointerEventKind kind, int id, Vector2 at, bool touch = true, float wheel = 0)
        {
            App.Pointer.Enqueue(new PointerEvent(kind, id, at, new Vector2(0, wheel), IsTouch: touch));
            return this;
        }

        public Rig Step(int frames = 1)
        {
            for (var i = 0; i < frames; i++) App.Step(Frame);
            return this;
        }

        /// <summary>Presses at <paramref name="from"/>, moves by <paramref name="by"/> over <paramref name="frames"/>
        /// frames and lets go there.</summary>
        public Rig Stroke(bool mouse, Vector2 from, Vector2 by, int frames)
        {
            Send(PointerEventKind.Down, 0, from, touch: !mouse).Step();
            // The moves divide the distance evenly and the last one reaches the end: with 3 frames
            // and 30 pixels they are at 15 and 30. With 1 frame the loop is skipped, so there is
            // no division by zero.
            for (var i = 1; i < frames; i++) Send(PointerEventKind.Move, 0, from + by * i / (frames - 1), touch: !mouse).Step();
            return Send(PointerEventKind.Up, 0, from + by, touch: !mouse).Step();
        }

        public void Dispose()
        {
            // The count is read before the app is disposed, and checked after, so the app is
            // closed even when the check fails.
            var errors = App.Log.ErrorCount;
            App.Dispose();
            Assert.Equal(0, errors);
        }
    }

    /// <summary>
    /// An interface that covers the left half of the 720-pixel-wide screen.
    /// </summary>
    private sealed class LeftHalf : IInterfaceRaycaster
    {
        public bool HitsAnything(Vector2 screenPoint) => screenPoint.X < 360;

        public void Raycast(Vector2 screenPoint, List<SceneObject> hits) { }

        public Vector2 ScreenToCanvasPoint(Component canvas, RectTransform rect, Vector2 screenPoint, Camera camera) =>
            screenPoint;
    }

    [Theory]
    [InlineData(false, 30, 3, true)]
    [InlineData(false, 50, 3, false)]
    [InlineData(false, 30, 5, false)]
    [InlineData(true, 30, 3, true)]
    [InlineData(true, 50, 3, false)]
    [InlineData(true, 30, 5, false)]
    public void A_short_near_touch_is_a_tap_and_every_touch_ends(bool mouse, float distance, int frames, bool tap)
    {
        // The cases bracket the two limits of a tap: 30 pixels in 0.3 seconds is one, while 50
        // pixels, or 0.5 seconds, is too much.
        using var rig = new Rig(mouse);
        // The press and the release come the given number of frames, of a tenth of a second, apart.
        rig.Stroke(mouse, new Vector2(500, 600), new Vector2(distance, 0), frames);
        var end = $"{500 + distance},600";
        Assert.Equal("start 500,600", rig.Heard[0]);
        // The tap has to come before the end of the same touch. Swipes are left out here because
        // their number depends on the number of frames.
        Assert.Equal(tap ? ["tap " + end, "end " + end] : ["end " + end], rig.Heard.Skip(1).Where(h => !h.StartsWith("swipe")));
        // Each swipe reports the movement since the one before, not since the press, so together
        // they add up to the stroke: 15 + 15 = 30. The slice drops the word and its space.
        Assert.Equal(distance, rig.Heard.Where(h => h.StartsWith("swipe")).Sum(h => float.Parse(h[6..].Split(',')[0])), 3);
        Assert.False(rig.Gestures.isTouching);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_touch_that_begins_over_the_interface_is_left_to_it(bool ignoreUI)
    {
        using var rig = new Rig(mouse: false);
        rig.App.Pointer.Raycaster = new LeftHalf();
        // True means that the interface is not considered, so the touch works as if nothing lay
        // under it. False makes a touch that begins there yield just its end.
        rig.Gestures.ignoreUI = ignoreUI;
        rig.Stroke(false, new Vector2(100, 600), new Vector2(10, 0), 3);
        if (ignoreUI) Assert.Contains("tap 110,600", rig.Heard);
        else Assert.Equal(["end 110,600"], rig.Heard);
    }

    [Fact]
    public void Spreading_two_fingers_narrows_the_view_and_moving_them_together_without_spreading_does_nothing()
    {
        using var rig = new Rig(mouse: false);
        var before = rig.Camera.FieldOfView;
        rig.Send(PointerEventKind.Down, 0, new Vector2(300, 600)).Send(PointerEventKind.Down, 1, new Vector2(400, 600)).Step();
        // Both fingers move by the same amount and stay 100 pixels apart. The event has to be
        // absent as well as the zoom.
        rig.Send(PointerEventKind.Move, 0, new Vector2(350, 700)).Send(PointerEventKind.Move, 1, new Vector2(450, 700)).Step();
        Assert.DoesNotContain(rig.Heard, h => h.StartsWith("pinch"));
        Assert.Equal(before, rig.Camera.FieldOfView);

        // The gap grows from 100 to 200 pixels. The event carries the old and the new gap, and the
        // angle is multiplied by old / new, here one half.
        rig.Send(PointerEventKind.Move, 0, new Vector2(300, 700)).Send(PointerEventKind.Move, 1, new Vector2(500, 700)).Step();
        Assert.Equal(["pinch 100,200"], rig.Heard.Where(h => h.StartsWith("pinch")));
        Assert.Equal(before / 2, rig.Camera.FieldOfView, 4);

        // The fingers' own frame of lifting is left be; the first frame without a touch ends the gesture, once.
        rig.Send(PointerEventKind.Up, 0, new Vector2(300, 700)).Send(PointerEventKind.Up, 1, new Vector2(500, 700)).Step();
        Assert.True(rig.Gestures.isTouching);
        // The first step ends the gesture; the second would show a repeated end.
        rig.Step(2);
        Assert.Single(rig.Heard, h => h.StartsWith("end"));
        Assert.False(rig.Gestures.isTouching);
    }

    [Fact]
    public void A_wheel_step_up_halves_the_view_and_down_doubles_it_never_past_179_9_degrees()
    {
        using var rig = new Rig(mouse: true);
        var start = rig.Camera.FieldOfView;
        // One notch up acts as a pinch to twice the gap, and one notch down as a pinch to half of
        // it.
        rig.Send(PointerEventKind.Wheel, 0, new Vector2(360, 640), touch: false, wheel: 1).Step();
        Assert.Equal(start / 2, rig.Camera.FieldOfView, 4);
        rig.Send(PointerEventKind.Wheel, 0, new Vector2(360, 640), touch: false, wheel: -1).Step();
        Assert.Equal(start, rig.Camera.FieldOfView, 4);
        // Four doublings multiply the angle by 16, so any start above about 11.25 degrees runs
        // into the cap.
        for (var i = 0; i < 4; i++) rig.Send(PointerEventKind.Wheel, 0, new Vector2(360, 640), touch: false, wheel: -1).Step();
        Assert.Equal(179.9f, rig.Camera.FieldOfView);
        // The event still reports the full gesture, from 1 to 0.5, even when the cap holds the
        // angle back.
        Assert.Equal("pinch 1,0.5", rig.Heard[^1]);
    }

    [Theory, InlineData(false), InlineData(true)]
    public void A_swipe_drags_the_view_with_the_finger_until_the_camera_is_cancelled_for_the_touch(bool mouse)
    {
        // With an orthographic camera a pixel is worth the same distance at any depth, so the
        // expected movement follows from the screen's height alone.
        using var rig = new Rig(mouse, orthographic: true);
        var start = rig.Camera.Transform.Position;
        rig.Send(PointerEventKind.Down, 0, new Vector2(300, 600), touch: !mouse).Step();
        rig.Send(PointerEventKind.Move, 0, new Vector2(400, 650), touch: !mouse).Step();
        // 1280 pixels show 10 units: the view moves 100 × 10 / 1280 left and 50 × 10 / 1280 down.
        var moved = new Vector3(-0.78125f, -0.390625f, 0);
        Assert.True(Vector3.Distance(start + moved, rig.Camera.Transform.Position) < 1e-4f, $"{rig.Camera.Transform.Position}");

        // Cancelling stops the camera but not the events: the next move is still heard as a swipe
        // of 100 pixels while the view stays put.
        rig.Gestures.CancelCamera();
        rig.Send(PointerEventKind.Move, 0, new Vector2(500, 650), touch: !mouse).Step();
        Assert.True(Vector3.Distance(start + moved, rig.Camera.Transform.Position) < 1e-4f);
        Assert.Equal("swipe 100,0", rig.Heard[^1]);

        // Cancelling lasts for one touch. After a release and a new press, 128 pixels up move the
        // view 128 × 10 / 1280 = 1 unit down, on top of the earlier movement.
        rig.Send(PointerEventKind.Up, 0, new Vector2(500, 650), touch: !mouse).Step();
        rig.Send(PointerEventKind.Down, 0, new Vector2(300, 600), touch: !mouse).Step();
        rig.Send(PointerEventKind.Move, 0, new Vector2(300, 728), touch: !mouse).Step();
        Assert.True(Vector3.Distance(start + moved - new Vector3(0, 1, 0), rig.Camera.Transform.Position) < 1e-4f);
    }
}
