/*
 * Checks that a mouse can stand in for a finger when MouseAsTouch is set, and makes no touch when
 * it is not. Pointer events are queued on an InterfaceScene and take effect at the next step, so
 * phases are gathered frame by frame. A button under the pointer shows that normal clicking still
 * works alongside.
 */
using Rollgate.Engine.Input;
using Rollgate.Tests.Engine.Interface;

namespace Rollgate.Tests.Engine.Input;

public sealed class MouseAsTouchTests
{
    [Fact]
    public void A_mouse_press_reads_as_a_touch_that_begins_moves_and_ends_and_still_clicks_once()
    {
        using var ui = new InterfaceScene();
        var (_, clicks) = ui.Button("go", ui.Root, new Vector2(360, 200), new Vector2(200, 80));
        var pointer = ui.App.Pointer;
        pointer.MouseAsTouch = true;
        var phases = new List<(TouchPhase, Vector2)>();
        // Steps one frame and appends the touches seen in it, so the list holds one entry per
        // touch per frame.
        void Read()
        {
            ui.Step();
            foreach (var t in pointer.Touches) phases.Add((t.Phase, t.Position));
        }

        ui.Down(new Vector2(360, 200));
        Read();
        Read();
        ui.Move(new Vector2(370, 200));
        Read();
        ui.Up(new Vector2(370, 200));
        Read();
        // Five reads yield four phases: this last one adds nothing, which shows that the ended
        // touch is gone a frame later.
        Read();
        Assert.Equal([(TouchPhase.Began, new Vector2(360, 200)), (TouchPhase.Stationary, new Vector2(360, 200)),
            (TouchPhase.Moved, new Vector2(370, 200)), (TouchPhase.Ended, new Vector2(370, 200))], phases);
        Assert.All(pointer.Touches, t => Assert.True(t.IsMouse));
        Assert.Equal(1, clicks());

        // A quick click inside one frame begins in that frame and ends in the next.
        phases.Clear();
        ui.Tap(new Vector2(360, 200));
        // Tap has already stepped its frame, so the touches are read directly here; calling Read
        // would step past the Began phase.
        foreach (var t in pointer.Touches) phases.Add((t.Phase, t.Position));
        Read();
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended], phases.Select(p => p.Item1));
        // The counter runs on from the first click, hence 2.
        Assert.Equal(2, clicks());
    }

    [Fact]
    public void Without_the_option_the_mouse_makes_no_touch()
    {
        using var ui = new InterfaceScene();
        ui.Down(new Vector2(10, 10)).Step();
        Assert.Equal(0, ui.App.Pointer.TouchCount);
    }
}
