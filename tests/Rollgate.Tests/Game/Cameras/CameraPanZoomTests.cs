/*
 * Drives CameraPanZoom with queued touches, mouse moves and wheel notches, and checks the offset
 * and the pan marker that result. Zooming moves the offset along the view, and the closer the
 * view, the wider the range the marker may pan over. Tests that zoom call Settle first, because
 * pinches and the wheel are ignored during the first second.
 */
using Rollgate.Engine.Input;

namespace Rollgate.Tests.Game.Cameras;

public sealed class CameraPanZoomTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory, InlineData(true), InlineData(false)]
    public void A_drag_over_the_fitted_board_holds_the_view_still(bool mouse)
    {
        using var rig = new BoardCameraRig();
        rig.Load(5, 7);
        rig.Settle();
        var fitted = rig.Offset;
        rig.Drag(mouse, rig.Centre, new Vector2(-250, 180));
        Assert.Equal(fitted, rig.Offset);
        // At the fitted distance the pan range leaves no room, so the marker stays on the board's
        // centre: 5 by 7 cells of 2 units put it at 5, 7.
        Assert.Equal(new Vector3(5, 0, 7), rig.Marker.Position);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void Once_zoomed_in_a_drag_pans_over_the_board_and_stops_at_its_edge(bool mouse)
    {
        using var rig = new BoardCameraRig();
        rig.Load(5, 7);
        rig.Settle().Wheel(6).Step();
        var zoomed = rig.Offset;
        var m = rig.Manager;
        rig.Drag(mouse, rig.Centre, new Vector2(-60, 0), steps: 4);
        Assert.True(Vector3.Distance(zoomed, rig.Offset) > 0.5f, "a short drag pans");

        // Dragging on and on: the marker keeps inside the range, which keeps inside the board, and the view stops.
        var offsets = new List<Vector3>();
        for (var i = 1; i <= 40; i++)
        {
            // Drag left the pointer down 60 pixels left of the centre, so the moves carry on from
            // there, 15 pixels a frame, without a new press.
            var at = rig.Centre + new Vector2(-60 - 15 * i, 0);
            if (mouse) rig.Mouse(PointerEventKind.Move, at);
            else rig.Touch(PointerEventKind.Move, 0, at);
            rig.Step();
            var p = rig.Marker.Position;
            Assert.InRange(p.X, m.minXLimit - 1e-4f, m.maxXLimit + 1e-4f);
            Assert.InRange(p.Z, m.minYLimit - 1e-4f, m.maxYLimit + 1e-4f);
            offsets.Add(rig.Offset);
        }
        // The board covers 0 to 10 by 0 to 14 units, and the pan range must lie within that.
        Assert.True(m.minXLimit >= 0 && m.maxXLimit <= 10 && m.minYLimit >= 0 && m.maxYLimit <= 14);
        Assert.True(m.maxXLimit > m.minXLimit, "zoomed in, the range is wider than a point");
        Assert.True(rig.Marker.Position.X is var x && (x == m.maxXLimit || x == m.minXLimit), "at the edge");
        // The view must not have moved over the last ten frames, although the pointer did.
        Near(offsets[^10], offsets[^1], 1e-4f);
    }

    [Theory]
    [InlineData("pinch", 100f, "closer")]
    [InlineData("wheel", 2f, "closer")]
    [InlineData("pinch", -200f, "fit")]
    [InlineData("wheel", -5f, "fit")]
    [InlineData("wheel", 1f, "refused")]
    public void Zoom_moves_along_the_view_snaps_back_past_the_fit_and_stops_at_the_closest(
        string gesture, float amount, string outcome)
    {
        using var rig = new BoardCameraRig();
        rig.Load(5, 7);
        var fitted = rig.Offset;
        // Three notches in from the fit leave room to test both directions.
        rig.Settle().Wheel(3).Step();
        var before = rig.Offset;
        // The limit is set half a unit nearer than the view. The next notch would pass it and must
        // be dropped whole, not shortened to reach the limit.
        if (outcome == "refused") rig.Manager.minDistance = before.Length() - 0.5f;
        if (gesture == "wheel") rig.Wheel(amount).Step();
        else rig.Pinch(300, 300 + amount);

        // A notch counts as wheelPinchPixels of pinch, so both gestures share one formula and one
        // speed.
        var step = gesture == "wheel" ? amount * rig.PanZoom.wheelPinchPixels : amount;
        var expected = outcome switch
        {
            "closer" => before + rig.Main.Transform.Forward * step * rig.PanZoom.mouseZoomSpeed,
            "fit" => fitted,
            _ => before,
        };
        // Zooming out past the fit restores the fitted offset itself, so this comparison can be
        // exact; the others accumulate rounding.
        if (outcome == "fit") Assert.Equal(expected, rig.Offset);
        else Near(expected, rig.Offset);
    }

    [Fact]
    public void Two_fingers_and_the_wheel_do_not_zoom_in_the_first_second()
    {
        using var rig = new BoardCameraRig();
        rig.Load(5, 7);
        var fitted = rig.Offset;
        // The pinch takes five frames, the lift one and the wheel one: about 0.12 seconds, well
        // inside the first second.
        rig.Pinch(200, 400, steps: 4).Lift(0, 1).Wheel(3).Step();
        Assert.Equal(fitted, rig.Offset);
        rig.Run(1).Wheel(3).Step();
        Assert.NotEqual(fitted, rig.Offset);
    }

    [Fact]
    public void A_third_finger_holds_the_view_until_fewer_than_two_remain()
    {
        using var rig = new BoardCameraRig();
        rig.Load(5, 7);
        // Pinch leaves both fingers down, so the next touch is the third.
        rig.Settle().Pinch(200, 260);
        var held = rig.Offset;
        var marker = rig.Marker.Position;
        // The interrupted pinch does not go on zooming by itself, and the fingers do not pan either.
        rig.Touch(PointerEventKind.Down, 2, rig.Centre + new Vector2(0, 200)).Step();
        rig.Touch(PointerEventKind.Move, 0, rig.Centre + new Vector2(-120, 40)).Step().Step();
        Assert.Equal((held, marker), (rig.Offset, rig.Marker.Position));
        rig.Lift(0, 1, 2).Step().Step();
        Assert.Equal(held, rig.Offset);
    }
}
