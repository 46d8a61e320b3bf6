/*
 * Checks the static touch helper against an app whose pointer input is scripted. FingerDown
 * supplies an app with one finger already down, and the tests then mark touches as used, step
 * frames or swap the raycaster to see what the helper reports. Whether a point is over the
 * interface is tested first with the LeftHalf stub and then with a real canvas and image.
 */
using Quorvel.Utility;
using Rollgate.Engine.Input;
using Rollgate.Engine.Interface;
using Rollgate.Engine.Rendering;
using Rollgate.Engine.Scenes;

namespace Rollgate.Tests.Kit.Utility;

public sealed class InputHelperTests
{
    [Fact]
    public void Touches_marked_used_are_hidden_from_later_readers_of_the_same_frame_only()
    {
        using var app = FingerDown();
        Assert.Single(QV_InputHelper.GetTouches());
        QV_InputHelper.MarkUsed();
        Assert.Empty(QV_InputHelper.GetTouches());
        Assert.False(QV_InputHelper.GetTouch(out var none, out var overUI));
        Assert.Equal((default(Touch), false), (none, overUI));

        // No new pointer event is queued: the finger is still down, so the same touch comes back
        // once the frame that held the mark is over.
        app.Step(0.1f);
        Assert.True(QV_InputHelper.GetTouch(out var touch, out _));
        Assert.Equal(7, touch.FingerId);
    }

    [Fact]
    public void A_mark_made_while_game_time_stands_still_holds_until_it_moves_on()
    {
        using var app = FingerDown();
        app.Time.TimeScale = 0;
        app.Step(0.1f);
        QV_InputHelper.MarkUsed();
        // Two more frames pass at time scale 0 and the mark still holds, so its life is bound to
        // game time moving on and not to the number of frames.
        app.Step(0.1f);
        app.Step(0.1f);
        Assert.Empty(QV_InputHelper.GetTouches());
        app.Time.TimeScale = 1;
        app.Step(0.1f);
        Assert.Single(QV_InputHelper.GetTouches());
    }

    [Fact]
    public void A_touch_is_over_the_interface_only_where_the_interface_layer_hits_something()
    {
        using var app = FingerDown();
        Assert.False(QV_InputHelper.IsOverUIObject(new Vector2(10, 10)));
        // The check before this one finds nothing because the app has no interface objects. The
        // stub hits where x is below 360, so the finger at x = 10 is over the interface and x =
        // 500 is not.
        app.Pointer.Raycaster = new LeftHalf();
        Assert.True(QV_InputHelper.GetTouch(out _, out var overUI));
        Assert.True(overUI);
        Assert.False(QV_InputHelper.IsOverUIObject(new Vector2(500, 10)));
    }

    [Fact]
    public void The_real_interface_layer_answers_whether_a_point_is_over_it()
    {
        using var app = new App();
        var canvas = app.CreateObject("canvas", rect: true).Add(new Rollgate.Engine.Interface.Canvas());
        var panel = app.CreateObject("panel", canvas.Transform);
        ((Rollgate.Engine.Interface.RectTransform)panel.Transform).Place(Vector2.Zero, Vector2.Zero, new Vector2(200, 200));
        panel.Add(new Rollgate.Engine.Interface.Image());
        app.Step(0.1f);
        // The panel is 200 units wide and high, so (50, 50) falls within it and (600, 900) well
        // outside.
        Assert.True(QV_InputHelper.IsOverUIObject(new Vector2(50, 50)));
        Assert.False(QV_InputHelper.IsOverUIObject(new Vector2(600, 900)));
    }

    private static App FingerDown()
    {
        // The queued press only becomes a touch when a frame is stepped, so the app is stepped
        // once before it is returned. The caller owns the app and must dispose of it.
        var app = new App();
        app.Pointer.Enqueue(new PointerEvent(PointerEventKind.Down, 7, new Vector2(10, 10), IsTouch: true));
        app.Step(0.1f);
        return app;
    }

    private sealed class LeftHalf : IInterfaceRaycaster
    {
        /// <summary>
        /// This yes-or-no answer is what the test relies on; Raycast leaves its list as it is and
        /// reports no objects.
        /// </summary>
        public bool HitsAnything(Vector2 screenPoint) => screenPoint.X < 360;

        public void Raycast(Vector2 screenPoint, List<SceneObject> hits) { }

        public Vector2 ScreenToCanvasPoint(Component canvas, RectTransform rect, Vector2 screenPoint, Camera camera) =>
            screenPoint;
    }
}
